using Hatchery.Game.Shop;

namespace Hatchery.Game.Rewards;

/// <summary>The rewards that start a timed boost or double the comeback bonus.</summary>
public static partial class AdRewards
{
    /// <summary>Starts (or restarts) the timed boost granted by this placement; a placement of no boost starts nothing.</summary>
    private static void StartBoost(string placement) => TimedBoosts.ForPlacement(placement)?.Grant();

    private static void DoubleComeback() => ComebackBonus.OnDoubleReward();
}
