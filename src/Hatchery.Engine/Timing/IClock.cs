namespace Hatchery.Engine.Timing;

/// <summary>
/// The one source of time for the engine and the game. The desktop program reads the machine's
/// clocks; the headless host and tests move a manual clock, so every timer in the game can be
/// driven deterministically.
/// </summary>
public interface IClock
{
    /// <summary>Seconds of real time since the clock was created (monotonic).</summary>
    double RealSeconds { get; }

    /// <summary>The local wall-clock time, used for saved time stamps.</summary>
    DateTime LocalNow { get; }
}
