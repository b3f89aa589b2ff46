namespace Hatchery.Balance;

/// <summary>
/// How large a coin reward may be: at least 20 seconds and at most about 3 minutes of the income
/// at the moment it is paid. A reward paid with no income yet (the first minute) is not judged.
/// The comeback bonus pays for time away and is not held to these bounds, nor is a chest opened
/// while the highest balance is below the chest's own floor: the game then sizes the reward from a
/// fixed base of 10,000 coins, whatever the content says.
/// </summary>
public static class RewardBounds
{
    /// <summary>The fewest seconds of income a reward may be worth.</summary>
    public const double MinSeconds = 20;

    /// <summary>The most seconds of income a reward may be worth ("about 3 minutes", with a fifth for the "about").</summary>
    public const double MaxSeconds = 216;

    /// <summary>The kind of reward that pays for time away, which the bounds leave alone.</summary>
    public const string Comeback = "comeback";

    /// <summary>A chest reward sized from the fixed base, before the highest balance reaches the floor.</summary>
    public const string FloorChest = "chest at the floor";

    /// <summary>
    /// A chest's reward is drawn by the game's rule as a share of the highest balance the player has
    /// ever held, doubled by its ad; content moves it only through how large balances grow, so a
    /// chest may reach twice the upper bound.
    /// </summary>
    public const string Chest = "chest";

    /// <summary>The most seconds of income a reward of this kind may be worth.</summary>
    public static double MostSeconds(string kind) => kind == Chest ? 2 * MaxSeconds : MaxSeconds;

    /// <summary>True when a reward breaks the bounds.</summary>
    public static bool Breaks(RewardPaid reward) =>
        reward.Kind is not (Comeback or FloorChest) && reward.Income > 0 && (reward.IncomeSeconds < MinSeconds || reward.IncomeSeconds > MostSeconds(reward.Kind));
}
