/*
 * Tests that the statistics page agrees with the stored counters and presents them in readable
 * form. A test fills the save or changes a counter, opens the settings panel and then its
 * statistics page, and reads the texts. Captions and value texts are two lists matched by
 * position. The species count comes from the discovery keys and not from the stored total, so that
 * the page and the encyclopedia agree.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Settings;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Settings;

public sealed class StatisticsTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_statistics_page_shows_what_the_store_holds()
    {
        // The stored total of 8 species disagrees on purpose with the nine discovery keys, to show
        // which of them the page uses.
        world.WriteSave(
            ("first_run", "1"),
            ("session_num", "41"),
            ("total_play_time", "11100"),
            ("max_coins_value", "123456789"),
            ("avg_fps", "57.6"),
            ("total_dragons_hatched", "1284"),
            ("total_dragons_bought", "342"),
            ("total_fusion_count", "1503"),
            ("total_dragon_taps", "12045"),
            ("egg_delivery_taps", "2210"),
            ("total_chest_opened", "37"),
            ("total_ads_watched", "5"),
            ("total_discovered_species", "8"),
            ("lvl1_discovered", "true"),
            ("lvl2_discovered", "true"),
            ("lvl3_discovered", "true"),
            ("lvl4_discovered", "true"),
            ("lvl5_discovered", "true"),
            ("lvl6_discovered", "true"),
            ("lvl7_discovered", "true"),
            ("lvl8_discovered", "true"),
            ("lvl9_discovered", "true"));
        world.StartGame();
        var panel = SceneRunner.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
        panel.Open();
        panel.statisticsButton.Click();

        // Pairs captions and texts by index. A repeated caption would throw here, and a caption
        // without a text would fail when it is looked up.
        var shown = StatisticsPage.Captions.Zip(panel.statistics.values, (c, v) => (c, v.Text)).ToDictionary();
        // 11,100 seconds are 3 hours (10,800) and 300 seconds, and the minutes are padded to two
        // digits.
        Assert.Equal("3 h 05 min", shown["Play time"]);
        // The save holds 41, and starting the game counts one more.
        Assert.Equal("42", shown["Sessions"]);
        Assert.Equal("9 of 30", shown["Species discovered"]);
        // 123,456,789 is cut after two decimals, not rounded, which would give 123.46M.
        Assert.Equal("123.45M", shown["Highest coin balance"]);
        Assert.Equal("1,284", shown["Eggs hatched"]);
        Assert.Equal("342", shown["Dragons bought"]);
        Assert.Equal("1,503", shown["Merges"]);
        Assert.Equal("12,045", shown["Dragon taps"]);
        Assert.Equal("2,210", shown["Delivery taps"]);
        Assert.Equal("37", shown["Chests opened"]);
        Assert.Equal("5", shown["Ads watched"]);
        // Here the value is rounded: 57.6 becomes 58.
        Assert.Equal("58 fps", shown["Frame rate of the last run"]);
        // Only the unit is checked, since the save above sets no income.
        Assert.EndsWith(" c/s", shown["Income now"], StringComparison.Ordinal);
    }

    [Fact]
    public void A_first_launch_through_the_title_is_one_session_and_the_page_and_the_encyclopedia_count_the_same_species()
    {
        world.Host.Load(Scenes.StartSceneBuilder.Name);
        world.Host.StepFrames();
        world.StartGame();
        // Passing through the title and then the game scene must not count the session twice.
        Assert.Equal(1, GameData.GetInt("session_num", 0));

        // A species found out of order, and a counter that does not agree with the keys.
        GameData.SetString("lvl2_discovered", "true");
        GameData.SetString("lvl5_discovered", "true");
        // The two keys above and one species already found at the start make 3. Showing 7 would
        // mean that the page trusts this counter.
        GameData.SetInt("total_discovered_species", 7);
        var panel = SceneRunner.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
        panel.Open();
        panel.statisticsButton.Click();
        var shown = StatisticsPage.Captions.Zip(panel.statistics.values, (c, v) => (c, v.Text)).ToDictionary();

        Assert.Equal("1", shown["Sessions"]);
        Assert.Equal("3 of 30", shown["Species discovered"]);
        panel.Close();
        var encyclopedia = SceneRunner.FindObjectOfType<Dragonpedia>(includeInactive: true)!;
        encyclopedia.Open();
        world.Host.StepFrames();
        Assert.Equal("3 of 30 found", encyclopedia.foundText!.Text);
    }

    [Fact]
    public void A_count_that_changes_shows_the_next_time_the_page_opens()
    {
        world.StartGame();
        var panel = SceneRunner.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
        panel.Open();
        panel.statisticsButton.Click();
        // Keeps the text object itself, so the check at the end also requires the page to refresh
        // its existing texts when it opens again.
        var hatched = panel.statistics.values[Array.IndexOf(StatisticsPage.Captions, "Eggs hatched")];
        Assert.Equal("0", hatched.Text);
        // The last row has no measurement in a new save and says so instead of showing a zero.
        Assert.Equal("not measured yet", panel.statistics.values[^1].Text);
        panel.statistics.Close();

        // The count changes while the page is closed, so the new number has to be picked up on
        // opening.
        Game.Progress.LifetimeCounters.dragonsHatched.Increment();
        panel.statisticsButton.Click();
        Assert.Equal("1", hatched.Text);
    }
}
