namespace Hatchery.Game.Content;

/// <summary>
/// The game's ad placements, in one table: the rewarded ones (the chest, its doubling, the three
/// boosts, the comeback's doubling) and the interstitials shown when a world opens. The ad
/// settings file gives a unit for each; the ad manager, the reward dispatch and the ad card read
/// them from here.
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

    /// <summary>Every placement, in the order ad units are looked up; the rewarded ones first, in their location order.</summary>
    public static readonly IReadOnlyList<AdPlacement> Table =
    [
        AdPlacement.Rewarded(OPEN_CHEST, AdPayout.OpenChest, "Watch to open the chest"),
        AdPlacement.Rewarded(DOUBLE_CHEST_REWARD, AdPayout.DoubleChestReward, "Watch to double your chest reward"),
        AdPlacement.Rewarded(DOUBLE_INCOME, AdPayout.TimedBoost, "Watch for double coins for 10 minutes"),
        AdPlacement.Rewarded(SUPER_DISCOUNT, AdPayout.TimedBoost, "Watch for 25% off the shop for 10 minutes"),
        AdPlacement.Rewarded(DOUBLE_HATCH_SPEED, AdPayout.TimedBoost, "Watch for eggs twice as fast for 2 hours"),
        AdPlacement.Rewarded(DOUBLE_COMEBACK, AdPayout.DoubleComeback, "Watch to double your welcome-back coins"),
        AdPlacement.Interstitial(WORLD2),
        AdPlacement.Interstitial(WORLD3),
        AdPlacement.Interstitial(WORLD4),
        AdPlacement.Interstitial(WORLD5),
        AdPlacement.Interstitial(WORLD6),
    ];

    /// <summary>Every placement's name, in the table's order.</summary>
    public static readonly IReadOnlyList<string> All = Names(Table);

    /// <summary>The names of a table's placements, in its order.</summary>
    public static IReadOnlyList<string> Names(IReadOnlyList<AdPlacement> table)
    {
        var names = new List<string>(table.Count);
        foreach (var placement in table)
        {
            names.Add(placement.Name);
        }

        return names;
    }

    /// <summary>The names of a table's rewarded placements, in its order: a name's position is its location index.</summary>
    public static List<string> RewardedNames(IReadOnlyList<AdPlacement> table)
    {
        var names = new List<string>();
        foreach (var placement in table)
        {
            if (placement.IsRewarded)
            {
                names.Add(placement.Name);
            }
        }

        return names;
    }

    /// <summary>The placement of a table with this exact name, or null.</summary>
    public static AdPlacement? Find(IReadOnlyList<AdPlacement> table, string name)
    {
        foreach (var placement in table)
        {
            if (placement.Name == name)
            {
                return placement;
            }
        }

        return null;
    }
}
