/*
 * Plays rewarded and interstitial ads in a simulated game and follows each from request to payout.
 * A test usually starts through StartWithAdsLoaded, shows an ad by tapping a button with a chosen
 * coin flip or by calling ShowAd or ShowInterstitialAd, then lets it finish or skips it. Results
 * are read from static state: counters, upgrades, GameData, the ad handles and the log. Service
 * failures are set on world.Ads, before the start where the first load has to fail. Because that
 * state is shared, each test disposes its world and the class belongs to the "GameState"
 * collection.
 */
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Rewards;
using Hatchery.Game.Services;
using Hatchery.Game.Shell;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Rewards;

/// <summary>Which service shows an ad, what a watched ad pays, and what is counted and re-requested.</summary>
[Collection("GameState")]
public sealed class AdDispatchTests : IDisposable
{
    /// <summary>
    /// Created with the test instance, before the test body runs, so a test can change world.Ads
    /// before it starts the game.
    /// </summary>
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up on each use rather than kept, since one test leaves the scene, loads it again and
    /// then taps the button once more.
    /// </summary>
    private static RewardedAdsButton ChestAds => AdStage.ChestButton.GetBehaviour<RewardedAdsButton>()!;

    /// <summary>
    /// The locations and rewardedAds run in parallel: a placement's index in one is the index of
    /// its handle in the other. An unknown placement gives -1, which is no valid index.
    /// </summary>
    private static int Index(string placement) => RewardedAdManager.rewardedAdsLocations.IndexOf(placement);

    /// <summary>A game past its tutorial, played far enough for every ad of both services to have loaded.</summary>
    private GameManager StartWithAdsLoaded(params (string Key, string Value)[] saved)
    {
        var manager = world.StartPastTutorial(saved);
        // A few frames let the requests finish. The asserts below guard the tests' premise: the
        // coin flip only decides when both services have an ad.
        world.Host.StepFrames(3);
        Assert.All(RewardedAdManager.rewardedAds, ad => Assert.True(ad.IsLoaded));
        Assert.True(AdServices.Second.IsReady(RewardedAdManager.OPEN_CHEST));
        return manager;
    }

    [Theory]
    [InlineData(1, AdServices.FirstServiceName)]
    [InlineData(0, AdServices.SecondServiceName)]
    public void The_coin_flip_picks_the_service_that_shows_the_ad_when_both_have_one(int coinFlip, string service)
    {
        StartWithAdsLoaded();

        AdStage.Tap(ChestAds, coinFlip);

        Assert.True(AdStage.Card.IsPlaying);
        Assert.Equal(service, AdStage.Card.Current!.Service);
        Assert.Equal(RewardedAdManager.OPEN_CHEST, AdStage.Card.Current.Placement);
        // rewardedAds holds the first service's handles, with the chest in slot 0. That handle is
        // still loaded if the second service showed the ad, and used up if the first did.
        Assert.Equal(coinFlip == 0, RewardedAdManager.rewardedAds[0].IsLoaded);
    }

    [Theory]
    [InlineData(RewardedAdManager.OPEN_CHEST, 1, "Watch to open the chest")]
    [InlineData(RewardedAdManager.DOUBLE_CHEST_REWARD, 0, "Watch to double your chest reward")]
    [InlineData(RewardedAdManager.DOUBLE_INCOME, 1, "Watch for double coins for 10 minutes")]
    [InlineData(RewardedAdManager.SUPER_DISCOUNT, 0, "Watch for 25% off the shop for 10 minutes")]
    [InlineData(RewardedAdManager.DOUBLE_HATCH_SPEED, 1, "Watch for eggs twice as fast for 2 hours")]
    [InlineData(RewardedAdManager.DOUBLE_COMEBACK, 0, "Watch to double your welcome-back coins")]
    public void The_ad_card_says_what_the_player_gets_and_logs_the_service_and_placement(string placement, int coinFlip, string shown)
    {
        StartWithAdsLoaded();
        var button = AdStage.AddButton(placement);
        // The new button needs a frame to start before it is tapped; the log is cleared afterwards
        // so that only the tap's lines are searched.
        world.Host.StepFrames();
        Log.Clear();

        AdStage.Tap(button, coinFlip);

        Assert.True(AdStage.Card.IsPlaying);
        Assert.Equal(shown, AdStage.Card.rewardText.Text);
        Assert.Equal(AdCard.RewardedHint, AdStage.Card.hintText.Text);
        var service = coinFlip == 1 ? AdServices.FirstServiceName : AdServices.SecondServiceName;
        Assert.Contains("Ad playing: " + service + ", " + placement, Log.Lines);

        // The card never names the service or the placement.
        var texts = new List<Engine.UI.UiText>();
        AdStage.Card.card.GetBehavioursInChildren(texts);
        Assert.DoesNotContain(texts, t => t.Text.Contains(placement, StringComparison.Ordinal) || t.Text.Contains(service, StringComparison.Ordinal));
    }

