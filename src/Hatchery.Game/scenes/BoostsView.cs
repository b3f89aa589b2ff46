using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Scenes;

/// <summary>
/// What the boosts show on the game screen: the top bar's chips with their countdowns, one per
/// timed boost in the boosts' order, and the reward strip's buttons that grant a boost.
/// </summary>
public sealed record BoostsView(List<BoostsView.Chip> Chips, List<UiButton> Buttons)
{
    /// <summary>One boost's chip and its countdown.</summary>
    public sealed record Chip(TimedBoost Boost, SceneObject Object, UiText Countdown);

    public SceneObject DoubleIncome => ChipOf(TimedBoosts.DoubleIncome).Object;

    public UiText DoubleIncomeText => ChipOf(TimedBoosts.DoubleIncome).Countdown;

    public SceneObject Discount => ChipOf(TimedBoosts.DragonsDiscount).Object;

    public UiText DiscountText => ChipOf(TimedBoosts.DragonsDiscount).Countdown;

    private Chip ChipOf(TimedBoost boost) => Chips.Find(chip => chip.Boost == boost)!;
}
