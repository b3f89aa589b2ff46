/*
 * Checks how PaddedLevel.Cut trims a picture to its visible pixels, keeps a texel around them and
 * adds a repeated border. Each test writes pixels as uints with alpha in the top byte, cuts them
 * through the local Cut helper, and compares the stored size, the pixels or Shows, the kept part
 * as fractions of the full picture without the border. A cut that is returned is released with
 * Free.
 */
using Hatchery.Engine.Rendering;

namespace Hatchery.Raylib.Tests;

public sealed unsafe class PaddedLevelTests
{
    /// <summary>
    /// Alpha is 0 but the colour is not, so the border check also proves that the colour of
    /// invisible texels is kept.
    /// </summary>
    private const uint Clear = 0x00112233u;

    [Fact]
    public void A_level_is_cut_to_its_visible_pixels_and_one_texel_around_them_with_its_edge_repeated_as_border()
    {
        // 8 × 6, visible pixels in columns 3-4 of rows 2-3.
        var pixels = Filled(8, 6, Clear);
        pixels[(2 * 8) + 3] = 0xFF0000AAu;
        pixels[(3 * 8) + 4] = 0x800000BBu;
        var cut = Cut(pixels, 8, 6);

        // Columns 2-5, rows 1-4, plus the border.
        Assert.Equal((6, 6), (cut.Width, cut.Height));
        Assert.Equal(new RectF(2f / 8, 1f / 6, 4f / 8, 4f / 6), cut.Shows);
        var stored = new ReadOnlySpan<uint>(cut.Pixels, 36);
        // Source column 3, row 2 moves by the kept part's origin (2, 1) and the border's one
        // texel: 3 - 2 + 1 = 2 and 2 - 1 + 1 = 2.
        Assert.Equal(0xFF0000AAu, stored[(2 * 6) + 2]);
        Assert.Equal(0x800000BBu, stored[(3 * 6) + 3]);

        // The border repeats the edge, which is the clear texel around the visible ones.
        Assert.Equal(Clear, stored[0]);
        cut.Free();
    }

    [Fact]
    public void A_picture_visible_to_its_edges_keeps_every_pixel_and_repeats_its_edge_as_the_border()
    {
        var pixels = new uint[] { 0xFF000001u, 0xFF000002u, 0xFF000003u, 0xFF000004u };
        var cut = Cut(pixels, 2, 2);
        Assert.Equal(new RectF(0f, 0f, 1f, 1f), cut.Shows);
        var stored = new ReadOnlySpan<uint>(cut.Pixels, 16);
        Assert.Equal(
            new uint[]
            {
                1, 1, 2, 2,
                1, 1, 2, 2,
                3, 3, 4, 4,
                3, 3, 4, 4,
            }.Select(v => v | 0xFF000000u).ToArray(),
            stored.ToArray());
        cut.Free();
    }

    [Fact]
    public void The_faintest_pixel_counts_as_visible()
    {
        var pixels = Filled(6, 6, Clear);
        pixels[(5 * 6) + 5] = 0x01000000u;
        var cut = Cut(pixels, 6, 6);
        // The pixel sits in the last corner, so the extra texel fits only to its left and above:
        // columns and rows 4-5 of 6.
        Assert.Equal(new RectF(4f / 6, 4f / 6, 2f / 6, 2f / 6), cut.Shows);
        cut.Free();
    }

    [Fact]
    public void A_level_with_nothing_visible_is_not_stored()
    {
        var pixels = Filled(4, 4, Clear);
        fixed (uint* p = pixels)
        {
            Assert.Null(PaddedLevel.Cut((byte*)p, 4, 4));
        }
    }

    private static uint[] Filled(int w, int h, uint value) => Enumerable.Repeat(value, w * h).ToArray();

    private static PaddedLevel Cut(uint[] pixels, int w, int h)
    {
        fixed (uint* p = pixels)
        {
            // The array is pinned just for this call, yet callers read the result's pixels later,
            // so those must not point into it.
            return PaddedLevel.Cut((byte*)p, w, h) ?? throw new InvalidOperationException("nothing visible");
        }
    }
}