    [Fact]
    public void With_neither_service_ready_the_first_asks_again_and_the_second_is_asked_anyway_and_fails_without_paying()
    {
        // Both are set before the start, because the first requests go out then. The second
        // service does not fail; a fill rate of zero leaves it with no ad to give.
        world.Ads.first.failure = AdFailure.FailsToLoad;
        world.Ads.second.fillRate = 0f;
        world.StartPastTutorial();
        world.Host.StepFrames(3);
        // Kept so that a different object in slot 0 after the tap shows that the first service was
        // asked again.
        var failedHandle = RewardedAdManager.rewardedAds[0];
        Log.Clear();

        AdStage.Tap(ChestAds, coinFlip: 0);
        world.Host.StepFrames(2);

        Assert.NotSame(failedHandle, RewardedAdManager.rewardedAds[0]);
        Assert.Contains("Warning: " + RewardedAdsButton.FailedWarning, Log.Lines);
        Assert.False(AdStage.Card.IsPlaying);
        Assert.Equal(0, LifetimeCounters.totalChestOpened.value);
        Assert.False(AdStage.Popup.Object.ActiveSelf);
        Assert.Equal(0, GameManager.totalAdsWatched);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_tap_on_an_ad_button_while_neither_service_has_an_ad_says_so_on_the_screen(int coinFlip)
    {
        world.Ads.first.failure = AdFailure.FailsToLoad;
        world.Ads.second.fillRate = 0f;
        world.StartPastTutorial();
        world.Host.StepFrames(3);

        // A tap on the screen goes through real input and takes no coin flip, so the next random
        // draw is seeded beforehand.
        AdStage.SeedNextDraw(coinFlip);
        world.Host.TapScreen(AdStage.ChestButton.TargetImage!.Rect.ScreenRect.Center);
        world.Host.StepFrames(2);

        Assert.False(AdStage.Card.IsPlaying);
        Assert.Equal(RefusalMessage.NoAdReady, RefusalMessage.Last);
        Assert.True(SceneRunner.FindObjectOfType<RefusalMessage>()!.Object.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_an_ad_button_with_an_ad_ready_plays_it_without_a_message()
    {
        StartWithAdsLoaded();

        world.Host.TapScreen(AdStage.ChestButton.TargetImage!.Rect.ScreenRect.Center);
        world.Host.StepFrames(2);

        Assert.True(AdStage.Card.IsPlaying);
        Assert.Null(SceneRunner.FindObjectOfType<RefusalMessage>());
    }

    [Fact]
    public void A_finished_second_service_ad_pays_only_its_own_button_counts_once_and_saves_the_play_time()
    {
        StartWithAdsLoaded();
        var income = SceneRunner.FindObjectsOfType<RewardedAdsButton>().Single(b => b.myPlacementId == RewardedAdManager.DOUBLE_INCOME);
        // A bystander: if the finished ad paid more than its own button, the 500 waiting coins set
        // below would change.
        AdStage.AddButton(RewardedAdManager.DOUBLE_COMEBACK);
        ComebackBonus.coinValue = 500;
        world.Host.StepFrames(2);
        Log.Clear();
        var before = Engine.Timing.Time.Now;

        AdStage.Tap(income, coinFlip: 0);
        Assert.Equal(AdServices.SecondServiceName, AdStage.Card.Current!.Service);
        world.WatchToEnd();

        Assert.True(Upgrades.doubleIncome);
        Assert.False(Upgrades.dragonsDiscount);
        Assert.False(Upgrades.reduceHatchSpeedByHalf);
        Assert.Equal(500ul, ComebackBonus.coinValue);
        Assert.Equal(0, LifetimeCounters.totalChestOpened.value);
        Assert.False(AdStage.Popup.Object.ActiveSelf);
        // The count in memory and the saved one must agree, so both are checked.
        Assert.Equal(1, GameManager.totalAdsWatched);
        Assert.Equal(1, GameData.GetInt("total_ads_watched", 0));
        Assert.True(GameData.TryParseTime(GameData.GetString("last_play_time", string.Empty), out var playTime));
        // The lower bound lies three seconds after the tap, so a time saved when the ad began
        // would fail.
        Assert.InRange(playTime, before.AddSeconds(3), Engine.Timing.Time.Now);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_skipped_ad_pays_nothing_and_saves_the_play_time(int coinFlip)
    {
        var manager = StartWithAdsLoaded();
        var coins = manager.coins;
        // Emptied so that a time saved during the start cannot satisfy the check at the end.
        GameData.SetString("last_play_time", string.Empty);

        AdStage.Tap(ChestAds, coinFlip);
        world.Host.Advance(2);
        world.SkipAd();
        world.Host.StepFrames(2);

        Assert.Equal(0, LifetimeCounters.totalChestOpened.value);
        Assert.False(AdStage.Popup.Object.ActiveSelf);
        // A paid chest locks its timer, so an unlocked one shows that the skipped ad used nothing
        // up.
        Assert.False(SceneRunner.FindObjectOfType<ChestTimer>()!.IsLocked);
        Assert.Equal(coins, manager.coins);
        // Whichever service served it, the leave time is current: the game stamps it every second.
        Assert.True(GameData.TryParseTime(GameData.GetString("last_play_time", string.Empty), out var stamp));
        // One second between stamps, plus half a second of slack.
        Assert.InRange(stamp, Engine.Timing.Time.Now.AddSeconds(-1.5), Engine.Timing.Time.Now);
    }

    [Fact]
    public void A_chest_reward_without_a_chest_timer_still_counts_shows_the_popup_and_hides_the_tagged_chest()
    {
        StartWithAdsLoaded();
        // Takes the chest timer out of play along with its button, which is why the ad is shown
        // through ShowAd and why no last-ad time is saved at the end.
        AdStage.ChestButton.Object.SetActive(false);
        var tagged = new SceneObject("ChestOnTheBoard") { Tag = AdRewards.CHEST_TAG };

        Assert.True(RewardedAdManager.ShowAd(RewardedAdManager.OPEN_CHEST));
        world.WatchToEnd();

        Assert.Equal(1, LifetimeCounters.totalChestOpened.value);
        Assert.Equal(1, GameData.GetInt("total_chest_opened", 0));
        Assert.True(AdStage.Popup.Object.ActiveSelf);
        Assert.False(tagged.ActiveSelf);
        Assert.Equal(string.Empty, GameData.GetString(ChestTimer.LAST_AD_TIME_KEY, string.Empty));
    }

    [Fact]
    public void A_reward_type_that_names_no_placement_is_counted_pays_nothing_and_asks_again_for_the_last_placement()
    {
        // Reward types are keyed by ad unit, so the placement is first turned into its unit. The
        // type is set before the start, ahead of the first ad requests.
        world.Ads.rewardTypes[world.Ads.adUnits[RewardedAdManager.DOUBLE_INCOME]] = "mystery";
        StartWithAdsLoaded();
        Log.Clear();

        Assert.True(RewardedAdManager.ShowAd(RewardedAdManager.DOUBLE_INCOME));
        var shown = RewardedAdManager.rewardedAds[Index(RewardedAdManager.DOUBLE_INCOME)];
        world.WatchToEnd();

        Assert.Equal(1, GameData.GetInt("total_ads_watched", 0));
        Assert.False(Upgrades.doubleIncome);
        // With no usable reward type, the manager has to go by the placement it showed last to
        // know which handle to replace.
        Assert.NotSame(shown, RewardedAdManager.rewardedAds[Index(RewardedAdManager.DOUBLE_INCOME)]);
        Assert.True(GameData.GetString("last_play_time", string.Empty)!.Length > 0);
        Assert.Contains("HandleRewardBasedVideoOpened event received", Log.Lines);
        Assert.Contains("HandleRewardBasedVideoClosed event received", Log.Lines);
    }

    [Fact]
    public void The_handle_asked_for_after_a_watched_ad_pays_again()
    {
        StartWithAdsLoaded();

        // The first round uses the ad loaded at the start, the second the handle requested after
        // the first was watched. The two frames in each round give that handle time to load.
        for (var i = 1; i <= 2; i++)
        {
            world.Host.StepFrames(2);
            Assert.True(RewardedAdManager.ShowAd(RewardedAdManager.OPEN_CHEST), "ad " + i + " was loaded");
            world.WatchToEnd();
            AdStage.Popup.TakeReward();
            Assert.Equal(i, LifetimeCounters.totalChestOpened.value);
        }

        Assert.Equal(2, GameData.GetInt("total_ads_watched", 0));
    }

    [Fact]
    public void A_failed_load_asks_again_for_its_own_placement_a_second_later_and_leaves_the_loaded_ones_alone()
    {
        StartWithAdsLoaded();
        var index = Index(RewardedAdManager.DOUBLE_INCOME);
        var failed = RewardedAdManager.rewardedAds[index];
        var chest = RewardedAdManager.rewardedAds[0];

        // Called directly, since this handle did load. The arguments carry only a message, so the
        // placement has to be found from the sender.
        RewardedAdManager.instance!.HandleRewardBasedVideoFailedToLoad(failed, new AdErrorEventArgs("No fill"));
        // 0.9 and then 1.1 seconds in total lie on either side of the one-second pause.
        world.Host.Advance(0.9);
        Assert.Same(failed, RewardedAdManager.rewardedAds[index]);
        world.Host.Advance(0.2);

        Assert.NotSame(failed, RewardedAdManager.rewardedAds[index]);
        Assert.Same(chest, RewardedAdManager.rewardedAds[0]);
        Assert.True(chest.IsLoaded);
        Assert.Contains("HandleRewardBasedVideoFailedToLoad event received with message: No fill", Log.Lines);
    }

    [Fact]
    public void A_service_that_keeps_failing_is_asked_again_after_ever_longer_pauses()
    {
        world.Ads.first.failure = AdFailure.FailsToLoad;
        world.StartPastTutorial();
        var index = Index(RewardedAdManager.DOUBLE_INCOME);
        var requests = new List<double>();
        var last = RewardedAdManager.rewardedAds[index];
        var seconds = 0.0;
        // Six pauses add up to 1 + 2 + 4 + 8 + 16 + 32 = 63 seconds, and the next, capped at 60,
        // would end at about 123, so 70 seconds holds six requests with room for frame rounding.
        while (seconds < 70)
        {
            world.Host.StepFrames();
            seconds += world.Host.Step;
            // Each request puts a new handle in the slot, so a changed reference marks the moment
            // of a request.
            if (!ReferenceEquals(last, RewardedAdManager.rewardedAds[index]))
            {
                last = RewardedAdManager.rewardedAds[index];
                requests.Add(seconds);
            }
        }

        // Asked again after 1, 2, 4, 8, 16 and 32 seconds: six requests in 70 s, not one a frame.
        Assert.Equal(6, requests.Count);
        // Pairs each request with the next, so six times give five gaps; the first pause of one
        // second is not among them. Rounding absorbs the length of a frame.
        var gaps = requests.Zip(requests.Skip(1), (a, b) => Math.Round(b - a)).ToList();
        Assert.Equal([2.0, 4.0, 8.0, 16.0, 32.0], gaps);
    }

    /// <summary>
    /// The pause is 2 to the power of failures minus one, capped at 60: six failures give 32, seven
    /// would give 64 and are cut to 60. Forty would give 2 to the 39th, more than an int can hold,
    /// and must still come out as 60.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 2f)]
    [InlineData(3, 4f)]
    [InlineData(6, 32f)]
    [InlineData(7, 60f)]
    [InlineData(40, 60f)]
    public void The_pause_after_failed_loads_doubles_up_to_a_minute(int failures, float seconds) =>
        Assert.Equal(seconds, RewardedAdManager.RetryDelay(failures));

    [Fact]
    public void Every_placement_has_its_own_ad_unit_from_the_settings_and_any_other_text_is_its_own()
    {
        world.StartPastTutorial();
        var units = RewardedAdManager.AllPlacements.Select(RewardedAdManager.GetAdUnit).ToList();

        Assert.Equal(RewardedAdManager.AllPlacements.Select(p => world.Ads.adUnits[p]), units);
        // The comparison above would also pass if the settings gave two placements the same unit;
        // this rules that out.
        Assert.Equal(units.Count, units.Distinct().Count());
        // Text that is no known placement is handed back unchanged.
        Assert.Equal("world7", RewardedAdManager.GetAdUnit("world7"));
        Assert.Equal(world.Ads.adUnits["world3"], RewardedAdManager.UNIT_ID_WORLD3);
    }

    [Fact]
    public void A_button_of_a_placement_without_a_reward_says_so_once_and_asks_for_no_ad()
    {
        StartWithAdsLoaded();
        Log.Clear();
        var button = AdStage.AddButton(RewardedAdManager.WORLD3);
        world.Host.StepFrames();
        // The button reports its missing reward in its first frame, before any tap. The same count
        // at the end shows that the taps added nothing.
        Assert.Single(Log.Lines);

        // Tapped with both coin flips, so that neither service is asked.
        AdStage.Tap(button, coinFlip: 1);
        AdStage.Tap(button, coinFlip: 0);
        world.Host.StepFrames(2);

        Assert.False(AdStage.Card.IsPlaying);
        Assert.Single(Log.Lines);
    }

    [Fact]
    public void With_ads_turned_off_an_ad_button_grants_nothing_and_says_so_in_one_line()
    {
        // Set before the start, so no handles are created and rewardedAds stays empty.
        world.Ads.enabled = false;
        world.StartPastTutorial();
        world.Host.StepFrames(3);
        Log.Clear();

        world.TapUi(AdStage.ChestButton);
        world.Host.StepFrames(3);

        // Comparing the whole list also proves that there was exactly one line.
        Assert.Equal([RewardedAdsButton.AdsOffMessage + RewardedAdManager.OPEN_CHEST + ")."], Log.Lines);
        Assert.False(AdStage.Card.IsPlaying);
        Assert.Empty(RewardedAdManager.rewardedAds);
        Assert.Equal(0, LifetimeCounters.totalChestOpened.value);
    }

    [Fact]
    public void Discovering_a_world_s_first_species_ends_its_presentation_with_an_interstitial_that_is_counted()
    {
        var manager = StartWithAdsLoaded(("lvl6_discovered", "true"));
        manager.worlds[1].EnableWorld(false);
        var a = world.Put("lvl11", -0.4f, 0f);
        var b = world.Put("lvl11", 0.4f, 0f);
        a.walkTimer = b.walkTimer = 100f;
        // Dropping one lvl11 on the other fuses them, and the species this discovers sets the
        // gate's ad location to world3.
        world.Host.Drag(a.Object.Position, b.Object.Position, frames: 10);
        Assert.Equal("world3", FusionGate.adLocation);
        var gate = FusionGate.instance!;
        // The ad must wait for the presentation, so each frame until the gate is done checks that
        // the card is idle.
        while (gate.IsPresenting)
        {
            Assert.False(AdStage.Card.IsPlaying);
            world.Host.StepFrames();
        }

        world.Host.StepFrames(2);
        Assert.True(AdStage.Card.IsPlaying, "the interstitial plays");
        Assert.Equal("world3", AdStage.Card.Current!.Placement);
        Assert.Equal(AdCard.InterstitialHint, AdStage.Card.hintText.Text);
        world.WatchToEnd();

        Assert.Equal(1, GameData.GetInt("total_ads_watched", 0));
        // An interstitial adds to the ads watched but pays no reward.
        Assert.Equal(0, LifetimeCounters.totalChestOpened.value);
    }

    [Theory]
    [InlineData(1, AdServices.FirstServiceName)]
    [InlineData(0, AdServices.SecondServiceName)]
    public void The_coin_flip_picks_the_service_of_an_interstitial_and_either_counts_it_once(int coinFlip, string service)
    {
        StartWithAdsLoaded();

        // ShowInterstitialAd takes no coin flip, so the draw is seeded just before the call.
        AdStage.SeedNextDraw(coinFlip);
        RewardedAdsButton.ShowInterstitialAd("world4");
        world.Host.StepFrames(2);

        Assert.Equal(service, AdStage.Card.Current!.Service);
        Assert.Equal("world4", AdStage.Card.Current.Placement);
        world.WatchToEnd();
        Assert.Equal(1, GameData.GetInt("total_ads_watched", 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_service_interstitial_that_cannot_show_is_not_counted(bool cardBusy)
    {
        StartWithAdsLoaded();
        // Two ways to be unable to show: the card is taken by a chest ad of the second service, or
        // the first service itself fails to show.
        if (cardBusy)
        {
            AdStage.Tap(ChestAds, coinFlip: 0);
            Assert.True(AdStage.Card.IsPlaying);
        }
        else
        {
            world.Ads.first.failure = AdFailure.FailsToShow;
        }

        AdStage.SeedNextDraw(1);
        RewardedAdsButton.ShowInterstitialAd("world4");
        world.Host.StepFrames(2);

        // The chest ad that keeps the card busy has not finished either, so zero is right in both
        // cases.
        Assert.Equal(0, GameData.GetInt("total_ads_watched", 0));
        Assert.Equal(0, GameManager.totalAdsWatched);
    }

    [Fact]
    public void After_leaving_the_game_screen_and_coming_back_an_ad_pays_once_and_one_cut_short_loads_again()
    {
        StartWithAdsLoaded();
        AdStage.Tap(ChestAds, coinFlip: 0);
        Assert.True(AdStage.Card.IsPlaying);

        // Leaves the game screen in the middle of the ad; loading the scene below brings the
        // player back.
        world.Host.PressKey(Engine.Input.Key.Escape);
        world.Host.StepFrames(2);
        world.Host.Load(Scenes.Scene1Builder.Name);
        world.Host.StepFrames(3);
        Assert.True(AdServices.Second.IsReady(RewardedAdManager.OPEN_CHEST), "the ad cut short by leaving is replaced");

        AdStage.Tap(ChestAds, coinFlip: 0);
        world.WatchToEnd();

        // A reward handler left over from the first visit would pay this ad twice and make the
        // count 2.
        Assert.Equal(1, LifetimeCounters.totalChestOpened.value);
        Assert.Equal(1, GameData.GetInt("total_chest_opened", 0));
        Assert.True(SceneRunner.FindObjectOfType<ChestTimer>()!.IsLocked);
    }

    [Theory]
    [InlineData(RewardedAdManager.DOUBLE_INCOME, true)]
    [InlineData(RewardedAdManager.DOUBLE_HATCH_SPEED, true)]
    [InlineData(RewardedAdManager.SUPER_DISCOUNT, true)]
    [InlineData(RewardedAdManager.DOUBLE_INCOME, false)]
    [InlineData(RewardedAdManager.SUPER_DISCOUNT, false)]
    public void A_boost_button_starts_its_boost_only_when_its_ad_is_watched_to_the_end(string placement, bool watched)
    {
        StartWithAdsLoaded();
        // Single throws unless the scene has exactly one button for the placement.
        var button = SceneRunner.FindObjectsOfType<RewardedAdsButton>().Single(b => b.myPlacementId == placement).myButton!;

        if (watched)
        {
            world.TapAndWatch(button);
        }
        else
        {
            world.TapUi(button);
            // One second in, the ad is still playing, so it is skipped rather than finished.
            world.Host.Advance(1);
            world.SkipAd();
        }

        // All three boosts are checked in each row, so an ad that starts the wrong boost fails
        // too; with watched false, all three must stay off.
        Assert.Equal(watched && placement == RewardedAdManager.DOUBLE_INCOME, Upgrades.doubleIncome);
        Assert.Equal(watched && placement == RewardedAdManager.DOUBLE_HATCH_SPEED, Upgrades.reduceHatchSpeedByHalf);
        Assert.Equal(watched && placement == RewardedAdManager.SUPER_DISCOUNT, Upgrades.dragonsDiscount);
    }
}
