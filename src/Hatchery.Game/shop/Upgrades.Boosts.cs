using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Data;

namespace Hatchery.Game.Shop;

/// <summary>
/// The three timed boosts: double income, double hatch speed and the creature discount. Each runs
/// for a fixed time from its grant; only its start time is saved, so it survives a restart and
/// ends at that time plus its duration. Granting a running boost starts its full time again.
/// </summary>
public sealed partial class Upgrades
{
    public const string DOUBLE_INCOME_KEY = SaveKeys.DOUBLE_INCOME_OF_COINS;
    public const string DOUBLE_HATCH_SPEED_KEY = SaveKeys.DOUBLE_HATCH_SPEED;
    public const string DRAGONS_DISCOUNT_KEY = SaveKeys.DRAGONS_DISCOUNT;

    public static bool doubleIncome;
    public static DateTime doubleIncomeStartTime;
    public static bool reduceHatchSpeedByHalf;
    public static DateTime reduceHatchSpeedByHalfStartTime;
    public static bool dragonsDiscount;
    public static DateTime dragonsDiscountStartTime;

    /// <summary>The indicator shown while double income runs (configuration).</summary>
    public SceneObject? doubleIncomeOfCoins;

    /// <summary>The double income countdown (configuration).</summary>
    public UiText? doubleIncomeOfCoinsText;

    /// <summary>
    /// The panel of the scene, looked up (hidden or not) when it has not published itself yet or
    /// the one found belonged to a scene that is gone (a panel never opened is never told so).
    /// </summary>
    public static Upgrades? Find()
    {
        if (instance == null || instance.Object.IsDestroyed)
        {
            instance = SceneRunner.FindObjectOfType<Upgrades>(includeInactive: true);
        }

        return instance;
    }

    /// <summary>Starts (or restarts) double income: every coin payment and the income rate doubled.</summary>
    public static void DoubleIncomeOfCoins()
    {
        var now = Time.Now;
        GameData.SetString(DOUBLE_INCOME_KEY, GameData.TimeToText(now));
        doubleIncome = true;
        doubleIncomeStartTime = now;
        Find()?.doubleIncomeOfCoins?.SetActive(true);
        GameManager.instance?.RecalculateCoinsSpeed();
    }

    /// <summary>Starts (or restarts) double hatch speed: half the egg delivery period, a light-blue timer.</summary>
    public static void DoubleHatchSpeed()
    {
        var now = Time.Now;
        GameData.SetString(DOUBLE_HATCH_SPEED_KEY, GameData.TimeToText(now));
        reduceHatchSpeedByHalf = true;
        reduceHatchSpeedByHalfStartTime = now;
        GameManager.instance?.ReduceSpawnTimerByHalf();
        SpawnTimerButton.ReduceHatchinTimeByHalf();
    }

    /// <summary>Starts (or restarts) the creature discount; prices already shown change when the shop next opens.</summary>
    public static void SetDragonDiscount()
    {
        Log.Info("SetDragon discount");
        var now = Time.Now;
        dragonsDiscountStartTime = now;
        GameData.SetString(DRAGONS_DISCOUNT_KEY, GameData.TimeToText(now));
        dragonsDiscount = true;
    }

    /// <summary>
    /// Restores double income at start-up when its saved start is recent enough. A flag left from
    /// an earlier game scene of this run whose time is over is cleared and the income recounted,
    /// so the comeback that follows does not pay double.
    /// </summary>
    public static void InitDoubleIncome()
    {
        Find();
        if (!BoostTime.TryReadStart(DOUBLE_INCOME_KEY, out doubleIncomeStartTime)
            || !BoostTime.IsRunning(doubleIncomeStartTime, BoostTime.DoubleIncomeDuration))
        {
            if (doubleIncome)
            {
                DisableDoubleIncome();
                GameManager.instance?.RecalculateCoinsSpeed();
            }

            return;
        }

        doubleIncome = true;
        instance?.doubleIncomeOfCoins?.SetActive(true);
        GameManager.instance?.RecalculateCoinsSpeed();
    }

    /// <summary>Restores double hatch speed at start-up when its saved start is recent enough; an ended one left from earlier is cleared.</summary>
    public static void InitDoubleHatchSpeed()
    {
        Find();
        if (!BoostTime.TryReadStart(DOUBLE_HATCH_SPEED_KEY, out reduceHatchSpeedByHalfStartTime)
            || !BoostTime.IsRunning(reduceHatchSpeedByHalfStartTime, BoostTime.DoubleHatchSpeedDuration))
        {
            if (reduceHatchSpeedByHalf)
            {
                DisableDoubleHatchSpeed();
            }

            return;
        }

        reduceHatchSpeedByHalf = true;
        GameManager.instance?.ReduceSpawnTimerByHalf();
        SpawnTimerButton.ReduceHatchinTimeByHalf();
    }

    /// <summary>Restores the creature discount at start-up when its saved start is recent enough; an ended one left from earlier is cleared.</summary>
    public static void InitDragonsDiscount()
    {
        Find();
        dragonsDiscount = BoostTime.TryReadStart(DRAGONS_DISCOUNT_KEY, out dragonsDiscountStartTime)
            && BoostTime.IsRunning(dragonsDiscountStartTime, BoostTime.DragonsDiscountDuration);
    }

    public static void DisableDoubleIncome()
    {
        doubleIncome = false;
        instance?.doubleIncomeOfCoins?.SetActive(false);
    }

    public static void DisableDoubleHatchSpeed()
    {
        SpawnTimerButton.ResetHatchTimerColor();
        reduceHatchSpeedByHalf = false;
    }

    public static void DisableDragonsDiscount() => dragonsDiscount = false;

    private static void ResetBoosts()
    {
        doubleIncome = false;
        doubleIncomeStartTime = default;
        reduceHatchSpeedByHalf = false;
        reduceHatchSpeedByHalfStartTime = default;
        dragonsDiscount = false;
        dragonsDiscountStartTime = default;
    }
}
