using Hatchery.Engine.Rendering;
using Raylib_cs;

namespace Hatchery.Raylib.Tests;

public sealed class PackedLevelTests
{
    // A 200 × 100 level whose visible part is its middle: columns 50-150, rows 20-80, stored at
    // (10, 300) on a 1024 × 1024 page.
    private static readonly PackedLevel Middle = new(
        new Texture2D { Width = 1024, Height = 1024 },
        new Rectangle(10, 300, 100, 60),
        new RectF(0.25f, 0.2f, 0.5f, 0.6f));

    private static readonly RectF Whole = new(0f, 0f, 1f, 1f);

    [Fact]
    public void The_whole_picture_draws_only_its_visible_part_where_it_would_have_been()
    {
        Assert.True(Middle.TryMap(Whole, new RectF(100, 200, 400, 200), false, out var texels, out var covered));
        AssertNear(new RectF(200, 240, 200, 120), covered);
        AssertNear(new RectF(10, 300, 100, 60), new RectF(texels.X, texels.Y, texels.Width, texels.Height));
    }

    [Fact]
    public void A_mirrored_picture_mirrors_where_its_visible_part_lands()
    {
        // Visible from a tenth to six tenths of the width: mirrored, from four to nine tenths.
        var offCentre = Middle with { Shows = new RectF(0.1f, 0f, 0.5f, 0.6f) };
        Assert.True(offCentre.TryMap(Whole, new RectF(0, 0, 400, 100), true, out var texels, out var covered));
        AssertNear(new RectF(160, 0, 200, 60), covered);
        Assert.Equal(100f, -texels.Width, 3);
    }

    [Theory]
    // The top left quarter of the picture: the visible part's top left corner.
    [InlineData(0f, 0f, 0.5f, 0.5f, 50f, 40f, 50f, 60f, 10f, 300f, 50f, 30f)]
    // The right half: the visible part's right half, at the left of the rectangle the half fills.
    [InlineData(0.5f, 0f, 0.5f, 1f, 0f, 20f, 50f, 60f, 60f, 300f, 50f, 60f)]
    // The lower half: the visible part's lower rows, at the top of the rectangle the half fills.
    [InlineData(0f, 0.5f, 1f, 0.5f, 25f, 0f, 50f, 60f, 10f, 330f, 100f, 30f)]
    public void A_part_of_the_picture_draws_what_it_shares_with_the_visible_part(
        float wx, float wy, float ww, float wh, float cx, float cy, float cw, float ch, float tx, float ty, float tw, float th)
    {
        Assert.True(Middle.TryMap(new RectF(wx, wy, ww, wh), new RectF(0, 0, 100, 100), false, out var texels, out var covered));
        AssertNear(new RectF(cx, cy, cw, ch), covered);
        AssertNear(new RectF(tx, ty, tw, th), new RectF(texels.X, texels.Y, texels.Width, texels.Height));
    }

    [Fact]
    public void A_part_with_nothing_visible_draws_nothing()
    {
        Assert.False(Middle.TryMap(new RectF(0f, 0f, 0.25f, 1f), new RectF(0, 0, 10, 10), false, out _, out _));
        Assert.False(default(PackedLevel).TryMap(Whole, new RectF(0, 0, 10, 10), false, out _, out _));
    }

    [Fact]
    public void Page_coordinates_of_the_visible_corners_are_the_stored_corners()
    {
        Assert.Equal(new System.Numerics.Vector2(10f / 1024, 300f / 1024), Middle.PageCoordinate(new(0.25f, 0.2f)));
        Assert.Equal(new System.Numerics.Vector2(110f / 1024, 360f / 1024), Middle.PageCoordinate(new(0.75f, 0.8f)));
    }

    private static void AssertNear(RectF expected, RectF actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"expected {expected}, got {actual}");
    }
}
