using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Shell;

/// <summary>Shows a lock over a world tab while its world is not open (its button not usable).</summary>
public sealed class TabLock : Behaviour
{
    // Configuration.
    public UiButton tab = null!;
    public SceneObject lockIcon = null!;

    protected override void FrameStep()
    {
        var locked = !tab.Interactable;
        if (lockIcon.ActiveSelf != locked)
        {
            lockIcon.SetActive(locked);
        }
    }
}
