using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>An image: a sprite (or a flat colour without one), a colour and a fill amount.</summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>The picture; without one the rectangle is filled with the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How a fill amount below 1 hides part of the picture (bars, timers).</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Share of the image shown, 0..1, when a fill method is set.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Keep the sprite's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draws the picture (or flat colour) into the rectangle, with fill and aspect applied.</summary>
    public override void Draw(IGraphics graphics, RectF screenRect)
    {
        var color = Color * Tint;
        if (color.A <= 0f)
        {
            return;
        }

        if (Sprite == null)
        {
            graphics.DrawRect(screenRect, color);
            return;
        }

        var r = screenRect;
        if (PreserveAspect && Sprite.PixelHeight > 0)
        {
            var aspect = Sprite.PixelWidth / (float)Sprite.PixelHeight;
            var w = r.Width;
            var h = w / aspect;
            if (h > r.Height)
            {
                h = r.Height;
                w = h * aspect;
            }

            r = new RectF(r.Center.X - (w / 2f), r.Center.Y - (h / 2f), w, h);
        }

        graphics.DrawSpriteFilled(Sprite, r, FillMethod, Math.Clamp(FillAmount, 0f, 1f), color);
    }
}
