/*
 * Checks that a purchase places the box on the board at once but keeps its sprite hidden while a
 * separate flyer image travels there from the buy button. The test buys through the shop row, then
 * looks at the flight just after the tap, midway and after landing.
 */
using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Game.Core;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shop;

/// <summary>A purchase flies its box from the row's button onto the board, where the box was placed at once.</summary>
[Collection("GameState")]
public sealed class BoxFlightTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_bought_box_flies_from_the_buy_button_and_the_box_on_the_board_shows_when_it_lands()
    {
        var manager = world.StartPastTutorial(("coins", "1000"));
        var row = world.OpenShop().Row("lvl1");
        world.TapUi(row.btnCoins);

        var box = Assert.Single(GameManager.gifts);
        var picture = box.GetBehaviour<SpriteRenderer>()!;
        var flight = BoxFlight.instance!;
        Assert.True(flight.Flying);
        Assert.True(flight.flyer.Object.ActiveSelf);
        // The box already counts as spawned, so a draw scale of 0 is what hides it until the flyer
        // lands.
        Assert.Equal(0f, picture.DrawScale);
        Assert.Equal(1, manager.spawnedItemsCount);

        var button = row.btnCoins.TargetImage!.Rect.ScreenRect.Center;
        var spot = Camera.Main!.WorldToScreenPoint(box.Position);
        world.Host.Advance(0.4);
        var flying = flight.flyer.ScreenPosition;
        Assert.True(Vector2.Distance(flying, new Vector2(spot.X, spot.Y)) < Vector2.Distance(button, new Vector2(spot.X, spot.Y)));

        // 0.4 + 0.6 puts this check about 1.0 s after the tap, past the landing.
        world.Host.Advance(0.6);
        Assert.False(flight.Flying);
        Assert.False(flight.flyer.Object.ActiveSelf);
        Assert.Equal(1f, picture.DrawScale);
    }
}
