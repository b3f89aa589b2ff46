namespace Hatchery.Game.Services;

/// <summary>
/// The second advertisement service: rewarded videos and interstitials by placement name. The end
/// of every ad is reported to all registered listeners, on the game's main thread.
/// </summary>
public interface IPlacementAdService
{
    /// <summary>Tells a listener about every placement from now on.</summary>
    void AddListener(IPlacementAdListener listener);

    /// <summary>Stops telling a listener anything, for one that goes away before the process ends.</summary>
    void RemoveListener(IPlacementAdListener listener);

    /// <summary>Starts the service for a game; calling it again changes nothing.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>True if the placement has an ad that can be shown now.</summary>
    bool IsReady(string placementId);

    /// <summary>Shows the placement; if it is not ready, its end is reported as failed.</summary>
    void Show(string placementId);
}
