/*
 * Runs each placement through a cycle of load, ready, show and load again, driven by delayed calls
 * on the shared ad clock. Initialize starts one load per placement; a successful draw moves the
 * placement into the ready set, and Show hands it to the ad card, whose end callback reports the
 * result and starts the next load. Settings are read again at each step, so a changed failure mode
 * or delay applies from the next step on.
 */
using Hatchery.Game.Content;
using Hatchery.Game.Rewards;

namespace Hatchery.Game.Services;

/// <summary>
/// The local second service: once initialised with the right game identifier it keeps one ad
/// ready per placement (loading after the configured latency, as the fill rate allows, and again
/// after each show), plays them on the ad card and reports every end to all its listeners.
/// </summary>
internal sealed class LocalPlacementAds(string name, AdSettings settings, AdClock clock) : IPlacementAdService
{
    public const string NotReadyMessage = "The placement has no ad ready.";
    public const string UnknownGameMessage = "Unknown game identifier: no ads will load.";

    /// <summary>Shortest pause before a placement that found no ad tries again.</summary>
    public const double MIN_RETRY_SECONDS = 1;

    private readonly List<IPlacementAdListener> listeners = [];
    private readonly HashSet<string> ready = new(StringComparer.Ordinal);
    /// <summary>
    /// Placements whose load answer is still pending; it keeps each placement to one pending load
    /// at a time.
    /// </summary>
    private readonly HashSet<string> loading = new(StringComparer.Ordinal);
    private bool initialized;
    private bool testMode;

    private AdServiceSettings Service => settings.second;

    public void AddListener(IPlacementAdListener listener)
    {
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }
    }

    public void RemoveListener(IPlacementAdListener listener) => listeners.Remove(listener);

    public void Initialize(string gameId, bool testMode)
    {
        if (initialized)
        {
            return;
        }

        // Set before the identifier is checked, so after a wrong identifier a later call with the
        // right one still returns early.
        initialized = true;
        this.testMode = testMode;
        if (gameId != settings.gameId)
        {
            clock.After(0, () => Error(UnknownGameMessage));
            return;
        }

        foreach (var placement in RewardedAdManager.AllPlacements)
        {
            LoadPlacement(placement);
        }
    }

    public bool IsReady(string placementId) => ready.Contains(placementId);

    public void Show(string placementId)
    {
        var screen = AdServices.Screen;
        var service = testMode ? name + " (test mode)" : name;
        if (!ready.Contains(placementId) || Service.failure == AdFailure.FailsToShow || screen == null
            || !screen.Play(new AdShowing(service, placementId, RewardedAdManager.IsRewardedPlacement(placementId), Service.adSeconds, end => Ended(placementId, end))))
        {
            // Answered on a later tick, so the caller's Show returns before the listeners hear of
            // the failure; a ready placement stays ready.
            clock.After(0, () =>
            {
                Error(NotReadyMessage);
                Finished(placementId, ShowResult.Failed);
            });
            return;
        }

        ready.Remove(placementId);
        for (var i = 0; i < listeners.Count; i++)
        {
            listeners[i].OnAdStarted(placementId);
        }
    }

    private void Ended(string placementId, AdEnd end)
    {
        // A skip wins over the error mode: under FinishesWithError a skipped ad still reports
        // Skipped, and only a watched one reports Failed.
        var result = end == AdEnd.Skipped ? ShowResult.Skipped
            : Service.failure == AdFailure.FinishesWithError ? ShowResult.Failed
            : ShowResult.Finished;
        Finished(placementId, result);
        LoadPlacement(placementId);
    }

    private void LoadPlacement(string placementId)
    {
        if (!loading.Add(placementId))
        {
            return;
        }

        clock.After(Service.loadSeconds, () =>
        {
            loading.Remove(placementId);
            if (!AdFill.Draw(Service))
            {
                // This pause comes on top of the next load's own delay: with loadSeconds at 0.2
                // the next draw is due about 1.2 seconds later, with 3 about 6.
                clock.After(Math.Max(MIN_RETRY_SECONDS, Service.loadSeconds), () => LoadPlacement(placementId));
                return;
            }

            ready.Add(placementId);
            // Indexing lets a listener register another one during the call, where foreach would
            // throw.
            for (var i = 0; i < listeners.Count; i++)
            {
                listeners[i].OnAdReady(placementId);
            }
        });
    }

    private void Finished(string placementId, ShowResult result)
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            listeners[i].OnAdFinished(placementId, result);
        }
    }

    private void Error(string message)
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            listeners[i].OnAdError(message);
        }
    }
}
