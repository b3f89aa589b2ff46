using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Shell;

/// <summary>
/// A short message in the middle of the game screen that says why a tap was refused ("The board
/// is full", "Not enough coins"), held a moment, then faded out. A new message replaces the one
/// showing.
/// </summary>
public sealed class RefusalMessage : Behaviour
{
    public const string BoardFull = "The board is full";

    /// <summary>A merge whose result goes to the next world, which has no room.</summary>
    public const string NextWorldFull = "The next world is full";

    public const string NotEnoughCoins = "Not enough coins";

    public const string NotEnoughDiamonds = "Not enough diamonds";

    /// <summary>An ad button tapped while neither ad service has an ad to play.</summary>
    public const string NoAdReady = "No ad ready yet, try again soon";

    /// <summary>Seconds the message shows at full strength, then seconds of fading.</summary>
    public const float HOLD = 1.4f;

    public const float FADE = 0.4f;

    /// <summary>The message of the game screen, set when it wakes.</summary>
    public static RefusalMessage? instance;

    // Configuration: the plate and its text.
    public UiImage plate = null!;
    public UiText text = null!;

    /// <summary>Seconds since the message showed.</summary>
    public float shownFor;

    /// <summary>The message shown last (kept after it fades, for a look in tests).</summary>
    public static string? Last => instance?.text.Text;

    /// <summary>Shows a refusal on the game screen; nothing happens without one.</summary>
    public static void Show(string message)
    {
        var shown = instance ??= SceneRunner.FindObjectOfType<RefusalMessage>(includeInactive: true);
        if (shown == null)
        {
            return;
        }

        shown.text.Text = message;
        shown.shownFor = 0f;
        shown.SetAlpha(1f);
        shown.Object.SetActive(true);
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
            SetAlpha(1f - ((shownFor - HOLD) / FADE));
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private void SetAlpha(float a)
    {
        plate.Color = plate.Color.WithAlpha(0.92f * a);
        text.Color = text.Color.WithAlpha(a);
        text.ShadowColor = text.ShadowColor.WithAlpha(0.45f * a);
    }

    internal static void ResetStatics() => instance = null;
}
