using Hatchery.Engine.Diagnostics;
using Hatchery.Game.Services;

namespace Hatchery.Game.Rewards;

/// <summary>
/// Hears the end of every second-service ad once, however many ad buttons listen too: counts a
/// shown ad toward the ads watched, warns about a failed one, and saves the time of play.
/// </summary>
public sealed class AdEndCounter : IPlacementAdListener
{
    public static readonly AdEndCounter Instance = new();

    private AdEndCounter()
    {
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

    public void OnAdFinished(string placementId, ShowResult result)
    {
        if (result == ShowResult.Failed)
        {
            Log.Warning(RewardedAdsButton.FailedWarning);
        }
        else
        {
            AdRewards.CountWatchedAd();
        }

        AdRewards.SaveLastPlayTime();
    }
}
