using Hatchery.AssetGen.Output;
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>
/// Renders a species into a square picture: measures the painted creature first, then scales it to
/// sit centred with its feet on the bottom margin, so every part stays inside the frame.
/// </summary>
internal static class CreatureSprite
{
    private const float Design = 512f;
    private const float Margin = 16f;

    public static byte[] Render(int level, int size, bool detailed)
    {
        var fit = Measure(level, detailed);
        return PngFile.Render(size, size, canvas =>
        {
            canvas.Scale(size / Design);
            canvas.Save();
            canvas.Translate(fit.OffsetX, fit.OffsetY);
            canvas.Scale(fit.Scale);
            Paint(canvas, level, detailed);
            canvas.Restore();
            FadeEdges(canvas);
        });
    }

    public static void Paint(SKCanvas canvas, int level, bool detailed)
    {
        var egg = CreatureCatalog.Egg(level);
        if (egg is not null)
        {
            EggPainter.PaintSpecies(canvas, egg, (uint)level * 2654435761u, detailed);
        }
        else
        {
            DragonPainter.Paint(canvas, CreatureCatalog.Dragon(level), (uint)level * 2654435761u, detailed);
        }
    }

    private static (float Scale, float OffsetX, float OffsetY) Measure(int level, bool detailed)
    {
        const int pad = 256;
        using var probe = PngFile.RenderBitmap(1024, 1024, canvas =>
        {
            canvas.Translate(pad, pad);
            Paint(canvas, level, detailed);
        });
        var box = OpaqueBounds(probe, 60);
        float left = box.Left - pad;
        float right = box.Right - pad;
        float top = box.Top - pad;
        float bottom = box.Bottom - pad;
        float room = Design - (2f * Margin);
        float growth = CreatureCatalog.Growth(level);
        float cap = CreatureCatalog.Egg(level) is null ? 1.18f - (0.18f * growth) : 1f;
        float scale = MathF.Min(cap, MathF.Min(room / (right - left), room / (bottom - top)));
        float offsetX = (Design / 2f) - (scale * (left + right) / 2f);
        float offsetY = Design - Margin - (scale * bottom);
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
