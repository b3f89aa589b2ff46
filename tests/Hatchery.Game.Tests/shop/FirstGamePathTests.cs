/*
 * Plays the guided first game through screen taps and checks which hint is visible at each step:
 * hatch the egg, open the shop, buy lvl1, open the box, then follow the drag hint. Hints appear
 * after short delays, so the tests advance the clock before looking for them, and again after a
 * purchase to catch one that arrives late. The last test shows that a game past the tutorial
 * leaves the hint alone.
 */
using System.Numerics;
using Hatchery.Game.Board;
using Hatchery.Game.Core;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shop;

[Collection("GameState")]
public sealed class FirstGamePathTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_first_game_leads_from_the_egg_through_the_shop_and_the_box_to_the_drag_hint()
    {
        var manager = world.StartGame();
        var shopButton = BuyAnimalBtn.instance!;
        // Before the egg is hatched the shop button must not open the shop.
        world.TapUi(shopButton.button);
        Assert.False(ShopStage.Store.Object.ActiveSelf);

        world.Host.Tap(GameManager.eggs[0].Position);
        world.Host.Advance(0.3);
        Assert.True(manager.uiHint.Object.ActiveSelf);

        var store = world.OpenShop();
        Assert.True(store.Object.ActiveSelf);
        Assert.True(manager.uiHint.Object.ActiveSelf);
        Assert.True(shopButton.notification!.ActiveSelf);
        var row = store.visibleItemsArray[0];
        Assert.Equal("lvl1", row.objectID);
        world.Host.Advance(0.3);
        Assert.True(ShopStage.PointsAt(manager.uiHint, row.btnCoins));

        world.TapUi(row.btnCoins);

        // lvl1 costs 190, so the 10 left mean 200 coins were in hand.
        Assert.Equal(10ul, manager.coins);
        Assert.False(store.Object.ActiveSelf);
        Assert.False(store.screenDim!.ActiveSelf);
        Assert.False(manager.uiHint.Object.ActiveSelf);
        Assert.False(shopButton.notification.ActiveSelf);
        var box = Assert.Single(GameManager.gifts).GetBehaviour<GiftBox>()!;
        Assert.True(manager.clickHint.ActiveSelf);
        Assert.Equal(box.Object.Position, manager.clickHint.Position);
        world.Host.Advance(0.5);
        Assert.False(manager.uiHint.Object.ActiveSelf);

        world.Host.Tap(box.Object.Position);

        var hatched = GameManager.firstHatchedEgg!;
        var bought = GameManager.firstBoughtItem!;
        Assert.NotSame(hatched, bought);
        Assert.Equal(2, BoardSetup.CreaturesIn(manager.worlds[0]).Count);
        Assert.False(manager.clickHint.ActiveSelf);
        world.Host.Advance(0.55);
        Assert.True(manager.hint.ActiveSelf);
        // The distance must shrink 0.2 s later, which shows the hint moving towards the bought
        // creature and not just being visible.
        var start = Vector2.Distance(Flat(manager.hint.Position), Flat(bought.Position));
        world.Host.Advance(0.2);
        Assert.True(Vector2.Distance(Flat(manager.hint.Position), Flat(bought.Position)) < start);
        // Opening the box does not end the first game; the flag still holds while the drag is
        // pending.
        Assert.True(GameManager.firstRun);
    }

    [Fact]
    public void A_first_purchase_before_the_pointer_is_due_leaves_the_hint_hidden()
    {
        var manager = world.StartGame();
        world.Host.Tap(GameManager.eggs[0].Position);
        world.Host.Advance(0.3);

        var store = world.OpenShop();
        world.TapUi(store.visibleItemsArray[0].btnCoins);
        Assert.False(store.Object.ActiveSelf);
        // Longer than the 0.3 s after which the first test finds the pointer in place, so a
        // pending one that outlived the purchase would show.
        world.Host.Advance(0.5);

        Assert.Single(GameManager.gifts);
        Assert.False(manager.uiHint.Object.ActiveSelf);
    }

    [Fact]
    public void In_a_later_game_opening_the_shop_leaves_the_hint_where_it_is_and_hidden()
    {
        var manager = world.StartPastTutorial();
        var before = manager.uiHint.ScreenPosition;

        world.OpenShop();
        world.Host.Advance(0.5);

        Assert.False(manager.uiHint.Object.ActiveSelf);
        Assert.Equal(before, manager.uiHint.ScreenPosition);
    }

    /// <summary>
    /// Drops Z so that differing depths do not count in the distance.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
