namespace Hatchery.Balance;

/// <summary>A reward in coins, with the income at the moment it was paid; its size is how many seconds of that income it is worth.</summary>
public readonly record struct RewardPaid(double Seconds, string Kind, ulong Coins, ulong Income)
{
    /// <summary>Seconds of the income at the time the reward is worth (infinite with no income).</summary>
    public double IncomeSeconds => Income == 0 ? double.PositiveInfinity : Coins / (double)Income;
}
