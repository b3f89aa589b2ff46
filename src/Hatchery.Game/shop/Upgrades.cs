namespace Hatchery.Game.Shop;

/// <summary>The timed boosts' flags, read by the delivery timer, the income rate and the shop.</summary>
public static class Upgrades
{
    public static bool doubleIncome;

    public static bool reduceHatchSpeedByHalf;

    public static bool dragonsDiscount;

    internal static void ResetStatics()
    {
        doubleIncome = false;
        reduceHatchSpeedByHalf = false;
        dragonsDiscount = false;
    }
}
