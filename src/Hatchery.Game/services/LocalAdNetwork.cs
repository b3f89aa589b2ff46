using Hatchery.Game.Content;

namespace Hatchery.Game.Services;

/// <summary>
/// The local first service: rewarded and interstitial handles per ad unit, loading after the
/// configured latency as the fill rate allows and playing on the ad card.
/// </summary>
internal sealed class LocalAdNetwork(string name, AdSettings settings, AdClock clock) : IRewardedAdNetwork
{
    public string Name => name;

    public AdClock Clock => clock;

    /// <summary>Read at every load and show, so changes apply at once.</summary>
    public AdServiceSettings Service => settings.first;

    public void Initialize(Action completed) => clock.After(0, completed);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new LocalRewardedAd(this, adUnitId);

    public IInterstitialAd CreateInterstitialAd(string adUnitId) => new LocalInterstitialAd(this, adUnitId);

    /// <summary>The placement an ad unit serves (shown on the card); an unknown unit shows as itself.</summary>
    public string PlacementOf(string adUnitId) => settings.PlacementOf(adUnitId) ?? adUnitId;

    /// <summary>The reward type the unit is configured with at the service: its placement name unless told otherwise.</summary>
    public string RewardTypeOf(string adUnitId) => settings.rewardTypes.GetValueOrDefault(adUnitId) ?? PlacementOf(adUnitId);
}
