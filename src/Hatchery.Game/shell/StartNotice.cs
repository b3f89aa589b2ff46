using Hatchery.Engine.Input;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Shell;

/// <summary>
/// The host's message at start (<see cref="Application.StartNotice"/>: the last run ended on an
/// unexpected error, and where its log is), on a plate along the top of the first screen. It holds
/// a while, then fades; a tap on it closes it at once. Without a message it never shows.
/// </summary>
public sealed class StartNotice : Behaviour, ITapHandler
{
    /// <summary>Seconds the message shows at full strength, then seconds of fading.</summary>
    public const float HOLD = 12f;

    public const float FADE = 0.6f;

    // Configuration: the plate and its text.
    public UiImage plate = null!;
    public UiText text = null!;

    /// <summary>Seconds since the message showed.</summary>
    public float shownFor;

    protected override void Start()
    {
        if (Application.StartNotice is not { } notice)
        {
            Object.SetActive(false);
            return;
        }

        Application.StartNotice = null;
        text.Text = notice;
    }

    protected override void FrameStep()
    {
        shownFor += Time.DeltaTime;
        if (shownFor >= HOLD + FADE)
        {
            Object.SetActive(false);
            return;
        }

        if (shownFor > HOLD)
        {
            var a = 1f - ((shownFor - HOLD) / FADE);
            plate.Color = plate.Color.WithAlpha(0.95f * a);
            text.Color = text.Color.WithAlpha(a);
        }
    }

    public void OnTap(PointerEvent e) => Object.SetActive(false);
}
