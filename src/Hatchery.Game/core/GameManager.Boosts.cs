using Hatchery.Game.Shop;

namespace Hatchery.Game.Core;

/// <summary>The timed boosts' checks of every frame (<see cref="TimedBoost.Check"/>): each ends its boost when its time is up.</summary>
public sealed partial class GameManager
{
    public void UpdateDoubleIncomeText() => TimedBoosts.DoubleIncome.Check();

    public void ReduceHatchSpeedTimer() => TimedBoosts.DoubleHatchSpeed.Check();

    public void DragonsDiscountTimer() => TimedBoosts.DragonsDiscount.Check();
}
