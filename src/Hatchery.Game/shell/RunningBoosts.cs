using Hatchery.Game.Shop;

namespace Hatchery.Game.Shell;

/// <summary>The running state of a boost, read from the boosts' flags and start times.</summary>
public static class RunningBoosts
{
    /// <summary>The boost's time left while it runs; zero or less while it does not.</summary>
    public static TimeSpan Remaining(RunningBoost boost) => boost switch
    {
        RunningBoost.DoubleIncome => Upgrades.doubleIncome ? BoostTime.Remaining(Upgrades.doubleIncomeStartTime, BoostTime.DoubleIncomeDuration) : TimeSpan.Zero,
        RunningBoost.DoubleHatch => Upgrades.reduceHatchSpeedByHalf ? BoostTime.Remaining(Upgrades.reduceHatchSpeedByHalfStartTime, BoostTime.DoubleHatchSpeedDuration) : TimeSpan.Zero,
        _ => Upgrades.dragonsDiscount ? BoostTime.Remaining(Upgrades.dragonsDiscountStartTime, BoostTime.DragonsDiscountDuration) : TimeSpan.Zero,
    };
}
