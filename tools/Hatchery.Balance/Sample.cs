namespace Hatchery.Balance;

/// <summary>The player's state at one moment of a run, for the coins and income charts.</summary>
public readonly record struct Sample(double Seconds, ulong Coins, ulong Income, int Diamonds);
