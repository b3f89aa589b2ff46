using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Shell;

/// <summary>
/// The top bar's chip of double hatch speed, beside those of double income and the discount: shown
/// while the boost runs, with its time left ("1:59:12"), written once a second at most.
/// </summary>
public sealed class HatchBoostChip : Behaviour
{
    // Configuration: the chip and its countdown.
    public SceneObject chip = null!;
    public UiText countdown = null!;

    private int shownSeconds = -1;

    protected override void FrameStep()
    {
        var remaining = RunningBoosts.Remaining(RunningBoost.DoubleHatch);
        var seconds = remaining.TotalSeconds > 0 ? (int)remaining.TotalSeconds : 0;
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        var running = seconds > 0;
        if (chip.ActiveSelf != running)
        {
            chip.SetActive(running);
        }

        if (running)
        {
            countdown.Text = BoostTime.ShortText(remaining);
        }
    }
}
