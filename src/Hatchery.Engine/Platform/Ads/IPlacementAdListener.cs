namespace Hatchery.Engine.Platform.Ads;

/// <summary>Receives the second service's notifications about its placements.</summary>
public interface IPlacementAdListener
{
    void OnAdReady(string placementId);

    void OnAdStarted(string placementId);

    void OnAdError(string message);

    void OnAdFinished(string placementId, ShowResult result);
}
