using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Shell;

/// <summary>
/// A timed boost's chip in the top bar: shown while the boost runs, with its time left written
/// the boost's way ("09:41", "1:59:12"), once a second at most. It sits on the chips' parent,
/// which stays active while the chip itself comes and goes.
/// </summary>
public sealed class BoostChip : Behaviour
{
    // Configuration: the boost, its chip and the chip's countdown.
    public TimedBoost boost = null!;
    public SceneObject chip = null!;
    public UiText countdown = null!;

    private int shownSeconds = -1;

    protected override void FrameStep()
    {
        var remaining = boost.Remaining;
        // Whole seconds left while it runs (0 in its last second, which shows "00:00"); -1 while it does not.
        var seconds = remaining.TotalSeconds > 0 ? (int)remaining.TotalSeconds : -1;
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        var running = seconds >= 0;
        if (chip.ActiveSelf != running)
        {
            chip.SetActive(running);
        }

        if (running)
        {
            countdown.Text = boost.Look.TimeText(remaining);
        }
    }
}
