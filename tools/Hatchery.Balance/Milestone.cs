namespace Hatchery.Balance;

/// <summary>A species first made, or a world first opened, and when (seconds since the first start).</summary>
public readonly record struct Milestone(string Name, double Seconds);
