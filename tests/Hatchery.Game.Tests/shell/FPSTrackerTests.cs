/*
 * Plays whole games on a clock the test moves and checks what the frame rate tracker leaves
 * behind: the on-screen line, the saved "avg_fps" and "version" values, and the events in the
 * analytics file. Each test starts a game through GameWorld, advances its host, and looks the
 * tracker up in the running scene. A run's average reaches the analytics file only at a later
 * start, so the saving test chains starts, quits and restarts over one world. AssertReports reads
 * the file back and counts the events gathered so far.
 */
using Hatchery.Engine.Input;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Data;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shell;

/// <summary>
/// xUnit runs the classes of one collection one after another, which static state such as GameData,
/// SceneRunner and FPSTracker.avgFps needs.
/// </summary>
[Collection("GameState")]
public sealed class FPSTrackerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has its own world,
    /// disposed after it.
    /// </summary>
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    private string AnalyticsFile => Path.Combine(world.DataFolder, "analytics.jsonl");

    private static FPSTracker Tracker() => SceneRunner.FindObjectOfType<FPSTracker>()!;

    [Fact]
    public void Steady_frames_average_exactly_after_the_first_two_samples_are_dropped()
    {
        world.StartGame();
        world.Host.PressKey(Key.F3);
        var line = Tracker()._fpsText!;

        // Samples fall at the first frame and then once a second; the first two are dropped, so
        // the line has nothing to show yet.
        world.Host.Advance(1.5);
        Assert.Equal(string.Empty, line.Text);

        // The clock now stands at 6.5 s, so the samples from 2 s on count. Either whole number
        // passes here; the saved average is held to two decimals below.
        world.Host.Advance(5);
        Assert.Matches(" FPS: (59|60) AVG: (59|60) ", line.Text);

        // This brings the run to 36.5 s, past the thirty seconds an average needs to be saved. In
        // a shorter run the value would stay empty and float.Parse would throw.
        world.Host.Advance(30);
        world.Host.Quit();
        Assert.Equal(60f, float.Parse(GameData.GetString("avg_fps", string.Empty)!, System.Globalization.CultureInfo.InvariantCulture), 2);
    }

    [Fact]
    public void A_stalled_frame_is_sampled_at_its_real_length_not_the_capped_one()
    {
        world.StartGame();
        world.Host.PressKey(Key.F3);
        var line = Tracker()._fpsText!;
        // At 3.9 s the samples of about 2 s and 3 s count, and the next is due at 4 s.
        world.Host.Advance(3.9);
        Assert.Matches(" AVG: (59|60) ", line.Text);

        // A two-second stall just before the next sample is due: the game moves on by a capped
        // step, which brings the sample due, and the meter sees the two seconds.
        world.Host.Clock.Advance(2.0 - world.Host.Step);
        world.Host.StepFrames();

        var shown = System.Text.RegularExpressions.Regex.Match(line.Text, " FPS: (\\d+) AVG: (\\d+) ");
        // One frame in two seconds is 0.5 frames a second, which shows as 0.
        Assert.Equal("0", shown.Groups[1].Value);
        // Two samples near 60 and one of 0.5 average (60 + 60 + 0.5) / 3, about 40, inside the
        // range. Had the stall been measured as an ordinary frame, the average would have stayed
        // near 60.
        Assert.InRange(int.Parse(shown.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture), 20, 45);
    }

    [Fact]
    public void F3_shows_the_line_and_it_only_changes_when_a_sample_is_taken()
    {
        world.StartGame();
        var tracker = Tracker();
        var line = tracker._fpsText!;
        Assert.False(line.Object.ActiveSelf);

        world.Host.Advance(3.5);
        // By 3.5 s there are samples that count, yet the text stays empty while the line is
        // hidden.
        Assert.Equal(string.Empty, line.Text);

        world.Host.PressKey(Key.F3);
        // Longer than the one second between samples, so at least one falls while the line is
        // visible.
        world.Host.Advance(1.1);
        Assert.True(line.Object.ActiveSelf);
        var shown = line.Text;
        // The version is escaped because its dots would otherwise match any character.
        Assert.Matches("^ v" + System.Text.RegularExpressions.Regex.Escape(Application.Version) + " FPS: (59|60) AVG: (59|60) \\d{4}/\\d{2}/\\d{2} \\d{2}:\\d{2}:\\d{2}$", shown);
        Assert.EndsWith(" " + tracker.theDate + " " + tracker.theTime, shown, StringComparison.Ordinal);

        world.Host.StepFrames(10);
        // Compares references, so even an equal string built anew between two samples would fail.
        Assert.Same(shown, line.Text);

        world.Host.PressKey(Key.F3);
        world.Host.StepFrames();
        Assert.False(line.Object.ActiveSelf);
    }

    [Fact]
    public void Only_runs_longer_than_thirty_seconds_save_their_average_and_the_next_start_reports_it_once()
    {
        // Stands for an earlier run. Its own version, 0.9, has to appear in the report, not the
        // running one.
        world.WriteSave(("avg_fps", "42.5"), ("version", "0.9"));
        world.StartGame();
        AssertReports("average_fps 0.9", "42.5");

        world.Host.Advance(20);
        world.Host.Quit();
        // Twenty seconds are too few to replace the average, but the version is brought up to date
        // all the same. The next start therefore reports 42.5 again, now under the current
        // version.
        Assert.Equal("42.5", GameData.GetString("avg_fps", string.Empty));
        Assert.Equal(Application.Version, GameData.GetString("version", string.Empty));

        world.RestartGame();
        AssertReports("average_fps " + Application.Version, "42.5", events: 2);

        world.Host.Advance(40);
        var average = FPSTracker.avgFps;
        world.Host.Quit();
        Assert.Equal(StoredText.FromFloat(average), GameData.GetString("avg_fps", string.Empty));

        world.RestartGame();
        AssertReports("average_fps " + Application.Version, StoredText.FromFloat(average), events: 3);
    }

    [Fact]
    public void The_first_start_ever_reports_nothing()
    {
        world.StartGame();
        world.Host.Advance(2);
        // The file may be missing altogether; the short circuit keeps ReadAllText from throwing
        // then.
        Assert.False(File.Exists(AnalyticsFile) && File.ReadAllText(AnalyticsFile).Contains("average_fps", StringComparison.Ordinal));
    }

    /// <summary>
    /// Expects the total number of average events written since the world was made, and checks name
    /// and value on the last line only, which is the newest. The count is checked first, so an
    /// empty result fails there and not at the index.
    /// </summary>
    private void AssertReports(string name, string value, int events = 1)
    {
        var lines = File.ReadAllLines(AnalyticsFile).Where(l => l.Contains("\"average_fps", StringComparison.Ordinal)).ToArray();
        Assert.Equal(events, lines.Length);
        Assert.Contains("\"event\":\"" + name + "\"", lines[^1], StringComparison.Ordinal);
        Assert.Contains("\"parameters\":{\"average_fps\":\"" + value + "\"}", lines[^1], StringComparison.Ordinal);
    }
}
