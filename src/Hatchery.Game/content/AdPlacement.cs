namespace Hatchery.Game.Content;

/// <summary>
/// One ad placement: its name (the key of its ad unit in the ad settings file, and the reward
/// type its rewarded ads report), its kind, what it pays, and the line the ad card shows while
/// one of its rewarded ads plays (none for an interstitial).
/// </summary>
public sealed record AdPlacement(string Name, AdKind Kind, AdPayout Payout, string? Offer = null)
{
    public bool IsRewarded => Kind == AdKind.Rewarded;

    /// <summary>A rewarded placement.</summary>
    public static AdPlacement Rewarded(string name, AdPayout payout, string offer) => new(name, AdKind.Rewarded, payout, offer);

    /// <summary>An interstitial placement, which pays nothing.</summary>
    public static AdPlacement Interstitial(string name) => new(name, AdKind.Interstitial, AdPayout.None);
}
