namespace Hatchery.Engine.Platform.Ads;

/// <summary>One interstitial ad of the first service: no reward, and a failed load is silent.</summary>
public interface IInterstitialAd
{
    event EventHandler<EventArgs>? Loaded;

    void Load(AdRequest request);

    void Show();
}
