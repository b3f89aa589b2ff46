using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Data;

namespace Hatchery.Game.Shop;

/// <summary>
/// The game's timed boosts, in the order they are restored at start-up, checked every frame and
/// shown (chips in the top bar, buttons in the reward strip): double income, double hatch speed
/// and the creature discount.
/// </summary>
public static class TimedBoosts
{
    public const string DoubleIncomeName = "DoubleIncome";
    public const string DoubleHatchName = "DoubleHatch";
    public const string DiscountName = "Discount";

    /// <summary>Every coin payment and the income rate doubled.</summary>
    public static readonly TimedBoost DoubleIncome = new()
    {
        Placement = AdPlacements.DOUBLE_INCOME,
        SaveKey = SaveKeys.DoubleIncomeOfCoins,
        Duration = new TimeSpan(0, 9, 59),
        Look = new BoostLook(DoubleIncomeName, "button_blue", "icon_boost_income", "x2 coins", BoostTime.CountdownText),
        Apply = () =>
        {
            Upgrades.Find()?.doubleIncomeOfCoins?.SetActive(true);
            GameManager.instance?.RecalculateCoinsSpeed();
        },
        Undo = () => Upgrades.instance?.doubleIncomeOfCoins?.SetActive(false),
        AfterEnd = () => GameManager.instance?.RecalculateCoinsSpeed(),
    };

    /// <summary>Half the egg delivery period, a light-blue delivery timer.</summary>
    public static readonly TimedBoost DoubleHatchSpeed = new()
    {
        Placement = AdPlacements.DOUBLE_HATCH_SPEED,
        SaveKey = SaveKeys.DoubleHatchSpeed,
        Duration = new TimeSpan(2, 0, 0),
        Look = new BoostLook(DoubleHatchName, "button_green", "icon_boost_hatch", "x2 eggs", BoostTime.ShortText),
        Apply = () =>
        {
            GameManager.instance?.ReduceSpawnTimerByHalf();
            SpawnTimerButton.ReduceHatchinTimeByHalf();
        },
        Undo = SpawnTimerButton.ResetHatchTimerColor,
        AfterEnd = () => GameManager.instance?.ResetSpawnTimer(),
    };

    /// <summary>Shop coin prices at 75 %; prices already shown change when the shop next opens.</summary>
    public static readonly TimedBoost DragonsDiscount = new()
    {
        Placement = AdPlacements.SUPER_DISCOUNT,
        SaveKey = SaveKeys.DragonsDiscount,
        Duration = new TimeSpan(0, 10, 0),
        Look = new BoostLook(DiscountName, "button_orange", "icon_boost_discount", "-25%", BoostTime.CountdownText),
        GrantLog = "SetDragon discount",
    };

    /// <summary>Every timed boost, in order.</summary>
    public static readonly IReadOnlyList<TimedBoost> All = [DoubleIncome, DoubleHatchSpeed, DragonsDiscount];

    /// <summary>The boost a placement's rewarded ad grants, or null.</summary>
    public static TimedBoost? ForPlacement(string placement)
    {
        foreach (var boost in All)
        {
            if (boost.Placement == placement)
            {
                return boost;
            }
        }

        return null;
    }

    /// <summary>The first game scene's start: every boost restored from its saved start, in order.</summary>
    public static void RestoreAll()
    {
        foreach (var boost in All)
        {
            boost.Restore();
        }
    }

    /// <summary>The frame's checks, in order (an index loop: a frame path allocates nothing).</summary>
    public static void CheckAll()
    {
        for (var i = 0; i < All.Count; i++)
        {
            All[i].Check();
        }
    }

    internal static void ResetStatics()
    {
        foreach (var boost in All)
        {
            boost.Reset();
        }
    }
}
