/*
 * Decodes a PNG file into plain RGBA bytes so that tests can compare what the window drew pixel by
 * pixel. Read is the only way in: it walks the file's chunks, joins the compressed pieces,
 * inflates them and hands the rows to Unfilter, which undoes the per-row prediction with Paeth as
 * one of its predictors. Read then widens each pixel to four bytes, whatever the file's colour
 * type, so Pixel needs only one layout.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Hatchery.Window.Tests;

/// <summary>
/// A decoded PNG, enough to look at screenshots: 8-bit greyscale, RGB or RGBA (with or without
/// alpha), not interlaced. Pixels are RGBA bytes, row by row from the top.
/// </summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>
    /// Four bytes a pixel: in a picture 540 wide, pixel (2, 1) starts at byte (540 + 2) * 4 = 2168.
    /// Keep x below Width, because a larger x lands in the next row instead of failing.
    /// </summary>
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(signature))
        {
            throw new InvalidDataException($"{path} is not a PNG file");
        }

        int width = 0, height = 0, colorType = 0;
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                colorType = data[9];
                // Header bytes 8, 9 and 12 are bit depth, colour type and interlacing. Palette
                // pictures (type 3) are refused too, as the channel count below has no case for
                // them.
                if (data[8] != 8 || data[12] != 0 || colorType is not (0 or 2 or 4 or 6))
                {
                    throw new InvalidDataException($"{path}: only 8-bit, non-interlaced grey, RGB or RGBA pictures are read here");
                }
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are slices of one zlib stream, so they must be joined in file
                // order before inflating.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }

            // Besides its data, a chunk has 4 bytes each of length, type and checksum.
            at += 12 + length;
        }

        var channels = colorType switch { 0 => 1, 4 => 2, 2 => 3, _ => 4 };
        var stride = width * channels;
        // Each row is preceded by one filter byte: 540 RGBA pixels take 2160 + 1 bytes.
        var raw = new byte[(stride + 1) * height];
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            zlib.ReadExactly(raw);
        }

        var pixels = Unfilter(raw, stride, height, channels);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var s = i * channels;
            var (r, g, b, a) = channels switch
            {
                1 => (pixels[s], pixels[s], pixels[s], (byte)255),
                2 => (pixels[s], pixels[s], pixels[s], pixels[s + 1]),
                3 => (pixels[s], pixels[s + 1], pixels[s + 2], (byte)255),
                _ => (pixels[s], pixels[s + 1], pixels[s + 2], pixels[s + 3]),
            };
            rgba[(i * 4) + 0] = r;
            rgba[(i * 4) + 1] = g;
            rgba[(i * 4) + 2] = b;
            rgba[(i * 4) + 3] = a;
        }

        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// Rows go top to bottom and bytes left to right, since each prediction uses bytes already
    /// restored; bpp is the distance to the same channel one pixel back.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        var output = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var line = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var row = output.AsSpan(y * stride, stride);
            var up = y > 0 ? output.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                int left = x >= bpp ? row[x - bpp] : 0;
                int above = up[x];
                int corner = x >= bpp ? up[x - bpp] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => above,
                    3 => (left + above) / 2,
                    4 => Paeth(left, above, corner),
                    _ => throw new InvalidDataException($"unknown PNG row filter {filter}"),
                };
                // The sum wraps at 256, as the format requires: 250 + 10 gives 4.
                row[x] = (byte)(line[x] + predicted);
            }
        }

        return output;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c: for 10, 20, 12 the estimate is 18, so 20 wins.
    /// Ties go to a, then b; another order would decode wrongly.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
