using SkiaSharp;

namespace Hatchery.AssetGen.Output;

/// <summary>
/// Writes a Windows icon file (.ico) holding one picture per size: 32-bit images with their alpha
/// for the small sizes, the way every Windows version reads them, and PNG for 256 pixels, the way
/// Windows stores its largest icons.
/// </summary>
internal static class IcoFile
{
    private const int HeaderBytes = 6;
    private const int EntryBytes = 16;
    private const int BitmapHeaderBytes = 40;

    /// <summary>Encodes square RGBA pictures (unpremultiplied), 256 pixels wide at most.</summary>
    public static byte[] Encode(IReadOnlyList<SKBitmap> pictures)
    {
        var images = pictures.Select(Image).ToList();
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((short)0);
        w.Write((short)1);
        w.Write((short)images.Count);
        int offset = HeaderBytes + (EntryBytes * images.Count);
        for (int i = 0; i < images.Count; i++)
        {
            int size = pictures[i].Width;
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((short)1);
            w.Write((short)32);
            w.Write(images[i].Length);
            w.Write(offset);
            offset += images[i].Length;
        }
        foreach (byte[] image in images)
        {
            w.Write(image);
        }
        w.Flush();
        return stream.ToArray();
    }

    private static byte[] Image(SKBitmap picture)
    {
        if (picture.Width != picture.Height || picture.Width > 256)
        {
            throw new ArgumentException($"an icon picture must be square and at most 256 pixels, not {picture.Width}x{picture.Height}");
        }
        return picture.Width == 256 ? PngFile.Encode(picture) : Bitmap(picture);
    }

    // A device-independent bitmap: its header says twice the height (the colour rows, then the
    // transparency mask), rows run bottom to top in blue-green-red-alpha order, and the mask is
    // left clear because the alpha carries the transparency.
    private static byte[] Bitmap(SKBitmap picture)
    {
        int size = picture.Width;
        int maskRowBytes = ((size + 31) / 32) * 4;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write(BitmapHeaderBytes);
        w.Write(size);
        w.Write(size * 2);
        w.Write((short)1);
        w.Write((short)32);
        w.Write(0);
        w.Write((size * size * 4) + (maskRowBytes * size));
        w.Write(0);
        w.Write(0);
        w.Write(0);
        w.Write(0);
        for (int y = size - 1; y >= 0; y--)
        {
            for (int x = 0; x < size; x++)
            {
                SKColor pixel = picture.GetPixel(x, y);
                w.Write(pixel.Blue);
                w.Write(pixel.Green);
                w.Write(pixel.Red);
                w.Write(pixel.Alpha);
            }
        }
        w.Write(new byte[maskRowBytes * size]);
        w.Flush();
        return stream.ToArray();
    }
}
