using System.Text.RegularExpressions;

namespace Hatchery.Window.Tests;

/// <summary>
/// The real program's log file: every line it prints is in hatchery.log in the data folder with a
/// time stamp, the run before is kept as hatchery-prev.log, and a run that ended on an unexpected
/// error is announced once by the next start, in the log and on the screen.
/// </summary>
[Collection("Window")]
public sealed partial class LogFileWindowTests : IDisposable
{
    private const string CrashReport =
        "2026-12-24 21:00:00.000 Hatchery: the game stopped on an unexpected error; nothing was saved after it\n" +
        "System.InvalidOperationException: the board broke\n   at Hatchery.Somewhere()\n";

    private readonly TempFolder data = new();

    private string Log => Path.Combine(data.Path, "hatchery.log");

    private string PreviousLog => Path.Combine(data.Path, "hatchery-prev.log");

    [DisplayFact]
    public void The_start_after_a_crash_says_so_once_and_every_printed_line_is_in_the_log_with_its_time()
    {
        File.WriteAllText(Log, "2026-12-24 20:59:59.000 Hatchery: playing\n" + CrashReport);

        var said = "Hatchery: the last run ended unexpectedly; its log is kept as " + PreviousLog;
        var first = Run();
        Assert.Contains(said, first);
        Assert.Equal("2026-12-24 20:59:59.000 Hatchery: playing\n" + CrashReport, File.ReadAllText(PreviousLog));
        var logged = File.ReadAllLines(Log);
        Assert.Equal(first.Count, logged.Length);
        for (var i = 0; i < first.Count; i++)
        {
            var match = StampedLine().Match(logged[i]);
            Assert.True(match.Success, logged[i]);
            Assert.Equal(first[i], match.Groups[1].Value);
        }

        var second = Run();
        Assert.DoesNotContain(second, l => l.Contains("ended unexpectedly", StringComparison.Ordinal));
        Assert.Equal(logged, File.ReadAllLines(PreviousLog));
    }

    private List<string> Run()
    {
        using var game = GameProcess.Start(GameExecutable.Find(), "--data-dir", data.Path, "--screenshot-after", "1");
        Assert.Equal(0, game.WaitForExit(30));
        return [.. game.Output];
    }

    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} (.*)$")]
    private static partial Regex StampedLine();

    public void Dispose() => data.Dispose();
}
