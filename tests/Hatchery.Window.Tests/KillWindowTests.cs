using System.Globalization;

namespace Hatchery.Window.Tests;

/// <summary>
/// The real program killed without warning a moment after the board changed: the autosave has
/// already carried the new board, so the next start shows it.
/// </summary>
[Collection("Window")]
[Trait("Lane", "Long")]
public sealed class KillWindowTests : IDisposable
{
    private readonly TempFolder data = new();

    [DisplayFact]
    public void A_box_opened_two_seconds_before_a_kill_is_a_creature_after_it()
    {
        File.WriteAllText(Path.Combine(data.Path, "data.json"), SaveText.With(
            ("first_run", "1"),
            ("scene_boxes", "{\\\"items\\\":[{\\\"pos_x\\\":0,\\\"pos_y\\\":0,\\\"objectID\\\":\\\"lvl3\\\"}]}")));
        using var game = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);
        var window = GameWindow.Find(game);
        Thread.Sleep(300);

        window.Tap(window.WorldToWindow(0, 0));
        Thread.Sleep(2000);
        var (code, output) = Tool.Run("kill", "-KILL", game.Id.ToString(CultureInfo.InvariantCulture));
        Assert.True(code == 0, output);
        game.WaitForExit(30);

        var saved = File.ReadAllText(Path.Combine(data.Path, "data.json"));
        Assert.Contains("\"k\":\"scene_boxes\",\n\t\t\t\"v\":\"\"", saved, StringComparison.Ordinal);
        Assert.Contains("\\\"objectID\\\":\\\"lvl3\\\"}]}", saved, StringComparison.Ordinal);

        // The leave time goes with the autosave: the next start counts no time away for this run.
        Assert.Contains("\"k\":\"last_play_time\"", saved, StringComparison.Ordinal);
    }

    public void Dispose() => data.Dispose();
}
