using System.Diagnostics;

namespace Hatchery.Game.Tests.Data;

/// <summary>The scripted player (tools/Hatchery.Bot) running as a process of its own, its printed lines collected as they come.</summary>
internal sealed class BotRun
{
    private readonly Process process;
    private readonly List<string> lines = [];

    private BotRun(Process process)
    {
        this.process = process;
    }

    public static BotRun Start(string folder, int seed, double? quitAfter = null)
    {
        var start = new ProcessStartInfo(Executable())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (quitAfter is { } seconds)
        {
            start.ArgumentList.Add(seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        var process = new Process { StartInfo = start };
        var run = new BotRun(process);
        process.OutputDataReceived += (_, e) => run.Add(e.Data);
        process.ErrorDataReceived += (_, e) => run.Add(e.Data == null ? null : "stderr " + e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return run;
    }

    /// <summary>The start-up line "ready CREATURES BOXES", once the game scene runs.</summary>
    public string WaitForReady(double seconds)
    {
        var clock = Stopwatch.StartNew();
        lock (lines)
        {
            while (clock.Elapsed.TotalSeconds < seconds)
            {
                var ready = lines.Find(l => l.StartsWith("ready ", StringComparison.Ordinal));
                if (ready != null)
                {
                    return ready;
                }

                if (process.HasExited)
                {
                    break;
                }

                Monitor.Wait(lines, 50);
            }
        }

        throw new TimeoutException("the player did not start:\n" + LogLines());
    }

    /// <summary>Waits for the process to end by itself; false when it still runs after the given seconds (it is then killed).</summary>
    public bool EndsWithin(double seconds)
    {
        var ended = process.WaitForExit(TimeSpan.FromSeconds(seconds));
        Kill();
        return ended;
    }

    /// <summary>True when the process had ended before it was killed: the player never stops on its own, so the game failed.</summary>
    public bool EndedByItself { get; private set; }

    /// <summary>Ends the process with SIGKILL and waits until its output is drained.</summary>
    public void Kill()
    {
        EndedByItself = process.HasExited;
        if (!EndedByItself)
        {
            process.Kill();
        }

        process.WaitForExit();
        process.Dispose();
    }

    public IReadOnlyList<string> Lines()
    {
        lock (lines)
        {
            return [.. lines];
        }
    }

    /// <summary>The log and error lines, for a failure message.</summary>
    public string LogLines() => string.Join("\n", Lines().Where(l => l.StartsWith("log ", StringComparison.Ordinal) || l.StartsWith("stderr ", StringComparison.Ordinal)).Take(40));

    private void Add(string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
            Monitor.PulseAll(lines);
        }
    }

    /// <summary>
    /// The player built beside the tests: it runs the same game code as the tests do (a mutation
    /// tool's changed copy included).
    /// </summary>
    private static string Executable() =>
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Hatchery.Bot.exe" : "Hatchery.Bot");
}
