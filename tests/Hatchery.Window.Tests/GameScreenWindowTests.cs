namespace Hatchery.Window.Tests;

/// <summary>
/// The game itself in the real window: a returning player opens the second world with its tab,
/// hatches the egg-type creature waiting there with a tap, goes back to the title with Escape,
/// plays again and closes the window. The save file shows what happened.
/// </summary>
[Collection("Window")]
public sealed class GameScreenWindowTests : IDisposable
{
    // The interface canvas is 768 units wide; on the 540 x 960 picture it is 1365.33 units tall.
    private const double CanvasHeight = 960 * 768 / 540.0;
    // The world tabs sit under the top bar (150) and the reward strip (100), 104 units tall.
    private static readonly (double X, double Y) SecondWorldTab = (384 - 118, CanvasHeight - 150 - 100 - 52);
    private static readonly (double X, double Y) PlayButton = (384, (CanvasHeight / 2) - 30);

    private readonly TempFolder data = new();

    [DisplayFact]
    public void Tabs_taps_escape_and_play_work_in_the_window_and_the_board_is_saved()
    {
        // A player past the tutorial who has reached the second world, with one of its eggs on the board.
        File.WriteAllText(Path.Combine(data.Path, "data.json"), SaveText.With(
            ("first_run", "1"),
            ("lvl6_discovered", "true"),
            ("Sceneobjects", "{\\\"items\\\":[{\\\"pos_x\\\":0,\\\"pos_y\\\":0,\\\"objectID\\\":\\\"lvl6\\\"}]}")));
        using var game = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);
        var window = GameWindow.Find(game);

        window.Tap(window.CanvasToWindow(SecondWorldTab.X, SecondWorldTab.Y));
        Thread.Sleep(300);
        window.Tap(window.WorldToWindow(0, 0));
        // The hatched creature reaches the file with the next autosave (a second at most once the
        // tap lands): wait for it, however slowly a loaded machine runs the frames meanwhile.
        WaitUntilSaved("lvl7", seconds: 30);
        window.PressKey("F12");
        Screenshots.AssertShowsAScene(PngImage.Read(game.WaitForLine("Screenshot saved: ")["Screenshot saved: ".Length..]));

        window.PressKey("Escape");
        Thread.Sleep(500);
        var afterEscape = File.ReadAllText(Path.Combine(data.Path, "data.json"));
        Assert.Contains("lvl7", afterEscape, StringComparison.Ordinal);
        Assert.DoesNotContain("lvl6\\\"", afterEscape, StringComparison.Ordinal);
        Assert.Contains("\"k\":\"last_play_time\"", afterEscape, StringComparison.Ordinal);

        window.Tap(window.CanvasToWindow(PlayButton.X, PlayButton.Y));
        Thread.Sleep(500);
        GameWindow.RequestClose();
        Assert.Equal(0, game.WaitForExit(30));

        var saved = File.ReadAllText(Path.Combine(data.Path, "data.json"));
        Assert.Contains("lvl7", saved, StringComparison.Ordinal);
        Assert.Contains("\"k\":\"version\"", saved, StringComparison.Ordinal);
        // One launch is one session, however often it passes between the title and the game.
        Assert.Contains("\"k\":\"session_num\",\n\t\t\t\"v\":\"1\"", saved, StringComparison.Ordinal);
    }

    private void WaitUntilSaved(string text, double seconds)
    {
        var file = Path.Combine(data.Path, "data.json");
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!(File.Exists(file) && ReadShared(file).Contains(text, StringComparison.Ordinal)))
        {
            Assert.True(DateTime.UtcNow < until, $"the save did not hold '{text}' within {seconds} s");
            Thread.Sleep(100);
        }
    }

    // The game replaces the file while it writes: a read that meets the swap tries again.
    private static string ReadShared(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (IOException)
        {
            return string.Empty;
        }
    }

    public void Dispose() => data.Dispose();
}
