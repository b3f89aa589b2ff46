using System.Globalization;

namespace Hatchery.Window.Tests;

/// <summary>
/// One copy of the game per save: a second copy started on the same data folder (a double-click
/// on the launcher) leaves within seconds with one line and a small window saying so, and the
/// first plays on. The lock dies with its process, so a killed game never keeps the save locked.
/// </summary>
[Collection("Window")]
public sealed class OneCopyWindowTests : IDisposable
{
    private const int AlreadyRunning = 4;

    private readonly TempFolder data = new();

    [DisplayFact]
    public void A_second_copy_on_the_same_save_says_so_and_leaves_while_the_first_plays_on()
    {
        using var first = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);
        GameWindow.Find(first);

        using var second = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);
        var notice = GameWindow.Find(second);
        Assert.Contains(second.Errors, l => l == "Hatchery: " + data.Path + ": another copy of the game is already running with this save; this one closes");
        notice.PressKey("space");
        Assert.Equal(AlreadyRunning, second.WaitForExit(30));
        Assert.DoesNotContain(second.Output, l => l.Contains("GameData", StringComparison.Ordinal));

        // The first still runs and still saves.
        Thread.Sleep(1000);
        Assert.False(first.HasExited);
        var (code, output) = Tool.Run("kill", "-s", "TERM", first.Id.ToString(CultureInfo.InvariantCulture));
        Assert.True(code == 0, output);
        Assert.Equal(0, first.WaitForExit(30));
        Assert.Contains("\"k\":\"last_play_time\"", File.ReadAllText(Path.Combine(data.Path, "data.json")), StringComparison.Ordinal);
    }

    [DisplayFact]
    public void A_killed_game_leaves_no_lock_behind()
    {
        using (var killed = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path))
        {
            GameWindow.Find(killed);
            var (code, output) = Tool.Run("kill", "-KILL", killed.Id.ToString(CultureInfo.InvariantCulture));
            Assert.True(code == 0, output);
            killed.WaitForExit(30);
        }

        Assert.True(File.Exists(Path.Combine(data.Path, "hatchery.lock")));
        using var next = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path, "--screenshot-after", "1");
        Assert.Equal(0, next.WaitForExit(30));
        Assert.Empty(next.Errors);
    }

    public void Dispose() => data.Dispose();
}
