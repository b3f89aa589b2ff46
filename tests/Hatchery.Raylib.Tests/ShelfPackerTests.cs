using Hatchery.Engine.Rendering;

namespace Hatchery.Raylib.Tests;

public sealed class ShelfPackerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Placed_rectangles_stay_on_the_page_and_never_overlap(int seed)
    {
        var random = new Random(seed);
        var packer = new ShelfPacker(256, 256);
        var placed = new List<RectF>();
        for (var i = 0; i < 400; i++)
        {
            var (w, h) = (random.Next(1, 70), random.Next(1, 70));
            if (!packer.TryPlace(w, h, out var x, out var y))
            {
                continue;
            }

            var rect = new RectF(x, y, w, h);
            Assert.True(x >= 0 && y >= 0 && rect.XMax <= 256 && rect.YMax <= 256, $"{rect} leaves the page");
            Assert.All(placed, other => Assert.True(rect.Intersect(other).Width * rect.Intersect(other).Height == 0f, $"{rect} overlaps {other}"));
            placed.Add(rect);
        }

        // Random sizes up to a quarter of the page's side still cover most of it.
        Assert.True(placed.Sum(r => r.Width * r.Height) > 0.6f * 256 * 256);
    }

    [Fact]
    public void Rows_take_rectangles_of_about_their_height_and_a_full_page_refuses()
    {
        var packer = new ShelfPacker(100, 100);
        Assert.True(packer.TryPlace(60, 40, out _, out var firstRow));
        Assert.True(packer.TryPlace(20, 40, out var x, out var y));
        Assert.Equal((60, firstRow), (x, y));

        // Three quarters of the row's height is still a snug fit, and may fill the row exactly.
        Assert.True(packer.TryPlace(20, 30, out x, out y));
        Assert.Equal((80, firstRow), (x, y));

        // Much lower than the row: a row of its own, under the first.
        Assert.True(packer.TryPlace(30, 10, out _, out var lowRow));
        Assert.Equal(40, lowRow);
        Assert.Equal(50, packer.UsedHeight);

        Assert.True(packer.TryPlace(100, 50, out _, out _));
        Assert.False(packer.TryPlace(20, 20, out _, out _));
        Assert.False(new ShelfPacker(100, 100).TryPlace(101, 1, out _, out _));
        Assert.False(new ShelfPacker(100, 100).TryPlace(0, 5, out _, out _));
        Assert.False(new ShelfPacker(100, 100).TryPlace(5, 0, out _, out _));
    }

    [Fact]
    public void With_no_height_left_a_short_rectangle_goes_into_a_taller_row()
    {
        var packer = new ShelfPacker(100, 100);
        Assert.True(packer.TryPlace(50, 100, out _, out _));
        Assert.True(packer.TryPlace(10, 10, out var x, out var y));
        Assert.Equal((50, 0), (x, y));
    }

    [Fact]
    public void A_place_given_back_is_taken_by_the_next_rectangle_that_fits_and_its_rest_stays_free()
    {
        var packer = new ShelfPacker(100, 100);
        Assert.True(packer.TryPlace(100, 60, out _, out _));
        Assert.True(packer.TryPlace(40, 40, out var x, out var y));
        Assert.Equal((0, 60), (x, y));
        Assert.False(packer.TryPlace(70, 40, out _, out _));

        // The 40 x 40 place comes back: a 30 x 20 goes there, then a 10 x 20 beside it and a
        // 40 x 20 below it fill what is left; the page has no room for more of that height.
        packer.Free(0, 60, 40, 40);
        var placed = new List<(int, int)>();
        foreach (var (w, h) in new[] { (30, 20), (10, 20), (40, 20) })
        {
            Assert.True(packer.TryPlace(w, h, out x, out y));
            placed.Add((x, y));
        }

        Assert.Equal([(0, 60), (30, 60), (0, 80)], placed);
        Assert.True(packer.TryPlace(60, 40, out x, out y));
        Assert.Equal((40, 60), (x, y));
        Assert.False(packer.TryPlace(1, 1, out _, out _));
    }
}
