/*
 * Follows the egg delivery countdown: its normal period, a damaged saved period, a full first
 * world, taps that shorten it and the halved period, as well as where the eggs land. Most tests
 * move the host's clock and read `spawnTime`, the time left, against `spawnTimer`, the full
 * period. The last two call `SpawnEgg` directly, as positions do not depend on the countdown.
 */
using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

public sealed class DeliveryTimerTests : IDisposable
{
    private readonly GameWorld world = new();

    public DeliveryTimerTests()
    {
        // A player past the tutorial.
        world.WriteSave(("first_run", "1"));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Default_period_shows_13_and_delivers_an_egg_after_13_seconds_then_starts_again()
    {
        var manager = world.StartGame();
        Assert.Equal("13", manager.spawnTimerText.Text);

        world.Host.Advance(12.9);
        Assert.Empty(GameManager.eggs);

        world.Host.Advance(0.2);
        Assert.Single(GameManager.eggs);
        world.Host.StepFrames();
        Assert.Equal("13", manager.spawnTimerText.Text);
        // The button fills up as the period passes, so just after a delivery it is almost empty.
        Assert.InRange(manager.spawnButton.FillAmount, 0f, 0.02f);
    }

    [Fact]
    public void A_damaged_negative_hatch_speed_is_brought_to_the_fastest_period_not_an_egg_every_frame()
    {
        world.WriteSave(("first_run", "1"), ("hatch_speed_value", "-13"));
        var manager = world.StartGame();

        // The damaged value ends up as a period of one second, of which a little has already run.
        Assert.InRange(manager.spawnTime, 0.9f, 1f);
        world.Host.Advance(2.5);
        // In 2.5 seconds a one-second period gives about two eggs, while a negative one would
        // deliver on every frame.
        Assert.InRange(GameManager.eggs.Count, 1, 3);
        Assert.Contains(Hatchery.Engine.Diagnostics.Log.Lines, l => l.Contains("\"hatch_speed_value\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Full_first_world_holds_the_countdown_and_resumes_where_it_stopped()
    {
        var manager = world.StartGame();
        world.Host.Advance(5);
        var left = manager.spawnTime;
        var fillers = new List<SceneObject>();
        for (var i = 0; i < GameManager.MAX_OBJECTS_COUNT; i++)
        {
            // Plain objects under the first world's node are enough to fill it; they need not be
            // creatures.
            fillers.Add(new SceneObject("Filler" + i, manager.worlds[0].Object));
        }

        world.Host.Advance(20);
        Assert.Equal("-", manager.spawnTimerText.Text);
        Assert.Equal(0f, manager.spawnButton.FillAmount);
        // Compared exactly: the countdown must stand still while the world is full, neither
        // running on nor starting over. About 13 - 5 = 8 seconds are left, and 8 is what the label
        // shows again once a place is free.
        Assert.Equal(left, manager.spawnTime);
        Assert.Empty(GameManager.eggs);

        fillers[0].Destroy();
        world.Host.StepFrames();
        Assert.True(manager.spawnTime < left);
        Assert.Equal("8", manager.spawnTimerText.Text);
    }

    [Fact]
    public void A_tap_with_less_than_a_second_left_delivers_on_the_next_frame()
    {
        var manager = world.StartGame();
        world.Host.Advance(12.6);
        Assert.InRange(manager.spawnTime, 0.3f, 0.45f);

        manager.DecreaseSpawnTimer();
        // The tap takes off more than the 0.4 seconds left. The negative time is not an error but
        // the state from which the next frame delivers.
        Assert.True(manager.spawnTime < 0f);
        world.Host.StepFrames();

        Assert.Single(GameManager.eggs);
    }

    [Fact]
    public void Double_hatch_speed_halves_the_period_to_six_and_a_half_seconds()
    {
        var manager = world.StartGame();
        Upgrades.reduceHatchSpeedByHalf = true;

        manager.ReduceSpawnTimerByHalf();

        Assert.Equal(6.5f, manager.spawnTimer);
        // The flag is static and outlives this game, so it is cleared here, and before the reset
        // so that the full 13 seconds come back.
        Upgrades.reduceHatchSpeedByHalf = false;
        manager.ResetSpawnTimer();
        Assert.Equal(13f, manager.spawnTimer);
    }

    [Fact]
    public void Delivered_eggs_stay_inside_the_visible_area()
    {
        var manager = world.StartGame();
        for (var i = 0; i < 12; i++)
        {
            manager.SpawnEgg();
        }

        foreach (var egg in GameManager.eggs)
        {
            var p = egg.Position;
            Assert.InRange(p.X, -1.41f, 1.41f);
            Assert.InRange(p.Y, -2.5f, 2.5f);
            Assert.Equal(Vector3.Zero.Z, p.Z);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12345)]
    [InlineData(2026)]
    public void Several_deliveries_land_apart_instead_of_on_top_of_one_another(int seed)
    {
        var manager = world.StartGame();
        // Seeded after the start, so that numbers drawn while the game starts don't shift the
        // positions and each seed repeats the same layout.
        Hatchery.Engine.Randomness.GameRandom.Seed(seed);

        for (var i = 0; i < 8; i++)
        {
            manager.SpawnEgg();
        }

        Assert.Equal(8, GameManager.eggs.Count);
        // Starts at infinity so that the first pair always replaces it. The inner loop begins at a
        // + 1, which visits each of the 28 pairs of 8 eggs once and never measures an egg against
        // itself.
        var closest = float.PositiveInfinity;
        for (var a = 0; a < GameManager.eggs.Count; a++)
        {
            for (var b = a + 1; b < GameManager.eggs.Count; b++)
            {
                var pa = GameManager.eggs[a].Position;
                var pb = GameManager.eggs[b].Position;
                closest = MathF.Min(closest, Vector2.Distance(new Vector2(pa.X, pa.Y), new Vector2(pb.X, pb.Y)));
            }
        }

        // An egg is about half a unit wide; a third of a unit apart, both still show whole enough to tap.
        Assert.True(closest > 0.35f, $"two eggs only {closest:0.00} apart");
    }
}
