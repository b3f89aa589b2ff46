namespace Hatchery.Game.Services;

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

    /// <summary>Raised once the ad is loaded and can be shown.</summary>
    event EventHandler<EventArgs>? Loaded;

    /// <summary>Raised when no ad could be loaded; the handle can load again.</summary>
    event EventHandler<AdErrorEventArgs>? FailedToLoad;

    /// <summary>Raised when the ad starts to show.</summary>
    event EventHandler<EventArgs>? Opening;

    /// <summary>Raised when the player watched the ad to the end, before it closes.</summary>
    event EventHandler<AdReward>? EarnedReward;

    /// <summary>Raised when the player closed the ad, rewarded or not.</summary>
    event EventHandler<EventArgs>? Closed;

    /// <summary>Raised when the ad could not show, or broke off with an error.</summary>
    event EventHandler<AdErrorEventArgs>? FailedToShow;

    /// <summary>Starts loading; the answer is a loaded or a failed-to-load notification.</summary>
    void Load(AdRequest request);

    /// <summary>Shows the loaded ad; without one, the answer is a failed-to-show notification.</summary>
    void Show();
}
