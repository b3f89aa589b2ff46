namespace Hatchery.Engine.Platform.Ads;

/// <summary>
/// One rewarded ad of the first service: load it, ask whether it is loaded, show it. A handle
/// shows at most once; the game asks for a new one afterwards.
/// </summary>
public interface IRewardedAd
{
    /// <summary>The ad unit this handle was created for.</summary>
    string AdUnitId { get; }

    /// <summary>True once an ad has been loaded and not yet shown.</summary>
    bool IsLoaded { get; }

    event EventHandler<EventArgs>? Loaded;

    event EventHandler<AdErrorEventArgs>? FailedToLoad;

    event EventHandler<EventArgs>? Opening;

    event EventHandler<AdReward>? EarnedReward;

    event EventHandler<EventArgs>? Closed;

    event EventHandler<AdErrorEventArgs>? FailedToShow;

    /// <summary>Starts loading; the answer is a loaded or a failed-to-load notification.</summary>
    void Load(AdRequest request);

    /// <summary>Shows the loaded ad; without one, the answer is a failed-to-show notification.</summary>
    void Show();
}
