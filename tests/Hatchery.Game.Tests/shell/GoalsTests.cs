/*
 * Follows the hints a player gets, from the tutorial's lines through locked world tabs and the
 * merge counter to the next goal. Tests begin either with a brand-new game or past the tutorial
 * with chosen species already marked as found, and those marks decide which worlds are open and
 * which goal is named. Input goes through simulated taps where the tap itself matters, while
 * merges are made by calling Fusion directly. Shown turns a hidden line into an empty string, so
 * that one comparison covers both visibility and wording.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shell;

/// <summary>What the game says a player should aim for: the tutorial's words, a locked world's tab, the merge counter, the next goal.</summary>
[Collection("GameState")]
public sealed class GoalsTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds the save entry that marks a species as discovered, in the shape StartPastTutorial
    /// takes.
    /// </summary>
    private static (string Key, string Value) Found(string id) => (SaveKeys.Discovered(id), SaveKeys.DISCOVERED_FLAG);

    /// <summary>
    /// Inactive objects are included because the line still has to be found once it is hidden.
    /// </summary>
    private static UiText TutorialText => SceneRunner.FindObjectOfType<TutorialLine>(includeInactive: true)!.text;

    private static UiText GoalText => SceneRunner.FindObjectOfType<GoalLine>(includeInactive: true)!.text;

    /// <summary>
    /// A hidden parent counts as well, so old text left in a hidden line does not pass for a
    /// visible one.
    /// </summary>
    private static string Shown(UiText text) => text.Object.ActiveInHierarchy ? text.Text : string.Empty;

    [Fact]
    public void Each_step_of_the_first_game_has_its_line_beside_the_hand()
    {
        world.StartGame();
        world.Host.StepFrames();
        Assert.Equal(TutorialLine.TapEgg, Shown(TutorialText));
        // The goal line stays blank while the tutorial is giving the directions.
        Assert.Equal(string.Empty, Shown(GoalText));

        // Every step below depends on the one before: the egg's creature, the shop, the purchase,
        // the gift and then the pair. The short advances let each step take effect before its line
        // is read.
        world.Host.Tap(GameManager.eggs[0].Position);
        world.Host.Advance(0.3);
        Assert.Equal(TutorialLine.OpenShop, Shown(TutorialText));

        var store = world.OpenShop();
        world.Host.Advance(0.3);
        Assert.Equal(TutorialLine.BuyFirst("Dewdrop"), Shown(TutorialText));

        world.TapUi(store.visibleItemsArray[0].btnCoins);
        world.Host.StepFrames();
        Assert.Equal(TutorialLine.TapGift, Shown(TutorialText));

        world.Host.Tap(GameManager.gifts[0].Position);
        world.Host.Advance(0.6);
        Assert.Equal(TutorialLine.DragToTwin, Shown(TutorialText));

        // Inside the screen, under both twins, clear of them.
        var plate = TutorialText.Object.Parent!.GetBehaviour<UiRect>()!.ScreenRect;
        Assert.True(plate.X >= 0f && plate.XMax <= Engine.Rendering.Screen.Width);
        var camera = Engine.Rendering.Camera.Main!;
        // Screen Y grows upwards here, so the smaller value belongs to the lower twin, and the
        // plate's top edge must lie beneath it.
        var lower = MathF.Min(camera.WorldToScreenPoint(GameManager.firstBoughtItem!.Position).Y, camera.WorldToScreenPoint(GameManager.firstHatchedEgg!.Position).Y);
        Assert.True(plate.YMax < lower);

        // The merge ends the tutorial: the line goes, and after the new species' presentation the next goal shows.
        GameManager.firstHatchedEgg!.GetBehaviour<FusionMaterial>()!.Fusion(GameManager.firstBoughtItem!);
        // Ten seconds leave time for the presentation, which comes before the goal line.
        world.Host.Advance(10);
        Assert.Equal(string.Empty, Shown(TutorialText));
        Assert.Equal("Next: merge two Clover Whelps", Shown(GoalText));
    }

    /// <summary>
    /// Tabs count from zero, so index 2 is the third world. Each row names the species whose merge
    /// opens that world.
    /// </summary>
    [Theory]
    [InlineData(2, "Merge two Magma Monarchs")]
    [InlineData(3, "Merge two Blizzard Sovereigns")]
    [InlineData(4, "Merge two Cumulus Empresses")]
    public void A_tap_on_a_locked_world_tab_says_what_opens_it(int tab, string expected)
    {
        world.StartPastTutorial(Found("lvl6"));
        world.Host.StepFrames();
        var tabs = EggsIcons.Find()!;
        // The worlds before the tapped one are open (the row shows once the second is); the tapped one is not.
        for (var i = 2; i < tab; i++)
        {
            // For tab 4 this opens worlds 2 and 3; for tab 2 the loop does not run, since the lvl6
            // mark already opened the second world.
            GameData.SetString(EggsIcons.OpeningKey(i), SaveKeys.DISCOVERED_FLAG);
        }

        // The flags were written straight to the save data, so the icons are refreshed by hand.
        EggsIcons.SetActiveEggIcons();
        world.Host.StepFrames();
        var button = tabs.icons[tab].GetBehaviour<UiButton>()!;
        // The button is not interactable, yet a tap on it must still bring up the explanation.
        Assert.False(button.Interactable);

        world.TapUi(button);

        Assert.Equal(expected, RefusalMessage.Last);
        Assert.Equal(0, WorldContainer.currentWorld);
    }

    [Fact]
    public void An_open_world_tab_shows_its_world_and_marks_itself_without_a_message()
    {
        world.StartPastTutorial(Found("lvl6"));
        world.Host.StepFrames();
        var tabs = EggsIcons.Find()!;
        // Marks and icons share their index with the worlds, so exactly the current world's mark
        // should be lit.
        Assert.True(tabs.marks[0].ActiveSelf);

        world.TapUi(tabs.icons[1].GetBehaviour<UiButton>()!);
        world.Host.StepFrames();

        Assert.Equal(1, WorldContainer.currentWorld);
        Assert.False(SceneRunner.FindObjectOfType<RefusalMessage>(includeInactive: true)!.Object.ActiveSelf);
        Assert.True(tabs.marks[1].ActiveSelf);
        Assert.False(tabs.marks[0].ActiveSelf);
    }

    [Fact]
    public void The_merge_counter_reads_merges_over_the_goal_and_keeps_them_over_a_restart()
    {
        world.StartPastTutorial(Found("lvl2"));
        world.Host.StepFrames();
        var counter = SceneRunner.FindObjectOfType<FusionCounterText>()!.text;
        Assert.Equal("0 / 30", counter.Text);

        for (var i = 0; i < 3; i++)
        {
            var a = world.Put("lvl1", -0.5f, 0f);
            var b = world.Put("lvl1", -0.4f, 0f);
            // Each round uses up a fresh pair, so three rounds make three merges.
            a.Fusion(b.Object);
        }

        world.Host.StepFrames();
        Assert.Equal("3 / 30", counter.Text);

        world.Host.Advance(1.5);
        world.RestartGame();
        world.Host.StepFrames();
        // Looked up again after the restart, so that the reading comes from the new game and not
        // from the counter held above.
        Assert.Equal("3 / 30", SceneRunner.FindObjectOfType<FusionCounterText>()!.text.Text);
    }

    /// <summary>
    /// The goal is the merge that leads to the first species not yet found. With lvl2 and lvl3
    /// found, two lvl3 creatures make the missing lvl4. The first species needs no mark, as the
    /// empty row shows. Lvl6 belongs to the second world, so the row before it adds the new world,
    /// and once it is found the goal turns to that world's egg.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Next: merge two Dewdrops")]
    [InlineData(new[] { "lvl2", "lvl3" }, "Next: merge two Buttercup Drakes")]
    [InlineData(new[] { "lvl2", "lvl3", "lvl4", "lvl5" }, "Next: merge two Sunpetal Monarchs for a new world")]
    [InlineData(new[] { "lvl2", "lvl3", "lvl4", "lvl5", "lvl6" }, "Next: tap an Ember Egg")]
    public void The_next_goal_names_the_next_species_to_make_or_the_next_world(string[] found, string expected)
    {
        world.StartPastTutorial([.. found.Select(Found)]);
        world.Host.StepFrames();

        Assert.Equal(expected, Shown(GoalText));
    }

    [Fact]
    public void With_every_species_made_the_goal_line_is_gone()
    {
        // Takes the species from the game's content table, so the test still covers them all when
        // the table grows.
        var all = Game.Content.GameContent.Species.Species.Select(s => Found(s.data.objectID)).ToArray();
        world.StartPastTutorial(all);
        world.Host.StepFrames();

        Assert.Equal(string.Empty, Shown(GoalText));
    }
}
