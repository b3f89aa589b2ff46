using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Scenes;

/// <summary>
/// What the boosts show on the game screen: the top bar's chips with their countdowns, and the
/// reward strip's buttons that grant a boost.
/// </summary>
public sealed record BoostsView(SceneObject DoubleIncome, UiText DoubleIncomeText, SceneObject Discount, UiText DiscountText, List<UiButton> Buttons);
