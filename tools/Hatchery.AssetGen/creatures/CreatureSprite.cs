using Hatchery.AssetGen.Output;
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>
/// Renders a species into a square picture: measures the painted creature first, then scales it to
/// sit centred with its feet on the bottom margin (the large picture centred both ways), so every
/// part stays inside the frame. The first species of a world are drawn smaller than the frame and the
/// grandest fill it, so a chain visibly grows. Every creature gets an outline of its world's contrast
/// colour and a soft ground shadow, so it reads on its world's background.
/// </summary>
internal static class CreatureSprite
{
    private const float Design = 512f;
    private const float Margin = 16f;

    public static byte[] Render(int level, int size, bool detailed, bool blink = false)
    {
        var fit = Measure(level, detailed);
        return PngFile.Render(size, size, canvas =>
        {
            canvas.Scale(size / Design);
            canvas.Save();
            canvas.Translate(fit.OffsetX, fit.OffsetY);
            canvas.Scale(fit.Scale);
            GroundShadow(canvas, level);
            Compose(canvas, size, level, detailed, blink);
            canvas.Restore();
            FadeEdges(canvas);
        });
    }

    /// <summary>The creature in design units as the title picture uses it: aura, figure and sparkles.</summary>
    public static void Paint(SKCanvas canvas, int level, bool detailed)
    {
        PaintAura(canvas, level);
        PaintFigure(canvas, level, blink: false);
        PaintSparkles(canvas, level, detailed);
    }

    /// <summary>
    /// Aura, outlined figure and sparkles, in design units, onto a canvas of <paramref name="pixels"/>
    /// square. The figure is painted once into a picture of the canvas's resolution, and the outline is
    /// grown from that picture's silhouette.
    /// </summary>
    private static void Compose(SKCanvas canvas, int pixels, int level, bool detailed, bool blink)
    {
        PaintAura(canvas, level);
        var matrix = canvas.TotalMatrix;
        using var figure = PngFile.RenderBitmap(pixels, pixels, c =>
        {
            c.SetMatrix(matrix);
            PaintFigure(c, level, blink);
        });
        canvas.Save();
        canvas.ResetMatrix();
        SilhouetteOutline.Paint(canvas, figure, CreatureCatalog.Rim(CreatureCatalog.World(level)), matrix.ScaleX);
        using (var image = SKImage.FromBitmap(figure))
        {
            canvas.DrawImage(image, 0f, 0f);
        }
        canvas.Restore();
        PaintSparkles(canvas, level, detailed);
    }

    private static void PaintAura(SKCanvas canvas, int level)
    {
        var egg = CreatureCatalog.Egg(level);
        if (egg is not null)
        {
            EggPainter.PaintSpeciesAura(canvas, egg);
        }
        else
        {
            DragonPainter.PaintAura(canvas, CreatureCatalog.Dragon(level));
        }
    }

    private static void PaintFigure(SKCanvas canvas, int level, bool blink)
    {
        var egg = CreatureCatalog.Egg(level);
        if (egg is not null)
        {
            EggPainter.PaintSpeciesFigure(canvas, egg, Seed(level));
        }
        else
        {
            DragonPainter.PaintFigure(canvas, CreatureCatalog.Dragon(level), Seed(level), blink);
        }
    }

    private static void PaintSparkles(SKCanvas canvas, int level, bool detailed)
    {
        var egg = CreatureCatalog.Egg(level);
        if (egg is not null)
        {
            EggPainter.PaintSpeciesSparkles(canvas, egg, detailed);
        }
        else
        {
            DragonPainter.PaintSparkles(canvas, CreatureCatalog.Dragon(level), Seed(level), detailed);
        }
    }

    private static uint Seed(int level) => (uint)level * 2654435761u;

    /// <summary>A soft dark oval on the ground line under the creature.</summary>
    private static void GroundShadow(SKCanvas canvas, int level)
    {
        var egg = CreatureCatalog.Egg(level);
        var (x, halfWidth, alpha) = egg is null ? DragonPainter.Shadow(CreatureCatalog.Dragon(level)) : (256f, 120f, 0.3f);
        float y = egg is null ? DragonFrame.Ground - 4f : 478f;
        Toy.GroundShadow(canvas, x, y, halfWidth, 15f, alpha, 7f);
    }

    /// <summary>How large the creature stands in its frame: small hatchlings, the grandest filling it.</summary>
    private static float Stature(int level, bool detailed)
    {
        if (CreatureCatalog.Egg(level) is not null)
        {
            return detailed ? 0.92f : 0.78f;
        }
        float growth = CreatureCatalog.Growth(level);
        return detailed ? 0.84f + (0.16f * growth) : 0.66f + (0.34f * growth);
    }

    private static (float Scale, float OffsetX, float OffsetY) Measure(int level, bool detailed)
    {
        // The probe is drawn at half size: a pixel of error is well inside the margin.
        const int pad = 256;
        const float probe = 0.5f;
        using var bitmap = PngFile.RenderBitmap(512, 512, canvas =>
        {
            canvas.Scale(probe);
            canvas.Translate(pad, pad);
            Compose(canvas, 512, level, detailed, blink: false);
        });
        var box = OpaqueBounds(bitmap, 60);
        float left = (box.Left / probe) - pad;
        float right = (box.Right / probe) - pad;
        float top = (box.Top / probe) - pad;
        float bottom = (box.Bottom / probe) - pad;
        if (CreatureCatalog.Egg(level) is null)
        {
            // A hovering dragon keeps the ground line (and its shadow) at the bottom of the frame.
            bottom = MathF.Max(bottom, DragonFrame.Ground);
        }
        float room = Design - (2f * Margin);
        float scale = MathF.Min(room / (right - left), room / (bottom - top)) * Stature(level, detailed);
        float offsetX = (Design / 2f) - (scale * (left + right) / 2f);
        // On the board the feet stand on the bottom margin; the encyclopedia's round frame wants the picture centred.
        float offsetY = detailed ? (Design / 2f) - (scale * (top + bottom) / 2f) : Design - Margin - (scale * bottom);
        return (scale, offsetX, offsetY);
    }

    /// <summary>The box of pixels whose alpha is above a threshold, so faint glows do not count.</summary>
    private static SKRectI OpaqueBounds(SKBitmap bitmap, byte threshold)
    {
        int minX = bitmap.Width;
        int minY = bitmap.Height;
        int maxX = -1;
        int maxY = -1;
        var pixels = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        for (int y = 0; y < bitmap.Height; y++)
        {
            int row = y * stride;
            for (int x = 0; x < bitmap.Width; x++)
            {
                if (pixels[row + (x * 4) + 3] > threshold)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = y;
                }
            }
        }
        return maxX < 0 ? new SKRectI(0, 0, 1, 1) : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }

    /// <summary>Fades whatever reaches the transparent margin (the outer glow) to nothing at the frame's edge.</summary>
    private static void FadeEdges(SKCanvas canvas)
    {
        float t = Margin / Design;
        var clear = SKColors.Transparent;
        var keep = SKColors.White;
        SKPoint[][] axes =
        [
            [new(0f, 0f), new(Design, 0f)],
            [new(0f, 0f), new(0f, Design)],
        ];
        foreach (var axis in axes)
        {
            using var paint = new SKPaint { BlendMode = SKBlendMode.DstIn };
            paint.Shader = SKShader.CreateLinearGradient(axis[0], axis[1], [clear, keep, keep, clear], [0f, t, 1f - t, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(0f, 0f, Design, Design, paint);
        }
    }
}
