using System.Diagnostics;

namespace Hatchery.Engine.Timing;

/// <summary>The machine's clocks: a stopwatch for frame time and the local wall clock for stamps.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public double RealSeconds => stopwatch.Elapsed.TotalSeconds;

#pragma warning disable RS0030 // The one place that reads the wall clock.
    public DateTime LocalNow => DateTime.Now;
#pragma warning restore RS0030
}
