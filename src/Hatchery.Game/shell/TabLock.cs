using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Shell;

/// <summary>
/// Shows a lock over a world tab while its world is not open (its button not usable), and a tap
/// on the locked tab says what opens the world ("Merge two Sunpetal Monarchs").
/// </summary>
public sealed class TabLock : Behaviour, ITapHandler
{
    // Configuration.
    public UiButton tab = null!;
    public SceneObject lockIcon = null!;

    /// <summary>The tab's world, from 0.</summary>
    public int world;

    protected override void FrameStep()
    {
        var locked = !tab.Interactable;
        if (lockIcon.ActiveSelf != locked)
        {
            lockIcon.SetActive(locked);
        }
    }

    /// <summary>A tap on a locked tab tells how to open its world; an open tab's button does the rest.</summary>
    public void OnTap(PointerEvent e)
    {
        if (!tab.Interactable)
        {
            RefusalMessage.Show(GoalText.WorldOpening(world));
        }
    }
}
