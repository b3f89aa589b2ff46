/*
 * Drives the real game through a headless host and checks how objects on the board keep their
 * distance and their drawing order. Each test starts a world past the tutorial, puts creatures at
 * chosen places, lets frames or time pass, and then reads positions straight from the objects.
 * Distances go through Apart, which scales each axis by the board's own spacing, so one threshold
 * serves in both directions. Creatures get a long walkTimer, so that walking does not blur what
 * spacing, carrying or hovering did.
 */
using System.Numerics;
using Hatchery.Engine.Randomness;
using Hatchery.Game.Board;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Board;

/// <summary>A board a player can read: creatures put down in a heap spread apart, and a new egg lands in a gap rather than on a creature.</summary>
[Collection("GameState")]
public sealed class BoardSpacingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own world
    /// and disposes it afterwards.
    /// </summary>
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>The distance between two centres in the spacing the board keeps (1: just clear).</summary>
    private static float Apart(Vector3 a, Vector3 b) =>
        new Vector2((a.X - b.X) / BoardSpacing.SPACE_X, (a.Y - b.Y) / BoardSpacing.SPACE_Y).Length();

    [Fact]
    public void Sixteen_creatures_put_down_in_a_heap_stand_apart_and_on_screen_once_the_board_settles()
    {
        var manager = world.StartPastTutorial();
        // The loop walks a copy because deactivating an egg may change the list. With the eggs
        // gone, creatures alone can fill the world, which the count check below relies on.
        foreach (var egg in GameManager.eggs.ToArray())
        {
            egg.SetActive(false);
        }

        // A fixed seed gives the same heap on each run, so a failure can be repeated.
        GameRandom.Seed(3);
        var creatures = new List<FusionMaterial>();
        while (manager.IsEnoughSpaceInWorld(manager.worlds[0]))
        {
            // The species cycle through lvl1 to lvl5: the first creature is lvl1, the fifth lvl5
            // and the sixth lvl1 again. All land within 0.3 of the centre on both axes.
            var c = world.Put("lvl" + (1 + (creatures.Count % 5)), GameRandom.Range(-0.3f, 0.3f), GameRandom.Range(-0.3f, 0.3f));
            c.walkTimer = 1000f;
            creatures.Add(c);
        }

        world.Host.Advance(15);

        Assert.Equal(GameManager.MAX_OBJECTS_COUNT, creatures.Count);
        for (var i = 0; i < creatures.Count; i++)
        {
            Assert.True(BoardSetup.IsOnScreen(creatures[i].Object.Position, creatures[i].BoundsSize()), $"{i} off the board at {creatures[i].Object.Position}");
            for (var j = i + 1; j < creatures.Count; j++)
            {
                var apart = Apart(creatures[i].Object.Position, creatures[j].Object.Position);
                // A value of 1 would be just clear; 0.8 lets neighbours overlap slightly on a full
                // board.
                Assert.True(apart > 0.8f, $"{i} and {j} still {apart:0.00} apart");
            }
        }
    }

    [Fact]
    public void A_creature_being_carried_pushes_nobody_so_its_twin_stays_put_for_the_drop()
    {
        world.StartPastTutorial();
        var twin = world.Put("lvl1", 0.3f, 0f);
        twin.walkTimer = 1000f;
        var carried = world.Put("lvl1", -0.6f, -0.6f);
        var spot = twin.Object.Position;

        world.Host.MovePointer(Engine.Hosting.HeadlessHost.WorldToScreen(carried.Object.Position));
        world.Host.StepFrames();
        world.Host.PointerDown();
        world.Host.StepFrames();
        var from = Engine.Hosting.HeadlessHost.WorldToScreen(carried.Object.Position);
        var to = Engine.Hosting.HeadlessHost.WorldToScreen(new Vector3(0.35f, 0.05f, 0f));
        for (var i = 1; i <= 60; i++)
        {
            // The pointer reaches the target at step 10, where i / 10 is 1, and rests there for
            // the other 50 frames. That gives any push from the carried creature time to show.
            world.Host.MovePointer(Vector2.Lerp(from, to, MathF.Min(1f, i / 10f)));
            world.Host.StepFrames();
        }

        // Without contact, the unchanged position checked next would prove nothing.
        Assert.True(carried.collider_2D.IsTouching(twin.collider_2D));

        Assert.Equal(spot, twin.Object.Position);
        world.Host.PointerUp();
        world.Host.StepFrames();
        // The twin goes inactive on release, which shows that the drop still found it and merged
        // the pair.
        Assert.False(twin.Object.ActiveSelf);
    }

    [Fact]
    public void A_delivered_egg_lands_in_the_gap_of_a_nearly_full_board()
    {
        var manager = world.StartPastTutorial();
        foreach (var egg in GameManager.eggs.ToArray())
        {
            egg.SetActive(false);
        }

        // Four rows of four with one place left free, where an egg may land.
        var (min, max) = ScreenPosition.FreeArea(new Vector3(0.66f, 0.66f, 0f));
        for (var i = 0; i < 16; i++)
        {
            // Index 5 is column 1 (5 % 4) of row 1 (5 / 4 in whole numbers), so the gap lies one
            // third in from the left and one third down from the top.
            if (i == 5)
            {
                continue;
            }

            var x = min.X + ((max.X - min.X) * (i % 4) / 3f);
            var y = max.Y - ((max.Y - min.Y) * (i / 4) / 3f);
            world.Put("lvl1", x, y).walkTimer = 1000f;
        }

        manager.SpawnEgg();

        // The newest egg is read from the end of the list, so an egg that was there earlier does
        // not matter.
        var landed = GameManager.eggs[^1].Position;
        foreach (var c in BoardSetup.CreaturesIn(manager.worlds[0]))
        {
            Assert.True(Apart(landed, c.Object.Position) > 0.9f, $"the egg at {landed} lies on a creature at {c.Object.Position}");
        }
    }

    [Fact]
    public void The_object_under_the_pointer_draws_above_its_neighbours_without_changing_its_sorting_order()
    {
        world.StartPastTutorial();
        var front = world.Put("lvl1", 0f, -0.2f);
        var behind = world.Put("lvl2", 0.1f, 0f);
        front.walkTimer = 1000f;
        behind.walkTimer = 1000f;
        var picture = behind.GetBehaviour<Engine.Rendering.SpriteRenderer>()!;

        // A point on the creature behind, clear of the one in front.
        world.Host.MovePointer(Engine.Hosting.HeadlessHost.WorldToScreen(new Vector3(0.3f, 0.25f, 0f)));
        world.Host.StepFrames(2);

        // Hovering changes only the order used for drawing; SortingOrder still follows the
        // creature's height on the board.
        Assert.Equal(BoardHover.HOVERED_ORDER, picture.DrawOrder);
        Assert.Equal(DepthRule.SortingOrder(behind.Object.Position.Y), picture.SortingOrder);
        Assert.Null(front.GetBehaviour<Engine.Rendering.SpriteRenderer>()!.DrawOrderOverride);

        // Moving the pointer away from both creatures must clear the override, after which
        // DrawOrder falls back to SortingOrder.
        world.Host.MovePointer(Engine.Hosting.HeadlessHost.WorldToScreen(new Vector3(-1.1f, 1.2f, 0f)));
        world.Host.StepFrames(2);
        Assert.Null(picture.DrawOrderOverride);
        Assert.Equal(picture.SortingOrder, picture.DrawOrder);
    }
}
