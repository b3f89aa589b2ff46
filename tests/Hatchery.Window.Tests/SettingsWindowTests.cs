/*
 * Starts the game twice per test on one data folder, so whatever the second run restores must come
 * from the save file the first run left. Keys, resizes and moves go to the live window through
 * GameWindow, and the tests compare its geometry, a screenshot and the text of data.json. A run
 * has to exit before its save is read or the next run starts. xUnit builds a new instance for each
 * test, so the two tests do not share a folder.
 */
using System.Globalization;

namespace Hatchery.Window.Tests;

/// <summary>
/// The window settings in the real program: F11 covers the screen and gives the window back, the
/// picture keeps its 9:16 bars either way, and the next run opens the window as the last one left
/// it, full screen or at its size.
/// </summary>
[Collection("Window")]
public sealed class SettingsWindowTests : IDisposable
{
    private readonly TempFolder data = new();

    private string SaveFile => Path.Combine(data.Path, "data.json");

    [DisplayFact]
    public void F11_switches_full_screen_the_picture_stays_letterboxed_and_the_next_run_starts_the_same_way()
    {
        var display = DisplaySize();
        using (var game = Start())
        {
            var window = GameWindow.Find(game);
            // Kept for the last check of this run: had the window already been as large as the
            // display, WaitForSize would pass without F11 doing anything.
            var windowed = window.Size();
            window.PressKey("F11");
            WaitForSize(window, display);

            var image = Screenshot(game, window);
            var picture = window.Picture();
            Assert.Equal(((int)picture.Width, (int)picture.Height), (image.Width, image.Height));
            Assert.InRange(image.Width / (double)image.Height, (9.0 / 16) - 0.01, (9.0 / 16) + 0.01);
            // With bars at the sides the heights match, with bars above and below the widths do.
            // On a 1920x1080 display the picture is 1080 high and about 607 wide.
            Assert.True(image.Height == display.Height || image.Width == display.Width, "the picture does not fill the screen's short side");
            Screenshots.AssertShowsAScene(image);

            GameWindow.RequestClose();
            Assert.Equal(0, game.WaitForExit(30));
            Assert.Contains("\"k\":\"full_screen\",\n\t\t\t\"v\":\"1\"", File.ReadAllText(SaveFile), StringComparison.Ordinal);
            Assert.NotEqual(display, windowed);
        }

        using (var game = Start())
        {
            var window = GameWindow.Find(game);
            WaitForSize(window, display);
            window.PressKey("F11");
            // WaitForSize needs an exact target, and here the size only has to differ from the
            // display's, so a fixed pause stands in for polling.
            Thread.Sleep(500);
            Assert.NotEqual(display, window.Size());
            GameWindow.RequestClose();
            Assert.Equal(0, game.WaitForExit(30));
        }
    }

    [DisplayFact]
    public void The_window_opens_at_the_size_and_place_the_last_run_left()
    {
        (int X, int Y) place;
        using (var game = Start())
        {
            var window = GameWindow.Find(game);
            window.Resize(450, 800);
            window.Move(200, 100);
            // Read back rather than assumed to be (200, 100), because a window manager may place
            // the window a little differently.
            place = window.Position();
            Thread.Sleep(1500);
            GameWindow.RequestClose();
            Assert.Equal(0, game.WaitForExit(30));
        }

        var saved = File.ReadAllText(SaveFile);
        Assert.Contains("\"k\":\"window_width\",\n\t\t\t\"v\":\"450\"", saved, StringComparison.Ordinal);
        Assert.Contains("\"k\":\"window_height\",\n\t\t\t\"v\":\"800\"", saved, StringComparison.Ordinal);

        using (var game = Start())
        {
            var window = GameWindow.Find(game);
            Assert.Equal((450, 800), window.Size());
            Assert.Equal(place, window.Position());
            GameWindow.RequestClose();
            Assert.Equal(0, game.WaitForExit(30));
        }
    }

    private GameProcess Start() => GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);

    private static PngImage Screenshot(GameProcess game, GameWindow window)
    {
        window.PressKey("F12");
        return PngImage.Read(game.WaitForLine("Screenshot saved: ")["Screenshot saved: ".Length..]);
    }

    private static void WaitForSize(GameWindow window, (int Width, int Height) size)
    {
        // Polls at most 40 times, 100 ms apart: about 4 s plus the time the size queries take. The
        // assertion after the loop turns a timeout into a failure.
        for (var i = 0; i < 40 && window.Size() != size; i++)
        {
            Thread.Sleep(100);
        }

        Assert.Equal(size, window.Size());
        Thread.Sleep(300);
    }

    private static (int Width, int Height) DisplaySize()
    {
        // The tool prints width and height on one line, such as "1920 1080"; trimming the entries
        // drops the line break after the second number.
        var parts = Tool.XDo("getdisplaygeometry").Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    public void Dispose() => data.Dispose();
}
