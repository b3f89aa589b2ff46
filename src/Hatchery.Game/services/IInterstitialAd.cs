namespace Hatchery.Game.Services;

/// <summary>One interstitial ad of the first service: no reward, and a failed load is silent.</summary>
public interface IInterstitialAd
{
    /// <summary>Raised once the ad is loaded and can be shown.</summary>
    event EventHandler<EventArgs>? Loaded;

    /// <summary>Starts loading; only a success is reported.</summary>
    void Load(AdRequest request);

    /// <summary>Shows the loaded ad; true when it started to show (without one, or when it cannot show, nothing happens).</summary>
    bool Show();
}
