using System.Diagnostics;

namespace Hatchery.Window.Tests;

/// <summary>
/// The desktop program running under test: its printed lines are collected as they come, so a
/// test can wait for the game to report what it saw.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> output = [];
    private readonly List<string> errors = [];

    private GameProcess(Process process)
    {
        this.process = process;
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public static GameProcess Start(string executable, params string[] args) => Start(executable, new Dictionary<string, string?>(), args);

    /// <summary>Starts the program with extra environment variables (null removes one).</summary>
    public static GameProcess Start(string executable, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo(executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment)
        {
            if (value == null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        var process = new Process { StartInfo = start };
        var game = new GameProcess(process);
        process.OutputDataReceived += (_, e) => game.Add(game.output, e.Data);
        process.ErrorDataReceived += (_, e) => game.Add(game.errors, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Lines printed to standard output so far.</summary>
    public IReadOnlyList<string> Output
    {
        get
        {
            lock (output)
            {
                return [.. output];
            }
        }
    }

    /// <summary>Lines printed to standard error so far.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (output)
            {
                return [.. errors];
            }
        }
    }

    /// <summary>Waits for an output line that starts with the text and returns it.</summary>
    public string WaitForLine(string start, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            lock (output)
            {
                var line = output.Find(l => l.StartsWith(start, StringComparison.Ordinal));
                if (line != null)
                {
                    return line;
                }

                if (process.HasExited)
                {
                    break;
                }

                Monitor.Wait(output, 100);
            }
        }

        throw new TimeoutException($"the game did not print '{start}'. It printed:\n{string.Join('\n', Output)}\n{string.Join('\n', Errors)}");
    }

    /// <summary>Waits for the program to end and returns its exit code, or null if it still runs.</summary>
    public int? WaitForExit(double seconds)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            return null;
        }

        // Drain the last lines of the output readers.
        process.WaitForExit();
        return process.ExitCode;
    }

    private void Add(List<string> lines, string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (output)
        {
            lines.Add(line);
            Monitor.PulseAll(output);
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }

        process.Dispose();
    }
}
