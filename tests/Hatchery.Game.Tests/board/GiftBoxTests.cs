/*
 * Checks gift boxes from delivery to opening, reuse, dragging and restart. SpawnBox places a box
 * in the world its species belongs to and lists it in GameManager.gifts; a tap replaces it with
 * one creature and moves the box to GameManager.openedGifts, from which the next SpawnBox takes
 * the oldest. Tests step a frame after spawning, before they tap or read the depth. Boxes count
 * towards a world's room just as creatures do.
 */
using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Game.Board;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Board;

[Collection("GameState")]
public sealed class GiftBoxTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("lvl3", 0)]
    [InlineData("lvl8", 1)]
    [InlineData("lvl26", 4)]
    public void A_tapped_box_opens_into_one_creature_of_its_species_in_its_world_and_is_pooled(string species, int worldIndex)
    {
        // Worlds 1 to 4 are opened in the save, because the cases go up to world 4 and a box can
        // only be tapped in the world on screen.
        var manager = world.StartPastTutorial(
            (EggsIcons.OpeningKey(1), "true"), (EggsIcons.OpeningKey(2), "true"), (EggsIcons.OpeningKey(3), "true"), (EggsIcons.OpeningKey(4), "true"));
        manager.worlds[worldIndex].EnableWorld(false);
        world.Host.StepFrames();
        var box = manager.SpawnBox(species);
        world.Host.StepFrames();
        Assert.Same(manager.worlds[worldIndex].Object, box.Object.Parent);
        Assert.Same(box.Object, Assert.Single(GameManager.gifts));
        Assert.Equal(1, manager.spawnedItemsCount);
        // The place and the number of sounds are noted before the tap, to be compared after the
        // box has gone.
        var spot = box.Object.Position;
        var played = world.Host.Audio.Played.Count;

        world.Host.Tap(spot);

        var creature = Assert.Single(BoardSetup.CreaturesIn(manager.worlds[worldIndex]));
        Assert.Equal(species, creature.data.objectID);
        Assert.Equal(box.Object.Position, creature.Object.Position);
        // Only X is compared with the place before the tap, since a box's height drifts a little
        // from frame to frame.
        Assert.Equal(spot.X, creature.Object.Position.X);
        Assert.True(creature.Object.ActiveSelf);
        Assert.Empty(GameManager.gifts);
        Assert.Same(box.Object, Assert.Single(GameManager.openedGifts));
        Assert.False(box.Object.ActiveSelf);
        Assert.Null(box.Object.Parent);
        Assert.True(manager.coinsSpeed > 0);
        Assert.True(world.Host.Audio.Played.Count > played);
        // Past the tutorial, opening a box must not be recorded as the first purchase or bring up
        // the hint.
        Assert.Null(GameManager.firstBoughtItem);
        Assert.False(manager.hint.ActiveSelf);
    }

    [Fact]
    public void Boxes_reuse_the_oldest_opened_box_and_never_outnumber_the_most_unopened_at_once()
    {
        var manager = world.StartPastTutorial();
        var first = manager.SpawnBox("lvl1");
        var second = manager.SpawnBox("lvl2");
        world.Host.StepFrames();
        world.Host.Tap(first.Object.Position);
        world.Host.Tap(second.Object.Position);
        Assert.Equal(2, GameManager.openedGifts.Count);

        var reused = manager.SpawnBox("lvl4");

        // The first box was opened first, so it comes back first, now carrying the new species.
        Assert.Same(first, reused);
        Assert.Equal("lvl4", reused.objectID);
        Assert.True(reused.Object.ActiveSelf);
        Assert.Same(second.Object, Assert.Single(GameManager.openedGifts));
        var all = new List<GiftBox>();
        // Inactive boxes are counted too, so pooled ones are seen: three deliveries have needed
        // only two objects.
        Engine.Scenes.SceneRunner.FindObjectsOfType(all, includeInactive: true);
        Assert.Equal(2, all.Count);
    }

    [Fact]
    public void A_dragged_box_is_never_opened_swishes_when_dropped_and_keeps_its_depth_until_then()
    {
        var manager = world.StartPastTutorial();
        var box = manager.SpawnBox("lvl2");
        box.Object.Position = new Vector3(0f, 0.5f, 0f);
        world.Host.StepFrames();
        var sprite = box.Object.GetBehaviour<SpriteRenderer>()!;
        var order = sprite.SortingOrder;

        // Moved by code and not by a drag, the box keeps its old depth even after five frames;
        // only a drop works it out anew.
        box.Object.Position = new Vector3(0f, -0.5f, 0f);
        world.Host.StepFrames(5);
        Assert.Equal(order, sprite.SortingOrder);

        world.Host.Audio.Clear();
        world.Host.Drag(new Vector3(0f, -0.5f, 0f), new Vector3(0.3f, -1f, 0f), frames: 10);

        // The whole list is compared, so an opening sound beside the swish would fail the test.
        Assert.Equal(["sounds/swish"], world.Host.Audio.Played);
        Assert.True(box.Object.ActiveSelf);
        Assert.Same(box.Object, Assert.Single(GameManager.gifts));
        Assert.Empty(BoardSetup.CreaturesIn(manager.worlds[0]));
        Assert.False(box.isDraging);
        Assert.Equal(DepthRule.SortingOrder(box.Object.Position.Y), sprite.SortingOrder);
        Assert.NotEqual(order, sprite.SortingOrder);
    }

    [Fact]
    public void Unopened_boxes_of_every_world_survive_a_restart_and_opened_ones_do_not()
    {
        var manager = world.StartPastTutorial();
        var kept = manager.SpawnBox("lvl3");
        kept.Object.Position = new Vector3(0.25f, 0.5f, 0f);
        var hidden = manager.SpawnBox("lvl14");
        // This box belongs to world 2, which is not on screen, so the test also covers saving from
        // a hidden world.
        hidden.Object.Position = new Vector3(-0.4f, -0.3f, 0f);
        var opened = manager.SpawnBox("lvl2");
        world.Host.StepFrames();
        world.Host.Tap(opened.Object.Position);
        world.Host.Quit();

        // The restart gives a new manager; the old variable must be replaced before any world is
        // read.
        manager = world.RestartGame();

        var boxes = GameManager.gifts.ConvertAll(b => b.GetBehaviour<GiftBox>()!);
        Assert.Equal(["lvl3", "lvl14"], boxes.ConvertAll(b => b.objectID));
        Assert.Equal(0.25f, boxes[0].Object.Position.X);
        // The breathing may lift a box slightly after loading, so its height gets a margin of 0.03
        // while X must match exactly.
        Assert.InRange(boxes[0].Object.Position.Y, 0.5f, 0.53f);
        Assert.Same(manager.worlds[0].Object, boxes[0].Object.Parent);
        Assert.Equal(-0.4f, boxes[1].Object.Position.X);
        Assert.InRange(boxes[1].Object.Position.Y, -0.3f, -0.27f);
        Assert.Same(manager.worlds[2].Object, boxes[1].Object.Parent);
        // The opened box returns as the creature it held, and not as a box.
        Assert.Equal("lvl2", Assert.Single(BoardSetup.CreaturesIn(manager.worlds[0])).data.objectID);
    }

    [Fact]
    public void A_box_counts_as_one_object_of_its_world_for_the_room_test()
    {
        var manager = world.StartPastTutorial();
        // One place short of the limit there must still be room; the box then takes the last place
        // and the test for room turns false.
        for (var i = 0; i < GameManager.MAX_OBJECTS_COUNT - 1; i++)
        {
            world.Put("lvl1", 0f, 0f);
        }

        Assert.True(manager.IsEnoughSpaceInWorld(manager.worlds[0]));
        manager.SpawnBox("lvl2");

        Assert.False(manager.IsEnoughSpaceInWorld(manager.worlds[0]));
        Assert.Equal(GameManager.MAX_OBJECTS_COUNT, manager.spawnedItemsCount);
    }
}
