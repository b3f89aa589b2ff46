using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Rewards;

namespace Hatchery.Game.Services;

/// <summary>
/// The full-screen card on which the local ad services play their ads: what the player gets for
/// watching ("Watch to double your chest reward"), a neutral sponsor's card, a countdown of a few
/// seconds and a "Skip" button. Which service and placement play goes to the log. It also runs
/// the services' pending answers every frame, so ads load while the game scene runs.
/// </summary>
public sealed class AdCard : Behaviour
{
    public const string RewardedHint = "Watch to the end for your reward";
    public const string InterstitialHint = "This ad has no reward";

    /// <summary>What the sponsor's card says, whichever service plays.</summary>
    public const string SponsorText = "A word from our sponsor";

    // Configuration: the card and its parts.
    public SceneObject card = null!;
    public UiText rewardText = null!;
    public UiText hintText = null!;
    public UiText countdownText = null!;
    public UiImage countdownRing = null!;
    public UiButton skipButton = null!;

    private AdShowing? current;
    private float remaining;
    private int shownSeconds = -1;

    /// <summary>True while an ad plays.</summary>
    public bool IsPlaying => current != null;

    /// <summary>The ad on the card, or null.</summary>
    public AdShowing? Current => current;

    protected override void Wake()
    {
        AdServices.Screen = this;
        skipButton.AddListener(Skip);
        card.SetActive(false);
    }

    /// <summary>An ad cut short by leaving the game screen ends as skipped, so its service can load the next one.</summary>
    protected override void OnDestroyed()
    {
        if (AdServices.Screen == this)
        {
            AdServices.Screen = null;
        }

        End(AdEnd.Skipped);
    }

    /// <summary>Plays an ad; false when another one is on the card.</summary>
    public bool Play(AdShowing showing)
    {
        if (current != null)
        {
            return false;
        }

        Log.Info("Ad playing: " + showing.Service + ", " + showing.Placement);
        current = showing;
        remaining = showing.Seconds;
        shownSeconds = -1;
        rewardText.Text = RewardText(showing.Placement);
        hintText.Text = showing.Rewarded ? RewardedHint : InterstitialHint;
        ShowCountdown();
        card.SetActive(true);
        card.SetAsLastSibling();
        return true;
    }

    /// <summary>What watching an ad of a placement gives, in the player's words.</summary>
    public static string RewardText(string placement) => RewardedAdManager.PlacementNamed(placement)?.Offer ?? "A short break from our sponsor";

    /// <summary>The "Skip" button: the ad ends now, without its reward.</summary>
    public void Skip() => End(AdEnd.Skipped);

    protected override void FrameStep()
    {
        AdServices.Clock.Tick(Time.TimeAsDouble);
        if (current == null)
        {
            return;
        }

        remaining -= Time.DeltaTime;
        if (remaining <= 0f)
        {
            End(AdEnd.Watched);
            return;
        }

        ShowCountdown();
    }

    private void ShowCountdown()
    {
        var seconds = (int)MathF.Ceiling(remaining);
        countdownRing.FillAmount = current == null || current.Seconds <= 0f ? 0f : 1f - (remaining / current.Seconds);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            countdownText.Text = NumberText.Of(seconds);
        }
    }

    private void End(AdEnd end)
    {
        var showing = current;
        if (showing == null)
        {
            return;
        }

        current = null;
        if (!card.IsDestroyed)
        {
            card.SetActive(false);
        }

        Log.Info(end == AdEnd.Watched ? "Ad watched to the end" : "Ad skipped");
        showing.Ended(end);
    }
}
