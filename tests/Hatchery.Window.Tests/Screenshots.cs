namespace Hatchery.Window.Tests;

/// <summary>Checks on screenshots: that a picture shows a drawn scene, not an empty frame.</summary>
public static class Screenshots
{
    /// <summary>
    /// Fails when the picture is blank or black: one colour covering nearly all of it, too few
    /// distinct colours for sprites and text, or too dark overall.
    /// </summary>
    public static void AssertShowsAScene(PngImage image)
    {
        var counts = new Dictionary<int, int>();
        long light = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b, _) = image.Pixel(x, y);
                var key = ((r >> 4) << 8) | ((g >> 4) << 4) | (b >> 4);
                counts[key] = counts.GetValueOrDefault(key) + 1;
                light += r + g + b;
            }
        }

        var pixels = image.Width * image.Height;
        var commonest = counts.Values.Max();
        Assert.True(counts.Count >= 16, $"only {counts.Count} distinct colours: the picture is nearly blank");
        Assert.True(commonest < pixels * 0.9, $"one colour covers {commonest * 100 / pixels}% of the picture");
        Assert.True(light / (3.0 * pixels) > 20, "the picture is black");
    }
}
