/*
 * Covers the worlds of the shipped species file: which species live where, how many creatures fit,
 * how income adds up, how the tab row opens and switches worlds, and what is reported when a world
 * is reached. Discoveries are passed to `StartPastTutorial` as saved values, because they decide
 * which worlds are open. The current world, the tabs and the game data are reached through
 * statics, so a test changes them after its own start.
 */
using System.Numerics;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

[Collection("GameState")]
public sealed class WorldsTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The cases sit on the edges of the bands: lvl5 ends the first world and lvl6 begins the
    /// second, lvl11 and lvl12 part the second from the third, and lvl23 and lvl24 the fourth from
    /// the fifth.
    /// </summary>
    [Theory]
    [InlineData("lvl1", 0)]
    [InlineData("lvl5", 0)]
    [InlineData("lvl6", 1)]
    [InlineData("lvl11", 1)]
    [InlineData("lvl12", 2)]
    [InlineData("lvl23", 3)]
    [InlineData("lvl24", 4)]
    [InlineData("lvl30", 4)]
    public void Each_species_belongs_to_the_world_of_its_band(string objectID, int expected)
    {
        var manager = world.StartPastTutorial();

        Assert.Same(manager.worlds[expected], GameManager.GetWorldByObjectID(objectID));
    }

    [Fact]
    public void A_world_has_room_for_sixteen_board_objects_beside_its_background()
    {
        var manager = world.StartPastTutorial();
        var meadow = manager.worlds[0];
        for (var i = 0; i < 15; i++)
        {
            // Lays out three rows of five so that no two share a place. For i = 7 the column is 2
            // and the row 1 (integer division), which gives x = 0 and y = -0.4.
            world.Put("lvl1", -1f + (i % 5 * 0.5f), -1f + (i / 5 * 0.6f));
        }

        Assert.Equal(16, meadow.Object.ChildCount);
        // Sixteen children are fifteen creatures and the background, so one more creature fits.
        Assert.True(manager.IsEnoughSpaceInWorld(meadow));

        // The sixteenth creature stands above the top row, which is at y = 0.2, and fills the
        // world.
        world.Put("lvl2", 0f, 1f);

        Assert.Equal(17, meadow.Object.ChildCount);
        Assert.False(manager.IsEnoughSpaceInWorld(meadow));
        manager.CountSpawnedItems();
        Assert.False(manager.IsEnaughSpace());
        // With a full board there is no countdown to show, so the timer text turns to a dash.
        Assert.Equal("-", manager.spawnTimerText.Text);
    }

    [Fact]
    public void The_income_adds_every_world_and_doubles_with_the_boost()
    {
        var manager = world.StartPastTutorial(("lvl6_discovered", "true"));
        world.Put("lvl3", -0.5f, 0f);
        world.Put("lvl3", 0f, 0f);
        world.Put("lvl2", 0.5f, 0f);

        // A creature in the hidden second world counts as well.
        manager.SpawnAnimal("lvl6")!.Object.SetActive(true);
        Upgrades.DoubleIncomeOfCoins();

        var second = manager.worlds[1].coinSpeed;
        // The boost leaves a world's own speed alone: two lvl3 and one lvl2 still make 10.
        Assert.Equal(10ul, manager.worlds[0].coinSpeed);
        // Needed for the next check to mean anything: with 0 here, the sum would also hold if the
        // hidden world were ignored.
        Assert.NotEqual(0ul, second);
        // Doubling comes after adding. A second world earning 20 would give (10 + 20) * 2 = 60.
        Assert.Equal((10ul + second) * 2, manager.coinsSpeed);
        Assert.Equal(GameManager.CoinsTextToString((10ul + second) * 2, 4) + " c/s", manager.coinsSpeedText.Text);
    }

    [Fact]
    public void The_tab_row_stays_hidden_until_the_second_world_opens()
    {
        // lvl7 lives in the second world but does not open it; lvl6 does, so the row stays hidden.
        world.StartPastTutorial(("lvl7_discovered", "true"));
        var tabs = EggsIcons.Find()!;
        Assert.False(tabs.Object.ActiveSelf);

        GameData.SetString("lvl6_discovered", "true");
        GameData.SetString("lvl18_discovered", "true");
        // Writing the discoveries changes only the data; this call brings the tabs up to date with
        // it.
        EggsIcons.SetActiveEggIcons();

        Assert.True(tabs.Object.ActiveInHierarchy);
        // lvl6 opens the second tab and lvl18 the fourth. The third stays closed between them, as
        // a later world does not open the ones before it.
        bool[] open = [true, true, false, true, false];
        for (var i = 0; i < open.Length; i++)
        {
            Assert.Equal(open[i], tabs.IsOpen(i));
        }
    }

    [Fact]
    public void A_tab_tap_puts_its_open_world_on_screen_and_a_closed_world_stays_away()
    {
        var manager = world.StartPastTutorial(("lvl6_discovered", "true"));
        var tabs = EggsIcons.Find()!;
        Assert.True(tabs.Object.ActiveInHierarchy);
        var walker = world.Put("lvl1", 0f, 0f);
        // A squeeze is left running on purpose: hiding its world has to end it and clear the
        // handle, which the last line checks.
        walker.squeezeCoroutine = walker.StartSequence(walker.PlaySqueezeAnimation());
        world.Host.Audio.Clear();

        world.Host.TapScreen(tabs.icons[2].GetBehaviour<UiRect>()!.ScreenPosition);
        Assert.Equal(0, WorldContainer.currentWorld);
        Assert.True(manager.worlds[0].Object.ActiveSelf);

        world.Host.TapScreen(tabs.icons[1].GetBehaviour<UiRect>()!.ScreenPosition);

        Assert.Equal(1, WorldContainer.currentWorld);
        Assert.True(manager.worlds[1].Object.ActiveSelf);
        Assert.False(manager.worlds[0].Object.ActiveSelf);
        // The list was cleared before both taps, so this one sound also shows that the tap on the
        // closed tab was silent.
        Assert.Equal(["sounds/bubble_pop"], world.Host.Audio.Played);
        Assert.Equal(new Vector3(EggsIcons.MARKED_ICON_SCALE), tabs.icons[1].LocalScale);
        Assert.Equal(new Vector3(EggsIcons.ICON_SCALE), tabs.icons[0].LocalScale);
        Assert.True(walker.squeezeCoroutine.IsEmpty);
    }

    [Fact]
    public void Enabling_the_world_on_screen_changes_nothing()
    {
        var manager = world.StartPastTutorial(("lvl6_discovered", "true"));
        // Sounds from the start are dropped, so an empty list afterwards means the call itself
        // played nothing.
        world.Host.Audio.Clear();

        manager.worlds[0].EnableWorld(true);

        Assert.Empty(world.Host.Audio.Played);
        Assert.True(manager.worlds[0].Object.ActiveSelf);
        Assert.Equal(new Vector3(EggsIcons.MARKED_ICON_SCALE), EggsIcons.Find()!.icons[0].LocalScale);
    }

    [Fact]
    public void The_next_tab_pulses_once_and_settles_back()
    {
        world.StartPastTutorial(("lvl6_discovered", "true"));
        var next = EggsIcons.Find()!.icons[1];

        EggsIcons.PulsateIcon();
        // The pulse is at its largest, 0.1 above the resting scale, after 9 frames; 15 frames
        // later it has settled. A change in the pulse's timing has to move both counts.
        world.Host.StepFrames(9);
        Assert.Equal(EggsIcons.ICON_SCALE + 0.1f, next.LocalScale.X, 3);

        world.Host.StepFrames(15);
        Assert.Equal(EggsIcons.ICON_SCALE, next.LocalScale.X, 4);
    }

    /// <summary>
    /// Halves go to the even neighbour, as .NET rounds by default: 10.5 becomes 10 but 11.5 becomes
    /// 12. Cutting off would give 11 for the second, rounding up 11 for the first.
    /// </summary>
    [Theory]
    [InlineData(10.5, 10)]
    [InlineData(11.5, 12)]
    [InlineData(3.2, 3)]
    public void A_reached_world_reports_the_whole_minutes_since_the_first_start(double minutes, int reported)
    {
        var start = new DateTime(2026, 12, 23, 9, 0, 0, DateTimeKind.Local);
        world.StartPastTutorial(("first_play_time", GameData.TimeToText(start)), ("total_chest_opened", "3"), ("total_ads_watched", "2"));
        // Set after the start, so that exactly the case's minutes lie between the stored first
        // play time and the report.
        world.Host.Clock.SetLocalNow(start.AddMinutes(minutes));

        GameManager.TrackWorldReached(2);

        // Events are appended one per line, so the report just made is the last.
        var line = File.ReadAllLines(Path.Combine(world.DataFolder, "analytics.jsonl")).Last();
        Assert.Contains("\"event\":\"world_2_reached\"", line, StringComparison.Ordinal);
        Assert.Contains("\"parameters\":{\"minutes\":" + reported + ",\"total_chest_opened\":3,\"total_ads_watched\":2}", line, StringComparison.Ordinal);
    }
}
