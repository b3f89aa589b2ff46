namespace Hatchery.Balance;

/// <summary>
/// How large a coin reward may be: at least 20 seconds and at most about 3 minutes of the income
/// at the moment it is paid. A reward paid with no income yet (the first minute) is not judged.
/// The comeback bonus pays for time away and is not held to these bounds.
/// </summary>
public static class RewardBounds
{
    /// <summary>The fewest seconds of income a reward may be worth.</summary>
    public const double MinSeconds = 20;

    /// <summary>The most seconds of income a reward may be worth ("about 3 minutes", with a fifth for the "about").</summary>
    public const double MaxSeconds = 216;

    /// <summary>The kind of reward that pays for time away, which the bounds leave alone.</summary>
    public const string Comeback = "comeback";

    /// <summary>True when a reward breaks the bounds.</summary>
    public static bool Breaks(RewardPaid reward) =>
        reward.Kind != Comeback && reward.Income > 0 && (reward.IncomeSeconds < MinSeconds || reward.IncomeSeconds > MaxSeconds);
}
