/*
 * Plays single creatures in a headless game and checks how they pay, walk, breathe, drag, hatch
 * and draw. A test starts a game through its GameWorld, places creatures with Put and then moves
 * time on through world.Host, by taps, drags, frame steps or seconds. Results are read from the
 * creature, from the manager and from static state such as LifetimeCounters and GameData. Setting
 * walkTimer is the main control: a large value keeps a creature standing, while zero sends it
 * walking.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Randomness;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Shell;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Creatures;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that because they
/// read counters, saved data and singletons through statics, which a test running in parallel would
/// change under them.
/// </summary>
[Collection("GameState")]
public sealed class FusionMaterialTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so every case
    /// gets its own world, and Dispose ends it before the next case starts.
    /// </summary>
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A game past its tutorial whose income is held, so only taps move the coins.</summary>
    private GameManager StartWithIncomeHeld(params (string Key, string Value)[] saved)
    {
        // The start comes first because it returns the manager whose sequences are stopped. With
        // them stopped, a test can compare coins with an exact sum; one that needs income must
        // start its routine again.
        var manager = world.StartPastTutorial(saved);
        manager.StopAllSequences();
        return manager;
    }

    /// <summary>
    /// The rows cover the plain payment of 4 for lvl3, the same payment doubled to 8, and an egg
    /// type paying 24 when it has nothing to hatch into. The bubble text must carry the amount that
    /// reached the coins.
    /// </summary>
    [Theory]
    [InlineData("lvl3", false, false, 4ul, "+ 4")]
    [InlineData("lvl3", true, false, 8ul, "+ 8")]
    [InlineData("lvl6", false, true, 24ul, "+ 24")]
    public void A_tap_pays_one_payment_with_a_bubble_and_counts_the_tap(string species, bool doubleIncome, bool eggThatDoesNotHatch, ulong paid, string bubble)
    {
        var manager = StartWithIncomeHeld(("lvl6_discovered", "true"));
        if (species == "lvl6")
        {
            // lvl6 lives in the second world, so that world has to be the one on screen before the
            // creature is placed and tapped.
            manager.worlds[1].EnableWorld(false);
        }

        if (doubleIncome)
        {
            Upgrades.DoubleIncomeOfCoins();
        }

        var creature = world.Put(species, 0f, 0f);
        if (eggThatDoesNotHatch)
        {
            // An egg type with a species to hatch is replaced on a tap and the tap is not counted.
            // The id "none" sends the tap down the paying path instead.
            creature.hatchedObjectID = "none";
        }

        // A long idle time keeps the creature under the pointer until the tap. It also makes the
        // later check meaningful, as only a reset can bring 100 down to SHORT_IDLE.
        creature.walkTimer = 100f;
        var before = manager.coins;

        world.Host.Tap(creature.Object.Position);

        Assert.Equal(before + paid, manager.coins);
        Assert.Equal(1, creature.BubblesShown);
        Assert.Contains(bubble, world.Host.Graphics.Texts);
        Assert.Equal(1, LifetimeCounters.totalDragonTaps.value);
        Assert.Equal("1", GameData.GetString("total_dragon_taps", string.Empty));
        // One decimal of precision leaves room for the frames of the tap that may already have
        // been counted off the new idle time.
        Assert.Equal(FusionMaterial.SHORT_IDLE, creature.walkTimer, 1);
        Assert.True(creature.Object.ActiveInHierarchy);
    }

    [Fact]
    public void The_tap_that_ends_a_drag_pays_nothing_and_the_creature_stays_where_it_was_dropped()
    {
        var manager = StartWithIncomeHeld();
        var creature = world.Put("lvl2", -0.5f, 0f);
        var from = creature.Object.Position;
        var to = new Vector3(0.4f, 0.3f, 0f);
        var before = manager.coins;

        world.Host.Drag(from, to, frames: 10);

        // The drag starts one pointer step in (past the drag threshold) and keeps that offset.
        var dropped = Vector3.Lerp(from, to, 0.9f);
        Assert.Equal(before, manager.coins);
        Assert.Equal(0, LifetimeCounters.totalDragonTaps.value);
        Assert.Equal(0, creature.BubblesShown);
        // With the drag from x -0.5 to 0.4 and y 0 to 0.3, nine tenths of the way is x 0.31 and y
        // 0.27.
        Assert.Equal(dropped.X, creature.Object.Position.X, 2);
        Assert.Equal(dropped.Y, creature.Object.Position.Y, 2);
        Assert.Equal(GameState.ENABLED, creature.state);
        Assert.False(creature.dragging);
        Assert.Contains("sounds/swish", world.Host.Audio.Played);
    }

    /// <summary>
    /// The order is the height times -100, rounded to a whole number. The first two rows sit on a
    /// half: -12.5 must give -12 and -37.5 must give -38, so halves go to the even number.
    /// Truncating would give -37 for the second.
    /// </summary>
    [Theory]
    [InlineData(0.125f, -12)]
    [InlineData(0.375f, -38)]
    [InlineData(-1.5f, 150)]
    public void A_creature_draws_by_its_height_and_above_everything_while_dragged(float y, int order)
    {
        world.StartPastTutorial();
        var creature = world.Put("lvl1", 0.6f, y);
        creature.walkTimer = 100f;
        var sprite = creature.GetBehaviour<SpriteRenderer>()!;

        world.Host.StepFrames();
        Assert.Equal(order, sprite.SortingOrder);

        var screen = HeadlessHost.WorldToScreen(creature.Object.Position);
        world.Host.MovePointer(screen);
        world.Host.StepFrames();
        world.Host.PointerDown();
        world.Host.StepFrames();
        // The press and the move are sent by hand because Host.Drag also releases the pointer, and
        // the order has to be read while the creature is still held.
        world.Host.MovePointer(screen + new Vector2(20f, 0f));
        world.Host.StepFrames(3);

        Assert.Equal(DepthRule.DRAGGED_ORDER, sprite.SortingOrder);
        Assert.Equal(GameState.DRAGING, creature.state);
        world.Host.PointerUp();
        world.Host.StepFrames(2);
        // The drag moved the creature, so the row's number may no longer apply. The expected order
        // is worked out again from the height at which it was dropped.
        Assert.Equal(DepthRule.SortingOrder(creature.Object.Position.Y), sprite.SortingOrder);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Walks_never_leave_the_visible_area(int seed)
    {
        world.StartPastTutorial();
        // Seeding after the start makes both the placing below and the walks repeat for a given
        // seed, whatever random numbers the start itself used.
        GameRandom.Seed(seed);
        var creatures = new List<FusionMaterial>();
        for (var i = 0; i < 12; i++)
        {
            // The species cycle through lvl1 to lvl5: index 4 gives lvl5 and index 5 gives lvl1
            // again. Idle times are left alone here so that the creatures do walk.
            creatures.Add(world.Put("lvl" + (1 + (i % 5)), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 0.8f)));
        }

        var start = creatures.ConvertAll(c => c.Object.Position);
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            world.Host.StepFrames();
            foreach (var c in creatures)
            {
                Assert.True(BoardSetup.IsOnScreen(c.Object.Position, c.BoundsSize()), $"frame {frame}: {c.Object.Position}");
            }
        }

        for (var i = 0; i < creatures.Count; i++)
        {
            // Creatures that never moved would pass the check on each frame as well, so this
            // proves that all twelve really walked.
            Assert.NotEqual(start[i], creatures[i].Object.Position);
        }
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void A_drag_keeps_the_creature_on_screen_wherever_the_pointer_goes(int seed)
    {
        world.StartPastTutorial();
        var creature = world.Put("lvl4", 0f, 0f);
        GameRandom.Seed(seed);
        var screen = HeadlessHost.WorldToScreen(creature.Object.Position);
        world.Host.MovePointer(screen);
        world.Host.StepFrames();
        world.Host.PointerDown();
        world.Host.StepFrames();
        for (var i = 0; i < 120; i++)
        {
            // The pointer jumps to a new far point on each step, up to 4 units sideways and 6 up
            // or down, so the creature has to be held back within a single frame.
            var target = new Vector3(GameRandom.Range(-4f, 4f), GameRandom.Range(-6f, 6f), 0f);
            world.Host.MovePointer(HeadlessHost.WorldToScreen(target));
            world.Host.StepFrames();
            Assert.True(BoardSetup.IsOnScreen(creature.Object.Position, creature.BoundsSize()), $"step {i}: {creature.Object.Position}");
        }

        world.Host.PointerUp();
        world.Host.StepFrames();
        Assert.True(BoardSetup.IsOnScreen(creature.Object.Position, creature.BoundsSize()));
    }

    [Fact]
    public void No_coin_bubble_rises_over_an_open_panel_and_one_rises_again_once_it_is_closed()
    {
        StartWithIncomeHeld();
        var creature = world.Put("lvl1", 0f, 0f);
        creature.walkTimer = 100f;
        // The panel is still closed at this point, so the search has to include inactive objects
        // to find it.
        var store = SceneRunner.FindObjectOfType<StoreManager>(includeInactive: true)!;
        store.Open();
        world.Host.StepFrames(2);

        // The bubbles draw above the whole interface, so one here would float over the shop.
        creature.ResetWalkTimer();
        Assert.Equal(0, creature.BubblesShown);

        store.Close();
        world.Host.Advance(3);
        // No breath may be left running before the second call, so that the bubble expected next
        // can only come from that call.
        Assert.True(creature.squeezeCoroutine.IsEmpty);
        creature.ResetWalkTimer();
        Assert.Equal(1, creature.BubblesShown);
    }

    [Fact]
    public void A_creature_picked_up_mid_breath_breathes_and_shows_its_bubble_again_after_the_drop()
    {
        StartWithIncomeHeld();
        var creature = world.Put("lvl1", 0f, 0f);
        creature.walkTimer = 100f;
        // Calling this directly starts a breath and its bubble at a known moment, instead of
        // waiting for the idle time to run out.
        creature.ResetWalkTimer();
        Assert.True(creature.squeezeCoroutine.IsRunning);
        Assert.Equal(1, creature.BubblesShown);
        // Counted while the bubble is out of the pool, so its return must raise the number by
        // exactly one.
        var pooled = UnusedGameObjects.instance!.Count;

        world.Host.Drag(creature.Object.Position, new Vector3(0.5f, 0.5f, 0f), frames: 3);

        // The bubble went back to its pool hidden, and nothing blocks the next breath.
        Assert.True(creature.squeezeCoroutine.IsEmpty);
        Assert.Equal(0, creature.BubblesShown);
        Assert.Equal(pooled + 1, UnusedGameObjects.instance.Count);

        // The drag leaves its own sounds in the list. Clearing them lets the last check demand the
        // coin sound and nothing else.
        world.Host.Audio.Clear();
        creature.ResetWalkTimer();
        Assert.True(creature.squeezeCoroutine.IsRunning);
        Assert.Equal(1, creature.BubblesShown);
        Assert.Equal(["sounds/coin"], world.Host.Audio.Played);
    }

    [Fact]
    public void A_creature_picked_up_mid_walk_and_dropped_on_empty_ground_walks_again()
    {
        StartWithIncomeHeld();
        var creature = world.Put("lvl1", 0f, 0f);
        // With no idle time left the creature sets off within the next two frames.
        creature.walkTimer = 0f;
        world.Host.StepFrames(2);
        Assert.True(creature.moving);

        world.Host.Drag(creature.Object.Position, new Vector3(0.6f, -0.5f, 0f), frames: 5);
        Assert.False(creature.dragging);
        var dropped = creature.Object.Position;

        // Its idle time ran out during the first walk, so it sets off again at once.
        world.Host.StepFrames(3);
        Assert.True(creature.moving);
        world.Host.Advance(0.3);
        Assert.NotEqual(dropped, creature.Object.Position);
    }

    [Fact]
    public void A_new_creature_first_idles_two_three_or_four_whole_seconds_and_a_reused_one_up_to_five()
    {
        var manager = StartWithIncomeHeld();
        var fresh = new HashSet<float>();
        var reused = new List<float>();
        var seen = new HashSet<FusionMaterial>();
        for (var i = 0; i < 40; i++)
        {
            var creature = manager.SpawnAnimal("lvl1")!;
            // Add returns false for an object already in the set, which is how a creature that
            // came back from the pool is told from a new one.
            var isNew = seen.Add(creature);
            creature.Object.SetActive(true);
            world.Host.StepFrames();

            // The first frame step has already counted one frame of the idle time.
            var idle = creature.walkTimer + world.Host.Step;
            if (isNew)
            {
                // Adding the frame back leaves small float errors, so the value is rounded;
                // otherwise 3 and 2.9999998 would count as two different idle times.
                fresh.Add(MathF.Round(idle, 3));
            }
            else
            {
                reused.Add(idle);
            }

            // Every other one goes back to the pool, to come back at the next spawn.
            if (i % 2 == 0)
            {
                manager.SetAnimalAsUsed(creature);
            }
        }

        Assert.Equal([2f, 3f, 4f], fresh.Order());
        Assert.NotEmpty(reused);
        Assert.All(reused, t => Assert.InRange(t, 0f, 5f));
        // At least one reused creature must have a time that is not a whole number, such as 2.37.
        // This tells its range of times from the whole seconds of a new creature.
        Assert.Contains(reused, t => MathF.Abs(t - MathF.Round(t)) > 0.01f);
    }

    [Fact]
    public void Bubbles_never_pile_up_however_often_a_creature_is_tapped_and_picked_up()
    {
        StartWithIncomeHeld();
        var creature = world.Put("lvl2", 0f, 0f);
        var bubbles = new List<AutoAnimationPlayer>();
        for (var round = 0; round < 8; round++)
        {
            world.Host.Tap(creature.Object.Position);
            world.Host.Tap(creature.Object.Position);
            // The target switches between 0.4 above and 0.4 below the centre, so each drag has a
            // real distance to cover. With one fixed target the second drag would hardly move.
            world.Host.Drag(creature.Object.Position, new Vector3(0f, round % 2 == 0 ? 0.4f : -0.4f, 0f), frames: 2);
        }

        creature.walkTimer = 100f;
        world.Host.Advance(1.2);
        SceneRunner.FindObjectsOfType(bubbles, includeInactive: true);

        Assert.Equal(0, creature.BubblesShown);
        Assert.DoesNotContain(bubbles, b => b.Object.ActiveSelf);
        // Every bubble that exists must be in the pool once all are hidden. Together with the
        // limit of three below, this shows that sixteen taps reuse a few objects.
        Assert.Equal(bubbles.Count, UnusedGameObjects.instance!.Count);
        Assert.InRange(bubbles.Count, 1, 3);
    }

    [Fact]
    public void Tapping_an_egg_type_creature_hatches_its_species_there_and_discovers_it_once()
    {
        var manager = StartWithIncomeHeld(("lvl6_discovered", "true"));
        manager.worlds[1].EnableWorld(false);
        var egg = world.Put("lvl6", 0.3f, -0.2f);
        var spot = egg.Object.Position;

        world.Host.Tap(spot);

        var hatched = Assert.Single(BoardSetup.CreaturesIn(manager.worlds[1]));
        Assert.Equal("lvl7", hatched.data.objectID);
        Assert.Equal(spot, hatched.Object.Position);
        Assert.Contains(egg, manager.usedAnimals);
        Assert.False(egg.Object.ActiveSelf);
        Assert.True(GameData.HasKey("lvl7_discovered"));
        // The game starts with one species counted, and the saved lvl6 does not add to it, so the
        // hatched lvl7 makes two.
        Assert.Equal(2, LifetimeCounters.totalDiscoveredSpecies.value);
        Assert.True(BuyAnimalBtn.instance!.notification!.ActiveSelf);
        Assert.Equal(32ul, manager.coinsSpeed);
        Assert.Equal(1, manager.spawnedItemsCount);

        // The species first seen by hatching is presented as a merge's discovery is; the board
        // takes taps again once the presentation is over.
        Assert.True(FusionGate.instance!.fusionBg.ActiveSelf);
        Assert.Equal("Cinder Pup", FusionGate.instance.dragonName);
        world.Host.Advance(10);
        Assert.False(FusionGate.instance.fusionBg.ActiveSelf);

        // The mark is lowered by hand so that the second hatching, of a species already known,
        // would be caught if it raised it again.
        BuyAnimalBtn.SetNotificationActive(false);
        var again = world.Put("lvl6", -0.3f, 0.4f);
        Assert.Same(egg, again);
        world.Host.Tap(again.Object.Position);

        Assert.Equal(2, BoardSetup.CreaturesIn(manager.worlds[1]).Count);
        Assert.Equal(2, manager.spawnedItemsCount);
        Assert.Equal(2, LifetimeCounters.totalDiscoveredSpecies.value);
        Assert.False(BuyAnimalBtn.instance.notification.ActiveSelf);
        // Two eggs were tapped, yet a tap that hatches is not counted as a paying tap.
        Assert.Equal(0, LifetimeCounters.totalDragonTaps.value);
    }

    [Fact]
    public void Egg_type_creatures_never_walk_and_breathe_every_one_to_two_seconds()
    {
        var manager = StartWithIncomeHeld(("lvl6_discovered", "true"));
        manager.worlds[1].EnableWorld(false);
        var egg = world.Put("lvl6", 0f, 0f);
        var spot = egg.Object.Position;
        var breaths = 0;
        var wasBreathing = false;
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            world.Host.StepFrames();
            Assert.False(egg.moving);
            Assert.Equal(spot.X, egg.Object.Position.X);
            var breathing = egg.squeezeCoroutine.IsRunning;
            // Only the change from resting to breathing counts, so a breath that lasts many frames
            // adds one.
            if (breathing && !wasBreathing)
            {
                breaths++;
            }

            wasBreathing = breathing;
        }

        // The 600 frames make ten seconds. A breath every two seconds gives 5 and one every second
        // gives 10.
        Assert.InRange(breaths, 5, 10);
        Assert.Equal(0, egg.BubblesShown);
    }
}
