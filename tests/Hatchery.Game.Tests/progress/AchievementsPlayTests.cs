/*
 * Drives the achievements panel and the encyclopedia through taps, drags and stepped frames in a
 * GameWorld, then checks colours, texts, positions and scales. The achievement tests with a
 * prepared row begin in StartWithRow, which opens the panel, and AssertLook then compares the row
 * with one of its two states, collectable or waiting. Save data, lifetime counters and the scene
 * are reached through static classes, so the class belongs to the "GameState" collection, whose
 * tests xUnit does not run in parallel with each other. xUnit creates a new instance for each test
 * case, which gives each case a world of its own.
 */
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;
using static Hatchery.Game.Content.AchievementItem;

namespace Hatchery.Game.Tests.Progress;

/// <summary>
/// The achievements panel and the encyclopedia as a player sees them: which rows look
/// collectable, the "+N" a collect shows, the encyclopedia's count of found species, and the panel
/// on a short window.
/// </summary>
[Collection("GameState")]
public sealed class AchievementsPlayTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the window-size test replaces it with a world of another size; Dispose
    /// then releases whichever world is current.
    /// </summary>
    private GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Searched anew on each use, so it follows a replaced world, and inactive objects are included
    /// because a closed panel is inactive.
    /// </summary>
    private static AchievementsManager Panel => SceneRunner.FindObjectOfType<AchievementsManager>(includeInactive: true)!;

    private static UiButton Button(string name) =>
        SceneRunner.FindObjectsOfType<UiButton>(includeInactive: true).Find(b => b.Object.Name == name)!;

    /// <summary>A game past its tutorial whose lowest row follows bought dragons: a coin reward of 500 at 10, then diamonds at 20.</summary>
    private AchievementDisplay StartWithRow(int bought)
    {
        // The row gets its item and counter while the panel is still closed, so that opening it
        // shows them without a separate refresh.
        world.StartGame().FinishTutorial();
        var row = Panel.itemsArray[0];
        row.item = new AchievementItem
        {
            name = "Test buyer",
            keyword = LifetimeCounters.TOTAL_DRAGONS_BOUGHT,
            achievements = [new Achievement(AchievementType.COINS, 500, 10), new Achievement(AchievementType.DIAMONDS, 3, 20)],
        };
        // The value goes into the save data first because Load takes the counter from there; the
        // other way round the counter would keep its earlier value.
        GameData.SetInt(LifetimeCounters.totalDragonsBoughtCount.key, bought);
        LifetimeCounters.totalDragonsBoughtCount.Load(GameDataCounterStore.Instance);
        world.TapUi(Button("AchievementsButton"));
        world.Host.StepFrames();
        return row;
    }

    /// <summary>
    /// Checks both sides of each switch, so a row that changes state cannot keep a part of its
    /// former look. The panel must be open: either the caption or the waiting plate has to be
    /// active in the hierarchy, and neither is under a closed panel.
    /// </summary>
    private static void AssertLook(AchievementDisplay row, bool collectable)
    {
        var look = row.look!;
        Assert.Equal(collectable, look.Collectable);
        Assert.Equal(collectable, row.button.Interactable);
        Assert.Equal(collectable, look.caption.Object.ActiveInHierarchy);
        Assert.Equal(!collectable, look.waitingPlate.Object.ActiveInHierarchy);
        // While the row waits, the button's own image is fully transparent and the waiting plate
        // is what shows in its place.
        Assert.Equal(collectable ? Color.White : Color.Clear, row.button.TargetImage!.Color);
        Assert.Equal(collectable ? Color.White : look.waitingText, look.rewardText.Color);
        Assert.Equal(collectable ? look.collectShadow : Color.Clear, look.rewardText.ShadowColor);
        Assert.Equal(collectable ? look.collectRow : look.waitingRow, look.row!.Color);

        // Under the "Collect" caption the amount and its icon take the button's lower line (the
        // interface's y grows upwards); alone on the plate they sit on its middle.
        var button = row.button.TargetImage!.Rect.ScreenRect;
        var caption = look.caption.Rect.ScreenRect;
        // The level's reward type decides which icon is active, so the one that is switched on
        // gets measured.
        var icon = (look.coinsImage.Object.ActiveSelf ? look.coinsImage : look.diamondImage).Rect.ScreenRect;
        foreach (var part in new[] { look.rewardText.Rect.ScreenRect, icon })
        {
            if (collectable)
            {
                // A quarter of the part's own height is the least distance below the middle: a
                // part 20 high on a button centred at 100 must have its centre below 95.
                Assert.True(part.Center.Y < button.Center.Y - (part.Height / 4f), $"{part} is not on the lower line of {button}");
                Assert.True(part.Center.Y < caption.Y, $"{part} is not under the caption {caption}");
            }
            else
            {
                // On the plate the centres may differ by up to 3 either way.
                Assert.InRange(part.Center.Y - button.Center.Y, -3f, 3f);
            }
        }
    }

    /// <summary>
    /// The first goal is 10, so the cases are one short of it, exactly on it, and past it but still
    /// below the second goal of 20.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(15, true)]
    public void A_row_whose_goal_is_reached_looks_collectable_and_beats_and_one_below_it_waits_still(int bought, bool collectable)
    {
        var row = StartWithRow(bought);

        AssertLook(row, collectable);
        // The set keeps distinct scales only: a still button leaves one value in it, while a
        // beating one leaves a new value on many of the thirty samples.
        var scales = new HashSet<float>();
        for (var i = 0; i < 30; i++)
        {
            world.Host.StepFrames();
            scales.Add(row.button.Object.LocalScale.X);
        }

        Assert.Equal(collectable, scales.Count > 5);
        // The beat only ever enlarges the button; the small extra allows for float rounding at the
        // peak.
        Assert.All(scales, s => Assert.InRange(s, 1f, 1f + AchievementRewardLook.BEAT_GROWTH + 1e-4f));
    }

    [Fact]
    public void Collecting_raises_a_fading_plus_amount_that_hides_itself_and_the_row_then_waits_for_its_next_goal()
    {
        // With 12 bought, the goal of 10 is reached and the one of 20 is not, so a single collect
        // brings the row back to waiting.
        var row = StartWithRow(12);
        var flash = row.collectedFlash!;
        Assert.False(flash.Object.ActiveInHierarchy);

        world.TapUi(row.button);

        Assert.True(flash.Object.ActiveInHierarchy);
        Assert.Equal("+" + GameManager.CoinsTextToString(500, 4), flash.text.Text);
        var startY = flash.text.Rect.AnchoredPosition.Y;
        var startAlpha = flash.text.Color.A;
        world.Host.Advance(0.45);
        // After 0.45 seconds the amount must have climbed between 45 and 58 percent of its full
        // rise.
        Assert.InRange(flash.text.Rect.AnchoredPosition.Y - startY, CollectedFlash.RISE * 0.45f, CollectedFlash.RISE * 0.58f);
        Assert.True(flash.text.Color.A < startAlpha, "the amount fades");
        Assert.True(flash.Object.ActiveInHierarchy);
        world.Host.Advance(0.5);
        Assert.False(flash.Object.ActiveInHierarchy);
        AssertLook(row, collectable: false);
        // The beat must end at exactly normal size, not at whatever scale it had when the reward
        // was collected.
        Assert.Equal(Vector3One, row.button.Object.LocalScale);

        // The next collect shows its own amount from the bottom of the rise again.
        GameData.SetInt(LifetimeCounters.totalDragonsBoughtCount.key, 20);
        LifetimeCounters.totalDragonsBoughtCount.Load(GameDataCounterStore.Instance);
        // The panel is already open, so nothing else in this test makes the row read the new
        // counter; 20 reaches the second goal, whose reward is 3 diamonds.
        row.RefreshData();
        AssertLook(row, collectable: true);
        world.TapUi(row.button);
        Assert.Equal("+3", flash.text.Text);
        // Compared exactly: a flash that went on from where the last one ended would start higher.
        Assert.Equal(startY, flash.text.Rect.AnchoredPosition.Y);
    }

    private static readonly System.Numerics.Vector3 Vector3One = System.Numerics.Vector3.One;

    [Fact]
    public void The_encyclopedia_counts_a_species_discovered_since_it_last_opened()
    {
        world.StartPastTutorial();
        var panel = SceneRunner.FindObjectOfType<Dragonpedia>(includeInactive: true)!;
        var all = " of " + panel.data.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " found";
        // This first opening settles the count at one, so the later one has to count again instead
        // of keeping the old text.
        world.TapUi(Button("EncyclopediaButton"));
        world.Host.StepFrames();
        Assert.Equal("1" + all, panel.foundText!.Text);
        panel.Close();
        world.Host.StepFrames();

        var a = world.Put("lvl1", -0.4f, 0f);
        var b = world.Put("lvl1", 0.4f, 0.1f);
        // The drag takes its two ends from positions read once, so neither creature may wander off
        // meanwhile; hence the large walk timers.
        a.walkTimer = b.walkTimer = 100f;
        world.Host.Drag(a.Object.Position, b.Object.Position, frames: 10);
        world.Host.Advance(6);
        // Checked before the panel is opened, so that a merge that did not happen is not mistaken
        // for a wrong count.
        Assert.True(GameData.HasKey(SaveKeys.Discovered("lvl2")));
        world.TapUi(Button("EncyclopediaButton"));
        world.Host.StepFrames();
        Assert.True(panel.Object.ActiveInHierarchy);
        Assert.Equal("2" + all, panel.foundText.Text);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 540)]
    [InlineData(800, 450)]
    public void The_achievements_panel_lies_wholly_on_a_window_of_any_height_and_closes(int width, int height)
    {
        // The world from the field initializer has the default size. It is disposed before the
        // next is made because both would use the same static game state.
        world.Dispose();
        world = new GameWorld(width, height);
        world.StartGame().FinishTutorial();
        world.TapUi(Button("AchievementsButton"));
        world.Host.StepFrames();
        var panel = Panel;
        Assert.True(panel.Object.ActiveInHierarchy);

        var rect = panel.Object.GetBehaviour<UiRect>()!.ScreenRect;
        Assert.True(rect.Y >= 0f && rect.YMax <= Screen.Height, $"panel {rect} on a {width}x{height} window");
        Assert.True(rect.X >= 0f && rect.XMax <= Screen.Width, $"panel {rect} on a {width}x{height} window");
        var close = panel.Object.FindChild("CloseButton")!.GetBehaviour<UiButton>()!;
        var closeRect = close.TargetImage!.Rect.ScreenRect;
        Assert.True(closeRect.Y >= 0f && closeRect.YMax <= Screen.Height && closeRect.X >= 0f && closeRect.XMax <= Screen.Width, $"close {closeRect}");

        // Tapped instead of calling Close, which also proves that the button can be reached at
        // this window size.
        world.TapUi(close);
        world.Host.StepFrames();
        Assert.False(panel.Object.ActiveInHierarchy);
    }
}
