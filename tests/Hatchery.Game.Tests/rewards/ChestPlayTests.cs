/*
 * Plays the chest through taps, ads and frames of a running game and checks what the player then
 * sees and is paid. Most tests start past the tutorial, open the chest with OpenChest, read the
 * draw from RandomReward and close the popup with Take, which must come before the next tap on the
 * board. To open the chest again within one test, the clock is set past lastWacthedAdTime plus
 * LockTime and frames are stepped so that the timer notices. The tests on doubling and on the
 * diamond range open the popup directly, without the chest.
 */
using Hatchery.Game.Core;
using Hatchery.Game.Rewards;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Rewards;

/// <summary>
/// The chest as it is played: opened through its ad, shut for 9:59 with a countdown that moves
/// each second, lit again at the end; and its popup, whose "x2" ad doubles the drawn reward.
/// </summary>
[Collection("GameState")]
public sealed class ChestPlayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// world, and Dispose ends it.
    /// </summary>
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    private static ChestTimer Chest => AdStage.ChestButton.GetBehaviour<ChestTimer>()!;

    /// <summary>Taps the chest and watches its ad; the popup is then open.</summary>
    private RandomReward OpenChest()
    {
        // TapAndWatch also shortens the ads of both services to 0.01 s, and that setting stays for
        // later taps in the same world.
        world.TapAndWatch(AdStage.ChestButton);
        var popup = AdStage.Popup;
        Assert.True(popup.Object.ActiveInHierarchy, "the chest's popup is open");
        return popup;
    }

    /// <summary>Takes the popup's reward, so the board is free to tap again.</summary>
    private void Take(RandomReward popup)
    {
        world.TapUi(popup.takeIt);
        world.Host.Advance(2);
        Assert.False(popup.Object.ActiveInHierarchy);
    }

    /// <summary>A tap on the chest as a player would make it, its ad (a frame long) watched: true when the chest opened.</summary>
    private bool TapOpensTheChest()
    {
        // Relies on an earlier OpenChest in the same test having shortened the ads. With ads of
        // normal length, three frames would not reach the end and the check on the card would
        // fail.
        world.TapUi(AdStage.ChestButton);
        world.Host.StepFrames(3);
        Assert.False(AdStage.Card.IsPlaying);
        return AdStage.Popup.Object.ActiveInHierarchy;
    }

    [Fact]
    public void An_opened_chest_stays_shut_and_still_for_its_lock_with_a_countdown_that_moves_each_second_then_lights_up()
    {
        world.StartPastTutorial();
        world.Host.Advance(1);
        var chest = Chest;
        Assert.True(chest.pulsateObject.coroutine.IsRunning);
        Assert.False(chest.timerPlate!.ActiveSelf);

        var popup = OpenChest();
        Assert.False(chest.chestButton.Interactable);
        Assert.True(chest.timerText.Object.ActiveInHierarchy);
        Assert.True(chest.timerPlate.ActiveInHierarchy);
        Assert.False(chest.pulsateObject.coroutine.IsRunning);
        Assert.Equal(ChestTimer.LockedColor, chest.chestIcon.Color);
        Take(popup);

        // The countdown changes once a second, and only then.
        var texts = new List<string>();
        // Covers three seconds in frames of 1/60 s. The lock of 9:59 began a little over two
        // seconds earlier, mainly the two seconds in Take, so about 9:56.9 is left and the first
        // text is 09:56.
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            world.Host.StepFrames();
            // Storing a text only when it differs from the last keeps the list short, yet a
            // countdown that jumped back or skipped a second would still show up as a wrong entry.
            if (texts.Count == 0 || texts[^1] != chest.timerText.Text)
            {
                texts.Add(chest.timerText.Text);
            }
        }

        Assert.Equal(["09:56", "09:55", "09:54", "09:53"], texts);

        // Taps during the lock open nothing, from its first seconds to its last.
        Assert.False(TapOpensTheChest());
        // Jumps to two seconds before the end. The next frame takes 1/60 s off, and the 1.98 s
        // left are cut down to 00:01. The tap that follows takes only a few frames, so it still
        // falls inside the lock.
        world.Host.Clock.SetLocalNow(ChestTimer.lastWacthedAdTime + ChestTimer.LockTime - TimeSpan.FromSeconds(2));
        world.Host.StepFrames();
        Assert.Equal("00:01", chest.timerText.Text);
        Assert.False(TapOpensTheChest());
        Assert.False(chest.pulsateObject.coroutine.IsRunning);
        Assert.False(popup.Object.ActiveInHierarchy);

        world.Host.Advance(2.1);
        Assert.True(chest.chestButton.Interactable);
        Assert.False(chest.timerText.Object.ActiveInHierarchy);
        Assert.False(chest.timerPlate.ActiveInHierarchy);
        Assert.True(chest.pulsateObject.coroutine.IsRunning);
        Assert.Equal(ChestTimer.UnlockedColor, chest.chestIcon.Color);
        Assert.True(TapOpensTheChest());
        Assert.True(popup.Object.ActiveInHierarchy);
        Assert.True(chest.timerPlate.ActiveInHierarchy);
    }

    [Fact]
    public void The_countdown_starts_at_9_59_and_shows_9_58_a_moment_later()
    {
        world.StartPastTutorial();
        world.Host.Advance(1);
        var chest = Chest;

        // Starts the lock without an ad, so no frame has passed when the text is first read. One
        // frame later 9:58.98 is left, and because fractions are cut off the text already reads
        // 09:58.
        chest.DisableChestButton();
        Assert.Equal("09:59", chest.timerText.Text);
        world.Host.StepFrames();
        Assert.Equal("09:58", chest.timerText.Text);
    }

    [Fact]
    public void Every_opening_shows_the_popup_over_its_dimmer_with_the_x2_button_showing_twice_the_reward()
    {
        world.StartPastTutorial();
        // The second round shows that closing the popup once does not keep the dimmer or the x2
        // button from coming back.
        for (var opening = 0; opening < 2; opening++)
        {
            var popup = OpenChest();
            Assert.True(popup.screenDim!.ActiveInHierarchy, "the dimmer shows at opening " + opening);
            Assert.True(popup.doubleReward.Object.ActiveInHierarchy, "the x2 button shows at opening " + opening);
            Assert.True(popup.doubleReward.Interactable);
            // The draw is held in static fields, and addingCoins tells which of the two belongs to
            // this opening.
            var twice = popup.addingCoins ? GameManager.CoinsTextToString(RandomReward.coinValue * 2, 4) : (2 * RandomReward.diamondsValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(twice, popup.doubleText.Text);

            Take(popup);
            Assert.False(popup.screenDim.ActiveInHierarchy);
            world.Host.Clock.SetLocalNow(ChestTimer.lastWacthedAdTime + ChestTimer.LockTime + TimeSpan.FromSeconds(1));
            world.Host.StepFrames(2);
        }
    }

    [Fact]
    public void Each_of_several_openings_pays_its_own_draw_once_when_taken()
    {
        var manager = world.StartPastTutorial();
        // Holds the running income, so that the coins change only by the reward.
        manager.StopAllSequences();
        for (var opening = 0; opening < 3; opening++)
        {
            var coins = manager.coins;
            var diamonds = manager.diamonds;
            var popup = OpenChest();
            var drawnCoins = popup.addingCoins ? RandomReward.coinValue : 0;
            var drawnDiamonds = popup.addingCoins ? 0 : RandomReward.diamondsValue;

            Take(popup);

            // Coins are paid in sixteen equal parts, each cut to a whole number, so a remainder is
            // lost: a draw of 1000 gives parts of 62 and pays 992. Diamonds are paid in full.
            Assert.Equal(coins + (16 * (ulong)(drawnCoins * 0.0625f)), manager.coins);
            Assert.Equal(diamonds + drawnDiamonds, manager.diamonds);
            world.Host.Clock.SetLocalNow(ChestTimer.lastWacthedAdTime + ChestTimer.LockTime + TimeSpan.FromSeconds(1));
            world.Host.StepFrames(2);
        }
    }

    [Fact]
    public void Once_the_first_game_s_tutorial_ends_the_chest_pulses_now_and_then_and_rests_at_its_size_between()
    {
        // Starts with the tutorial still to be done, unlike the other tests here, because the
        // pulse has to begin when the tutorial ends.
        var manager = world.StartGame();
        world.Host.Advance(1);
        manager.FinishTutorial();
        var chest = Chest.pulsateObject.Object;
        var scales = new List<float>();
        for (var frame = 0; frame < 10 * 60; frame++)
        {
            world.Host.StepFrames();
            scales.Add(chest.LocalScale.X);
        }

        // A pulse may grow or shrink the chest, so a change of half a percent either way counts.
        // Resting means a scale of exactly 1 on more than 30 of the 600 frames, half a second in
        // all.
        Assert.True(scales.Max() > 1.005f || scales.Min() < 0.995f, "the chest never pulsed");
        Assert.True(scales.Count(s => s == 1f) > 30, "the chest never rested at its size");
    }


    /// <summary>
    /// Null draws coins; 3 and 9 are the two ends of the diamond range.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(3)]
    [InlineData(9)]
    public void Watching_the_x2_ad_with_the_popup_open_pays_twice_the_draw_once_and_closes_the_popup(int? diamonds)
    {
        var manager = world.StartPastTutorial(("max_coins_value", "800000"));
        manager.StopAllSequences();
        var coins = manager.coins;
        var diamondsBefore = manager.diamonds;
        var popup = AdStage.OpenPopup(diamonds);
        // Read before the ad, so that the expected payment rests on the draw as it was first made.
        var drawn = RandomReward.coinValue;

        world.TapAndWatch(popup.doubleReward);
        world.Host.Advance(3);

        Assert.False(popup.Object.ActiveInHierarchy);
        Assert.False(popup.screenDim!.ActiveInHierarchy);
        if (diamonds is { } count)
        {
            Assert.Equal(diamondsBefore + (2 * count), manager.diamonds);
            Assert.Equal(coins, manager.coins);
        }
        else
        {
            // The doubling comes before the split into sixteen parts. A draw of 1000 therefore
            // pays 2000, not twice the 992 that a single payment would give.
            Assert.Equal(coins + (16 * (ulong)(drawn * 2 * 0.0625f)), manager.coins);
            Assert.Equal(diamondsBefore, manager.diamonds);
        }
    }

    [Fact]
    public void Diamond_draws_span_exactly_3_to_9()
    {
        world.StartPastTutorial();
        var popup = AdStage.Popup;
        var seen = new SortedSet<int>();
        // The seed is not fixed here. Two draws in ten are diamonds, so 600 openings give about
        // 120 of them for seven possible counts, enough to make a missing count very unlikely.
        for (var i = 0; i < 600; i++)
        {
            popup.Object.SetActive(true);
            if (!popup.addingCoins)
            {
                seen.Add(RandomReward.diamondsValue);
                Assert.Equal(RandomReward.diamondsValue.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.rewardText.Text);
            }

            // No button is tapped in this loop, so the draw is marked as taken by hand before the
            // popup is shut. Shutting it lets the next SetActive(true) make a new draw.
            popup.rewardTook = true;
            popup.Object.SetActive(false);
        }

        Assert.Equal([3, 4, 5, 6, 7, 8, 9], seen);
    }
}
