using System.Diagnostics;
using System.Globalization;

namespace Hatchery.Raylib;

/// <summary>
/// The whole-process measurement behind --benchmark: the time from the process start to the
/// first frame on screen, then, after a settling second, the frames drawn, the processor time
/// they took and the peak resident memory, printed as one line when the time is up.
/// </summary>
public sealed class FrameMeter(double seconds)
{
    private const double Settling = 1.0;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double firstFrameSeconds = -1;
    private double windowStart = -1;
    private TimeSpan windowStartCpu;
    private int frames;

    /// <summary>True once the measured time has run out.</summary>
    public bool Finished { get; private set; }

    /// <summary>Call after each frame is handed to the screen.</summary>
    public void FrameShown()
    {
        if (firstFrameSeconds < 0)
        {
            firstFrameSeconds = ProcessAge();
            clock.Restart();
            return;
        }

        var now = clock.Elapsed.TotalSeconds;
        if (windowStart < 0)
        {
            if (now >= Settling)
            {
                windowStart = now;
                windowStartCpu = Process.GetCurrentProcess().TotalProcessorTime;
            }

            return;
        }

        frames++;
        Finished = now - windowStart >= seconds;
    }

    /// <summary>"benchmark first_frame_s=… fps=… cpu_ms_per_frame=… cores=… peak_rss_mb=…".</summary>
    public string Report()
    {
        using var process = Process.GetCurrentProcess();
        var elapsed = clock.Elapsed.TotalSeconds - windowStart;
        var cpu = (process.TotalProcessorTime - windowStartCpu).TotalSeconds;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"benchmark first_frame_s={firstFrameSeconds:0.000} fps={frames / elapsed:0.0} cpu_ms_per_frame={cpu * 1000 / Math.Max(1, frames):0.00} cores={cpu / elapsed:0.00} peak_rss_mb={process.PeakWorkingSet64 / 1048576.0:0}");
    }

    // The system's record of when this process started; start-up includes the runtime's own.
    private static double ProcessAge()
    {
        using var process = Process.GetCurrentProcess();
#pragma warning disable RS0030 // Measuring start-up against the process start the system recorded.
        return (DateTime.Now - process.StartTime).TotalSeconds;
#pragma warning restore RS0030
    }
}
