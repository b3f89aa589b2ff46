using System.Globalization;
using System.Text.RegularExpressions;

namespace Hatchery.Window.Tests;

/// <summary>
/// Minimised, the window draws nothing but the game plays on: income keeps coming (the autosave
/// shows it), and on its return the window is at once itself again.
/// </summary>
[Collection("Window")]
public sealed partial class BackgroundWindowTests : IDisposable
{
    private readonly TempFolder data = new();

    [DisplayFact]
    public void Minimised_the_game_keeps_earning_and_comes_back_at_once()
    {
        // A player past the first game with four creatures earning on the board.
        const string creature = "{\\\"pos_x\\\":0,\\\"pos_y\\\":0,\\\"objectID\\\":\\\"lvl4\\\"}";
        File.WriteAllText(Path.Combine(data.Path, "data.json"), SaveText.With(
            ("first_run", "1"),
            ("lvl2_discovered", "true"),
            ("Sceneobjects", "{\\\"items\\\":[" + string.Join(",", Enumerable.Repeat(creature, 4)) + "]}")));
        using var game = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);
        var window = GameWindow.Find(game);
        window.Activate();
        Thread.Sleep(1500);

        window.Minimize();
        var before = SavedCoins();
        Thread.Sleep(5000);
        var after = SavedCoins();
        Assert.True(after > before, $"minimised for 5 s, the saved coins went from {before} to {after}");

        window.Activate();
        window.PressKey("F12");
        Screenshots.AssertShowsAScene(PngImage.Read(game.WaitForLine("Screenshot saved: ", 3)["Screenshot saved: ".Length..]));
        GameWindow.RequestClose();
        Assert.Equal(0, game.WaitForExit(5));
    }

    private ulong SavedCoins()
    {
        var match = CoinsPattern().Match(File.ReadAllText(Path.Combine(data.Path, "data.json")));
        return match.Success ? ulong.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
    }

    [GeneratedRegex("\"k\":\"coins\",\\s*\"v\":\"(\\d+)\"")]
    private static partial Regex CoinsPattern();

    public void Dispose() => data.Dispose();
}
