using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>
/// Grows a picture's silhouette into an outline band and a soft halo around it. Done on the pixels
/// directly: a few passes of a 3 × 3 maximum grow the alpha outwards, which is quick and exact enough
/// for bands of a few pixels.
/// </summary>
internal static class SilhouetteOutline
{
    /// <summary>Paints the halo and the band of <paramref name="rim"/> around the figure; the figure itself is not drawn.</summary>
    public static void Paint(SKCanvas canvas, SKBitmap figure, WorldRim rim, float pixelsPerUnit)
    {
        int w = figure.Width;
        int h = figure.Height;
        var alpha = Alpha(figure);
        int steps = Math.Max(1, (int)MathF.Round(rim.Width * pixelsPerUnit));
        var band = Grow(alpha, w, h, steps);
        var halo = Blur(Grow(band, w, h, steps), w, h, Math.Max(1, steps));
        Draw(canvas, halo, w, h, rim.Halo);
        Draw(canvas, band, w, h, rim.Color);
    }

    private static byte[] Alpha(SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        var a = new byte[bitmap.Width * bitmap.Height];
        for (int y = 0; y < bitmap.Height; y++)
        {
            int row = y * bitmap.RowBytes;
            for (int x = 0; x < bitmap.Width; x++)
            {
                a[(y * bitmap.Width) + x] = pixels[row + (x * 4) + 3];
            }
        }
        return a;
    }

    /// <summary>Grows the alpha by one pixel per step, alternating square and cross neighbourhoods so the band comes out round.</summary>
    private static byte[] Grow(byte[] source, int w, int h, int steps)
    {
        var a = (byte[])source.Clone();
        var b = new byte[a.Length];
        for (int s = 0; s < steps; s++)
        {
            bool square = s % 2 == 0;
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    int best = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        int yy = y + dy;
                        if (yy < 0 || yy >= h)
                        {
                            continue;
                        }
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int xx = x + dx;
                            if (xx < 0 || xx >= w || (!square && dx != 0 && dy != 0))
                            {
                                continue;
                            }
                            best = Math.Max(best, a[(yy * w) + xx]);
                        }
                    }
                    b[(y * w) + x] = (byte)best;
                }
            }
            (a, b) = (b, a);
        }
        return a;
    }

    /// <summary>A box blur run twice across and twice down.</summary>
    private static byte[] Blur(byte[] source, int w, int h, int radius)
    {
        var a = (byte[])source.Clone();
        var b = new byte[a.Length];
        for (int pass = 0; pass < 4; pass++)
        {
            bool across = pass % 2 == 0;
            int lines = across ? h : w;
            int length = across ? w : h;
            for (int line = 0; line < lines; line++)
            {
                int sum = 0;
                for (int i = -radius; i <= radius; i++)
                {
                    sum += At(a, w, across, line, Math.Clamp(i, 0, length - 1));
                }
                for (int i = 0; i < length; i++)
                {
                    int index = across ? (line * w) + i : (i * w) + line;
                    b[index] = (byte)(sum / ((2 * radius) + 1));
                    sum += At(a, w, across, line, Math.Min(length - 1, i + radius + 1)) - At(a, w, across, line, Math.Max(0, i - radius));
                }
            }
            (a, b) = (b, a);
        }
        return a;
    }

    private static byte At(byte[] a, int w, bool across, int line, int i) => across ? a[(line * w) + i] : a[(i * w) + line];

    private static void Draw(SKCanvas canvas, byte[] alpha, int w, int h, SKColor color)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var pixels = bitmap.GetPixelSpan();
        for (int i = 0; i < alpha.Length; i++)
        {
            int y = i / w;
            int x = i % w;
            int o = (y * bitmap.RowBytes) + (x * 4);
            pixels[o] = color.Red;
            pixels[o + 1] = color.Green;
            pixels[o + 2] = color.Blue;
            pixels[o + 3] = (byte)(alpha[i] * color.Alpha / 255);
        }
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, 0f, 0f);
    }
}
