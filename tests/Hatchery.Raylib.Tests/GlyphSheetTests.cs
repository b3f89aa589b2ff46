/*
 * Builds a sheet from three small hand-made glyphs and checks it pixel by pixel, gaps included.
 * The glyph and rectangle arrays are native memory from raylib's allocator: GlyphSheet.Build fills
 * in the rectangles and frees each glyph's image, while the test releases the sheet and both
 * arrays at the end.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib.Tests;

public sealed unsafe class GlyphSheetTests
{
    [Fact]
    public void Each_glyph_lands_whole_as_white_with_its_coverage_as_alpha_and_a_clear_gap_around_it()
    {
        // Three glyphs of different sizes, each pixel's coverage unique to its glyph.
        var sizes = new[] { (3, 5), (7, 2), (1, 1) };
        var glyphs = (GlyphInfo*)RL.MemAlloc((uint)(sizes.Length * sizeof(GlyphInfo)));
        var recs = (Rectangle*)RL.MemAlloc((uint)(sizes.Length * sizeof(Rectangle)));
        for (var g = 0; g < sizes.Length; g++)
        {
            var (w, h) = sizes[g];
            // Build frees this buffer itself, so it has to come from raylib's allocator and must
            // not be freed here.
            var data = (byte*)RL.MemAlloc((uint)(w * h));
            for (var p = 0; p < w * h; p++)
            {
                // The ranges are 10-24, 70-83 and 130: none overlap, so a swapped glyph shows, and
                // none is 0, so a lost pixel can't pass for the clear gap.
                data[p] = (byte)(10 + (g * 60) + p);
            }

            glyphs[g].Image = new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        }

        var sheet = GlyphSheet.Build(glyphs, sizes.Length, recs);
        var pixels = (uint*)sheet.Pixels;
        var covered = 0;
        for (var g = 0; g < sizes.Length; g++)
        {
            var (w, h) = sizes[g];
            var rec = recs[g];
            Assert.Equal((w, h), ((int)rec.Width, (int)rec.Height));

            // The gap lies inside the sheet's border: the border is what filtering reads past the edge.
            Assert.True(rec.X - GlyphSheet.Gap >= 1 && rec.Y - GlyphSheet.Gap >= 1, $"glyph {g} at {rec.X}, {rec.Y} reaches the border");
            Assert.True(rec.X + w + GlyphSheet.Gap <= sheet.Width - 1 && rec.Y + h + GlyphSheet.Gap <= sheet.Height - 1, $"glyph {g} reaches the far border");
            Assert.True(glyphs[g].Image.Data == null, "the glyph's own image is freed");
            for (var y = (int)rec.Y - GlyphSheet.Gap; y < rec.Y + h + GlyphSheet.Gap; y++)
            {
                for (var x = (int)rec.X - GlyphSheet.Gap; x < rec.X + w + GlyphSheet.Gap; x++)
                {
                    var inside = x >= rec.X && x < rec.X + w && y >= rec.Y && y < rec.Y + h;
                    // Coverage goes in the top byte over white. Column 2, row 1 of the 7 wide
                    // glyph is pixel 9, so 10 + 60 + 9 = 79 gives 0x4FFFFFFF.
                    var expected = inside ? ((uint)(10 + (g * 60) + (((y - (int)rec.Y) * w) + x - (int)rec.X)) << 24) | 0x00FFFFFFu : 0u;
                    Assert.Equal(expected, pixels[(y * sheet.Width) + x]);
                    covered += inside ? 1 : 0;
                }
            }
        }

        // 15 + 14 + 1 = 30 pixels, which proves the loops above really visited each glyph in full.
        Assert.Equal(sizes.Sum(s => s.Item1 * s.Item2), covered);
        sheet.Free();
        RL.MemFree(glyphs);
        RL.MemFree(recs);
    }
}
