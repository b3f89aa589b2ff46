using Hatchery.Engine.Diagnostics;

namespace Hatchery.Game.Rewards;

/// <summary>The rewards that start a timed boost or double the comeback bonus.</summary>
public static partial class AdRewards
{
    public const string NotBuiltYet = "This reward is not in the game yet: ";

    private static void StartDoubleIncome() => Log.Info(NotBuiltYet + RewardedAdManager.DOUBLE_INCOME);

    private static void StartDiscount() => Log.Info(NotBuiltYet + RewardedAdManager.SUPER_DISCOUNT);

    private static void StartDoubleHatchSpeed() => Log.Info(NotBuiltYet + RewardedAdManager.DOUBLE_HATCH_SPEED);

    private static void DoubleComeback() => Log.Info(NotBuiltYet + RewardedAdManager.DOUBLE_COMEBACK);
}
