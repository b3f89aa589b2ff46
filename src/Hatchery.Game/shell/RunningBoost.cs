namespace Hatchery.Game.Shell;

/// <summary>The three timed boosts as the screen shows them: whether one runs, and its time left.</summary>
public enum RunningBoost
{
    DoubleIncome,
    DoubleHatch,
    Discount,
}
