/*
 * Plays the diamond-priced upgrades panel through the whole game on a headless host and checks its
 * texts, the delivery period, the diamonds, the saved keys and the sounds. A test starts the game,
 * usually past the tutorial and with saved values of its choice, opens the panel through the
 * bottom bar and taps its buttons. The game must be started before the panel is opened, because
 * the helpers look objects up in the running scene. Results are read both from live objects and
 * from GameData, so a purchase that shows but isn't stored fails too.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Data;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shop;

/// <summary>
/// The game keeps its state in statics such as GameManager.instance and GameData. xUnit runs the
/// tests of one collection one after another, so classes sharing this name don't overwrite each
/// other's game.
/// </summary>
[Collection("GameState")]
public sealed class UpgradesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each data row, so every case
    /// begins with its own world and its own empty data folder.
    /// </summary>
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up on every use, so it also finds the new scene's button after a restart. The closed
    /// panel is inactive, hence includeInactive; the path then climbs to its parent and down by
    /// object name, so renaming BottomBar or UpgradesButton breaks every test here.
    /// </summary>
    private static UiButton UpgradesButton =>
        SceneRunner.FindObjectOfType<Upgrades>(includeInactive: true)!.Object.Parent!.FindChild("BottomBar")!.FindChild("UpgradesButton")!.GetBehaviour<UiButton>()!;

    /// <summary>Taps the upgrades button of the bottom bar and lets the panel open.</summary>
    private Upgrades OpenUpgrades()
    {
        world.TapUi(UpgradesButton);
        world.Host.StepFrames();
        var panel = Upgrades.instance!;
        Assert.True(panel.Object.ActiveSelf);
        return panel;
    }

    [Fact]
    public void A_fresh_game_offers_13s_to_12s_for_1_and_30min_to_40min_for_5()
    {
        world.StartPastTutorial();
        var panel = OpenUpgrades();

        Assert.Equal("13s to 12s", panel.hatchSpeedText.Text);
        Assert.Equal("1", panel.hatchSpeedPriceText.Text);
        Assert.Equal("30min to 40min", panel.collectingTimeText.Text);
        Assert.Equal("5", panel.collectingTimePriceText.Text);
    }

    [Fact]
    public void The_upgrades_button_stays_inert_until_the_first_game_s_tutorial_is_over()
    {
        var manager = world.StartGame();
        world.TapUi(UpgradesButton);
        world.Host.StepFrames();
        Assert.False(SceneRunner.FindObjectOfType<Upgrades>(includeInactive: true)!.Object.ActiveSelf);

        manager.FinishTutorial();
        OpenUpgrades();
    }

    /// <summary>
    /// Each row gives the delivery period after one and after two levels. The boost halves it: 12
    /// becomes 6 and 11 becomes 5.5, which also shows that the half isn't rounded.
    /// </summary>
    [Theory]
    [InlineData(false, 12f, 11f)]
    [InlineData(true, 6f, 5.5f)]
    public void Hatch_speed_levels_take_diamonds_double_the_price_and_shorten_the_next_delivery_period(bool boost, float afterOne, float afterTwo)
    {
        var manager = world.StartPastTutorial(("diamonds", "10"));
        if (boost)
        {
            Upgrades.DoubleHatchSpeed();
        }

        var panel = OpenUpgrades();
        // Lets the countdown move away from a full period, so that a restart caused by the
        // purchase would stand out in the two checks on spawnTime below.
        world.Host.Advance(3);
        var countdown = manager.spawnTime;

        world.TapUi(panel.upgradeHatchSpeed);

        Assert.Equal(9, manager.diamonds);
        Assert.Equal("9", manager.diamondsText.Text);
        Assert.Equal(afterOne, manager.spawnTimer);
        Assert.Equal("12s to 11s", panel.hatchSpeedText.Text);
        Assert.Equal("2", panel.hatchSpeedPriceText.Text);
        // The saved value is the period on offer, not the one in force: with 12s running, 11 is
        // stored. The fallbacks passed to GetInt differ from the expected numbers, so a missing
        // key can't pass.
        Assert.Equal(11, GameData.GetInt("hatch_speed_value", 12));
        Assert.Equal(2, GameData.GetInt("hatch_speed_price", 1));
        Assert.Equal("sounds/correct", world.Host.Audio.Played[^1]);
        Assert.True(manager.spawnTime <= countdown, "the countdown in progress keeps running");
        Assert.True(manager.spawnTime > countdown - 0.5f, "the countdown in progress is not restarted");

        world.TapUi(panel.upgradeHatchSpeed);
        Assert.Equal(7, manager.diamonds);
        Assert.Equal(afterTwo, manager.spawnTimer);
        Assert.Equal("4", panel.hatchSpeedPriceText.Text);
    }

    [Fact]
    public void Collecting_time_levels_take_diamonds_quadruple_the_price_and_add_ten_minutes()
    {
        // 30 diamonds cover two levels: 30 - 5 = 25, then 25 - 20 = 5, while the price goes 5, 20,
        // 80.
        var manager = world.StartPastTutorial(("diamonds", "30"));
        var panel = OpenUpgrades();

        world.TapUi(panel.upgradeCollectTime);

        Assert.Equal(25, manager.diamonds);
        Assert.Equal("40min to 50min", panel.collectingTimeText.Text);
        Assert.Equal("20", panel.collectingTimePriceText.Text);
        // Unlike the hatch speed key, this one stores the minutes in force, 40, and not the 50 on
        // offer.
        Assert.Equal(40, GameData.GetInt("collecting_time_value", 30));
        Assert.Equal(20, GameData.GetInt("collecting_time_price", 5));
        Assert.Equal("sounds/correct", world.Host.Audio.Played[^1]);

        world.TapUi(panel.upgradeCollectTime);
        Assert.Equal(5, manager.diamonds);
        Assert.Equal("80", panel.collectingTimePriceText.Text);
    }

    /// <summary>
    /// Thirty minutes is the floor: a saved 20 counts as 30, so one level leads to 40 and not to
    /// 30. The 60 row shows that larger saved values are kept.
    /// </summary>
    [Theory]
    [InlineData(null, "30min to 40min", 40)]
    [InlineData("20", "30min to 40min", 40)]
    [InlineData("30", "30min to 40min", 40)]
    [InlineData("60", "60min to 70min", 70)]
    public void The_panel_shows_the_collecting_time_the_comeback_pays_and_a_level_always_raises_it(string? saved, string shown, int afterLevel)
    {
        // Five diamonds are exactly the first price, so having just enough must be accepted.
        var save = saved == null ? new[] { ("diamonds", "5") } : [("diamonds", "5"), ("collecting_time_value", saved)];
        world.StartPastTutorial(save);
        var panel = OpenUpgrades();
        Assert.Equal(shown, panel.collectingTimeText.Text);
        Assert.Equal(int.Parse(shown[..2], System.Globalization.CultureInfo.InvariantCulture), Upgrades.CollectingMinutes());

        world.TapUi(panel.upgradeCollectTime);

        Assert.Equal(afterLevel, Upgrades.CollectingMinutes());
        Assert.Equal(afterLevel, GameData.GetInt("collecting_time_value", 0));
    }

    [Fact]
    public void A_price_that_would_pass_the_largest_int_holds_there_instead_of_turning_negative()
    {
        // Four times 1342177280 is 5368709120, beyond the int limit of 2147483647. Wrapped to 32
        // bits it would be 1073741824, so only the exact check for int.MaxValue proves that the
        // price is held. The level itself still counts, from 150 to 160 minutes.
        var manager = world.StartPastTutorial(("diamonds", "2147483647"), ("collecting_time_price", "1342177280"), ("collecting_time_value", "150"));
        var panel = OpenUpgrades();

        world.TapUi(panel.upgradeCollectTime);

        Assert.Equal(int.MaxValue - 1342177280, manager.diamonds);
        Assert.Equal(int.MaxValue, GameData.GetInt("collecting_time_price", 5));
        Assert.Equal(160, GameData.GetInt("collecting_time_value", 10));
    }

    /// <summary>
    /// Each row is one diamond short of the first price: 0 against 1 for hatch speed, 4 against 5
    /// for collecting time.
    /// </summary>
    [Theory]
    [InlineData(true, "0")]
    [InlineData(false, "4")]
    public void Too_few_diamonds_change_nothing_but_play_the_wrong_sound(bool hatchSpeed, string diamonds)
    {
        var manager = world.StartPastTutorial(("diamonds", diamonds));
        var panel = OpenUpgrades();
        // Drops the sounds made while starting and opening, since the whole played list is
        // compared below.
        world.Host.Audio.Clear();

        world.TapUi(hatchSpeed ? panel.upgradeHatchSpeed : panel.upgradeCollectTime);

        Assert.Equal(diamonds, manager.diamondsText.Text);
        Assert.Equal(13f, manager.spawnTimer);
        Assert.Equal("13s to 12s", panel.hatchSpeedText.Text);
        Assert.Equal("30min to 40min", panel.collectingTimeText.Text);
        // HasKey is asked instead of GetInt because a refused purchase must not write the key at
        // all, not even with its default.
        Assert.False(GameData.HasKey("hatch_speed_value"));
        Assert.False(GameData.HasKey("collecting_time_value"));
        Assert.Equal(["sounds/wrong"], world.Host.Audio.Played);
        Assert.Equal(manager.diamonds, GameData.GetInt("diamonds", 0));
    }

    [Fact]
    public void Hatch_speed_stops_at_a_one_second_delivery_period()
    {
        // A saved 1 means 2s is running and 1s is on offer, so this is the last level. Its price
        // fits the doubling from 1: the twelfth level costs 2 to the power of 11, which is 2048.
        var manager = world.StartPastTutorial(("diamonds", "5000"), ("hatch_speed_value", "1"), ("hatch_speed_price", "2048"));
        var panel = OpenUpgrades();

        world.TapUi(panel.upgradeHatchSpeed);
        Assert.Equal(1f, manager.spawnTimer);
        Assert.Equal("1s", panel.hatchSpeedText.Text);
        Assert.Equal(Upgrades.MaxPriceText, panel.hatchSpeedPriceText.Text);
        Assert.Equal(5000 - 2048, manager.diamonds);

        world.Host.Audio.Clear();
        world.TapUi(panel.upgradeHatchSpeed);
        Assert.Equal(5000 - 2048, manager.diamonds);
        Assert.Equal(1f, manager.spawnTimer);
        // After the last level the stored next period is 0, and the refused tap leaves it there.
        Assert.Equal(0, GameData.GetInt("hatch_speed_value", 12));
        Assert.Equal(["sounds/wrong"], world.Host.Audio.Played);
    }

    [Fact]
    public void Levels_prices_and_the_delivery_period_survive_a_restart()
    {
        world.StartPastTutorial(("diamonds", "30"));
        var panel = OpenUpgrades();
        world.TapUi(panel.upgradeHatchSpeed);
        world.TapUi(panel.upgradeCollectTime);
        world.Host.Quit();

        // No values are passed this time, so everything checked below must come from what the
        // first run saved. The panel is fetched again because the old reference belongs to the
        // scene that ended.
        var manager = world.RestartGame();
        panel = OpenUpgrades();

        Assert.Equal(12f, manager.spawnTimer);
        // 30 less 1 for hatch speed and 5 for collecting time.
        Assert.Equal(24, manager.diamonds);
        Assert.Equal("12s to 11s", panel.hatchSpeedText.Text);
        Assert.Equal("2", panel.hatchSpeedPriceText.Text);
        Assert.Equal("40min to 50min", panel.collectingTimeText.Text);
        Assert.Equal("20", panel.collectingTimePriceText.Text);
    }

    [Fact]
    public void Closing_the_panel_plays_the_wrong_sound_and_hides_the_dimmer()
    {
        world.StartPastTutorial();
        var panel = OpenUpgrades();
        var close = panel.Object.FindChild("CloseButton")!.GetBehaviour<UiButton>()!;
        world.Host.Audio.Clear();

        world.TapUi(close);

        Assert.False(panel.Object.ActiveSelf);
        Assert.False(panel.screenDim!.ActiveSelf);
        Assert.Equal("sounds/wrong", world.Host.Audio.Played[^1]);
        Assert.DoesNotContain("sounds/close", world.Host.Audio.Played);
    }
}
