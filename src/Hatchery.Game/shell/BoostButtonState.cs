using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Shell;

/// <summary>
/// Shows on a boost's reward strip button that its boost runs: the caption becomes the time left
/// and the ad mark goes, as long as the boost runs. The button itself keeps working (watching
/// the ad again starts the full time again). Texts change once a second at most.
/// </summary>
public sealed class BoostButtonState : Behaviour
{
    // Configuration.
    public TimedBoost boost = null!;
    public UiText caption = null!;
    public SceneObject adMark = null!;
    public UiImage captionPlate = null!;

    private string idleCaption = string.Empty;
    private int shownSeconds = -1;

    protected override void Wake() => idleCaption = caption.Text;

    protected override void FrameStep()
    {
        var remaining = boost.Remaining;
        var seconds = remaining.TotalSeconds > 0 ? (int)remaining.TotalSeconds : 0;
        if (seconds == shownSeconds)
        {
            return;
        }

        var running = seconds > 0;
        shownSeconds = seconds;
        caption.Text = running ? BoostTime.ShortText(remaining) : idleCaption;
        captionPlate.Color = running ? RunningPlate : IdlePlate;
        if (adMark.ActiveSelf == running)
        {
            adMark.SetActive(!running);
        }
    }

    /// <summary>The caption's plate: dark when idle, green while the boost runs.</summary>
    public static readonly Engine.Rendering.Color IdlePlate = new(1f, 1f, 1f, 0.9f);

    public static readonly Engine.Rendering.Color RunningPlate = new(0.45f, 1f, 0.5f, 1f);
}
