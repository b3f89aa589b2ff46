using Hatchery.Game.Content;
using Hatchery.Game.Data;
using Hatchery.Game.Rewards;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Rewards;

/// <summary>
/// The ad manager takes its placements from one table: a table with a seventh rewarded placement
/// preloads, fails, retries and pays through the real manager like the six of the game.
/// </summary>
[Collection("GameState")]
public sealed class AdPlacementTableTests : IDisposable
{
    private const string Seventh = "double_diamonds";
    private const string SeventhUnit = "hatchery-first/rewarded/double-diamonds-7307";

    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>The game's rewarded placements (six of them).</summary>
    private static readonly int Rewarded = AdPlacements.Table.Count(p => p.IsRewarded);

    /// <summary>The game's table with one more rewarded placement after its rewarded ones, before the interstitials.</summary>
    private static AdPlacement[] WithSeventh()
    {
        var table = AdPlacements.Table.ToList();
        table.Insert(Rewarded, AdPlacement.Rewarded(Seventh, AdPayout.None, "Watch for more diamonds"));
        return [.. table];
    }

    /// <summary>Steps frames until the placement gets a new handle (a new request); the game seconds that took.</summary>
    private double SecondsToNextRequest(int index)
    {
        var last = RewardedAdManager.rewardedAds[index];
        for (var seconds = 0.0; seconds < 70; seconds += world.Host.Step)
        {
            world.Host.StepFrames();
            if (!ReferenceEquals(last, RewardedAdManager.rewardedAds[index]))
            {
                return Math.Round(seconds + world.Host.Step, 1);
            }
        }

        return double.PositiveInfinity;
    }

    [Fact]
    public void A_seventh_rewarded_placement_loads_fails_retries_and_pays_through_the_real_manager()
    {
        RewardedAdManager.UsePlacements(WithSeventh());
        world.Ads.adUnits[Seventh] = SeventhUnit;
        world.Ads.first.failure = AdFailure.FailsToLoad;
        world.StartPastTutorial();

        // One handle more, the new placement's at the next location index, with its own unit.
        var index = Rewarded;
        Assert.Equal(index, RewardedAdManager.rewardedAdsLocations.IndexOf(Seventh));
        Assert.Equal(Rewarded + 1, RewardedAdManager.rewardedAds.Count);
        Assert.Equal(SeventhUnit, RewardedAdManager.GetAdUnit(Seventh));
        Assert.True(RewardedAdManager.IsRewardedPlacement(Seventh));

        // Its failed loads are paced like the others' (a count of failures sized for six threw here).
        Assert.Equal([1.0, 2.0, 4.0], new[] { SecondsToNextRequest(index), SecondsToNextRequest(index), SecondsToNextRequest(index) });

        // The service works again: the next request loads; a watched ad is counted, pays nothing and is asked for again.
        world.Ads.first.failure = AdFailure.None;
        SecondsToNextRequest(index);
        world.Host.StepFrames(2);
        Assert.True(RewardedAdManager.rewardedAds[index].IsLoaded);
        var watched = RewardedAdManager.rewardedAds[index];
        Assert.True(RewardedAdManager.ShowAd(Seventh));
        Assert.Equal("Watch for more diamonds", AdStage.Card.rewardText.Text);
        world.WatchToEnd();

        Assert.Equal(1, GameData.GetInt(SaveKeys.TOTAL_ADS_WATCHED, 0));
        Assert.DoesNotContain(TimedBoosts.All, boost => boost.running);
        Assert.Equal(0, GameData.GetInt(SaveKeys.TOTAL_CHEST_OPENED, 0));
        Assert.NotSame(watched, RewardedAdManager.rewardedAds[index]);
    }
}
