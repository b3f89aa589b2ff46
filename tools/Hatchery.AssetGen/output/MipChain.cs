using SkiaSharp;

namespace Hatchery.AssetGen.Output;

/// <summary>
/// The smaller copies of a picture that the game draws from when the picture is shown smaller
/// than its size, made here so the game does not have to make them at every start. Each level is
/// half the size of the one before (rounded down, never below one pixel) down to one pixel; the
/// levels after the full-size picture are stacked top to bottom at the left edge of one PNG,
/// "NAME.mips.png" beside "NAME.png".
/// </summary>
internal static class MipChain
{
    public const string Suffix = ".mips.png";

    /// <summary>The path of the smaller levels of the picture at <paramref name="pngPath"/>.</summary>
    public static string PathFor(string pngPath) => pngPath[..^".png".Length] + Suffix;

    /// <summary>True for the pictures that the game draws as textures.</summary>
    public static bool AppliesTo(string relativePath) =>
        relativePath.StartsWith("sprites/", StringComparison.Ordinal)
        && relativePath.EndsWith(".png", StringComparison.Ordinal)
        && !relativePath.StartsWith("sprites/app/", StringComparison.Ordinal);

    /// <summary>The encoded PNG of every level below the full-size picture; null for a single pixel.</summary>
    public static byte[]? Render(byte[] png)
    {
        using var full = PngFile.Decode(png);
        var levels = Levels(full.Width, full.Height);
        if (levels.Count == 0)
        {
            return null;
        }

        using var image = SKImage.FromBitmap(full);
        var width = levels[0].Width;
        var height = levels.Sum(l => l.Height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        var top = 0;
        foreach (var (w, h) in levels)
        {
            canvas.DrawImage(image, new SKRect(0, 0, full.Width, full.Height), new SKRect(0, top, w, top + h), sampling, paint);
            top += h;
        }

        canvas.Flush();
        using var stacked = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.ReadPixels(stacked.Info, stacked.GetPixels(), stacked.RowBytes, 0, 0);
        return PngFile.Encode(stacked);
    }

    /// <summary>The sizes of the levels after the full-size one, as a texture loader counts them.</summary>
    private static List<(int Width, int Height)> Levels(int width, int height)
    {
        var levels = new List<(int, int)>();
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels.Add((width, height));
        }

        return levels;
    }
}
