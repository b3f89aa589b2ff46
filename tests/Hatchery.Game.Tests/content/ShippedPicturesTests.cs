namespace Hatchery.Game.Tests.Content;

public class ShippedPicturesTests
{
    // Without its smaller copies the game makes them while the first frame waits (tens of
    // milliseconds for one picture on a software renderer).
    [Fact]
    public void Every_shipped_picture_but_the_app_icon_comes_with_its_smaller_copies()
    {
        var sprites = Path.Combine(AppContext.BaseDirectory, "content", "sprites");
        var pictures = Directory.EnumerateFiles(sprites, "*.png", SearchOption.AllDirectories)
            .Where(p => !p.EndsWith(".mips.png", StringComparison.Ordinal))
            .Where(p => !Path.GetRelativePath(sprites, p).StartsWith("app" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .ToArray();

        Assert.NotEmpty(pictures);
        Assert.All(pictures, p => Assert.True(File.Exists(p[..^".png".Length] + ".mips.png"), Path.GetRelativePath(sprites, p) + " has no .mips.png"));
    }
}
