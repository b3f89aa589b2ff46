using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>An image: a sprite (or a flat colour without one), a colour and a fill amount.</summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Share of the image shown, 0..1, when a fill method is set.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Keep the sprite's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// Sprite pixels along each edge that keep their size while the middle stretches (0: the whole
    /// sprite stretches). Corners and frames stay crisp at any size of the rectangle.
    /// </summary>
    public float SliceBorder { get; set; }

    /// <summary>Canvas units one sprite pixel of the border takes.</summary>
    public float SliceScale { get; set; } = 1f;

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

        if (SliceBorder > 0f && FillMethod == FillMethod.None)
        {
            DrawSliced(graphics, screenRect, color);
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

    /// <summary>Nine parts: fixed corners, edges stretched along their length, the middle both ways.</summary>
    private void DrawSliced(IGraphics graphics, RectF r, Color color)
    {
        var sprite = Sprite!;
        var unitsWide = Rect.Size.X;
        var perUnit = unitsWide > 0f ? r.Width / unitsWide : 1f;
        var b = SliceBorder;
        var edge = MathF.Min(b * SliceScale * perUnit, MathF.Min(r.Width, r.Height) / 2f);
        var w = sprite.PixelWidth;
        var h = sprite.PixelHeight;
        Span<float> sx = [0f, b, w - b, w];
        Span<float> sy = [0f, b, h - b, h];
        Span<float> dx = [r.X, r.X + edge, r.XMax - edge, r.XMax];

        // Sprite rows run down from the top; screen rows run up from the bottom.
        Span<float> dy = [r.YMax, r.YMax - edge, r.Y + edge, r.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = new RectF(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                var rect = new RectF(dx[column], dy[row + 1], dx[column + 1] - dx[column], dy[row] - dy[row + 1]);
                if (rect.Width > 0f && rect.Height > 0f)
                {
                    graphics.DrawSpritePart(sprite, source, rect, color);
                }
            }
        }
    }
}
