/*
 * Covers the three timed boosts, double income, double hatch speed and the shop discount, from the
 * grant through the countdown to the end. A test grants a boost by tapping its button and watching
 * the ad, then moves the wall clock relative to the start time that Upgrades recorded and runs a
 * frame there. The effects are read from the manager's rates, the chips, the buttons and the shop
 * rows. Other tests go through a restart, the title screen or a prepared save, where a boost must
 * be rebuilt from its stored start time. Boost state is static in Upgrades, so it outlives the
 * scene objects that show it.
 */
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;
using Hatchery.Game.Data;
using Hatchery.Game.Rewards;
using Hatchery.Game.Scenes;
using Hatchery.Game.Shell;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Rewards;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shop;

/// <summary>
/// Test classes in the same collection do not run in parallel, which matters because the boosts and
/// the clock are static state.
/// </summary>
[Collection("GameState")]
public sealed class BoostTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>The double income chip of the top bar and its countdown.</summary>
    private static (SceneObject Chip, UiText Text) IncomeChip => (Upgrades.Find()!.doubleIncomeOfCoins!, Upgrades.Find()!.doubleIncomeOfCoinsText!);

    /// <summary>The discount chip of the top bar and its countdown.</summary>
    private (SceneObject Chip, UiText Text) DiscountChip => (world.Manager.dragonDiscountText!.Object.Parent!, world.Manager.dragonDiscountText!);

    /// <summary>
    /// Looked up at every read, like the chips above, so that after a restart it gives the ring of
    /// the new scene and not of the old one.
    /// </summary>
    private static Color RingColor => SpawnTimerButton.instance!.spawnTimer.GetBehaviour<UiImage>()!.Color;

    /// <summary>
    /// Double income runs 599 seconds and the discount 600, and the rest is rounded down to whole
    /// seconds. After 0.5 seconds 598.5 remain, shown as 09:58, against 599.5 and 09:59 for the
    /// discount. After 413.5 seconds 185.5 remain, shown as 03:05. In the last half second a chip
    /// reads 00:00 but is still visible.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5, "09:58")]
    [InlineData(false, 0.5, "09:59")]
    [InlineData(true, 413.5, "03:05")]
    [InlineData(true, 598.5, "00:00")]
    [InlineData(false, 599.5, "00:00")]
    public void The_chips_count_down_in_whole_minutes_and_seconds(bool doubleIncome, double afterGrant, string shown)
    {
        world.StartPastTutorial();
        if (doubleIncome)
        {
            world.GrantDoubleIncome();
        }
        else
        {
            world.GrantDiscount();
        }

        var start = doubleIncome ? Upgrades.doubleIncomeStartTime : Upgrades.dragonsDiscountStartTime;
        world.FrameAt(start.AddSeconds(afterGrant));

        var chip = doubleIncome ? IncomeChip : DiscountChip;
        Assert.True(chip.Chip.ActiveInHierarchy);
        Assert.Equal(shown, chip.Text.Text);
    }

    /// <summary>
    /// Five minutes are within every boost's time, eleven are past the two ten-minute boosts, and
    /// 121 are past the two hours of double hatch speed as well.
    /// </summary>
    [Theory]
    [InlineData(5, true, true, true)]
    [InlineData(11, false, true, false)]
    [InlineData(121, false, false, false)]
    public void A_boost_survives_a_restart_within_its_time_and_not_after(int minutesAway, bool income, bool hatch, bool discount)
    {
        var manager = world.StartPastTutorial();
        world.Put("lvl3", 0f, 0f);
        world.GrantDoubleIncome();
        world.GrantDoubleHatch();
        world.GrantDiscount();
        // One lvl3 creature earns 4 coins a second, doubled to 8.
        Assert.Equal(8ul, manager.coinsSpeed);
        world.Host.Quit();

        world.Host.Clock.SetLocalNow(Time.Now.AddMinutes(minutesAway));
        // The manager must be taken again, because the restart builds a new one. A boost still
        // running halves the hatch period from 13 to 6.5 seconds.
        manager = world.RestartGame();

        Assert.Equal(income, Upgrades.doubleIncome);
        Assert.Equal(income, IncomeChip.Chip.ActiveSelf);
        Assert.Equal(income ? 8ul : 4ul, manager.coinsSpeed);
        Assert.Equal(hatch, Upgrades.reduceHatchSpeedByHalf);
        Assert.Equal(hatch ? 6.5f : 13f, manager.spawnTimer);
        Assert.Equal(hatch ? SpawnTimerButton.BoostedTimerColor : SpawnTimerButton.TimerColor, RingColor);
        Assert.Equal(discount, Upgrades.dragonsDiscount);
        Assert.Equal(discount, DiscountChip.Chip.ActiveSelf);
    }

    [Fact]
    public void A_boost_shows_again_on_the_game_screen_after_a_visit_to_the_title()
    {
        world.StartPastTutorial();
        world.GrantDoubleIncome();
        world.GrantDiscount();

        world.Host.PressKey(Engine.Input.Key.Escape);
        // The game scene is built anew here, so its chips have to pick up the boosts already
        // running instead of being switched on by a grant.
        world.StartGame();
        world.Host.StepFrames();

        Assert.True(IncomeChip.Chip.ActiveInHierarchy);
        Assert.True(DiscountChip.Chip.ActiveInHierarchy);
        // Just the tens of seconds are compared, since the second ad and the scene changes take
        // some time off the countdown.
        Assert.StartsWith("09:5", IncomeChip.Text.Text, StringComparison.Ordinal);

        world.FrameAt(Upgrades.doubleIncomeStartTime.AddMinutes(10));
        Assert.False(Upgrades.doubleIncome);
        Assert.False(IncomeChip.Chip.ActiveInHierarchy);
    }

    [Fact]
    public void The_boost_buttons_stay_inert_until_the_first_game_s_tutorial_is_over()
    {
        var manager = world.StartGame();
        // The same buttons are tapped as in the other tests, but during the tutorial this must
        // start no boost. The grant repeated after FinishTutorial shows that the tutorial alone
        // held them back.
        world.GrantDoubleIncome();
        world.GrantDoubleHatch();
        world.GrantDiscount();
        Assert.False(Upgrades.doubleIncome || Upgrades.reduceHatchSpeedByHalf || Upgrades.dragonsDiscount);

        manager.FinishTutorial();
        world.GrantDoubleHatch();
        Assert.True(Upgrades.reduceHatchSpeedByHalf);
    }

    [Fact]
    public void The_chips_stack_from_the_top_of_their_place_whichever_boosts_run()
    {
        world.StartPastTutorial();
        world.GrantDiscount();
        world.Host.StepFrames();
        // With one boost running, its chip takes the first place; the position is kept to compare
        // with once a second chip joins.
        var top = DiscountChip.Chip.GetBehaviour<UiRect>()!.AnchoredPosition.Y;

        world.GrantDoubleIncome();
        world.Host.StepFrames();

        Assert.Equal(top, IncomeChip.Chip.GetBehaviour<UiRect>()!.AnchoredPosition.Y);
        // Income goes ahead of the discount although it was granted later, so the discount chip
        // moves down by one chip height and one gap.
        Assert.Equal(top - BoostsBuilder.ChipSize.Y - BoostsBuilder.ChipGap, DiscountChip.Chip.GetBehaviour<UiRect>()!.AnchoredPosition.Y);
        Assert.Equal(-BoostsBuilder.ChipSize.Y / 2f, top);
    }

    [AllocationFact]
    public void Running_boosts_allocate_nothing_between_two_changes_of_their_countdowns()
    {
        var manager = world.StartPastTutorial();
        // Sequences are stopped so that their work does not show up in the measurement.
        manager.StopAllSequences();
        world.GrantDoubleIncome();
        world.GrantDoubleHatch();
        world.GrantDiscount();
        // Each grant waits for its ad, so the discount started last: its countdown sets the window.
        world.FrameAt(Upgrades.dragonsDiscountStartTime.AddSeconds(2.1));
        // A few frames run before measuring, so that the texts for the current second are already
        // made.
        world.Host.StepFrames(3);

        // The ads' counter and play time wait for the autosave; writing the file is not a frame cost.
        GameData.Save();
        // The counter covers the current thread alone, the one on which the host steps its frames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.StepFrames(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 09:56 means that between 596 and 597 of the 599 seconds remain, so the countdown was
        // live during the measurement and not idle.
        Assert.Equal("09:56", IncomeChip.Text.Text);
    }

    [Fact]
    public void A_boost_that_ended_while_on_the_title_does_not_double_the_comeback()
    {
        world.StartPastTutorial();
        world.Put("lvl3", 0f, 0f);
        world.GrantDoubleIncome();
        Assert.Equal(8ul, world.Manager.coinsSpeed);
        world.Host.PressKey(Engine.Input.Key.Escape);
        Assert.Equal("StartScene", SceneRunner.Scene.Name);

        // The clock moves while the title is showing, so no frame of the game scene sees the boost
        // run out; the return has to notice it.
        world.Host.Clock.SetLocalNow(Time.Now.AddMinutes(15));
        var manager = world.StartGame();

        Assert.False(Upgrades.doubleIncome);
        Assert.False(IncomeChip.Chip.ActiveSelf);
        Assert.Equal(4ul, manager.coinsSpeed);
        // Fifteen minutes are 900 seconds, at 4 coins a second 3600. The range allows one second
        // either way, 3596 to 3604, while a rate still doubled would give 7200.
        Assert.InRange(ComebackBonus.coinValue, 4ul * 899, 4ul * 901);
    }

    [Fact]
    public void A_second_grant_restarts_the_time_and_doubles_only_once()
    {
        var manager = world.StartPastTutorial();
        world.Put("lvl3", 0f, 0f);
        world.GrantDoubleIncome();
        var first = Upgrades.doubleIncomeStartTime;
        // The second grant comes halfway through the first, while the income is already doubled.
        world.FrameAt(first.AddMinutes(5));

        world.GrantDoubleIncome();
        var second = Upgrades.doubleIncomeStartTime;
        world.Host.StepFrames();

        // The rate stays at 8: doubling again on top of the running boost would give 16.
        Assert.Equal(8ul, manager.coinsSpeed);
        Assert.Equal("09:58", IncomeChip.Text.Text);
        Assert.Equal(StoredText.FromTime(second), GameData.GetString(Upgrades.DOUBLE_INCOME_KEY, string.Empty));

        // Past the first grant's end it still runs, and it ends at the second grant's end.
        world.FrameAt(first.AddSeconds(600));
        Assert.True(Upgrades.doubleIncome);
        // 600 seconds after the first grant its own 599 are over, yet the boost runs; it stops
        // only once the same time has passed since the second.
        world.FrameAt(second.AddSeconds(600));
        Assert.False(Upgrades.doubleIncome);
    }

    [Fact]
    public void The_income_falls_back_in_the_frame_double_income_ends()
    {
        var manager = world.StartPastTutorial();
        var creature = world.Put("lvl3", 0f, 0f);
        world.GrantDoubleIncome();
        Assert.Equal("8 c/s", manager.coinsSpeedText.Text);
        Assert.Equal(8ul, creature.PaymentAmount);

        // Just past the 599 seconds. FrameAt ends with a single frame at this moment, and that
        // frame must restore the rate, its text, the chip and the creature's payment together.
        world.FrameAt(Upgrades.doubleIncomeStartTime.AddSeconds(599.01));

        Assert.False(Upgrades.doubleIncome);
        Assert.Equal(4ul, manager.coinsSpeed);
        Assert.Equal("4 c/s", manager.coinsSpeedText.Text);
        Assert.False(IncomeChip.Chip.ActiveSelf);
        Assert.Equal(4ul, creature.PaymentAmount);
    }

    [Fact]
    public void Double_hatch_speed_tints_the_ring_and_halves_the_period_until_its_two_hours_are_over()
    {
        var manager = world.StartPastTutorial();
        Assert.Equal(SpawnTimerButton.TimerColor, RingColor);

        world.GrantDoubleHatch();
        Assert.Equal(6.5f, manager.spawnTimer);
        Assert.Equal(SpawnTimerButton.BoostedTimerColor, RingColor);

        world.FrameAt(Upgrades.reduceHatchSpeedByHalfStartTime.AddHours(2).AddSeconds(-1));
        Assert.Equal(6.5f, manager.spawnTimer);

        // From one second before the end, 1.5 seconds lead to half a second past it.
        world.JumpClock(TimeSpan.FromSeconds(1.5));
        Assert.False(Upgrades.reduceHatchSpeedByHalf);
        Assert.Equal(13f, manager.spawnTimer);
        Assert.Equal(SpawnTimerButton.TimerColor, RingColor);
    }

    [Fact]
    public void The_discount_prices_the_shop_when_it_next_opens_and_its_chip_goes_at_the_end()
    {
        // The saved price of 112 less a quarter is 84.
        world.StartPastTutorial(("lvl3_price", "112"), ("lvl5_discovered", "true"));
        world.GrantDiscount();
        // Read before another frame runs, because the last log line has to be the one from the
        // grant.
        Assert.Equal("SetDragon discount", Engine.Diagnostics.Log.Lines[^1]);
        world.Host.StepFrames();
        Assert.True(DiscountChip.Chip.ActiveSelf);
        Assert.Equal("84", world.OpenShop().Row("lvl3").priceCoins.Text);

        world.FrameAt(Upgrades.dragonsDiscountStartTime.AddMinutes(10));

        Assert.False(Upgrades.dragonsDiscount);
        Assert.False(DiscountChip.Chip.ActiveSelf);
        // The shop has stayed open, and its rows keep the price they got on opening, even though
        // the discount is over.
        Assert.Equal("84", ShopStage.Store.Row("lvl3").priceCoins.Text);
    }

    [Fact]
    public void A_discounted_price_shows_the_old_price_struck_through_and_a_tag_until_the_shop_opens_without_it()
    {
        world.StartPastTutorial(("lvl3_price", "1200"), ("lvl5_discovered", "true"));
        // The same row object is used through every closing and opening below, so the shop must
        // reuse its rows for these checks to hold.
        var row = world.OpenShop().Row("lvl3");
        world.Host.StepFrames();
        var label = row.btnCoins.GetBehaviour<DiscountLabel>()!;
        Assert.Equal("1.2K", row.priceCoins.Text);
        Assert.False(label.oldPrice.Object.ActiveSelf);
        Assert.False(label.tag.ActiveSelf);
        // More than one panel may have a button of this name, so the last one active is tapped.
        world.TapUi(SceneRunner.FindObjectsOfType<UiButton>().Last(b => b.Object.Name == "CloseButton" && b.Object.ActiveInHierarchy));

        world.GrantDiscount();
        world.OpenShop();
        world.Host.StepFrames();

        // 1200 less a quarter is 900, while the old price keeps its short form, 1.2K.
        Assert.Equal("900", row.priceCoins.Text);
        Assert.True(label.oldPrice.Object.ActiveInHierarchy);
        Assert.Equal("1.2K", label.oldPrice.Text);
        Assert.True(label.strike.Object.ActiveInHierarchy);
        Assert.True(label.tag.ActiveInHierarchy);
        Assert.Equal(DiscountLabel.Tag, label.tag.GetBehaviourInChildren<UiText>()!.Text);

        // Bought at the discount: the struck price is the new undiscounted one.
        world.Manager.AddCoins(10_000, true);
        world.TapUi(row.btnCoins);
        world.Host.StepFrames();
        // NextPrice starts from the full 1200 and not from the 900 paid, so buying at a discount
        // does not lower later prices.
        Assert.Equal(CreatureItemDisplay.PriceText(CreatureItemDisplay.NextPrice(1200, row.storeIndex)), label.oldPrice.Text);

        // The end of the discount alone is not enough here: the label is cleared when the shop
        // opens again, so it is closed and reopened first.
        world.FrameAt(Upgrades.dragonsDiscountStartTime.AddMinutes(10));
        world.TapUi(SceneRunner.FindObjectsOfType<UiButton>().Last(b => b.Object.Name == "CloseButton" && b.Object.ActiveInHierarchy));
        world.OpenShop();
        world.Host.StepFrames();
        Assert.False(label.oldPrice.Object.ActiveSelf);
        Assert.False(label.tag.ActiveSelf);
    }

    /// <summary>
    /// The seconds are each boost's full length. Half a second in, 7199.5 seconds of double hatch
    /// speed remain, shown as 1:59:59; hours appear only when there are any.
    /// </summary>
    [Theory]
    [InlineData(BoostsBuilder.DoubleIncomeButtonName, "x2 coins", 599, "09:58")]
    [InlineData(BoostsBuilder.DoubleHatchButtonName, "x2 eggs", 7200, "1:59:59")]
    [InlineData(BoostsBuilder.DiscountButtonName, "-25%", 600, "09:59")]
    public void A_running_boost_shows_its_time_left_on_its_own_button_without_the_ad_mark(string name, string idle, int seconds, string shown)
    {
        world.StartPastTutorial();
        world.Host.StepFrames();
        var button = BoostStage.Button(name);
        var state = button.GetBehaviour<BoostButtonState>()!;
        Assert.Equal(idle, state.caption.Text);
        Assert.True(state.adMark.ActiveSelf);

        world.TapAndWatch(button);
        // The time is taken after the ad has ended, since the boost starts then and not at the
        // tap.
        var start = Time.Now;
        world.FrameAt(start.AddSeconds(0.5));

        Assert.Equal(shown, state.caption.Text);
        Assert.False(state.adMark.ActiveSelf);

        // One second past the full length, the button must offer the ad again with its idle
        // caption.
        world.FrameAt(start.AddSeconds(seconds + 1));
        world.Host.StepFrames();
        Assert.Equal(idle, state.caption.Text);
        Assert.True(state.adMark.ActiveSelf);
    }

    [Fact]
    public void Double_hatch_speed_has_its_chip_with_hours_beside_the_others()
    {
        world.StartPastTutorial();
        var chip = SceneRunner.FindObjectsOfType<BoostChip>().Single(c => c.boost == TimedBoosts.DoubleHatchSpeed);
        world.Host.StepFrames();
        Assert.False(chip.chip.ActiveSelf);

        world.GrantDoubleHatch();
        // 7200 - 1800.5 leaves 5399.5 seconds, shown as 1:29:59. At 100 minutes 1199.5 are left,
        // and the hours drop out: 19:59.
        world.FrameAt(Upgrades.reduceHatchSpeedByHalfStartTime.AddMinutes(30).AddSeconds(0.5));

        Assert.True(chip.chip.ActiveInHierarchy);
        Assert.Equal("1:29:59", chip.countdown.Text);

        world.FrameAt(Upgrades.reduceHatchSpeedByHalfStartTime.AddMinutes(100).AddSeconds(0.5));
        Assert.Equal("19:59", chip.countdown.Text);

        world.FrameAt(Upgrades.reduceHatchSpeedByHalfStartTime.AddHours(2).AddSeconds(1));
        world.Host.StepFrames();
        Assert.False(chip.chip.ActiveSelf);
    }

    /// <summary>
    /// The rows are a text that is no time, one with a month 13, a start minutes ahead of the
    /// clock, and one less than a minute ahead. Only the last is accepted; the others must leave
    /// the boost off without an error.
    /// </summary>
    [Theory]
    [InlineData("soon", false)]
    [InlineData("2026-13-45 99:00:00", false)]
    [InlineData("2026-12-23 10:05:00", false)]
    [InlineData("2026-12-23 10:00:30", true)]
    public void A_saved_start_that_does_not_read_or_lies_ahead_of_the_clock_is_no_boost(string saved, bool runs)
    {
        // All three keys get the same text, so every boost has to treat a bad start alike.
        world.StartPastTutorial((Upgrades.DOUBLE_INCOME_KEY, saved), (Upgrades.DOUBLE_HATCH_SPEED_KEY, saved), (Upgrades.DRAGONS_DISCOUNT_KEY, saved));
        world.Host.StepFrames();

        Assert.Equal(runs, Upgrades.doubleIncome);
        Assert.Equal(runs, Upgrades.reduceHatchSpeedByHalf);
        Assert.Equal(runs, Upgrades.dragonsDiscount);
        if (runs)
        {
            // A start a little ahead counts from now: never more than the boost's full time.
            Assert.Equal("09:58", IncomeChip.Text.Text);
            // Had the start been taken literally, the time left would exceed the full length and
            // the chips would show more than ten minutes.
            Assert.Equal("09:59", DiscountChip.Text.Text);
        }
    }

    /// <summary>
    /// The first grant is recent enough to be running still, the second is over, which gives rates
    /// of 8 and 4 for the one lvl3 creature on the board.
    /// </summary>
    [Theory]
    [InlineData("2026-12-23 09:58:00", 8ul)]
    [InlineData("2026-12-23 09:40:00", 4ul)]
    public void Double_income_is_restored_before_the_comeback_bonus_prices_the_time_away(string granted, ulong rate)
    {
        // The board is itself JSON kept as a string inside the JSON save, so its quotes carry
        // their backslashes within the value.
        var board = "{\\\"items\\\":[{\\\"pos_x\\\":0.1,\\\"pos_y\\\":0.2,\\\"objectID\\\":\\\"lvl3\\\"}]}";
        world.StartPastTutorial(
            ("Sceneobjects", board),
            (Upgrades.DOUBLE_INCOME_KEY, granted),
            ("last_play_time", "2026-12-23 09:00:00"));

        // The bonus pays 1800 seconds: 14400 coins at 8 a second, 7200 at 4. Restoring the boost
        // after the bonus was priced would give 7200 in both rows.
        Assert.Equal(1800ul * rate, ComebackBonus.coinValue);
    }
}
