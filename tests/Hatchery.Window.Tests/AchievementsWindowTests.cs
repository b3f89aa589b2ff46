namespace Hatchery.Window.Tests;

/// <summary>
/// Achievements in the real window: a player who has hatched twelve eggs opens the panel with the
/// trophy button, collects the first level of the hatching row and goes back to the title. The
/// save file shows the reward and the level.
/// </summary>
[Collection("Window")]
public sealed class AchievementsWindowTests : IDisposable
{
    // The interface canvas is 768 units wide; on the 540 x 960 picture it is 1365.33 units tall.
    private const double CanvasHeight = 960 * 768 / 540.0;

    // The trophy button holds the bottom bar's right-hand slot.
    private static readonly (double X, double Y) TrophyButton = (768 - 72, 96);

    // The second row from the top (the hatching achievement): its collect button at the row's right end.
    private static readonly (double X, double Y) SecondRowCollect = (580, (CanvasHeight / 2) - 10 - 62 + 418 - 36 - 50 - 108);

    private readonly TempFolder data = new();

    [DisplayFact]
    public void A_tap_on_the_trophy_and_on_a_reached_row_pays_its_reward_and_saves_the_next_level()
    {
        File.WriteAllText(Path.Combine(data.Path, "data.json"), SaveText.With(
            ("first_run", "1"),
            ("coins", "1000"),
            ("total_dragons_hatched", "12")));
        using var game = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);
        var window = GameWindow.Find(game);

        window.Tap(window.CanvasToWindow(TrophyButton.X, TrophyButton.Y));
        Thread.Sleep(400);
        window.Tap(window.CanvasToWindow(SecondRowCollect.X, SecondRowCollect.Y));
        Thread.Sleep(300);
        window.PressKey("F12");
        Screenshots.AssertShowsAScene(PngImage.Read(game.WaitForLine("Screenshot saved: ")["Screenshot saved: ".Length..]));

        window.PressKey("Escape");
        Thread.Sleep(500);
        GameWindow.RequestClose();
        Assert.Equal(0, game.WaitForExit(30));

        var saved = File.ReadAllText(Path.Combine(data.Path, "data.json"));
        Assert.Contains("\"k\":\"total_dragons_hatched_level\",\n\t\t\t\"v\":\"1\"", saved, StringComparison.Ordinal);
        Assert.Equal("3000", System.Text.RegularExpressions.Regex.Match(saved, "\"k\":\"coins\",\\s*\"v\":\"(\\d+)\"").Groups[1].Value);
    }

    public void Dispose() => data.Dispose();
}
