using Hatchery.Game.Shop;

namespace Hatchery.Game.Rewards;

/// <summary>The rewards that start a timed boost or double the comeback bonus.</summary>
public static partial class AdRewards
{
    private static void StartDoubleIncome() => Upgrades.DoubleIncomeOfCoins();

    private static void StartDiscount() => Upgrades.SetDragonDiscount();

    private static void StartDoubleHatchSpeed() => Upgrades.DoubleHatchSpeed();

    private static void DoubleComeback() => ComebackBonus.OnDoubleReward();
}
