using Hatchery.Engine.Platform.Ads;
using Hatchery.Game.Content;

namespace Hatchery.Game.Services;

/// <summary>One interstitial of the local first service: it tells only that it loaded; failures are silent.</summary>
internal sealed class LocalInterstitialAd(LocalAdNetwork network, string adUnitId) : IInterstitialAd
{
    private bool loaded;

    public event EventHandler<EventArgs>? Loaded;

    public void Load(AdRequest request) => network.Clock.After(network.Service.loadSeconds, () =>
    {
        if (AdFill.Draw(network.Service))
        {
            loaded = true;
            Loaded?.Invoke(this, EventArgs.Empty);
        }
    });

    public void Show()
    {
        if (!loaded || network.Service.failure == AdFailure.FailsToShow)
        {
            return;
        }

        loaded = false;
        AdServices.Screen?.Play(new AdShowing(network.Name, network.PlacementOf(adUnitId), false, network.Service.adSeconds, static _ => { }));
    }
}
