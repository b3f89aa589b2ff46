using Hatchery.Game.Content;
using Hatchery.Game.Rewards;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Rewards;

/// <summary>
/// A placement whose ad failed to load asks again a second later, then after ever longer pauses
/// while the service keeps failing; an ad that loads starts the pauses over.
/// </summary>
[Collection("GameState")]
public sealed class AdRetryTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    private static int Index(string placement) => RewardedAdManager.rewardedAdsLocations.IndexOf(placement);

    /// <summary>Steps frames until the placement gets a new handle (a new request); the game seconds that took.</summary>
    private double SecondsToNextRequest(int index, double longest = 70)
    {
        var last = RewardedAdManager.rewardedAds[index];
        var seconds = 0.0;
        while (seconds < longest)
        {
            world.Host.StepFrames();
            seconds += world.Host.Step;
            if (!ReferenceEquals(last, RewardedAdManager.rewardedAds[index]))
            {
                return seconds;
            }
        }

        return double.PositiveInfinity;
    }

    [Theory]
    [InlineData(RewardedAdManager.OPEN_CHEST)]
    [InlineData(RewardedAdManager.DOUBLE_CHEST_REWARD)]
    [InlineData(RewardedAdManager.DOUBLE_COMEBACK)]
    public void A_failed_first_load_of_any_placement_is_asked_again_after_1_then_2_then_4_seconds(string placement)
    {
        world.Ads.first.failure = AdFailure.FailsToLoad;
        world.StartPastTutorial();
        var index = Index(placement);

        var pauses = new[] { SecondsToNextRequest(index), SecondsToNextRequest(index), SecondsToNextRequest(index) };

        Assert.Equal([1.0, 2.0, 4.0], pauses.Select(s => Math.Round(s, 1)));
    }

    [Fact]
    public void An_ad_that_loads_starts_the_pauses_over_fail_load_fail_asks_again_after_a_second()
    {
        world.Ads.first.failure = AdFailure.FailsToLoad;
        world.StartPastTutorial();
        var chest = Index(RewardedAdManager.OPEN_CHEST);

        // The start's load failed; the request a second later finds the service working again.
        Assert.Equal(1.0, Math.Round(SecondsToNextRequest(chest), 1));
        world.Ads.first.failure = AdFailure.None;
        world.Host.StepFrames(2);
        Assert.True(RewardedAdManager.rewardedAds[chest].IsLoaded);

        // The service fails again: the chest's ad is watched and the request after it fails.
        world.Ads.first.failure = AdFailure.FailsToLoad;
        world.Ads.first.adSeconds = 0.5f;
        AdStage.Tap(AdStage.ChestButton.GetBehaviour<RewardedAdsButton>()!, coinFlip: 1);
        while (AdStage.Card.IsPlaying)
        {
            world.Host.StepFrames();
        }

        Assert.Equal(1.0, Math.Round(SecondsToNextRequest(chest), 1));
        Assert.Equal(2.0, Math.Round(SecondsToNextRequest(chest), 1));
    }
}
