/*
 * Takes a handle from Load through a delayed draw to IsLoaded, then from Show through the ad card
 * to its end. A load must have succeeded before Show can play anything. Outcomes are told through
 * events: failures before playing arrive on a later clock tick, while Opening is raised inside
 * Show and the ending events inside the card's callback.
 */
using Hatchery.Game.Content;

namespace Hatchery.Game.Services;

/// <summary>One rewarded ad of the local first service; it loads once and shows once.</summary>
internal sealed class LocalRewardedAd(LocalAdNetwork network, string adUnitId) : IRewardedAd
{
    public const string NotLoadedMessage = "The ad is not loaded.";
    public const string ShowErrorMessage = "The ad could not be shown.";
    public const string EndErrorMessage = "The ad stopped with an error.";

    private bool loading;

    public string AdUnitId => adUnitId;

    public bool IsLoaded { get; private set; }

    public event EventHandler<EventArgs>? Loaded;

    public event EventHandler<AdErrorEventArgs>? FailedToLoad;

    public event EventHandler<EventArgs>? Opening;

    public event EventHandler<AdReward>? EarnedReward;

    public event EventHandler<EventArgs>? Closed;

    public event EventHandler<AdErrorEventArgs>? FailedToShow;

    public void Load(AdRequest request)
    {
        if (loading || IsLoaded)
        {
            return;
        }

        // Blocks a second Load until the answer arrives, so overlapping requests give one
        // notification.
        loading = true;
        network.Clock.After(network.Service.loadSeconds, FinishLoading);
    }

    public void Show()
    {
        var screen = AdServices.Screen;
        if (!IsLoaded || network.Service.failure == AdFailure.FailsToShow || screen == null)
        {
            // Chosen now rather than in the delayed call, since IsLoaded may change before that
            // runs.
            var message = IsLoaded ? ShowErrorMessage : NotLoadedMessage;
            network.Clock.After(0, () => FailedToShow?.Invoke(this, new AdErrorEventArgs(message)));
            return;
        }

        if (!screen.Play(new AdShowing(network.Name, network.PlacementOf(adUnitId), true, network.Service.adSeconds, Ended)))
        {
            network.Clock.After(0, () => FailedToShow?.Invoke(this, new AdErrorEventArgs(ShowErrorMessage)));
            return;
        }

        // Cleared only once the card has accepted the ad, so a refused one can be shown later.
        IsLoaded = false;
        Opening?.Invoke(this, EventArgs.Empty);
    }

    private void FinishLoading()
    {
        // Cleared before the events, so a FailedToLoad handler can call Load again at once.
        loading = false;
        if (AdFill.Draw(network.Service))
        {
            IsLoaded = true;
            Loaded?.Invoke(this, EventArgs.Empty);
        }
        else
        {
            FailedToLoad?.Invoke(this, new AdErrorEventArgs(AdFill.FailureMessage(network.Service)));
        }
    }

    private void Ended(AdEnd end)
    {
        if (end == AdEnd.Watched)
        {
            if (network.Service.failure == AdFailure.FinishesWithError)
            {
                // In this mode a watched ad raises FailedToShow alone, with neither EarnedReward
                // nor Closed.
                FailedToShow?.Invoke(this, new AdErrorEventArgs(EndErrorMessage));
                return;
            }

            EarnedReward?.Invoke(this, new AdReward(network.RewardTypeOf(adUnitId), 1));
        }

        Closed?.Invoke(this, EventArgs.Empty);
    }
}
