/*
 * Tests the egg delivery button: a tap shortens the wait for the next egg, saves the board and is
 * counted only when the board has room, and the button loses its timer and tap area outside world
 * 0. Both tests tap the screen and read the result from spawnTime, the tap counter, the saved data
 * and the button's layout.
 */
using System.Numerics;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shop;

/// <summary>
/// SpawnTimerButton.instance, LifetimeCounters and GameData are static state, and xUnit runs the
/// tests of one collection one after another.
/// </summary>
[Collection("GameState")]
public sealed class DeliveryButtonTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Read afresh on each use, since StartGame may bring a new button after a return from the
    /// title.
    /// </summary>
    private static SpawnTimerButton Button => SpawnTimerButton.instance!;

    [Theory]
    [InlineData(false, "sounds/bubble_pop", "sounds/wrong", 1)]
    [InlineData(true, "sounds/wrong", "sounds/bubble_pop", 0)]
    public void A_tap_brings_the_next_egg_a_second_sooner_and_saves_the_board_counting_it_only_with_room(bool full, string sound, string notPlayed, int counted)
    {
        var manager = world.StartPastTutorial();
        world.Put("lvl2", 0.3f, -0.2f);
        // The lvl2 creature takes one place, so counting from 1 leaves either 5 objects or exactly
        // MAX_OBJECTS_COUNT.
        for (var i = 1; i < (full ? GameManager.MAX_OBJECTS_COUNT : 5); i++)
        {
            manager.SpawnEgg();
        }

        world.Host.Advance(2);
        // Overwritten so that finding lvl2 here afterwards proves the tap saved the board.
        GameData.SetString("Sceneobjects", string.Empty);
        var before = manager.spawnTime;
        world.Host.Audio.Clear();

        world.TapUi(Button.spawnBtn);

        Assert.Equal(sound, world.Host.Audio.Played[0]);
        Assert.DoesNotContain(notPlayed, world.Host.Audio.Played);
        Assert.Equal(counted, LifetimeCounters.totalEggDeliveryTaps.value);
        Assert.Equal(counted, GameData.GetInt("egg_delivery_taps", 0));
        // One second comes off for the tap, up to 0.1 s more for the frames it runs, and 0.999
        // leaves room for float rounding.
        Assert.InRange(manager.spawnTime, before - 1.1f, before - 0.999f);
        Assert.Contains("lvl2", GameData.GetString("Sceneobjects", string.Empty), StringComparison.Ordinal);
    }

    [Fact]
    public void The_button_shows_its_timer_and_tap_area_only_on_the_first_world()
    {
        var manager = world.StartPastTutorial(("lvl6_discovered", "true"));
        Assert.True(Button.spawnTimer.ActiveInHierarchy);

        manager.worlds[1].EnableWorld(true);
        world.Host.StepFrames();

        Assert.False(Button.spawnTimer.ActiveInHierarchy);
        Assert.False(Button.spawnBtn.Object.ActiveInHierarchy);
        Assert.Equal(new Vector3(0.6f, 0.6f, 0.6f), Button.spawnBg.Object.LocalScale);
        Assert.Equal(new Vector2(0f, 170f), Button.spawnBg.AnchoredPosition);

        // A tap where the button is reaches nothing while it is bare.
        var before = manager.spawnTime;
        world.Host.TapScreen(Button.spawnBg.ScreenRect.Center);
        Assert.Equal(0, LifetimeCounters.totalEggDeliveryTaps.value);
        // A tap that got through would cut a whole second, so losing under half a second means
        // only frames passed.
        Assert.True(manager.spawnTime > before - 0.5f);

        // Back from the title with the other world still on screen, the button stays bare.
        world.Host.PressKey(Engine.Input.Key.Escape);
        manager = world.StartGame();
        Assert.Equal(1, WorldContainer.currentWorld);
        Assert.False(Button.spawnTimer.ActiveInHierarchy);
        Assert.False(Button.spawnBtn.Object.ActiveInHierarchy);

        manager.worlds[0].EnableWorld(true);
        Assert.True(Button.spawnTimer.ActiveInHierarchy);
        Assert.True(Button.spawnBtn.Object.ActiveInHierarchy);
        Assert.Equal(Vector3.One, Button.spawnBg.Object.LocalScale);
        Assert.Equal(new Vector2(0f, 190f), Button.spawnBg.AnchoredPosition);
    }
}
