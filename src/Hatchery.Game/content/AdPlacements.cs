namespace Hatchery.Game.Content;

/// <summary>
/// The names of the game's ad placements, which the ad settings file gives a unit for: the
/// rewarded ones (the chest, its doubling, the three boosts, the comeback's doubling) and the
/// interstitials shown when a world opens.
/// </summary>
public static class AdPlacements
{
    public const string OPEN_CHEST = "chest_opened";
    public const string DOUBLE_CHEST_REWARD = "chest_double_reward";
    public const string DOUBLE_INCOME = "double_income";
    public const string SUPER_DISCOUNT = "super_discount";
    public const string DOUBLE_HATCH_SPEED = "double_hatch_speed";
    public const string DOUBLE_COMEBACK = "double_comeback";
    public const string WORLD2 = "world2";
    public const string WORLD3 = "world3";
    public const string WORLD4 = "world4";
    public const string WORLD5 = "world5";
    public const string WORLD6 = "world6";

    /// <summary>Every placement, in the order ad units are looked up.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        OPEN_CHEST, DOUBLE_CHEST_REWARD, DOUBLE_INCOME, SUPER_DISCOUNT, DOUBLE_HATCH_SPEED, DOUBLE_COMEBACK,
        WORLD2, WORLD3, WORLD4, WORLD5, WORLD6,
    ];
}
