using System.Runtime.InteropServices;
using Hatchery.Engine.Rendering;

namespace Hatchery.Raylib;

/// <summary>
/// One size of a picture cut down to the part worth drawing (its visible pixels and one texel
/// around them), with a border of one texel copied from the part's edge, so that filtering at the
/// edge reads what it would read in the whole picture. Held in native memory until it is copied
/// onto an atlas page.
/// </summary>
internal sealed unsafe class PaddedLevel
{
    private const int BytesPerPixel = 4;

    private PaddedLevel(byte* pixels, int width, int height, RectF shows)
    {
        Pixels = pixels;
        Width = width;
        Height = height;
        Shows = shows;
    }

    /// <summary>The pixels, border included, row after row.</summary>
    public byte* Pixels { get; private set; }

    /// <summary>Width with the border.</summary>
    public int Width { get; }

    /// <summary>Height with the border.</summary>
    public int Height { get; }

    /// <summary>The part of the whole picture inside the border, as fractions, rows from the top.</summary>
    public RectF Shows { get; }

    /// <summary>
    /// The part worth drawing of one level (<paramref name="levelWidth"/> × <paramref name="levelHeight"/>
    /// RGBA pixels), or null when every pixel of it is transparent.
    /// </summary>
    public static PaddedLevel? Cut(byte* level, int levelWidth, int levelHeight)
    {
        if (!VisibleBounds(level, levelWidth, levelHeight, out var x0, out var y0, out var x1, out var y1))
        {
            return null;
        }

        // One transparent texel around the visible pixels keeps the filtered edge as it was.
        x0 = Math.Max(0, x0 - 1);
        y0 = Math.Max(0, y0 - 1);
        x1 = Math.Min(levelWidth, x1 + 1);
        y1 = Math.Min(levelHeight, y1 + 1);
        var (w, h) = (x1 - x0, y1 - y0);
        var padded = (byte*)NativeMemory.Alloc((nuint)((w + 2) * (h + 2) * BytesPerPixel));
        var into = (uint*)padded;
        var from = (uint*)level;
        for (var row = -1; row <= h; row++)
        {
            var sourceRow = y0 + Math.Clamp(row, 0, h - 1);
            for (var col = -1; col <= w; col++)
            {
                *into++ = from[(sourceRow * levelWidth) + x0 + Math.Clamp(col, 0, w - 1)];
            }
        }

        var shows = new RectF((float)x0 / levelWidth, (float)y0 / levelHeight, (float)w / levelWidth, (float)h / levelHeight);
        return new PaddedLevel(padded, w + 2, h + 2, shows);
    }

    /// <summary>
    /// A fully transparent level of that size, border included, showing the whole of its picture,
    /// for a caller to draw into (<see cref="Pixels"/>).
    /// </summary>
    public static PaddedLevel Blank(int width, int height)
    {
        var bytes = (nuint)(width * height * BytesPerPixel);
        var pixels = (byte*)NativeMemory.AllocZeroed(bytes);
        return new PaddedLevel(pixels, width, height, new RectF(0f, 0f, 1f, 1f));
    }

    /// <summary>Gives the pixels back; call once they are on the GPU.</summary>
    public void Free()
    {
        NativeMemory.Free(Pixels);
        Pixels = null;
    }

    // The smallest box holding every pixel that is not fully transparent (end edges exclusive).
    private static bool VisibleBounds(byte* level, int width, int height, out int x0, out int y0, out int x1, out int y1)
    {
        (x0, y0, x1, y1) = (width, height, 0, 0);
        var pixels = (uint*)level;
        for (var y = 0; y < height; y++)
        {
            var row = pixels + ((long)y * width);
            for (var x = 0; x < width; x++)
            {
                // R, G, B, A bytes read as a little-endian word: alpha is the top byte.
                if (row[x] >= 0x01000000u)
                {
                    x0 = Math.Min(x0, x);
                    x1 = Math.Max(x1, x + 1);
                    y0 = Math.Min(y0, y);
                    y1 = y + 1;
                }
            }
        }

        return x1 > x0;
    }
}
