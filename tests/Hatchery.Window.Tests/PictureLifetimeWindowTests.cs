namespace Hatchery.Window.Tests;

/// <summary>
/// Pictures that no frame has drawn for a while are let go and read again when next drawn: the
/// encyclopedia's large picture and the small ones of its strip (on the atlas pages) after its
/// panel has been closed for half a minute, and the title's backdrop after half a minute on the
/// game screen, show as they did the first time.
/// </summary>
[Collection("Window")]
public sealed class PictureLifetimeWindowTests : IDisposable
{
    // Longer than the game keeps a picture nobody draws (1200 drawn frames), at the frame rate a
    // loaded machine gives the window.
    private static readonly TimeSpan Away = TimeSpan.FromSeconds(40);

    private readonly TempFolder data = new();

    [DisplayFact]
    [Trait("Lane", "Long")]
    public void A_picture_let_go_while_nobody_drew_it_shows_again_as_before()
    {
        File.WriteAllText(Path.Combine(data.Path, "data.json"), SaveText.With(("first_run", "1")));
        using var game = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);
        var window = GameWindow.Find(game);
        Thread.Sleep(500);

        // The first species' page, with its large picture in the round frame at the top.
        var page = Shot(window, game, "e");
        window.PressKey("BackSpace");
        Thread.Sleep(Away);
        var pageAgain = Shot(window, game, "e");
        AssertSame(page, pageAgain, window, (0.40, 0.26, 0.60, 0.39), "the encyclopedia's picture");
        AssertSame(page, pageAgain, window, (0.24, 0.73, 0.76, 0.79), "the strip of the page's world (pictures on the atlas pages)");
        window.PressKey("BackSpace");
        Thread.Sleep(400);

        // The title (its backdrop's sky at the top right), the game screen for a while, the title again.
        var title = Shot(window, game, "Escape");
        var (x, y, width, height) = window.Picture();
        window.Tap(((int)(x + (width * 0.5)), (int)(y + (height * 0.52))));
        Thread.Sleep(Away);
        var titleAgain = Shot(window, game, "Escape");
        AssertSame(title, titleAgain, window, (0.55, 0.36, 0.95, 0.44), "the title's backdrop");

        GameWindow.RequestClose();
        Assert.Equal(0, game.WaitForExit(30));
    }

    public void Dispose() => data.Dispose();

    private static PngImage Shot(GameWindow window, GameProcess game, string key)
    {
        var shots = game.Output.Count(line => line.StartsWith("Screenshot saved: ", StringComparison.Ordinal));
        window.PressKey(key);
        Thread.Sleep(1000);
        window.PressKey("F12");
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (game.Output.Count(line => line.StartsWith("Screenshot saved: ", StringComparison.Ordinal)) <= shots && waited.Elapsed.TotalSeconds < 10)
        {
            Thread.Sleep(50);
        }

        var path = game.Output.Last(line => line.StartsWith("Screenshot saved: ", StringComparison.Ordinal))["Screenshot saved: ".Length..];
        var image = PngImage.Read(path);
        Screenshots.AssertShowsAScene(image);
        return image;
    }

    // The part of the picture given as fractions (left, top, right, bottom) is the same in both
    // shots, up to the rounding of a filtered draw, and holds a picture rather than a flat colour.
    private static void AssertSame(PngImage before, PngImage after, GameWindow window, (double Left, double Top, double Right, double Bottom) part, string what)
    {
        var (x, y, width, height) = window.Picture();
        var scale = (double)before.Width / window.Size().Width;
        var (x0, y0) = ((int)((x + (width * part.Left)) * scale), (int)((y + (height * part.Top)) * scale));
        var (x1, y1) = ((int)((x + (width * part.Right)) * scale), (int)((y + (height * part.Bottom)) * scale));
        long difference = 0;
        var colours = new HashSet<int>();
        for (var py = y0; py < y1; py++)
        {
            for (var px = x0; px < x1; px++)
            {
                var (r0, g0, b0, _) = before.Pixel(px, py);
                var (r1, g1, b1, _) = after.Pixel(px, py);
                difference += Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1);
                colours.Add(((r1 >> 4) << 8) | ((g1 >> 4) << 4) | (b1 >> 4));
            }
        }

        var perChannel = difference / (3.0 * (x1 - x0) * (y1 - y0));
        Assert.True(perChannel < 3.0, $"{what} differs by {perChannel:F1} a channel on average when drawn again");
        Assert.True(colours.Count >= 8, $"{what} shows {colours.Count} colours: nothing drawn there");
    }
}
