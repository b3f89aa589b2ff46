using System.Numerics;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Support;

/// <summary>Small pieces of scenes: a camera, board objects with colliders, a canvas.</summary>
internal static class Board
{
    public static Camera AddCamera() => new SceneObject("camera").AddBehaviour<Camera>();

    /// <summary>A board object with a one-unit box collider and a sprite renderer for its order.</summary>
    public static SceneObject AddPiece(string name, Vector3 position, int sortingOrder = 0, string layer = SortingLayers.Default)
    {
        var o = new SceneObject(name) { LocalPosition = position };
        o.AddBehaviour(new SpriteRenderer { SortingOrder = sortingOrder, SortingLayer = layer });
        o.AddBehaviour(new BoxCollider2D { Size = Vector2.One });
        return o;
    }

    public static SceneObject AddCanvas(int sortOrder = 0)
    {
        var o = new SceneObject("canvas");
        o.AddBehaviour(new Canvas { SortOrder = sortOrder });
        return o;
    }

    /// <summary>A centred element of the given size in canvas units, with an image that takes hits.</summary>
    public static SceneObject AddPanel(SceneObject parent, string name, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.AddBehaviour(new UiRect { SizeDelta = size });
        o.AddBehaviour<UiImage>();
        return o;
    }
}
