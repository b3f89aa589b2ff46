namespace Hatchery.Balance;

/// <summary>
/// Measures how long a player sits with nothing to do: no egg, box or diamond to tap, no twins to
/// merge, nothing it can pay for, no reward to collect. A wait runs from the first idle moment to
/// the next useful one and is counted in the highest world open when it began; time away from the
/// game is no wait.
/// </summary>
public sealed class WaitMeter
{
    private readonly List<Wait> waits = [];
    private double? waitingSince;
    private int waitingWorld;

    /// <summary>Every finished wait, in order.</summary>
    public IReadOnlyList<Wait> Waits => waits;

    /// <summary>The longest wait in each world (counted from 1).</summary>
    public SortedDictionary<int, double> LongestByWorld()
    {
        var longest = new SortedDictionary<int, double>();
        foreach (var wait in waits)
        {
            longest[wait.World] = Math.Max(wait.Length, longest.GetValueOrDefault(wait.World));
        }

        return longest;
    }

    /// <summary>The longest wait that began within the first <paramref name="seconds"/> of play.</summary>
    public double LongestWithin(double seconds)
    {
        var longest = 0.0;
        foreach (var wait in waits)
        {
            if (wait.Start < seconds)
            {
                longest = Math.Max(longest, wait.Length);
            }
        }

        return longest;
    }

    /// <summary>The player found nothing to do at this moment.</summary>
    public void Idle(double seconds, int world)
    {
        if (waitingSince == null)
        {
            waitingSince = seconds;
            waitingWorld = world;
        }
    }

    /// <summary>The player did something useful at this moment: a wait in progress ends.</summary>
    public void Busy(double seconds)
    {
        if (waitingSince is { } since)
        {
            waits.Add(new Wait(since, seconds - since, waitingWorld));
            waitingSince = null;
        }
    }

    /// <summary>The player leaves the game: a wait in progress ends there.</summary>
    public void Leave(double seconds) => Busy(seconds);
}
