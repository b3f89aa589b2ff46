using Hatchery.Game.Shop;

namespace Hatchery.Game.Core;

/// <summary>The timed boosts' checks of every frame: countdowns while they run, the end when their time is up.</summary>
public sealed partial class GameManager
{
    private int doubleIncomeSecondsShown = -1;
    private int discountSecondsShown = -1;

    /// <summary>The double income countdown; at its end the income rate falls back at once.</summary>
    public void UpdateDoubleIncomeText()
    {
        var upgrades = Upgrades.instance;
        if (!Upgrades.doubleIncome || upgrades == null)
        {
            return;
        }

        var remaining = BoostTime.Remaining(Upgrades.doubleIncomeStartTime, BoostTime.DoubleIncomeDuration);
        if (remaining.TotalSeconds > 0)
        {
            ShowCountdown(upgrades.doubleIncomeOfCoinsText, remaining, ref doubleIncomeSecondsShown);
            return;
        }

        Upgrades.DisableDoubleIncome();
        RecalculateCoinsSpeed();
    }

    /// <summary>At the end of double hatch speed the timer's colour and the full delivery period come back.</summary>
    public void ReduceHatchSpeedTimer()
    {
        if (!Upgrades.reduceHatchSpeedByHalf || Upgrades.instance == null
            || BoostTime.IsRunning(Upgrades.reduceHatchSpeedByHalfStartTime, BoostTime.DoubleHatchSpeedDuration))
        {
            return;
        }

        Upgrades.DisableDoubleHatchSpeed();
        ResetSpawnTimer();
    }

    /// <summary>The discount countdown, shown while it runs and hidden at its end.</summary>
    public void DragonsDiscountTimer()
    {
        if (!Upgrades.dragonsDiscount || Upgrades.instance == null)
        {
            return;
        }

        var remaining = BoostTime.Remaining(Upgrades.dragonsDiscountStartTime, BoostTime.DragonsDiscountDuration);
        if (remaining.TotalSeconds > 0)
        {
            Upgrades.dragonsDiscount = true;
            var chip = dragonDiscountText?.Object.Parent;
            if (chip != null && !chip.ActiveSelf)
            {
                chip.SetActive(true);
            }

            ShowCountdown(dragonDiscountText, remaining, ref discountSecondsShown);
            return;
        }

        dragonDiscountText?.Object.Parent?.SetActive(false);
        Upgrades.DisableDragonsDiscount();
    }

    /// <summary>Writes a countdown only when its whole seconds change.</summary>
    private static void ShowCountdown(Engine.UI.UiText? text, TimeSpan remaining, ref int shown)
    {
        var seconds = (int)remaining.TotalSeconds;
        if (text == null || seconds == shown)
        {
            return;
        }

        shown = seconds;
        text.Text = BoostTime.CountdownText(remaining);
    }
}
