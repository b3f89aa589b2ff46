using SkiaSharp;

namespace Hatchery.AssetGen.Output;

/// <summary>Renders a picture on a transparent surface and encodes it as an unpremultiplied RGBA PNG.</summary>
internal static class PngFile
{
    public static byte[] Render(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = RenderBitmap(width, height, draw);
        return Encode(bitmap);
    }

    public static SKBitmap RenderBitmap(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    public static byte[] Encode(SKBitmap bitmap)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Reads a PNG back, used by the preview sheets.</summary>
    public static SKBitmap Decode(byte[] png) => SKBitmap.Decode(png);
}
