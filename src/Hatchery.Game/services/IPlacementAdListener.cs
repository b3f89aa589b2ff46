namespace Hatchery.Game.Services;

/// <summary>Receives the second service's notifications about its placements.</summary>
public interface IPlacementAdListener
{
    /// <summary>A placement has an ad ready to show.</summary>
    void OnAdReady(string placementId);

    /// <summary>A placement's ad began to play.</summary>
    void OnAdStarted(string placementId);

    /// <summary>The service failed, in its own words; no placement is named.</summary>
    void OnAdError(string message);

    /// <summary>A placement's ad ended, watched to the end, skipped or failed.</summary>
    void OnAdFinished(string placementId, ShowResult result);
}
