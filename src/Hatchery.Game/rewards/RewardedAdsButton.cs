using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Randomness;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Services;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Rewards;

/// <summary>
/// A button that asks for a rewarded ad of its placement when tapped, from one of the two
/// services chosen by a coin flip (each falling back to the other), and pays that placement's
/// reward when the second service reports the ad watched to its end. A tap while neither service
/// has an ad says so on the game screen.
/// </summary>
public sealed class RewardedAdsButton : Behaviour, IPlacementAdListener
{
    public const string AdsOffMessage = "Ads are turned off in ads.json: this button grants nothing (";
    public const string FailedWarning = "The ad did not finish due to an error.";

    /// <summary>The rewarded placement this button asks for (configuration).</summary>
    public string myPlacementId = string.Empty;

    /// <summary>The button on the same object.</summary>
    public UiButton? myButton;

    /// <summary>The popup shown after a chest reward paid through the second service (configuration).</summary>
    public SceneObject? popupToShow;

    /// <summary>The second service's game identifier, from the advertisement settings.</summary>
    public string gameId = AdServices.Settings.gameId;

    /// <summary>Passed to the second service when it starts (configuration).</summary>
    public bool testMode;

    private bool rewardedPlacement;

    protected override void Wake()
    {
        myButton = GetBehaviour<UiButton>();
        if (myButton != null)
        {
            myButton.Interactable = true;
            myButton.AddListener(ShowRewardedVideo);
        }

        rewardedPlacement = RewardedAdManager.IsRewardedPlacement(myPlacementId);
        if (!rewardedPlacement)
        {
            Log.Info("The ad button '" + Object.Name + "' has the placement '" + myPlacementId + "', which pays no reward: it asks for no ads.");
        }

        if (!AdServices.Settings.enabled)
        {
            return;
        }

        AdServices.Second.AddListener(AdEndCounter.Instance);
        AdServices.Second.AddListener(this);
        AdServices.Second.Initialize(gameId, testMode);
    }

    /// <summary>A button of a scene that is gone no longer listens, so it cannot pay a second time beside its successor.</summary>
    protected override void OnDestroyed()
    {
        if (AdServices.Settings.enabled)
        {
            AdServices.Second.RemoveListener(this);
        }
    }

    protected override void OnActivated()
    {
        if (myButton != null)
        {
            myButton.Interactable = true;
        }
    }

    /// <summary>The button's tap: a coin flip picks the service to try first; each falls back to the other.</summary>
    public void ShowRewardedVideo()
    {
        if (!AdServices.Settings.enabled)
        {
            Log.Info(AdsOffMessage + myPlacementId + ").");
            return;
        }

        if (!rewardedPlacement)
        {
            return;
        }

        var r = GameRandom.Range(0, 2);
        if (r == 0 && AdServices.Second.IsReady(myPlacementId))
        {
            AdServices.Second.Show(myPlacementId);
            return;
        }

        if (!RewardedAdManager.ShowAd(myPlacementId))
        {
            // Without this the tap would change nothing on the screen: say why, then ask anyway.
            if (!AdServices.Second.IsReady(myPlacementId))
            {
                RefusalMessage.Show(RefusalMessage.NoAdReady);
            }

            AdServices.Second.Show(myPlacementId);
        }
    }

    /// <summary>The interstitial after a discovery: the second service when the coin flip allows and it is ready, else the first.</summary>
    public static void ShowInterstitialAd(string location)
    {
        if (!AdServices.Settings.enabled)
        {
            return;
        }

        var r = GameRandom.Range(0, 2);
        if (r != 1 && AdServices.Second.IsReady(location))
        {
            AdServices.Second.Show(location);
            return;
        }

        RewardedAdManager.ShowInterstitialAd(location);
    }

    public void OnAdReady(string placementId)
    {
    }

    public void OnAdStarted(string placementId)
    {
    }

    public void OnAdError(string message)
    {
    }

    /// <summary>Only the button of the ad's placement pays, and only for an ad watched to its end.</summary>
    public void OnAdFinished(string placementId, ShowResult result)
    {
        if (result == ShowResult.Finished && placementId == myPlacementId && rewardedPlacement)
        {
            AdRewards.Pay(placementId, popupToShow);
        }
    }
}
