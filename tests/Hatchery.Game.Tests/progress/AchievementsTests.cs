/*
 * Checks the rules of the achievements: which counter a row reads, when a level can be collected
 * and what it pays, how the rows are laid out and when the trophy button carries its mark. The
 * usual path is StartWithRow, which gives the first row a made-up achievement, then SetCounter,
 * then Open, after which a tap or a direct Collect is compared with coins, diamonds and the saved
 * level. That level lives in the save data under a key made from the row's keyword, so tests can
 * set it before opening or read it after a restart. The layout test builds a manager of its own
 * instead.
 */
using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;
using static Hatchery.Game.Content.AchievementItem;

namespace Hatchery.Game.Tests.Progress;

/// <summary>
/// Save data, counters and the running scene are static, so these tests must not overlap with
/// others that use them; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection("GameState")]
public sealed class AchievementsTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    private static AchievementsManager Panel => SceneRunner.FindObjectOfType<AchievementsManager>(includeInactive: true)!;

    /// <summary>
    /// Looked up by object name on each use, so it is the button of the scene that is running now.
    /// </summary>
    private static UiButton TrophyButton =>
        SceneRunner.FindObjectsOfType<UiButton>(includeInactive: true).Find(b => b.Object.Name == "AchievementsButton")!;

    private static SceneObject Mark => TrophyButton.Object.FindChild("Notification")!;

    /// <summary>
    /// The order of the levels matters: the row's reward level is the index of the next one to
    /// collect, so goals are passed in rising order.
    /// </summary>
    private static AchievementItem Item(string keyword, params Achievement[] levels) =>
        new() { name = "Test " + keyword, keyword = keyword, achievements = [.. levels] };

    /// <summary>
    /// Takes the goal first, while the Achievement constructor takes the amount first: Coins(10,
    /// 500) pays 500 coins once the counter is at 10.
    /// </summary>
    private static Achievement Coins(int goal, ulong amount) => new(AchievementType.COINS, amount, goal);

    private static Achievement Diamonds(int goal, ulong amount) => new(AchievementType.DIAMONDS, amount, goal);

    /// <summary>A game past its tutorial; the panel's first row (the lowest one) follows the given achievement.</summary>
    private AchievementDisplay StartWithRow(AchievementItem item)
    {
        // The item is replaced before the panel opens, so the row's first display already follows
        // it. Index 0 is the bottom row, since the array runs upwards.
        world.StartGame().FinishTutorial();
        var row = Panel.itemsArray[0];
        row.item = item;
        return row;
    }

    /// <summary>
    /// Saves the value and then has the counter load it, in that order, because Load would
    /// otherwise bring back the earlier number. An open row is not refreshed by this, so call it
    /// before Open.
    /// </summary>
    private void SetCounter(LifetimeCounter counter, int value)
    {
        GameData.SetInt(counter.key, value);
        counter.Load(GameDataCounterStore.Instance);
    }

    /// <summary>
    /// Goes through the trophy button, which does not react during the first game, so the tutorial
    /// has to be finished beforehand.
    /// </summary>
    private AchievementsManager Open()
    {
        world.TapUi(TrophyButton);
        world.Host.StepFrames();
        return Panel;
    }

    /// <summary>
    /// Taps the middle of the name instead of the button, to show that the row itself takes the
    /// tap.
    /// </summary>
    private void TapRow(AchievementDisplay row) => world.Host.TapScreen(row.nameText.Rect.ScreenRect.Center);

    /// <summary>
    /// The keywords are one that no counter has, one that differs from the hatched counter's by
    /// capitals alone, one of another counter that stays at zero, and the one whose counter is set.
    /// </summary>
    [Theory]
    [InlineData("no_such_counter", 7)]
    [InlineData("Total_Dragons_Hatched", 7)]
    [InlineData(LifetimeCounters.TOTAL_DRAGONS_CATCHED, 7)]
    [InlineData(LifetimeCounters.TOTAL_DRAGONS_HATCHED, 7)]
    public void A_row_reads_the_counter_its_keyword_names_and_any_other_keyword_reads_zero(string keyword, int hatched)
    {
        var row = StartWithRow(Item(keyword, Coins(10, 500)));
        SetCounter(LifetimeCounters.dragonsHatched, hatched);
        Open();

        var expected = keyword == LifetimeCounters.TOTAL_DRAGONS_HATCHED ? hatched : 0;
        Assert.Equal(expected, row.GetCurrentValue());
        // With 7 hatched and a goal of 10 the bar stands at 0.7; for the other keywords it is
        // empty.
        Assert.Equal(expected / 10f, row.progressImage.FillAmount);
        Assert.Equal(0, row.rewardLevel);
        Assert.False(row.button.Interactable);
        Assert.Equal("Test " + keyword, row.nameText.Text);
    }

    [Fact]
    public void A_reached_coin_goal_is_collected_with_a_tap_once_and_the_row_moves_to_the_next_level()
    {
        var row = StartWithRow(Item(LifetimeCounters.TOTAL_DRAGONS_BOUGHT, Coins(10, 500), Diamonds(20, 3)));
        SetCounter(LifetimeCounters.totalDragonsBoughtCount, 12);
        Open();
        var coins = world.Manager.coins;

        // Past the goal the bar holds at it: the level waits to be collected.
        Assert.Equal("10 / " + GameManager.CoinsTextToString(10, 4), row.goalText.Text);
        // The fill keeps the plain ratio of 12 to 10, above one, while the text beside it stops at
        // the goal of 10.
        Assert.Equal(1.2f, row.progressImage.FillAmount);
        Assert.True(row.button.Interactable);
        Assert.True(row.coinsImage.Object.ActiveSelf);
        Assert.False(row.diamondImage.Object.ActiveSelf);
        Assert.Equal(GameManager.CoinsTextToString(500, 4), row.rewardText.Text);

        // Cleared so that a sound played while the panel opened cannot satisfy the check below.
        world.Host.Audio.Clear();
        TapRow(row);

        Assert.Equal(coins + 500, world.Manager.coins);
        Assert.Equal(GameManager.CoinsTextToString(coins + 500, 4), world.Manager.coinsText.Text);
        Assert.Contains("sounds/coin", world.Host.Audio.Played);
        Assert.Equal(1, row.rewardLevel);
        // Collecting does not use up the counter: the next level measures the same 12 against its
        // goal of 20, so goals are totals and not steps.
        Assert.Equal("12 / " + GameManager.CoinsTextToString(20, 4), row.goalText.Text);
        Assert.False(row.button.Interactable);
        Assert.True(row.diamondImage.Object.ActiveSelf);

        // Below the next goal a tap does nothing; the level survives a restart.
        TapRow(row);
        Assert.Equal(coins + 500, world.Manager.coins);
        // Some time passes first so that the game can write its save before the saved text is
        // read.
        world.Host.Advance(1.5);
        Assert.Contains("\"total_dragons_bought_level\"", world.SavedText());
        world.RestartGame();
        // The default is 0, so a 1 can only come from the level that was saved before the restart.
        Assert.Equal(1, GameData.GetInt("total_dragons_bought_level", 0));
    }

    [Fact]
    public void A_diamond_reward_adds_diamonds_with_the_diamond_sound_and_a_counter_past_two_goals_collects_one_level_per_tap()
    {
        // A counter of 10 reaches the goals 5 and 10 but not 100, so exactly two taps pay out.
        var row = StartWithRow(Item(LifetimeCounters.TOTAL_DRAGONS_HATCHED, Diamonds(5, 4), Diamonds(10, 6), Coins(100, 1)));
        SetCounter(LifetimeCounters.dragonsHatched, 10);
        Open();
        var diamonds = world.Manager.diamonds;
        world.Host.Audio.Clear();

        world.TapUi(row.button);
        Assert.Equal(diamonds + 4, world.Manager.diamonds);
        Assert.Contains("sounds/diamond_collect", world.Host.Audio.Played);
        Assert.DoesNotContain("sounds/coin", world.Host.Audio.Played);
        // Still collectable right after the first tap, because the next goal of 10 is met exactly.
        Assert.True(row.button.Interactable);

        world.TapUi(row.button);
        // Measured from before the first tap: 4 from the first level and 6 from the second.
        Assert.Equal(diamonds + 10, world.Manager.diamonds);
        Assert.Equal(2, GameData.GetInt("total_dragons_hatched_level", 0));
        Assert.False(row.button.Interactable);
    }

    [Fact]
    public void Below_the_goal_a_tap_on_the_row_or_its_button_changes_nothing()
    {
        var row = StartWithRow(Item(LifetimeCounters.TOTAL_DRAGONS_TAPS, Coins(10, 500)));
        SetCounter(LifetimeCounters.totalDragonTaps, 9);
        Open();
        var coins = world.Manager.coins;

        TapRow(row);
        world.TapUi(row.button);
        // A direct call goes round the disabled button, so Collect has to check the goal by
        // itself.
        row.Collect();

        Assert.Equal(0.9f, row.progressImage.FillAmount);
        Assert.Equal(coins, world.Manager.coins);
        // Not even a level of zero may be written when nothing was collected.
        Assert.False(GameData.HasKey("total_dragon_taps_level"));
    }

    /// <summary>
    /// A saved level equal to the number of levels means that all are collected. The second case
    /// has a saved level beyond the end of the ladder, which must not be used as an index, and the
    /// third has no level to point at.
    /// </summary>
    public static TheoryData<string, int, int> Finished => new()
    {
        // keyword, levels in the ladder, saved level
        { LifetimeCounters.TOTAL_CHEST_OPENED, 2, 2 },
        { LifetimeCounters.TOTAL_CHEST_OPENED, 2, 5 },
        { LifetimeCounters.TOTAL_CHEST_OPENED, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Finished))]
    public void Past_the_last_level_or_with_no_levels_a_row_shows_its_counter_alone_and_complete_and_cannot_be_collected(string keyword, int levels, int saved)
    {
        var ladder = new List<Achievement> { Coins(1, 10), Coins(2, 20) }.Take(levels).ToArray();
        var row = StartWithRow(Item(keyword, ladder));
        // Written before the panel opens, so that the row starts out finished.
        GameData.SetInt(AchievementDisplay.LevelKey(keyword), saved);
        SetCounter(LifetimeCounters.totalChestOpened, 50);
        Open();
        var coins = world.Manager.coins;

        // With no goal left the text is the bare counter, without the slash and second number of
        // an unfinished row.
        Assert.Equal("50", row.goalText.Text);
        Assert.Equal(1f, row.progressImage.FillAmount);
        Assert.False(row.button.Object.ActiveSelf);
        Assert.False(row.button.Interactable);
        Assert.True(row.finishedMark!.ActiveSelf);

        TapRow(row);
        Assert.Equal(coins, world.Manager.coins);
        // A default of -1 tells a saved 0 from a missing key. The level must stay as it was, so a
        // 5 on a ladder of two is not lowered to 2.
        Assert.Equal(saved, GameData.GetInt(AchievementDisplay.LevelKey(keyword), -1));
    }

    [Fact]
    public void A_finished_row_whose_counter_reaches_the_largest_goal_still_collects_nothing()
    {
        var row = StartWithRow(Item(LifetimeCounters.TOTAL_CHEST_OPENED, Coins(1, 10)));
        GameData.SetInt("total_chest_opened_level", 1);
        // No int goal is larger than this, so comparing counter and goal alone would count as
        // reached; the row must refuse because no level is left.
        SetCounter(LifetimeCounters.totalChestOpened, int.MaxValue);
        Open();
        var diamonds = world.Manager.diamonds;

        Assert.Equal(1f, row.progressImage.FillAmount);
        Assert.False(row.button.Interactable);
        row.Collect();

        Assert.Equal(diamonds, world.Manager.diamonds);
        Assert.Equal(1, row.rewardLevel);
    }

    /// <summary>
    /// Each row adds 108 to a fixed 64: ten rows give 1080 + 64 = 1144, and one gives 108 + 64 =
    /// 172.
    /// </summary>
    [Theory]
    [InlineData(10, 1144f)]
    [InlineData(1, 172f)]
    public void Rows_stack_from_the_last_at_the_top_with_the_default_spacing(int rows, float height)
    {
        var root = new SceneObject("Layout");
        // The root is inactive before anything joins it and SetContentSize is called directly, so
        // the result does not depend on a panel being opened.
        root.SetActive(false);
        var manager = root.AddBehaviour(new AchievementsManager());
        // The width of 600 must survive the layout, while the height of 10 is only a start value
        // to be replaced.
        manager.content = new SceneObject("Content", root).AddBehaviour(new UiRect { SizeDelta = new Vector2(600f, 10f) });
        for (var i = 0; i < rows; i++)
        {
            var row = new SceneObject("Row" + i, manager.content.Object);
            row.AddBehaviour(new UiRect());
            manager.itemsArray.Add(row.AddBehaviour(new AchievementDisplay()));
        }

        manager.SetContentSize();

        Assert.Equal(rows, manager.visibleItemsCount);
        Assert.Equal(new Vector2(600f, height), manager.content.SizeDelta);
        // Positions count from the middle of the content, so the top row sits at half the height
        // less 86: 572 - 86 = 486 for ten rows, and 86 - 86 = 0 for one.
        var top = (height / 2f) - 36f - 50f;
        for (var i = 0; i < rows; i++)
        {
            var y = manager.itemsArray[i].Object.GetBehaviour<UiRect>()!.AnchoredPosition;
            // The last index is at the top and each one before it lies 108 lower, so index 0 of
            // ten is at 486 - 9 * 108 = -486.
            Assert.Equal(new Vector2(0f, top - ((rows - 1 - i) * 108f)), y);
        }

        Assert.Equal(rows == 10 ? -486f : 0f, manager.itemsArray[0].Object.GetBehaviour<UiRect>()!.AnchoredPosition.Y);
    }

    [Fact]
    public void The_panel_lists_every_achievement_top_down_in_file_order_scrolls_by_wheel_and_drag_and_closes_with_its_sound()
    {
        world.StartGame().FinishTutorial();
        var panel = Panel;
        var names = Game.Content.GameContent.Achievements.Items.Select(i => i.name).ToList();
        // The array runs from the bottom row up, so file order read from the top is the array
        // reversed.
        Assert.Equal(names.AsEnumerable().Reverse(), panel.itemsArray.Select(r => r.item.name));

        // Three more rows make the list taller than its view; an empty list of rows collects them all.
        for (var i = 0; i < 3; i++)
        {
            SceneObject.Instantiate(panel.itemsArray[0].Object, panel.content.Object);
        }

        // The copies are children of the content but not in the array; emptying it makes the
        // opening panel gather the rows again, copies included.
        panel.itemsArray.Clear();
        Open();
        Assert.True(panel.screenDim!.ActiveSelf);
        Assert.Equal(10, panel.visibleItemsCount);
        Assert.Equal(1144f, panel.content.SizeDelta.Y);
        Assert.Equal(486f, panel.itemsArray[^1].Object.GetBehaviour<UiRect>()!.AnchoredPosition.Y);
        Assert.Equal(-486f, panel.itemsArray[0].Object.GetBehaviour<UiRect>()!.AnchoredPosition.Y);

        var scroll = panel.scrollView!;
        Assert.True(scroll.MaxScroll > 200f);
        Assert.Equal(0f, scroll.ScrollOffset);
        var middle = scroll.Object.GetBehaviour<UiRect>()!.ScreenRect.Center;
        // One notch down moves the list by exactly one wheel step.
        world.Host.Scroll(middle, -1f);
        Assert.Equal(scroll.WheelStep, scroll.ScrollOffset);
        // With y growing upwards this drags the content up, which scrolls further down the list.
        world.DragScreen(middle, middle + new Vector2(0f, 60f));
        Assert.True(scroll.ScrollOffset > scroll.WheelStep);

        world.Host.Audio.Clear();
        panel.Close();
        world.Host.StepFrames();
        // Compared as a whole list, so closing must play this sound once and no other.
        Assert.Equal(["sounds/close"], world.Host.Audio.Played);
        Assert.False(panel.Object.ActiveSelf);
        Assert.False(panel.screenDim.ActiveSelf);

        Open();
        // Reopening starts at the top again, whatever the offset was at closing.
        Assert.Equal(0f, scroll.ScrollOffset);
    }

    [Fact]
    public void The_trophy_mark_shows_while_a_row_can_be_collected_and_never_in_the_first_game()
    {
        world.StartGame();
        Assert.True(GameManager.firstRun);
        Assert.False(TrophyButton.Interactable);
        // Three species already suffice for a reward, as the mark shows once the tutorial ends, so
        // here only the first game holds it back.
        SetCounter(LifetimeCounters.totalDiscoveredSpecies, 3);
        world.Host.StepFrames();
        Assert.False(Mark.ActiveSelf);

        world.Manager.FinishTutorial();
        world.Host.StepFrames();
        Assert.True(TrophyButton.Interactable);
        Assert.True(Mark.ActiveSelf);

        var row = Open().itemsArray.Find(r => r.keyword == LifetimeCounters.TOTAL_DISCOVERED_SPECIES)!;
        world.TapUi(row.button);
        world.Host.StepFrames();
        // Collecting clears the mark because no row is left with a goal reached.
        Assert.False(Mark.ActiveSelf);
    }

    [Fact]
    public void The_a_key_opens_the_panel_once_the_first_game_is_over_and_backspace_closes_it()
    {
        world.StartGame();
        // This press has to be dropped, not kept for later: the panel opens only after another
        // press once the tutorial is over.
        world.Host.PressKey(Engine.Input.Key.A);
        world.Host.Advance(0.5);
        Assert.False(Panel.Object.ActiveSelf);

        world.Manager.FinishTutorial();
        world.Host.PressKey(Engine.Input.Key.A);
        world.Host.Advance(0.5);
        Assert.True(Panel.Object.ActiveSelf);

        world.Host.PressKey(Engine.Input.Key.Backspace);
        world.Host.Advance(0.5);
        Assert.False(Panel.Object.ActiveSelf);
        Assert.False(Panel.screenDim!.ActiveSelf);
    }
}
