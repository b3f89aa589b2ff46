using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Content;
using Hatchery.Game.Services;

namespace Hatchery.Game.Rewards;

/// <summary>
/// The first advertisement service's side of the game: one preloaded rewarded ad per rewarded
/// placement, the interstitials, and the notifications that pay, count and re-request. Its state
/// is class-level; the scene holds one object, whose handlers the ad handles report to.
/// </summary>
public sealed class RewardedAdManager : Behaviour
{
    public const string OPEN_CHEST = AdPlacements.OPEN_CHEST;
    public const string DOUBLE_CHEST_REWARD = AdPlacements.DOUBLE_CHEST_REWARD;
    public const string DOUBLE_INCOME = AdPlacements.DOUBLE_INCOME;
    public const string SUPER_DISCOUNT = AdPlacements.SUPER_DISCOUNT;
    public const string DOUBLE_HATCH_SPEED = AdPlacements.DOUBLE_HATCH_SPEED;
    public const string DOUBLE_COMEBACK = AdPlacements.DOUBLE_COMEBACK;
    public const string WORLD2 = AdPlacements.WORLD2;
    public const string WORLD3 = AdPlacements.WORLD3;
    public const string WORLD4 = AdPlacements.WORLD4;
    public const string WORLD5 = AdPlacements.WORLD5;
    public const string WORLD6 = AdPlacements.WORLD6;

    /// <summary>The first delay before a placement whose ad failed to load asks again; it doubles with each failure in a row.</summary>
    public const float RETRY_FIRST_DELAY = 1f;

    /// <summary>The longest delay between two loads of a placement that keeps failing.</summary>
    public const float RETRY_MAX_DELAY = 60f;

    // The placements in use: the game's table, or another that a test gives.
    private static IReadOnlyList<AdPlacement> placements = AdPlacements.Table;

    /// <summary>Every placement, in the order ad units are looked up.</summary>
    public static IReadOnlyList<string> AllPlacements { get; private set; } = AdPlacements.All;

    /// <summary>The scene's manager, set when its object wakes.</summary>
    public static RewardedAdManager? instance;

    /// <summary>The rewarded placements; a placement's position here is its location index.</summary>
    public static List<string> rewardedAdsLocations = RewardedLocations();

    /// <summary>One rewarded-ad handle per location index.</summary>
    public static List<IRewardedAd> rewardedAds = [];

    /// <summary>The interstitial asked for last; a new request drops the one before.</summary>
    public static IInterstitialAd? interstitial;

    /// <summary>The location index of the placement last asked of the first service.</summary>
    public static int lastWatchedLocationID;

    // Failed loads in a row, per rewarded placement, which pace its next request.
    private static Dictionary<string, int> failedLoads = new(StringComparer.Ordinal);

    /// <summary>The popup shown after a chest reward paid through this service (configuration).</summary>
    public SceneObject? popupToShow;

    // The ad unit of every placement comes from the advertisement settings.
    public static string UNIT_ID_OPEN_CHEST => UnitOf(OPEN_CHEST);

    public static string UNIT_ID_DOUBLE_CHEST_REWARD => UnitOf(DOUBLE_CHEST_REWARD);

    public static string UNIT_ID_DOUBLE_INCOME => UnitOf(DOUBLE_INCOME);

    public static string UNIT_ID_SUPER_DISCOUNT => UnitOf(SUPER_DISCOUNT);

    public static string UNIT_ID_DOUBLE_HATCH_SPEED => UnitOf(DOUBLE_HATCH_SPEED);

    public static string UNIT_ID_DOUBLE_COMEBACK => UnitOf(DOUBLE_COMEBACK);

    public static string UNIT_ID_WORLD2 => UnitOf(WORLD2);

    public static string UNIT_ID_WORLD3 => UnitOf(WORLD3);

    public static string UNIT_ID_WORLD4 => UnitOf(WORLD4);

    public static string UNIT_ID_WORLD5 => UnitOf(WORLD5);

    public static string UNIT_ID_WORLD6 => UnitOf(WORLD6);

    /// <summary>The placements in use, in the order ad units are looked up.</summary>
    public static IReadOnlyList<AdPlacement> Placements => placements;

    /// <summary>True for the placements that pay a reward.</summary>
    public static bool IsRewardedPlacement(string placement) => rewardedAdsLocations.Contains(placement);

    protected override void Wake() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Starts loading one rewarded ad for every rewarded placement.</summary>
    public void PreloadRewardedAds()
    {
        rewardedAds = [];
        foreach (var placement in rewardedAdsLocations)
        {
            var ad = CreateRewardedAd(placement);
            rewardedAds.Add(ad);
            ad.Load(AdRequest.Empty());
        }
    }

    /// <summary>The ad unit of a placement; any other text comes back unchanged.</summary>
    public static string GetAdUnit(string ad_location) => PlacementNamed(ad_location) is { } placement ? UnitOf(placement.Name) : ad_location;

    /// <summary>The placement in use with exactly this name, or null.</summary>
    public static AdPlacement? PlacementNamed(string name) => AdPlacements.Find(placements, name);

