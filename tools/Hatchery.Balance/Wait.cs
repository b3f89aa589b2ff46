namespace Hatchery.Balance;

/// <summary>A stretch of play with nothing to do: when it began (seconds since the first start), how long it lasted and in which world.</summary>
public readonly record struct Wait(double Start, double Length, int World);
