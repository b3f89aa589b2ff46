/*
 * Runs LogFile on real files in a temporary folder, with a clock moved by hand so that the time
 * stamps can be compared exactly. Opening a log stands for starting the game and disposing it for
 * the end of that run, so a test plays several runs by opening the same folder again. Each opening
 * moves the current file to the previous one, which is why the order of opening and reading
 * matters.
 */
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Tests.Diagnostics;

/// <summary>
/// The log file a player sends with a bug report: time-stamped lines, the previous run kept beside
/// it, a size bound that a crash report still passes, and the next start told once that the run
/// before it crashed.
/// </summary>
public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so tests do not see each other's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hatchery-log-").FullName;
    private readonly ManualClock clock = new(new DateTime(2026, 3, 14, 9, 30, 5, 250, DateTimeKind.Local));

    private string Current => Path.Combine(folder, LogFile.FileName);

    private string Previous => Path.Combine(folder, LogFile.PreviousFileName);

    /// <summary>
    /// Runs after the test method, when its using declarations have already closed the logs inside
    /// the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Lines_are_time_stamped_and_each_start_keeps_only_the_run_before()
    {
        using (var first = LogFile.Open(folder, clock))
        {
            first.Write("first run");
            // 61.5 s after 09:30:05.250 is 09:31:06.750, the second stamp expected below.
            clock.Advance(61.5);
            first.Write("two\nlines");
        }

        // A line break inside a message is kept as it is, and the part after it gets no stamp of
        // its own.
        Assert.Equal("2026-03-14 09:30:05.250 first run\n2026-03-14 09:31:06.750 two\nlines\n", File.ReadAllText(Current));

        using (var second = LogFile.Open(folder, clock))
        {
            Assert.Equal("", File.ReadAllText(Current));
            second.Write("second run");
        }

        // The third opening replaces the first run's log with the second's as the previous file.
        using var third = LogFile.Open(folder, clock);
        Assert.EndsWith(" second run\n", File.ReadAllText(Previous), StringComparison.Ordinal);
        Assert.False(third.PreviousRunCrashed);
        Assert.Equal("", third.Problem);
    }

    [Fact]
    public void Past_its_bound_the_file_takes_one_note_and_then_only_a_crash_report()
    {
        using (var log = LogFile.Open(folder, clock))
        {
            // With the 24 characters of the stamp and the line break, a line takes 1024 bytes, so
            // 3000 of them come to about 3 MB and pass the limit.
            var line = new string('x', 999);
            for (var i = 0; i < 3000; i++)
            {
                log.Write(line);
            }

            log.WriteCrash(new InvalidOperationException("the board broke"));
        }

        var text = File.ReadAllText(Current);
        var lines = text.Split('\n');
        // The 4096 bytes above the bound leave room for the note and the crash report.
        Assert.InRange(new FileInfo(Current).Length, LogFile.MaxBytes, LogFile.MaxBytes + 4096);
        Assert.Single(lines, l => l.Contains("the log reached its limit of 2 MB", StringComparison.Ordinal));
        Assert.Contains(LogFile.CrashLine, text, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: the board broke", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_crash_is_reported_to_the_next_start_only()
    {
        using (var crashed = LogFile.Open(folder, clock))
        {
            crashed.Write("playing");
            // The exception is really thrown, because only then does it have the stack trace
            // looked for below.
            try
            {
                throw new InvalidOperationException("the board broke");
            }
            catch (InvalidOperationException e)
            {
                crashed.WriteCrash(e);
            }
        }

        Assert.Contains("at Hatchery.Engine.Tests.Diagnostics.LogFileTests", File.ReadAllText(Current), StringComparison.Ordinal);
        using (var next = LogFile.Open(folder, clock))
        {
            Assert.True(next.PreviousRunCrashed);
            Assert.Contains(LogFile.CrashLine, File.ReadAllText(next.PreviousPath), StringComparison.Ordinal);
            // This run mentions the crash in its own log, and the next start must not take that
            // for a crash of this run.
            next.Write("Hatchery: the last run ended unexpectedly; its log is kept as " + next.PreviousPath);
        }

        using var after = LogFile.Open(folder, clock);
        Assert.False(after.PreviousRunCrashed);
    }

    [Fact]
    public void A_log_that_cannot_be_written_says_why_and_drops_its_lines()
    {
        // A file stands where the folder should be, so the log cannot be created there.
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "a file");

        using var log = LogFile.Open(blocker, clock);
        log.Write("lost");
        // A crash without an exception is accepted, and like the other line it is dropped without
        // throwing.
        log.WriteCrash(null);

        Assert.NotEqual("", log.Problem);
        Assert.Equal("a file", File.ReadAllText(blocker));
    }
}
