/*
 * Checks the texts and measurements of the game screen's fixed parts against the constants that
 * the game's own code declares. The tests start a game, change its state through the manager, the
 * board or the save data, let frames run so the display can follow, and then read the scene's
 * behaviours. One test fills the board, one compares four panels, and one reopens the shop with a
 * longer list.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Progress;
using Hatchery.Game.Scenes;
using Hatchery.Game.Shell;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shell;

/// <summary>What the game screen's frame tells a player: the delivery button's words and the board's fill, the panels' shared header.</summary>
[Collection("GameState")]
public sealed class GameScreenFrameTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up again at each use, so a game must have been started first.
    /// </summary>
    private static DeliveryStatus Delivery => SceneRunner.FindObjectOfType<DeliveryStatus>()!;

    [Fact]
    public void The_delivery_button_says_what_it_does_and_when_the_board_is_full()
    {
        // The first game holds the delivery until the tutorial ends.
        world.StartGame();
        // A frame runs before each reading, here and after every change below, so that the
        // captions can catch up with the game's state.
        world.Host.StepFrames();
        Assert.Equal(DeliveryStatus.NextEgg, Delivery.topCaption.Text);
        Assert.Equal(DeliveryStatus.Paused, Delivery.bottomCaption.Text);
        // The first game begins with one egg on the board, and that egg counts towards the sixteen
        // places.
        Assert.Equal("1/16", Delivery.fillText.Text);

        world.Manager.FinishTutorial();
        world.Host.StepFrames();
        Assert.Equal(DeliveryStatus.TapToHurry, Delivery.bottomCaption.Text);

        for (var i = 1; i < GameManager.MAX_OBJECTS_COUNT; i++)
        {
            // The loop starts at 1 because the egg already holds a place: fifteen more creatures
            // make 16/16.
            world.Put("lvl1", 0f, 0f);
        }

        world.Host.StepFrames();
        Assert.Equal(DeliveryStatus.BoardFull, Delivery.topCaption.Text);
        Assert.Equal(DeliveryStatus.MergeToFree, Delivery.bottomCaption.Text);
        Assert.Equal("16/16", Delivery.fillText.Text);
        // With no room left the timer shows its held text instead of a countdown.
        Assert.Equal(GameManager.HeldText, world.Manager.spawnTimerText.Text);
    }

    [Fact]
    public void Every_panel_has_the_same_header_title_and_close_button()
    {
        world.StartPastTutorial();
        // The panels are looked up with inactive objects included, so they can be measured without
        // being opened.
        var panels = new SceneObject[]
        {
            SceneRunner.FindObjectOfType<StoreManager>(includeInactive: true)!.Object,
            SceneRunner.FindObjectOfType<Upgrades>(includeInactive: true)!.Object,
            SceneRunner.FindObjectOfType<Dragonpedia>(includeInactive: true)!.Object,
            SceneRunner.FindObjectOfType<AchievementsManager>(includeInactive: true)!.Object,
        };

        foreach (var panel in panels)
        {
            var title = panel.FindChild("Title")!.GetBehaviour<UiRect>()!;
            var close = panel.FindChild("CloseButton")!.GetBehaviour<UiRect>()!;
            // Title and close button share this height, half a header down from their anchor,
            // which keeps them on one line.
            Assert.Equal(-PanelMetrics.Header / 2f, title.AnchoredPosition.Y);
            Assert.Equal(PanelMetrics.Title, title.GetBehaviour<UiText>()!.FontSize);
            Assert.Equal(-PanelMetrics.Header / 2f, close.AnchoredPosition.Y);
            Assert.Equal(PanelMetrics.Close, close.SizeDelta.X);
            Assert.Equal(PanelMetrics.PanelPictureBorder, panel.GetBehaviour<UiImage>()!.SliceBorder);
        }
    }

    [Fact]
    public void A_short_shop_list_gets_a_short_panel_and_a_long_one_the_full_height_with_a_scroll_bar()
    {
        world.StartPastTutorial();
        var store = world.OpenShop();
        world.Host.StepFrames();
        var panel = store.Object.GetBehaviour<UiRect>()!;
        var indicators = new List<UiScrollIndicator>();
        store.Object.GetBehavioursInChildren(indicators);
        // Assert.Single also fails if the shop has a second scroll indicator. The thumb is kept
        // and read again after the reopening.
        var thumb = Assert.Single(indicators).Thumb!;
        // With few species found the list takes its smallest height, and the panel is just that
        // plus the space above and around the list.
        Assert.Equal(ShopBuilder.ListTop + ShopBuilder.ListInset + ShopBuilder.MinListHeight, panel.SizeDelta.Y);
        Assert.False(thumb.Object.ActiveSelf);

        store.Close();
        for (var i = 1; i <= 30; i++)
        {
            // The flags are written while the shop is closed; Open then has thirty discoveries to
            // build its list from, enough to reach the full panel size.
            Game.Data.GameData.SetString("lvl" + i + "_discovered", "true");
        }

        store.Open();
        world.Host.StepFrames();
        Assert.Equal(ShopBuilder.PanelSize.Y, panel.SizeDelta.Y);
        Assert.True(thumb.Object.ActiveSelf);
    }
}
