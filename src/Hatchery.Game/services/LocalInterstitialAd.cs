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

    public bool Show()
    {
        var screen = AdServices.Screen;
        if (!loaded || network.Service.failure == AdFailure.FailsToShow || screen == null)
        {
            return false;
        }

        // An ad already on the card keeps it: this one does not show and stays loaded.
        if (!screen.Play(new AdShowing(network.Name, network.PlacementOf(adUnitId), false, network.Service.adSeconds, static _ => { })))
        {
            return false;
        }

        loaded = false;
        return true;
    }
}
