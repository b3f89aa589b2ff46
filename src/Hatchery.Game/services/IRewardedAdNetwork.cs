namespace Hatchery.Game.Services;

/// <summary>
/// The first advertisement service: rewarded and interstitial ads by ad unit identifier. Each
/// handle loads one ad and reports what happens to it through its notifications, always on the
/// game's main thread.
/// </summary>
public interface IRewardedAdNetwork
{
    /// <summary>Starts the service; <paramref name="completed"/> runs once it is ready.</summary>
    void Initialize(Action completed);

    /// <summary>A new, unloaded rewarded-ad handle for an ad unit.</summary>
    IRewardedAd CreateRewardedAd(string adUnitId);

    /// <summary>A new, unloaded interstitial-ad handle for an ad unit.</summary>
    IInterstitialAd CreateInterstitialAd(string adUnitId);
}
