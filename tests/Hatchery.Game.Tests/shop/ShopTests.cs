/*
 * Plays the shop through its on-screen buttons and checks what a purchase does: coins or diamonds
 * taken, price raised and saved, box delivered, count kept. Other tests cover refusals, the
 * discount, which rows are listed and how they are stacked, scrolling, closing and the dimmer. The
 * screen tests start past the tutorial with chosen save values, open the shop, tap, and then
 * compare the manager, GameData and the row's labels. Rows take up unlocks and the discount when
 * the shop opens, so these are set beforehand or the shop is reopened.
 */
using System.Numerics;
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.UI;
using Hatchery.Game.Board;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shop;

[Collection("GameState")]
public sealed class ShopTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The price times 1.1 plus storeIndex is rounded to a whole coin, and a half goes to the even
    /// neighbour: 15 gives 16.5 and then 16, 25 gives 27.5 and then 28. Other results may be odd,
    /// as 112 * 1.1 + 2 = 125.2 gives 125.
    /// </summary>
    [Theory]
    [InlineData(15, 0, 16)]
    [InlineData(25, 0, 28)]
    [InlineData(100, 2, 112)]
    [InlineData(112, 2, 125)]
    [InlineData(125, 2, 140)]
    [InlineData(140, 2, 156)]
    [InlineData(190, 0, 209)]
    public void Each_purchase_raises_the_price_by_a_tenth_and_the_row_step_to_the_nearest_even_coin(double price, int storeIndex, double next)
    {
        Assert.Equal(next, CreatureItemDisplay.NextPrice(price, storeIndex));
    }

    /// <summary>
    /// The raised price includes the row's step: lvl6 gives 13800 * 1.1 + 5 = 15185 and lvl13 gives
    /// 10000000 * 1.1 + 12 = 11000012. The unlock column is the discovery that makes the row
    /// visible, which for lvl13 is lvl15.
    /// </summary>
    [Theory]
    [InlineData("lvl1", "", 0, 190, 209)]
    [InlineData("lvl6", "lvl6", 1, 13800, 15185)]
    [InlineData("lvl13", "lvl15", 2, 10000000, 11000012)]
    public void Buying_with_coins_takes_the_price_saves_the_raised_price_and_delivers_a_box_in_the_species_world(
        string species, string unlock, int worldIndex, ulong price, double next)
    {
        var unlocked = unlock.Length == 0 ? [] : new[] { (unlock + "_discovered", "true") };
        var manager = world.StartPastTutorial([("coins", "30000000"), .. unlocked]);
        var row = world.OpenShop().Row(species);
        Assert.True(row.Object.ActiveSelf);

        world.TapUi(row.btnCoins);

        Assert.Equal(30000000 - price, manager.coins);
        Assert.Equal(next, GameData.GetDouble(species + "_price", 0));
        Assert.Equal(GameManager.CoinsTextToString((ulong)next, 2), row.priceCoins.Text);
        var box = Assert.Single(GameManager.gifts).GetBehaviour<GiftBox>()!;
        Assert.Equal(species, box.objectID);
        Assert.Same(manager.worlds[worldIndex].Object, box.Object.Parent);
        Assert.Equal(1, LifetimeCounters.totalDragonsBoughtCount.value);
        Assert.Equal("sounds/correct", world.Host.Audio.Played[^1]);
        Assert.True(ShopStage.Store.Object.ActiveSelf);

        world.TapUi(row.btnCoins);
        // The second box costs the raised price; for lvl1 that leaves 30000000 - 190 - 209 =
        // 29999601.
        Assert.Equal(30000000 - price - (ulong)next, manager.coins);
        Assert.Equal(2, GameManager.gifts.Count);
    }

    [Fact]
    public void Raised_prices_and_the_purchase_count_are_saved_and_shown_after_a_restart()
    {
        world.StartPastTutorial(("coins", "1000"), ("diamonds", "3"));
        var row = world.OpenShop().Row("lvl1");
        world.TapUi(row.btnCoins);
        world.TapUi(row.btnDiamonds);
        // Quitting and restarting forces the values below to come from the save and not from the
        // live row.
        world.Host.Quit();

        world.RestartGame();
        row = world.OpenShop().Row("lvl1");

        Assert.Equal("209", row.priceCoins.Text);
        Assert.Equal(209, row.coinsCost);
        // Each currency has its own price: the coin purchase raised 190 to 209, the diamond
        // purchase brought this label to 2.
        Assert.Equal("2", row.priceDiamonds.Text);
        Assert.Equal(2, LifetimeCounters.totalDragonsBoughtCount.value);
        Assert.Equal(2, GameManager.gifts.Count);
    }

    [Fact]
    public void Coins_equal_to_the_whole_price_buy_and_leave_nothing_while_a_coin_short_is_refused_silently()
    {
        var manager = world.StartPastTutorial(("coins", "189"));
        var row = world.OpenShop().Row("lvl1");
        // Silent here means no new log line; the wrong sound is still played.
        var lines = Log.Lines.Count;

        world.TapUi(row.btnCoins);

        Assert.Equal(189ul, manager.coins);
        Assert.Empty(GameManager.gifts);
        Assert.False(GameData.HasKey("lvl1_price"));
        Assert.Equal("190", row.priceCoins.Text);
        Assert.Equal("sounds/wrong", world.Host.Audio.Played[^1]);
        Assert.Equal(lines, Log.Lines.Count);
        Assert.Equal(0, LifetimeCounters.totalDragonsBoughtCount.value);

        // One coin makes it 190, the whole price, which must be enough.
        manager.AddCoins(1, true);
        world.TapUi(row.btnCoins);
        Assert.Equal(0ul, manager.coins);
        Assert.Single(GameManager.gifts);
    }

    [Fact]
    public void A_full_world_refuses_both_purchases_with_their_log_lines_and_takes_nothing()
    {
        var manager = world.StartPastTutorial(("coins", "5000"), ("diamonds", "9"));
        for (var i = 0; i < GameManager.MAX_OBJECTS_COUNT; i++)
        {
            world.Put("lvl1", 0f, 0f);
        }

        var row = world.OpenShop().Row("lvl1");

        world.TapUi(row.btnCoins);
        Assert.Equal("not enaugh space", Log.Lines[^1]);
        Assert.Equal("sounds/wrong", world.Host.Audio.Played[^1]);
        world.TapUi(row.btnDiamonds);
        // The diamond button logs one line for both kinds of refusal, so it appears here with 9
        // diamonds in hand.
        Assert.Equal("not enaugh diamonds", Log.Lines[^1]);
        Assert.Equal("sounds/wrong", world.Host.Audio.Played[^1]);

        Assert.Equal(5000ul, manager.coins);
        Assert.Equal(9, manager.diamonds);
        Assert.Empty(GameManager.gifts);
        // Absent keys show that a refusal does not even write the unchanged price.
        Assert.False(GameData.HasKey("lvl1_price"));
        Assert.False(GameData.HasKey("lvl1_price_diamonds"));
    }

    [Fact]
    public void Diamonds_equal_to_the_price_buy_and_raise_only_the_diamond_price_while_too_few_are_refused_with_the_wrong_sound()
    {
        var manager = world.StartPastTutorial(("coins", "0"), ("diamonds", "2"), ("lvl5_discovered", "true"), ("lvl3_price_diamonds", "2"));
        var store = world.OpenShop();
        var row = store.Row("lvl3");
        Assert.Equal("2", row.priceDiamonds.Text);
        var lines = Log.Lines.Count;

        world.TapUi(row.btnDiamonds);

        Assert.Equal(0, manager.diamonds);
        Assert.Equal("3", GameData.GetString("lvl3_price_diamonds", null));
        Assert.Equal("3", row.priceDiamonds.Text);
        Assert.Equal("1.3K", row.priceCoins.Text);
        Assert.False(GameData.HasKey("lvl3_price"));
        Assert.Equal("lvl3", Assert.Single(GameManager.gifts).GetBehaviour<GiftBox>()!.objectID);
        Assert.Equal("sounds/correct", world.Host.Audio.Played[^1]);
        Assert.Equal(lines, Log.Lines.Count);

        // Two are one short of the raised price of 3.
        GameManager.AddDiamond(2);
        world.TapUi(row.btnDiamonds);
        Assert.Equal(2, manager.diamonds);
        Assert.Equal("not enaugh diamonds", Log.Lines[^1]);
        Assert.Equal("sounds/wrong", world.Host.Audio.Played[^1]);
        Assert.Single(GameManager.gifts);
    }

    [Fact]
    public void The_discount_charges_three_quarters_of_the_saved_price_while_the_saved_price_grows_undiscounted()
    {
        var manager = world.StartPastTutorial(("coins", "1000"), ("lvl5_discovered", "true"), ("lvl3_price", "112"));
        Upgrades.SetDragonDiscount();
        var row = world.OpenShop().Row("lvl3");
        // 112 * 0.75 = 84 is charged, which leaves 916 of 1000, while the saved price grows from
        // the full 112 to 125.
        Assert.Equal("84", row.priceCoins.Text);

        world.TapUi(row.btnCoins);

        Assert.Equal(916ul, manager.coins);
        Assert.Equal(125, GameData.GetDouble("lvl3_price", 0));
        // 125 * 0.75 = 93.75. The label reads 94 right after the purchase and 93 once reopened,
        // while coinsCost keeps the fraction.
        Assert.Equal("94", row.priceCoins.Text);

        ShopStage.Store.Close();
        world.OpenShop();
        Assert.Equal(93.75, row.coinsCost);
        Assert.Equal("93", row.priceCoins.Text);

        // A species never priced yet saves its base price when the discount first prices it.
        Assert.Equal(190, GameData.GetDouble("lvl1_price", 0));
        // 190 * 0.75 = 142.5, shown without its half.
        Assert.Equal("142", ShopStage.Store.Row("lvl1").priceCoins.Text);
    }

    [Fact]
    public void Only_unlocked_rows_show_stacked_from_the_top_in_shop_order()
    {
        // Each of these discoveries opens the row two numbers below it, lvl2, lvl3 and lvl7; lvl1
        // needs none.
        world.StartPastTutorial(("lvl4_discovered", "true"), ("lvl5_discovered", "true"), ("lvl9_discovered", "true"));
        var store = world.OpenShop();

        Assert.Equal(["lvl1", "lvl2", "lvl3", "lvl7"], store.visibleItemsArray.ConvertAll(r => r.objectID));
        Assert.Equal(4, store.visibleItemsCount);
        Assert.All(store.itemsArray, r => Assert.Equal(store.visibleItemsArray.Contains(r), r.Object.ActiveSelf));
        // Four rows of 123, three gaps of 10, 26 above and 39 below make 587, unless minSize is
        // larger.
        var height = MathF.Max(store.minSize, 26f + (123f * 4) + (10f * 3) + 39f);
        Assert.Equal(height, store.content.SizeDelta.Y);
        var y = store.visibleItemsArray.ConvertAll(r => r.Object.GetBehaviour<UiRect>()!.AnchoredPosition.Y);
        // Positions count from the middle of the content, so the first row's centre lies below the
        // top edge by the 26 of padding and half a row, 61.5.
        Assert.Equal((height / 2f) - 26f - 61.5f, y[0]);
        Assert.Equal(y[0] - 133f, y[1]);
        Assert.Equal(y[2] - 133f, y[3]);

        for (var i = 1; i <= 30; i++)
        {
            GameData.SetString("lvl" + i + "_discovered", "true");
        }

        store.Close();
        world.OpenShop();
        Assert.Equal(30, store.visibleItemsCount);
        Assert.Equal(26f + (123f * 30) + (10f * 29) + 39f, store.content.SizeDelta.Y);
        Assert.Equal("Celestial Eternal", store.visibleItemsArray[^1].nameField.Text);
    }

    [Fact]
    public void The_close_button_hides_the_shop_and_its_dimmer_with_the_close_sound()
    {
        var manager = world.StartPastTutorial();
        var store = world.OpenShop();
        Assert.True(store.screenDim!.ActiveSelf);
        Assert.Equal("sounds/button", world.Host.Audio.Played[^1]);

        world.TapUi(store.Object.FindChild("CloseButton")!.GetBehaviour<UiButton>()!);

        Assert.False(store.Object.ActiveSelf);
        Assert.False(store.screenDim.ActiveSelf);
        Assert.Equal("sounds/close", world.Host.Audio.Played[^1]);
        // PointsAt compares rectangles only, so this checks where closing leaves the hint aimed,
        // not whether it is visible.
        Assert.True(ShopStage.PointsAt(manager.uiHint, BuyAnimalBtn.instance!.button));
    }

    [Fact]
    public void The_list_scrolls_with_the_wheel_and_by_dragging_within_its_length()
    {
        world.StartPastTutorial([.. Enumerable.Range(1, 30).Select(i => ("lvl" + i + "_discovered", "true"))]);
        var store = world.OpenShop();
        var view = store.scrollView!;
        var center = view.Object.GetBehaviour<UiRect>()!.ScreenRect.Center;

        // A negative wheel value moves down the list; three notches move three steps, and the far
        // larger values below stop at either end.
        world.Host.Scroll(center, -3f);
        Assert.Equal(3 * view.WheelStep, view.ScrollOffset);

        world.Host.Scroll(center, -1000f);
        Assert.Equal(view.MaxScroll, view.ScrollOffset);
        Assert.True(view.MaxScroll > 2000f);

        // A drag that starts on a buy button moves the list and buys nothing.
        world.Host.Scroll(center, 1000f);
        // Read after scrolling back to the top, because the button moves with the list.
        var button = store.Row("lvl2").btnCoins.TargetImage!.Rect.ScreenRect.Center;
        world.DragScreen(button, button + new Vector2(0f, 300f));
        Assert.True(view.ScrollOffset > 100f);
        Assert.Empty(GameManager.gifts);
        Assert.Equal(0, LifetimeCounters.totalDragonsBoughtCount.value);

        // Closed while the flick still glides and opened again: the same rows at the same places, at the top.
        var places = store.visibleItemsArray.ConvertAll(r => (r.objectID, r.Object.GetBehaviour<UiRect>()!.AnchoredPosition));
        store.Close();
        world.Host.StepFrames();
        world.OpenShop();
        // Ten frames give a leftover glide time to move the list before the offset is read.
        world.Host.StepFrames(10);
        Assert.Equal(0f, view.ScrollOffset);
        Assert.Equal(places, store.visibleItemsArray.ConvertAll(r => (r.objectID, r.Object.GetBehaviour<UiRect>()!.AnchoredPosition)));
    }

    [Fact]
    public void Outside_the_first_game_the_shop_button_puts_away_its_mark_and_the_interface_hint()
    {
        var manager = world.StartPastTutorial();
        // Both are switched on by hand so that the tap has something to hide; in a first game they
        // stay on until the purchase.
        BuyAnimalBtn.SetNotificationActive(true);
        manager.uiHint.Object.SetActive(true);

        world.OpenShop();

        Assert.False(BuyAnimalBtn.instance!.notification!.ActiveSelf);
        Assert.False(manager.uiHint.Object.ActiveSelf);
        Assert.Contains("sounds/button", world.Host.Audio.Played);
    }

    [Fact]
    public void Leaving_for_the_title_with_the_shop_open_and_coming_back_finds_it_closed()
    {
        world.StartPastTutorial();
        world.OpenShop();

        world.Host.PressKey(Engine.Input.Key.Escape);
        world.Host.StepFrames(3);
        world.StartGame();

        Assert.False(ShopStage.Store.Object.ActiveSelf);
        Assert.False(ShopStage.Store.screenDim!.ActiveSelf);
        // A scene error on the way out or back might not fail the checks above, so the count is
        // read too.
        Assert.Equal(0, Engine.Scenes.SceneRunner.ErrorCount);
    }

    [Fact]
    public void While_the_shop_is_open_the_dimmer_keeps_taps_off_the_board()
    {
        var manager = world.StartPastTutorial();
        manager.SpawnEgg();
        var egg = GameManager.eggs[0];
        var box = manager.SpawnBox("lvl1");
        world.OpenShop();

        // Unblocked, these taps would hatch the egg and open the box; both staying active and no
        // creature appearing shows that neither tap got through.
        world.Host.Tap(egg.Position);
        world.Host.Tap(box.Object.Position);

        Assert.True(egg.ActiveSelf);
        Assert.True(box.Object.ActiveSelf);
        Assert.Empty(BoardSetup.CreaturesIn(manager.worlds[0]));
    }
}
