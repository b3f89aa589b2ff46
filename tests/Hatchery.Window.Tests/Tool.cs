using System.Diagnostics;

namespace Hatchery.Window.Tests;

/// <summary>Runs a command-line tool to the end and returns what it printed.</summary>
public static class Tool
{
    public static (int ExitCode, string Output) Run(string program, params string[] args) => Run(TimeSpan.FromSeconds(30), program, args);

    /// <summary>Runs a tool, killing it and throwing <see cref="TimeoutException"/> if it takes longer.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan timeout, string program, params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish in {timeout.TotalSeconds} s");
        }

        return (process.ExitCode, output.Result + error.Result);
    }

    /// <summary>Runs xdotool with one chained command line and fails the test if it fails.</summary>
    public static string XDo(params string[] args)
    {
        var (code, output) = Run("xdotool", args);
        if (code != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({code}): {output}");
        }

        return output;
    }
}
