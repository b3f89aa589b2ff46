using System.Diagnostics;

namespace Hatchery.Window.Tests;

/// <summary>
/// Makes sure a window manager runs on the display (openbox when there is none), because focus,
/// minimising and close requests only exist with one. Stops the one it started.
/// </summary>
public sealed class WindowManager : IDisposable
{
    private Process? started;

    public WindowManager()
    {
        if (Desktop.MissingForWindowTests() != null || IsRunning())
        {
            return;
        }

        var start = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add("--sm-disable");
        started = Process.Start(start);
        started?.BeginErrorReadLine();
        started?.BeginOutputReadLine();
        var clock = Stopwatch.StartNew();
        while (!IsRunning() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(100);
        }
    }

    private static bool IsRunning() => Tool.Run("wmctrl", "-m").ExitCode == 0;

    public void Dispose()
    {
        if (started is { HasExited: false })
        {
            started.Kill();
            started.WaitForExit(5000);
        }

        started?.Dispose();
        started = null;
    }
}
