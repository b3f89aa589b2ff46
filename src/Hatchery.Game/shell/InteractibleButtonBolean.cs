using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;

namespace Hatchery.Game.Shell;

/// <summary>
/// Keeps a button inert during the first game: when it wakes, the button on the same object (added
/// before this behaviour) is made usable only if the tutorial is over. It never changes the flag
/// again; the end of the tutorial enables such buttons itself.
/// </summary>
public sealed class InteractibleButtonBolean : Behaviour
{
    protected override void Wake() => GetBehaviour<UiButton>()!.Interactable = !GameManager.firstRun;
}
