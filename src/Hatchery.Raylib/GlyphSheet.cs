using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// The letters of one font size laid out on one sheet for the atlas pages: each glyph in white
/// with its coverage as alpha, and <see cref="Gap"/> transparent texels around it, so a filtered
/// draw of one letter reads nothing of its neighbours. Far tighter than the font loader's own
/// square atlas, and drawn from the same page as the pictures.
/// </summary>
internal static unsafe class GlyphSheet
{
    /// <summary>Transparent texels kept around each glyph.</summary>
    public const int Gap = 2;

    /// <summary>
    /// Lays the glyphs' images out on a sheet, writes where each one lies into
    /// <paramref name="recs"/> (measured from the sheet's top left corner, border included), and
    /// frees the images. Glyph images are one byte of coverage a pixel.
    /// </summary>
    public static PaddedLevel Build(GlyphInfo* glyphs, int count, Rectangle* recs)
    {
        var order = Enumerable.Range(0, count).OrderByDescending(i => glyphs[i].Image.Height).ThenByDescending(i => glyphs[i].Image.Width).ToArray();
        var width = PictureAtlas.PageSize - 2;
        var places = new (int X, int Y)[count];
        var packer = new ShelfPacker(width, PictureAtlas.TallestPage - 2);
        foreach (var i in order)
        {
            var image = glyphs[i].Image;
            if (!packer.TryPlace(image.Width + (2 * Gap), image.Height + (2 * Gap), out var x, out var y))
            {
                throw new InvalidOperationException("a font size too large for an atlas page");
            }

            places[i] = (x + 1 + Gap, y + 1 + Gap);
        }

        var sheet = PaddedLevel.Blank(width + 2, packer.UsedHeight + 2);
        var into = (uint*)sheet.Pixels;
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var (x, y) = places[i];
            var coverage = (byte*)image.Data;
            for (var row = 0; row < image.Height; row++)
            {
                for (var col = 0; col < image.Width; col++)
                {
                    // White, with the glyph's coverage as alpha (R, G, B, A bytes, little-endian).
                    into[((y + row) * sheet.Width) + x + col] = ((uint)coverage[(row * image.Width) + col] << 24) | 0x00FFFFFFu;
                }
            }

            recs[i] = new Rectangle(x, y, image.Width, image.Height);
            RL.UnloadImage(image);
            glyphs[i].Image = default;
        }

        return sheet;
    }
}
