/*
 * Checks what a player gets after time away: eggs for the free places of the first world, and an
 * offer of coins for the missed income. StartWithBoard builds a board with a known income and
 * stops the running sequences, ComeBackAfter makes the clock jump between two frames, and the
 * tests then read the popup, ComebackBonus.coinValue and the manager's counts. Others save a board
 * and a last play time and let the start of the game find the absence. Payments arrive over
 * several frames, so the tests advance the game before they compare coins.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Rewards;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Rewards;

/// <summary>
/// The offer and the list of eggs are static, so two tests running at once would disturb each
/// other. xUnit runs the tests of one collection one after another.
/// </summary>
[Collection("GameState")]
public sealed class ComebackBonusTests : IDisposable
{
    /// <summary>A moment on a whole second, so that a stored leave time gives exactly the time away wanted.</summary>
    private static readonly DateTime Back = new(2026, 12, 23, 18, 0, 0, DateTimeKind.Local);

    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Includes inactive objects, because the popup is switched off until there is something to
    /// offer.
    /// </summary>
    private static ComebackBonus Popup => SceneRunner.FindObjectOfType<ComebackBonus>(includeInactive: true)!;

    /// <summary>What the coins animation pays for an amount: sixteen equal parts, the remainder dropped.</summary>
    private static ulong PaidFor(ulong amount) => 16 * (ulong)(amount * 0.0625f);

    /// <summary>A player past the tutorial with the income held, a lvl3 (4 c/s) and eggs up to the given number of board objects.</summary>
    private GameManager StartWithBoard(int objects, bool income = true, params (string Key, string Value)[] saved)
    {
        var manager = world.StartPastTutorial(saved);
        // Stops the live income, so that later changes in coins come from the offer alone.
        manager.StopAllSequences();
        if (income)
        {
            world.Put("lvl3", 0.5f, 0.8f);
            // The income is a stored figure, so it has to be worked out again after the board has
            // changed.
            manager.RecalculateCoinsSpeed();
        }

        while (manager.spawnedItemsCount < objects)
        {
            manager.SpawnEgg();
        }

        return manager;
    }

    /// <summary>
    /// The game did not run for a while (the system slept, the process was stopped): the wall clock
    /// jumps between two frames. The frame itself adds a step to the gap.
    /// </summary>
    private void ComeBackAfter(TimeSpan away)
    {
        // Only the clock moves, with no frames in between; the one frame that follows sees the
        // whole gap at once.
        world.Host.Clock.SetLocalNow(world.Host.Clock.LocalNow + away);
        world.Host.StepFrames();
    }

    /// <summary>
    /// A minute is the least that counts, and a clock set back gives nothing. Sixty seconds bring
    /// five eggs, one per 12 s, and the full board of 16 caps them: 10 objects leave room for 6.
    /// Whole seconds are paid, 1770.9 as 1770, up to 30 minutes by default. A saved collecting time
    /// of 50 raises that to 3000 s, while 20 still gives 1800 s. With a hatch speed of 200, 600 s
    /// bring three eggs.
    /// </summary>
    [Theory]
    [InlineData(59.0, 10, 0, 0u)]
    [InlineData(60.0, 10, 5, 60u)]
    [InlineData(600.0, 14, 2, 600u)]
    [InlineData(600.0, 16, 0, 600u)]
    [InlineData(7200.0, 10, 6, 1800u)]
    [InlineData(1770.9, 10, 6, 1770u)]
    [InlineData(-3600.0, 10, 0, 0u)]
    [InlineData(7200.0, 10, 6, 3000u, "50", "12")]
    [InlineData(7200.0, 10, 6, 1800u, "20", "12")]
    [InlineData(600.0, 4, 3, 600u, "30", "200")]
    public void Coming_back_delivers_the_eggs_due_as_far_as_there_is_room_and_offers_the_time_away_up_to_the_collecting_time(
        double secondsAway, int objects, int eggs, uint secondsPaid, string? collectingMinutes = null, string? hatchSpeed = null)
    {
        // The two saved values go together: a case that gives a collecting time must give a hatch
        // speed too.
        var saved = collectingMinutes == null ? [] : new[] { ("collecting_time_value", collectingMinutes), ("hatch_speed_value", hatchSpeed!) };
        var manager = StartWithBoard(objects, income: true, saved);
        var eggsBefore = GameManager.eggs.Count;

        ComeBackAfter(TimeSpan.FromSeconds(secondsAway));

        Assert.Equal(eggs, GameManager.eggs.Count - eggsBefore);
        // The lvl3 on the board earns 4 coins a second, so 60 s offer 240.
        Assert.Equal(secondsPaid * 4ul, ComebackBonus.coinValue);
        Assert.Equal(secondsPaid != 0, Popup.Object.ActiveSelf);
        Assert.Equal(secondsPaid != 0, Popup.screenDim.ActiveSelf);
        Assert.True(manager.spawnedItemsCount <= GameManager.MAX_OBJECTS_COUNT);
    }

    [Fact]
    public void The_popup_shows_the_amount_and_twice_the_amount_before_any_ad()
    {
        StartWithBoard(1);
        ComeBackAfter(TimeSpan.FromMinutes(20));

        // Twenty minutes are 1200 s, which at 4 coins a second makes 4800, and 9600 when doubled.
        Assert.Equal("4.8K", Popup.rewardText.Text);
        Assert.Equal("9.6K", Popup.doubleRewardText.Text);
        Assert.True(Popup.coinsImage.ActiveSelf);
        Assert.True(Popup.doubleReward.Object.ActiveSelf);
    }

    [Fact]
    public void Without_income_the_eggs_still_come_and_no_popup_shows()
    {
        StartWithBoard(4, income: false);
        ComeBackAfter(TimeSpan.FromMinutes(5));

        // Five minutes are more than enough for the twelve free places, so the eggs stop at the
        // full board.
        Assert.Equal(GameManager.MAX_OBJECTS_COUNT, world.Manager.spawnedItemsCount);
        Assert.False(Popup.Object.ActiveSelf);
    }

    [Fact]
    public void Nothing_comes_while_the_random_reward_is_open()
    {
        StartWithBoard(2);
        AdStage.Popup.Object.SetActive(true);

        ComeBackAfter(TimeSpan.FromMinutes(5));

        // The eggs are held back as well, not just the offer.
        Assert.Equal(2, world.Manager.spawnedItemsCount);
        Assert.False(Popup.Object.ActiveSelf);
    }

    /// <summary>
    /// The last case shuts the popup from code, without any button, and must still pay the offer
    /// once.
    /// </summary>
    [Theory]
    [InlineData("take", 1ul)]
    [InlineData("double", 2ul)]
    [InlineData("close", 1ul)]
    [InlineData("other", 1ul)]
    public void Each_way_of_closing_pays_the_offer_exactly_once(string how, ulong times)
    {
        // A full board leaves no room for eggs, so only the offer is at work.
        var manager = StartWithBoard(16);
        ComeBackAfter(TimeSpan.FromMinutes(10));
        var offer = ComebackBonus.coinValue;
        var coins = manager.coins;

        switch (how)
        {
            case "take":
                world.TapUi(Popup.takeIt);
                break;
            case "double":
                world.TapAndWatch(Popup.doubleReward);
                break;
            case "close":
                world.TapUi(Popup.Object.FindChild("CloseButton")!.GetBehaviour<UiButton>()!);
                break;
            default:
                Popup.Object.SetActive(false);
                break;
        }

        Assert.False(Popup.Object.ActiveSelf);
        Assert.False(Popup.screenDim.ActiveSelf);

        world.Host.Advance(2);
        // Closing again and a late call for the double reward come after the offer has been paid.
        // Neither may add coins or bring the popup back, which the checks below confirm.
        Popup.Object.SetActive(false);
        ComebackBonus.OnDoubleReward();
        world.Host.Advance(2);

        // Ten minutes offer 2400 coins, which split evenly into sixteen parts of 150, so 2400 or,
        // when doubled, 4800 must arrive.
        Assert.Equal(coins + PaidFor(offer * times), manager.coins);
        Assert.False(Popup.Object.ActiveSelf);
        Assert.False(Popup.screenDim.ActiveSelf);
    }

    [Fact]
    public void Every_opening_pays_its_own_offer_once()
    {
        var manager = StartWithBoard(16);
        var coins = manager.coins;
        ComeBackAfter(TimeSpan.FromMinutes(10));
        var first = ComebackBonus.coinValue;
        world.TapUi(Popup.takeIt);
        Assert.False(Popup.Object.ActiveSelf);
        world.Host.Advance(2);

        ComeBackAfter(TimeSpan.FromMinutes(3));
        var second = ComebackBonus.coinValue;
        world.TapUi(Popup.takeIt);
        world.Host.Advance(2);

        // The offers are 2400 and 720 coins. If the second absence still counted the first, or an
        // offer were paid twice, the sum of 3120 would not match.
        Assert.Equal(coins + PaidFor(first) + PaidFor(second), manager.coins);
    }

    [Fact]
    public void A_second_return_while_the_offer_is_open_pays_the_first_offer_and_offers_the_new_time()
    {
        var manager = StartWithBoard(16);
        ComeBackAfter(TimeSpan.FromMinutes(10));
        var first = ComebackBonus.coinValue;
        var coins = manager.coins;

        // The open offer of 2400 has to be paid before its amount is replaced, or those coins
        // would be lost. The popup stays open with the new 120 s, worth 480.
        ComeBackAfter(TimeSpan.FromMinutes(2));
        world.Host.Advance(2);

        Assert.Equal(coins + PaidFor(first), manager.coins);
        Assert.True(Popup.Object.ActiveSelf);
        Assert.Equal(120ul * 4, ComebackBonus.coinValue);
        Assert.Equal("480", Popup.rewardText.Text);
    }

    [Fact]
    public void Time_behind_another_window_is_paid_live_and_the_focus_coming_back_offers_nothing()
    {
        // The backslashes belong to the value itself, since the board is JSON kept as text inside
        // the JSON of the saved data.
        var board = "{\\\"items\\\":[{\\\"pos_x\\\":0.1,\\\"pos_y\\\":0.2,\\\"objectID\\\":\\\"lvl3\\\"}]}";
        var manager = world.StartPastTutorial(("Sceneobjects", board), ("hatch_speed_value", "600"));
        Assert.False(Popup.Object.ActiveSelf);
        var coins = manager.coins;

        world.Host.Focus(false);
        // The frames keep running without the focus, so there is no gap that could count as an
        // absence.
        world.Host.Advance(75);
        world.Host.Focus(true);
        world.Host.Advance(1);

        Assert.False(Popup.Object.ActiveSelf);
        Assert.Equal(0ul, ComebackBonus.coinValue);
        Assert.Empty(GameManager.eggs);
        // Play lasts 75 s and then 1 s, so about 76 s are earned at 4 coins a second, with a
        // second of slack on either side. The saved hatch speed of 600 keeps eggs from appearing
        // in that time.
        Assert.InRange(manager.coins - coins, 75ul * 4, 77ul * 4);
    }

    /// <summary>
    /// Short gaps up to 59 s bring nothing; the offer needs at least a minute, whatever the frame
    /// gap was.
    /// </summary>
    [Theory]
    [InlineData(1.0, false)]
    [InlineData(4.9, false)]
    [InlineData(59.0, false)]
    [InlineData(61.0, true)]
    public void Only_a_frame_gap_of_an_absence_and_a_minute_brings_the_comeback(double gap, bool offered)
    {
        StartWithBoard(2);

        world.Host.Clock.Advance(gap);
        world.Host.StepFrames();

        Assert.Equal(offered, Popup.Object.ActiveSelf);
    }

    [Fact]
    public void A_kill_after_a_minute_of_play_offers_nothing_for_the_played_time_at_the_next_start()
    {
        var board = "{\\\"items\\\":[{\\\"pos_x\\\":0.1,\\\"pos_y\\\":0.2,\\\"objectID\\\":\\\"lvl3\\\"}]}";
        world.StartPastTutorial(("Sceneobjects", board), ("hatch_speed_value", "600"));
        world.Host.Advance(75);

        // No quit, no focus loss: what the autosave last wrote is all the next start finds.
        GameData.WaitForWrites();
        var saved = File.ReadAllText(world.DataFile);
        var left = System.Text.RegularExpressions.Regex.Match(saved, "\"last_play_time\",\\s*\"v\":\"([^\"]*)\"").Groups[1].Value;
        Assert.True(GameData.TryParseTime(left, out var stamp), left);
        // The saved time may be about two seconds old at most. That is far below the minute that
        // would make the next start offer the 75 s already paid during play.
        Assert.InRange((Engine.Timing.Time.Now - stamp).TotalSeconds, 0, 2.1);
        world.RestartGame();

        Assert.False(Popup.Object.ActiveSelf);
        Assert.Empty(GameManager.eggs);
    }

    [Theory]
    [InlineData(16, 0)]
    [InlineData(12, 4)]
    public void The_comeback_fills_the_first_world_where_the_eggs_go_whatever_world_is_on_screen(int firstWorld, int eggs)
    {
        var manager = world.StartPastTutorial(("lvl6_discovered", "true"), ("lvl7_discovered", "true"));
        manager.StopAllSequences();
        // Counts the objects of the first world itself, not spawnedItemsCount, which follows the
        // world on screen.
        while (manager.worlds[0].ObjectCount < firstWorld)
        {
            manager.SpawnEgg();
        }

        manager.worlds[1].EnableWorld(false);
        world.Put("lvl7", 0.2f, 0.3f);
        manager.RecalculateCoinsSpeed();
        // After this, spawnedItemsCount is 1, for the lvl7 in the second world. Room reckoned from
        // it would be 15 places, while the first world has four or none.
        manager.CountSpawnedItems();
        Assert.True(manager.worlds[1].Object.ActiveSelf);
        Assert.Equal(1, manager.spawnedItemsCount);
        var before = GameManager.eggs.Count;

        ComeBackAfter(TimeSpan.FromMinutes(10));

        Assert.Equal(eggs, GameManager.eggs.Count - before);
        Assert.Equal(GameManager.MAX_OBJECTS_COUNT, manager.worlds[0].ObjectCount);
        Assert.Equal(1, manager.worlds[1].ObjectCount);
        Assert.True(Popup.Object.ActiveSelf);
    }

    [Fact]
    public void A_huge_income_offers_the_largest_amount_instead_of_wrapping_around()
    {
        var manager = StartWithBoard(16);
        // Set after the board is built, since working out the income again would replace it. The
        // 1800 s that are paid would come to about 1.8 times the largest ulong, so the amount has
        // to stop at that limit.
        manager.coinsSpeed = ulong.MaxValue / 1000;
        ComeBackAfter(TimeSpan.FromHours(1));
        Assert.Equal(ulong.MaxValue, ComebackBonus.coinValue);

        // Doubling must hold at the limit too; a plain multiplication would wrap around to a
        // smaller number.
        ComebackBonus.OnDoubleReward();
        Assert.Equal(ulong.MaxValue, ComebackBonus.coinValue);
    }

    /// <summary>
    /// The game's clock starts at 10:00:00 on that day, so the cases are 60 s and 59 s away. Sixty
    /// seconds at 4 coins make the 240 expected below.
    /// </summary>
    [Theory]
    [InlineData("2026-12-23 09:59:00", true)]
    [InlineData("2026-12-23 09:59:01", false)]
    public void A_start_exactly_a_minute_after_the_last_play_brings_the_comeback(string lastPlay, bool offered)
    {
        var board = "{\\\"items\\\":[{\\\"pos_x\\\":0.1,\\\"pos_y\\\":0.2,\\\"objectID\\\":\\\"lvl3\\\"}]}";
        world.StartPastTutorial(("Sceneobjects", board), ("last_play_time", lastPlay));

        Assert.Equal(offered, Popup.Object.ActiveSelf);
        Assert.Equal(offered ? 240ul : 0ul, ComebackBonus.coinValue);
    }

    [Fact]
    public void A_start_an_hour_after_the_last_play_shows_the_offer_and_take_pays_it()
    {
        var board = "{\\\"items\\\":[{\\\"pos_x\\\":0.1,\\\"pos_y\\\":0.2,\\\"objectID\\\":\\\"lvl3\\\"}]}";
        var manager = world.StartPastTutorial(("Sceneobjects", board), ("last_play_time", "2026-12-23 09:00:00"));

        Assert.True(Popup.Object.ActiveSelf);
        // Of the hour away only 30 minutes are paid: 1800 s at 4 coins a second are 7200.
        Assert.Equal("7.2K", Popup.rewardText.Text);
        Assert.Equal(GameManager.MAX_OBJECTS_COUNT, manager.spawnedItemsCount);
        // Stops the live income before the coins are read, so the difference at the end is the
        // offer alone.
        manager.StopAllSequences();
        var coins = manager.coins;

        world.TapUi(Popup.takeIt);
        world.Host.Advance(2);

        // 7200 divides evenly into sixteen parts of 450, so nothing is lost and the full amount
        // arrives.
        Assert.Equal(coins + 7200, manager.coins);
        Assert.False(Popup.Object.ActiveSelf);
    }
}
