namespace Hatchery.Engine.Timing;

/// <summary>
/// A clock that only moves when told to. The headless host advances it by a fixed step per frame;
/// tests move the wall clock to simulate time away from the game.
/// </summary>
public sealed class ManualClock : IClock
{
    /// <summary>Makes a clock with real time at zero and the wall clock at the given time.</summary>
    public ManualClock(DateTime start)
    {
        LocalNow = start;
    }

    /// <summary>Seconds moved so far by <see cref="Advance"/>.</summary>
    public double RealSeconds { get; private set; }

    /// <summary>The wall-clock time: the start time moved by <see cref="Advance"/> or set by <see cref="SetLocalNow"/>.</summary>
    public DateTime LocalNow { get; private set; }

    /// <summary>Moves both real and wall-clock time forward.</summary>
    public void Advance(double seconds)
    {
        RealSeconds += seconds;
        LocalNow = LocalNow.AddSeconds(seconds);
    }

    /// <summary>Moves only the wall clock, as when the player changes the device time.</summary>
    public void SetLocalNow(DateTime now) => LocalNow = now;
}
