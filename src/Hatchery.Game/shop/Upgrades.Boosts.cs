using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Data;

namespace Hatchery.Game.Shop;

/// <summary>
/// The panel's side of the timed boosts (<see cref="TimedBoosts"/>): the indicator of double
/// income, and the named entry points, flags and start times, which forward to the boosts.
/// </summary>
public sealed partial class Upgrades
{
    public const string DOUBLE_INCOME_KEY = SaveKeys.DOUBLE_INCOME_OF_COINS;
    public const string DOUBLE_HATCH_SPEED_KEY = SaveKeys.DOUBLE_HATCH_SPEED;
    public const string DRAGONS_DISCOUNT_KEY = SaveKeys.DRAGONS_DISCOUNT;

    /// <summary>The indicator shown while double income runs (configuration).</summary>
    public SceneObject? doubleIncomeOfCoins;

    /// <summary>The double income countdown (configuration).</summary>
    public UiText? doubleIncomeOfCoinsText;

    public static bool doubleIncome { get => TimedBoosts.DoubleIncome.running; set => TimedBoosts.DoubleIncome.running = value; }

    public static DateTime doubleIncomeStartTime { get => TimedBoosts.DoubleIncome.startTime; set => TimedBoosts.DoubleIncome.startTime = value; }

    public static bool reduceHatchSpeedByHalf { get => TimedBoosts.DoubleHatchSpeed.running; set => TimedBoosts.DoubleHatchSpeed.running = value; }

    public static DateTime reduceHatchSpeedByHalfStartTime { get => TimedBoosts.DoubleHatchSpeed.startTime; set => TimedBoosts.DoubleHatchSpeed.startTime = value; }

    public static bool dragonsDiscount { get => TimedBoosts.DragonsDiscount.running; set => TimedBoosts.DragonsDiscount.running = value; }

    public static DateTime dragonsDiscountStartTime { get => TimedBoosts.DragonsDiscount.startTime; set => TimedBoosts.DragonsDiscount.startTime = value; }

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

    public static void DoubleIncomeOfCoins() => TimedBoosts.DoubleIncome.Grant();

    public static void DoubleHatchSpeed() => TimedBoosts.DoubleHatchSpeed.Grant();

    public static void SetDragonDiscount() => TimedBoosts.DragonsDiscount.Grant();

    public static void InitDoubleIncome() => TimedBoosts.DoubleIncome.Restore();

    public static void InitDoubleHatchSpeed() => TimedBoosts.DoubleHatchSpeed.Restore();

    public static void InitDragonsDiscount() => TimedBoosts.DragonsDiscount.Restore();

    public static void DisableDoubleIncome() => TimedBoosts.DoubleIncome.Disable();

    public static void DisableDoubleHatchSpeed() => TimedBoosts.DoubleHatchSpeed.Disable();

    public static void DisableDragonsDiscount() => TimedBoosts.DragonsDiscount.Disable();
}
