/*
 * Plays the sample scene in a real window and checks both the lines it prints and the pictures it
 * saves. Each test starts its own game process on a temporary data folder, finds the window, sends
 * input through GameWindow and waits for the matching output line before going on, so the steps
 * stay in order. Positions are kept in world or canvas units and turned into window pixels at the
 * moment of use, which lets the same points serve every window size.
 */
using System.Globalization;

namespace Hatchery.Window.Tests;

/// <summary>
/// The real program on a display, driven with X input: the sample scene reports taps, drops and
/// clicks on its output, and screenshots show what the window drew.
/// </summary>
[Collection("Window")]
public sealed class SampleWindowTests : IDisposable
{
    // Where the sample scene puts things: the middle of each toy in world units, and the middle of
    // the button in canvas units (768 wide, from the bottom left).
    private static readonly (double X, double Y) Lvl1 = (-0.7, 0.7);
    /// <summary>
    /// This is where the pointer presses, not the position the scene reports for the toy, which is
    /// 0.4 lower.
    /// </summary>
    private static readonly (double X, double Y) Lvl2 = (0.7, 0.7);
    private static readonly (double X, double Y) Lvl3 = (-0.7, -0.7);
    private static readonly (double X, double Y) Egg = (0.7, -0.7);
    private static readonly (double X, double Y) Button = (444, 145);

    /// <summary>
    /// xUnit builds a new instance for each test case, so none sees another's save or screenshots.
    /// </summary>
    private readonly TempFolder data = new();

    [DisplayFact]
    public void Pointer_and_keys_reach_the_scene_and_a_screenshot_shows_it()
    {
        using var game = StartSample();
        var window = GameWindow.Find(game);
        // At exactly 9:16 the picture fills the window without bars, at 960 / 5 = 192 pixels per
        // world unit.
        Assert.Equal((540, 960), window.Size());

        window.Tap(window.WorldToWindow(Lvl1.X, Lvl1.Y));
        game.WaitForLine("Sample: tapped lvl1");

        // lvl2 stands at (0.7, 0.3); moving the pointer by (-0.7, -0.8) moves it the same way.
        window.Drag(window.WorldToWindow(Lvl2.X, Lvl2.Y), window.WorldToWindow(0, -0.1));
        var drop = game.WaitForLine("Sample: dropped lvl2 at ");
        var xy = drop["Sample: dropped lvl2 at ".Length..].Split(", ");
        // The drop is the start plus the pointer's move: 0.7 - 0.7 = 0 across and 0.3 - 0.8 = -0.5
        // up. The 0.05 of slack is just under 10 pixels.
        Assert.InRange(double.Parse(xy[0], CultureInfo.InvariantCulture), -0.05, 0.05);
        Assert.InRange(double.Parse(xy[1], CultureInfo.InvariantCulture), -0.55, -0.45);
        // Checked once the drop is reported: a drag must not count as a tap as well.
        Assert.DoesNotContain(game.Output, l => l == "Sample: tapped lvl2");

        window.Tap(window.CanvasToWindow(Button.X, Button.Y));
        game.WaitForLine("Sample: clicks 1");

        // Escape belongs to the game: it must not close the window.
        window.PressKey("Escape");
        // Gives a game that wrongly quits on Escape time to end; checked at once, it could still
        // be running.
        Thread.Sleep(300);
        Assert.False(game.HasExited, "Escape closed the window");

        window.PressKey("F12");
        var saved = game.WaitForLine("Screenshot saved: ")["Screenshot saved: ".Length..];
        Assert.Equal(Path.Combine(data.Path, "screenshot-1.png"), saved);
        var image = PngImage.Read(saved);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Screenshots.AssertShowsAScene(image);

        GameWindow.RequestClose();
        Assert.Equal(0, game.WaitForExit(30));
        Assert.Contains("Sample: quit", game.Output);
    }

    /// <summary>
    /// The two sizes put the bars on different sides. 900 by 700 is too wide, so the picture is 394
    /// by 700 with its left edge at 253; 400 by 900 is too tall, so it is 400 by 711 with its top
    /// at 94.
    /// </summary>
    [DisplayTheory]
    [InlineData(900, 700)]
    [InlineData(400, 900)]
    public void The_picture_stays_nine_by_sixteen_and_the_pointer_follows_it_in_any_window_size(int width, int height)
    {
        using var game = StartSample();
        var window = GameWindow.Find(game);
        window.Resize(width, height);
        Assert.Equal((width, height), window.Size());

        window.Tap(window.WorldToWindow(Lvl3.X, Lvl3.Y));
        game.WaitForLine("Sample: tapped lvl3");
        window.Tap(window.WorldToWindow(Egg.X, Egg.Y));
        game.WaitForLine("Sample: tapped egg");

        window.PressKey("F12");
        var image = PngImage.Read(game.WaitForLine("Screenshot saved: ")["Screenshot saved: ".Length..]);
        var picture = window.Picture();
        // The screenshot holds the picture alone, without the bars, so it is compared with Picture
        // and not with the window's size.
        Assert.Equal(((int)picture.Width, (int)picture.Height), (image.Width, image.Height));
        Assert.InRange(image.Width / (double)image.Height, (9.0 / 16) - 0.01, (9.0 / 16) + 0.01);
        Screenshots.AssertShowsAScene(image);
    }

    [DisplayFact]
    public void Minimising_pauses_and_restoring_resumes()
    {
        using var game = StartSample();
        var window = GameWindow.Find(game);

        window.Minimize();
        // Waiting for the pause first makes sure the window is restored only after the game has
        // noticed being minimised.
        game.WaitForLine("Sample: paused");
        Assert.False(game.HasExited);

        window.Activate();
        game.WaitForLine("Sample: resumed");
    }

    [DisplayFact]
    public void A_timed_screenshot_is_taken_and_the_program_quits_on_its_own()
    {
        using var game = GameProcess.Start(GameExecutable.Find(), "--scene", "Sample", "--data-dir", data.Path, "--screenshot-after", "1");
        // No input or close request is sent, so the exit code shows that the timed screenshot ends
        // the run by itself. The file is looked for only after the process has gone.
        Assert.Equal(0, game.WaitForExit(30));
        var path = Path.Combine(data.Path, "screenshot-1.png");
        Assert.True(File.Exists(path), "no screenshot was written");
        Screenshots.AssertShowsAScene(PngImage.Read(path));
        Assert.Contains("Sample: quit", game.Output);
    }

    private GameProcess StartSample() => GameProcess.Start(GameExecutable.Find(), "--scene", "Sample", "--data-dir", data.Path);

    public void Dispose() => data.Dispose();
}
