using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Scenes;

/// <summary>The chips and countdowns the boosts show in the top bar while they run.</summary>
public sealed record BoostChipSet(SceneObject DoubleIncome, UiText DoubleIncomeText, SceneObject Discount, UiText DiscountText);
