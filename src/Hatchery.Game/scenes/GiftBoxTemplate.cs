using System.Numerics;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Board;

namespace Hatchery.Game.Scenes;

/// <summary>The template every gift box on the board is copied from.</summary>
public static class GiftBoxTemplate
{
    /// <summary>The box picture (220 px) stands about 0.58 world units tall, a little larger than an egg and smaller than a dragon.</summary>
    public const float PixelsPerUnit = 380f;

    public static SceneObject Build()
    {
        var t = SceneObject.CreateTemplate("GiftBox");
        t.AddBehaviour(new SpriteRenderer { Sprite = Art.Board("gift_box", PixelsPerUnit) });
        t.AddBehaviour(new BoxCollider2D { Size = new Vector2(0.56f, 0.56f) });
        t.AddBehaviour<GiftBox>();
        return t;
    }
}
