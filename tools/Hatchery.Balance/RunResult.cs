namespace Hatchery.Balance;

/// <summary>What one profile's run measured.</summary>
public sealed class RunResult(string profile, double seconds)
{
    public string Profile { get; } = profile;

    /// <summary>How long the run lasted, in seconds since the first start (time away included).</summary>
    public double Seconds { get; } = seconds;

    public MilestoneTracker Milestones { get; } = new();

    public WaitMeter Waits { get; } = new();

    public List<RewardPaid> Rewards { get; } = [];

    public List<Sample> Samples { get; } = [];

    /// <summary>How many times the player made each kind of useful move.</summary>
    public SortedDictionary<string, int> Moves { get; } = new(StringComparer.Ordinal);
}
