using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Physics;

namespace Hatchery.Engine.Rendering;

/// <summary>Draws a sprite at its object's position, scale and rotation, in sorting order.</summary>
public sealed class SpriteRenderer : WorldDrawable
{

    /// <summary>The picture to draw; without one nothing is drawn.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and opacity; a clear colour draws nothing.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left to right (creatures facing the way they walk).</summary>
    internal bool FlipX { get; set; }

    /// <summary>World units the picture is drawn away from its object, for looks only (bounds and hits stay put).</summary>
    public Vector2 DrawOffset { get; set; }

    /// <summary>
    /// A stretch of the picture about its bottom edge, for looks only (1, 1: none): the bottom,
    /// where a drawn ground shadow lies, stays where it is.
    /// </summary>
    public Vector2 DrawStretch { get; set; } = Vector2.One;

    /// <summary>
    /// A uniform enlargement about the bottom edge, for looks only (1: none), on top of
    /// <see cref="DrawStretch"/>, so a picked-up object can grow while its own idle stretch runs.
    /// </summary>
    public float DrawScale { get; set; } = 1f;

    /// <summary>Drawn size in world units at scale 1; defaults to the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Size in world units at scale 1.</summary>
    internal Vector2 BaseSize => Size ?? Sprite?.WorldSize ?? Vector2.Zero;

    /// <summary>World-space box around the drawn sprite (rotation ignored).</summary>
    public Bounds2D Bounds
    {
        get
        {
            var scale = Object.LossyScale;
            var size = BaseSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            var p = Object.Position;
            var center = new Vector2(p.X + ((0.5f - pivot.X) * size.X), p.Y + ((0.5f - pivot.Y) * size.Y));
            return new Bounds2D(center, size);
        }
    }

    /// <summary>Draws the sprite at the object's world position, scale and rotation.</summary>
    public override void Draw(IGraphics graphics, Camera camera)
    {
        if (Sprite == null || Color.A <= 0f)
        {
            return;
        }

        var scale = Object.LossyScale;
        var ppu = camera.PixelsPerUnit;
        var size = BaseSize * new Vector2(scale.X, scale.Y) * ppu;
        var flip = FlipX ^ (size.X < 0);
        var screen = camera.WorldToScreenPoint(Object.Position + new Vector3(DrawOffset, 0f));
        var at = new Vector2(screen.X, screen.Y);
        var stretch = DrawStretch * DrawScale;
        if (stretch != Vector2.One)
        {
            // The pivot rises by the stretch of the part below it, so the bottom edge stays put.
            at.Y += MathF.Abs(size.Y) * (stretch.Y - 1f) * Sprite.Pivot.Y;
            size *= stretch;
        }

        graphics.DrawSprite(Sprite, at, new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)), Sprite.Pivot, Object.Rotation, Color, flip);
    }
}
