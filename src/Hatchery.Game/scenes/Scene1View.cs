using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;

namespace Hatchery.Game.Scenes;

/// <summary>
/// What the first phase of building the game scene made, for the phases after it: the interface,
/// the worlds, the buttons that the first game keeps inert until its tutorial ends, the boosts'
/// chips and buttons, and the comeback popup.
/// </summary>
public sealed record Scene1View(Hud Hud, List<WorldContainer> Worlds, List<UiButton> InertInFirstGame, BoostsView Boosts, SceneObject ComebackPopup);
