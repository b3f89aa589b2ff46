using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;

namespace Hatchery.Game.Shell;

/// <summary>
/// Keeps a button inert during the first game: when it wakes, the button on the same object (added
/// before this behaviour) is made usable only if the tutorial is over. It never changes the flag
/// again; the end of the tutorial enables such buttons itself. A tap on the button while the
/// tutorial still holds it says why nothing happens.
/// </summary>
public sealed class InteractibleButtonBolean : Behaviour, ITapHandler
{
    protected override void Wake() => GetBehaviour<UiButton>()!.Interactable = !GameManager.firstRun;

    /// <summary>A tap on the inert button during the tutorial shows the refusal plate; the button stays inert.</summary>
    public void OnTap(PointerEvent e)
    {
        if (GameManager.firstRun && !GetBehaviour<UiButton>()!.Interactable)
        {
            RefusalMessage.Show(RefusalMessage.TutorialFirst);
        }
    }
}
