/*
 * Covers the life of an egg: delivery, a tap that hatches it, a drag that does not, and its return
 * from the pool. GameManager.eggs holds those waiting on the board and GameManager.hatchedEggs
 * those ready for reuse; a tap moves the same object from the first list to the second, and
 * SpawnEgg moves it back. StartGame gives the first game with its tutorial, while
 * StartPastTutorial gives a board where hatching must leave the tutorial alone.
 */
using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Game.Board;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Progress;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Board;

[Collection("GameState")]
public sealed class EggTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_first_egg_hatches_once_into_a_saved_count_and_leads_the_tutorial_to_the_shop()
    {
        var manager = world.StartGame();
        var egg = Assert.Single(GameManager.eggs);
        var spot = egg.Position;
        var shop = BuyAnimalBtn.instance!;
        // The shop must be closed before the tap, so that its opening below can be put down to the
        // hatching.
        Assert.False(shop.button.Interactable);
        Assert.False(shop.notification!.ActiveSelf);

        world.Host.Tap(spot);

        var creature = Assert.Single(BoardSetup.CreaturesIn(manager.worlds[0]));
        Assert.Equal("lvl1", creature.data.objectID);
        Assert.Equal(egg.Position, creature.Object.Position);
        Assert.Equal(1ul, manager.coinsSpeed);
        Assert.Empty(GameManager.eggs);
        // The egg is kept for reuse and not destroyed: it is inactive and has no parent, but is
        // still the same object.
        Assert.Same(egg, Assert.Single(GameManager.hatchedEggs));
        Assert.False(egg.ActiveSelf);
        Assert.Null(egg.Parent);
        Assert.Equal(1, LifetimeCounters.dragonsHatched.value);

        Assert.True(shop.notification.ActiveSelf);
        Assert.True(shop.button.Interactable);
        Assert.Same(creature.Object, GameManager.firstHatchedEgg);
        Assert.False(manager.clickHint.ActiveSelf);
        // The hint towards the shop comes after a delay: it is still hidden right after the tap
        // and must show within 0.3 of game time.
        Assert.False(manager.uiHint.Object.ActiveSelf);

        world.Host.Advance(0.3);
        Assert.True(manager.uiHint.Object.ActiveSelf);

        world.Host.Advance(1);
        // The match includes the tabs and the line break of the save, so a change in the save's
        // layout fails here even if the count is right.
        Assert.Contains("\"k\":\"total_dragons_hatched\",\n\t\t\t\"v\":\"1\"", world.SavedText(), StringComparison.Ordinal);
    }

    // The trophies show the same hand pictures as icons; the board's hands keep their own size.
    [Fact]
    public void The_first_games_hands_are_drawn_at_the_hint_size_beside_the_egg()
    {
        var manager = world.StartGame();
        var egg = Assert.Single(GameManager.eggs).GetBehaviour<SpriteRenderer>()!;

        foreach (var hand in new[] { manager.clickHint, manager.hint })
        {
            var picture = hand.GetBehaviour<SpriteRenderer>()!;
            // A sprite's width in the world is its pixel width divided by its pixels per unit, so
            // this fails if the hands are loaded at another scale or resized.
            Assert.Equal(picture.Sprite!.PixelWidth / Scenes.Art.HintPixelsPerUnit, picture.Bounds.Size.X, 3);
            // The hand's width must lie between 0.8 and 1.6 times the egg's, which keeps it
            // readable beside the egg.
            Assert.InRange(picture.Bounds.Size.X, egg.Bounds.Size.X * 0.8f, egg.Bounds.Size.X * 1.6f);
        }
    }

    [Fact]
    public void Outside_the_first_game_hatching_leaves_the_tutorial_pieces_alone()
    {
        var manager = world.StartPastTutorial();
        manager.SpawnEgg();
        var egg = Assert.Single(GameManager.eggs);
        var shop = BuyAnimalBtn.instance!;
        // Switched off by hand, so that if hatching wrongly ran the tutorial step, the button
        // would turn on and be noticed.
        shop.button.Interactable = false;

        world.Host.Tap(egg.Position);
        world.Host.Advance(0.5);

        Assert.Single(BoardSetup.CreaturesIn(manager.worlds[0]));
        Assert.False(shop.notification!.ActiveSelf);
        Assert.False(shop.button.Interactable);
        Assert.False(manager.uiHint.Object.ActiveSelf);
        Assert.Null(GameManager.firstHatchedEgg);
    }

    [Fact]
    public void A_dragged_egg_never_hatches_and_stays_on_screen()
    {
        world.StartGame();
        var egg = GameManager.eggs[0];
        var behaviour = egg.GetBehaviour<Egg>()!;

        // The drag aims far from the centre; the egg must still end up within the screen, as
        // checked below.
        world.Host.Drag(egg.Position, new Vector3(3f, 4f, 0f), frames: 8);

        Assert.True(egg.ActiveInHierarchy);
        Assert.Single(GameManager.eggs);
        Assert.Equal(0, LifetimeCounters.dragonsHatched.value);
        Assert.False(behaviour.isDraging);
        Assert.True(BoardSetup.IsOnScreen(egg.Position, behaviour.collider_2D));
        // The breath has lifted it a little since the drop.
        var depth = DepthRule.SortingOrder(egg.Position.Y);
        // The expected depth comes from the present height, while the egg took its order at the
        // drop, so a difference of 2 is allowed for the breathing.
        Assert.InRange(behaviour.spriteRenderer.SortingOrder, depth - 2, depth + 2);
        Assert.Contains("sounds/swish", world.Host.Audio.Played);
    }

    [Fact]
    public void A_hatched_egg_comes_back_at_the_next_delivery_keeping_its_depth_and_breathing_again()
    {
        var manager = world.StartPastTutorial();
        manager.SpawnEgg();
        var egg = GameManager.eggs[0];
        world.Host.StepFrames();
        // Read after one frame, once the egg has had an update in which to take its depth.
        var order = egg.GetBehaviour<SpriteRenderer>()!.SortingOrder;
        world.Host.Tap(egg.Position);

        manager.SpawnEgg();

        // Identity is checked, not just the count: a newly made egg would also give one entry but
        // would leave the pool unused.
        Assert.Same(egg, Assert.Single(GameManager.eggs));
        Assert.Empty(GameManager.hatchedEggs);
        Assert.True(egg.ActiveInHierarchy);
        Assert.Same(manager.worlds[0].Object, egg.Parent);
        Assert.Equal(order, egg.GetBehaviour<SpriteRenderer>()!.SortingOrder);

        var height = egg.LocalScale.Y;
        // A rising height over five frames shows that the breathing started again after the egg
        // had been switched off.
        world.Host.StepFrames(5);
        Assert.True(egg.LocalScale.Y > height);
    }

    [Fact]
    public void A_delivery_brings_back_the_egg_hatched_first_and_keeps_the_other_waiting()
    {
        var manager = world.StartPastTutorial();
        manager.SpawnEgg();
        manager.SpawnEgg();
        var (left, right) = (GameManager.eggs[0], GameManager.eggs[1]);
        // The eggs are set 1.6 apart so that each tap can hit only the one it is meant for.
        left.Position = new Vector3(-0.8f, 0f, 0f);
        right.Position = new Vector3(0.8f, 0f, 0f);
        world.Host.StepFrames();

        // The right egg is tapped first although it was delivered second, so the test tells the
        // order of hatching from the order of delivery.
        world.Host.Tap(right.Position);
        world.Host.Tap(left.Position);
        Assert.Equal([right, left], GameManager.hatchedEggs);

        manager.SpawnEgg();

        Assert.Same(right, Assert.Single(GameManager.eggs));
        Assert.Same(left, Assert.Single(GameManager.hatchedEggs));
        Assert.True(right.ActiveInHierarchy);
        Assert.False(left.ActiveSelf);
    }
}
