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

    /// <summary>
    /// Sprite pixels along each edge that keep their size while the middle stretches (0: the whole
    /// sprite stretches). Corners and frames stay crisp at any size of the rectangle.
    /// </summary>
    public float SliceBorder { get; set; }

    /// <summary>Canvas units one sprite pixel of the border takes.</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>Canvas units the picture reaches beyond its rectangle on each side (x left and right, y top and bottom).</summary>
    public System.Numerics.Vector2 Outset { get; set; }

    /// <summary>
    /// Sprite pixels along each edge outside which the picture is wholly opaque (0: not told). An
    /// image that says so hides what is drawn beneath its inner part (see <see cref="TryOpaqueRect"/>).
    /// </summary>
    public float OpaqueInset { get; set; }

    /// <summary>
    /// The part of the screen the image covers with wholly opaque pixels this frame: its picture's
    /// opaque inner part (<see cref="OpaqueInset"/>) where it is drawn whole and fully opaque; false
    /// when it covers none for certain.
    /// </summary>
    internal bool TryOpaqueRect(RectF screenRect, out RectF opaque)
    {
        opaque = default;
        var sprite = Sprite;
        if (sprite == null || OpaqueInset <= 0f || FillMethod != FillMethod.None || (Color * Tint).A < 1f
            || sprite.PixelWidth <= 0 || sprite.PixelHeight <= 0)
        {
            return false;
        }

        var r = Grown(screenRect);
        float insetX;
        float insetY;
        if (SliceBorder > 0f)
        {
            // The border keeps one scale both ways; an inset beyond it would reach the stretched middle.
            if (OpaqueInset > SliceBorder)
            {
                return false;
            }

            insetX = insetY = OpaqueInset * SliceEdge(r) / SliceBorder;
        }
        else
        {
            r = Fitted(r);
            insetX = OpaqueInset * r.Width / sprite.PixelWidth;
            insetY = OpaqueInset * r.Height / sprite.PixelHeight;
        }

        opaque = new RectF(r.X + insetX, r.Y + insetY, r.Width - (2f * insetX), r.Height - (2f * insetY));
        return opaque.Width > 0f && opaque.Height > 0f;
    }

    /// <summary>Draws the picture (or flat colour) into the rectangle grown by the outset: sliced, or filled and kept to its aspect.</summary>
    internal override void Draw(IGraphics graphics, RectF screenRect)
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

        screenRect = Grown(screenRect);
        if (SliceBorder > 0f && FillMethod == FillMethod.None)
        {
            DrawSliced(graphics, screenRect, color);
            return;
        }

        var r = Fitted(screenRect);
        graphics.DrawSpriteFilled(Sprite, r, FillMethod, Math.Clamp(FillAmount, 0f, 1f), color);
    }

    /// <summary>The rectangle grown by the outset.</summary>
    private RectF Grown(RectF screenRect)
    {
        if (Outset == System.Numerics.Vector2.Zero)
        {
            return screenRect;
        }

        var size = Rect.Size;
        var perUnit = size.X > 0f ? screenRect.Width / size.X : 1f;
        var dx = Outset.X * perUnit;
        var dy = Outset.Y * perUnit;
        return new RectF(screenRect.X - dx, screenRect.Y - dy, screenRect.Width + (2f * dx), screenRect.Height + (2f * dy));
    }

    /// <summary>The rectangle the whole picture takes: kept to its aspect, centred, when asked.</summary>
    private RectF Fitted(RectF r)
    {
        if (!PreserveAspect || Sprite!.PixelHeight <= 0)
        {
            return r;
        }

        var aspect = Sprite.PixelWidth / (float)Sprite.PixelHeight;
        var w = r.Width;
        var h = w / aspect;
        if (h > r.Height)
        {
            h = r.Height;
            w = h * aspect;
        }

        return new RectF(r.Center.X - (w / 2f), r.Center.Y - (h / 2f), w, h);
    }

    /// <summary>Screen pixels a sliced picture's border takes along each edge.</summary>
    private float SliceEdge(RectF r)
    {
        var unitsWide = Rect.Size.X;
        var perUnit = unitsWide > 0f ? r.Width / unitsWide : 1f;
        return MathF.Min(SliceBorder * SliceScale * perUnit, MathF.Min(r.Width, r.Height) / 2f);
    }

    /// <summary>Nine parts: fixed corners, edges stretched along their length, the middle both ways.</summary>
    private void DrawSliced(IGraphics graphics, RectF r, Color color)
    {
        var sprite = Sprite!;
        var b = SliceBorder;
        var edge = SliceEdge(r);
        var w = sprite.PixelWidth;
        var h = sprite.PixelHeight;
        Span<float> dx = [r.X, r.X + edge, r.XMax - edge, r.XMax];
        Span<float> dy = [r.YMax, r.YMax - edge, r.Y + edge, r.Y];

        // A middle squeezed below the sprite's own scale takes a matching band from the sprite's
        // middle instead, so the picture is never shrunk there (a shrunk texture blurs its edges).
        var perPixel = edge / b;
        var midW = MiddleSource(w - (2f * b), dx[2] - dx[1], perPixel);
        var midH = MiddleSource(h - (2f * b), dy[1] - dy[2], perPixel);
        Span<float> sx = [0f, (w - midW) / 2f, w - b];
        Span<float> sw = [b, midW, b];
        Span<float> sy = [0f, (h - midH) / 2f, h - b];
        Span<float> sh = [b, midH, b];

        // Sprite rows run down from the top; screen rows run up from the bottom.
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = new RectF(sx[column], sy[row], sw[column], sh[row]);
                var rect = new RectF(dx[column], dy[row + 1], dx[column + 1] - dx[column], dy[row] - dy[row + 1]);
                if (rect.Width > 0f && rect.Height > 0f)
                {
                    graphics.DrawSpritePart(sprite, source, rect, color);
                }
            }
        }
    }

    private static float MiddleSource(float source, float target, float perPixel) =>
        perPixel > 0f && target < source * perPixel ? MathF.Max(1f, target / perPixel) : source;
}
