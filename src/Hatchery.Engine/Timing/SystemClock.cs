using System.Diagnostics;

namespace Hatchery.Engine.Timing;

/// <summary>The machine's clocks: a stopwatch for frame time and the local wall clock for stamps.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();

    /// <summary>Seconds since the clock was made, from a monotonic stopwatch.</summary>
    public double RealSeconds => stopwatch.Elapsed.TotalSeconds;

#pragma warning disable RS0030 // The one place that reads the wall clock.
    /// <summary>The machine's local time.</summary>
    public DateTime LocalNow => DateTime.Now;
#pragma warning restore RS0030
}