    /// <summary>Shows the placement's preloaded ad if it has loaded; otherwise asks for it again and gives false.</summary>
    public static bool ShowAd(string adUnitId)
    {
        var index = rewardedAdsLocations.IndexOf(adUnitId);
        if (index < 0)
        {
            return false;
        }

        lastWatchedLocationID = index;
        if (index < rewardedAds.Count && rewardedAds[index].IsLoaded)
        {
            rewardedAds[index].Show();
            return true;
        }

        RequestRewardedAd();
        return false;
    }

    /// <summary>A fresh handle for the placement last asked for, in place of its old one.</summary>
    public static void RequestRewardedAd() => RequestAt(lastWatchedLocationID);

    /// <summary>Asks for an interstitial of a placement; it shows as soon as it has loaded.</summary>
    public static void ShowInterstitialAd(string adUnitId)
    {
        var ad = AdServices.First.CreateInterstitialAd(GetAdUnit(adUnitId));
        interstitial = ad;
        ad.Loaded += HandleOnAdLoadedInterstitial;
        ad.Load(AdRequest.Empty());
    }

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args)
    {
        var index = sender is IRewardedAd ad ? rewardedAds.IndexOf(ad) : -1;
        if (index >= 0)
        {
            failedLoads[rewardedAdsLocations[index]] = 0;
        }
    }

    /// <summary>
    /// Asks again for the placement whose ad failed (not the one asked for last, which may have
    /// loaded fine), after a pause that doubles with each failure in a row, so a service that
    /// keeps failing is not asked in a tight loop. A dropped handle's failure asks for nothing.
    /// </summary>
    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdErrorEventArgs args)
    {
        var failed = sender as IRewardedAd;
        var index = failed == null ? -1 : rewardedAds.IndexOf(failed);
        if (index >= 0)
        {
            var failures = failedLoads.GetValueOrDefault(rewardedAdsLocations[index]) + 1;
            failedLoads[rewardedAdsLocations[index]] = failures;
            CallLater(
                () =>
                {
                    if (index < rewardedAds.Count && rewardedAds[index] == failed)
                    {
                        RequestAt(index);
                    }
                },
                RetryDelay(failures));
        }

        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);
    }

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) => Log.Info("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoRewarded(object? sender, AdReward args)
    {
        AdRewards.CountWatchedAd();
        AdRewards.Pay(args.Type, popupToShow);
        RequestRewardedAd();
        AdRewards.SaveLastPlayTime();
    }

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        RequestRewardedAd();
        Log.Info("HandleRewardBasedVideoClosed event received");
    }

    public void HandleAdFailedToShow(object? sender, AdErrorEventArgs args) => RequestRewardedAd();

    /// <summary>Shows the interstitial that has loaded and counts it when it shows; one that was replaced meanwhile is left alone.</summary>
    public static void HandleOnAdLoadedInterstitial(object? sender, EventArgs args)
    {
        if (sender != interstitial)
        {
            return;
        }

        if (interstitial?.Show() == true)
        {
            AdRewards.CountWatchedAd();
        }

        Log.Info("HandleAdLoaded event received");
    }

    /// <summary>Seconds to wait before asking again after this many failed loads in a row.</summary>
    public static float RetryDelay(int failures) =>
        MathF.Min(RETRY_MAX_DELAY, RETRY_FIRST_DELAY * MathF.Pow(2f, Math.Clamp(failures, 1, 16) - 1));

    private static void RequestAt(int index)
    {
        if (index < 0 || index >= rewardedAds.Count)
        {
            return;
        }

        var ad = CreateRewardedAd(rewardedAdsLocations[index]);
        rewardedAds[index] = ad;
        ad.Load(AdRequest.Empty());
    }

    private static IRewardedAd CreateRewardedAd(string placement)
    {
        var ad = AdServices.First.CreateRewardedAd(GetAdUnit(placement));
        var owner = instance;
        if (owner != null)
        {
            ad.Loaded += owner.HandleRewardBasedVideoLoaded;
            ad.FailedToLoad += owner.HandleRewardBasedVideoFailedToLoad;
            ad.Opening += owner.HandleRewardBasedVideoOpened;
            ad.EarnedReward += owner.HandleRewardBasedVideoRewarded;
            ad.Closed += owner.HandleRewardBasedVideoClosed;
            ad.FailedToShow += owner.HandleAdFailedToShow;
        }

        return ad;
    }

    private static string UnitOf(string placement) => AdServices.Settings.AdUnitOf(placement) ?? placement;

    private static List<string> RewardedLocations() => AdPlacements.RewardedNames(placements);

    /// <summary>Uses another table of placements from now on (a test's); the rewarded ads are preloaded again by the next scene.</summary>
    internal static void UsePlacements(IReadOnlyList<AdPlacement> table)
    {
        placements = table;
        AllPlacements = AdPlacements.Names(table);
        rewardedAdsLocations = RewardedLocations();
        rewardedAds = [];
        failedLoads = new Dictionary<string, int>(StringComparer.Ordinal);
    }

    internal static void ResetStatics()
    {
        instance = null;
        UsePlacements(AdPlacements.Table);
        interstitial = null;
        lastWatchedLocationID = 0;
    }
}
