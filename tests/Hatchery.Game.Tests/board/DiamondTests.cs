/*
 * Follows a diamond from the merge that earns it, through its pulsing on the board, to its
 * collection and the counter on screen. StartOneMergeShort prepares saved values so that the next
 * merge reaches the goal, and Merge then performs it with a real drag. The tests go on from
 * Diamond.instance and compare the object, the manager's counters and the stored values. Call
 * Merge only after the wanted world is on screen, because the diamond appears in that world.
 */
using System.Numerics;
using Hatchery.Game.Board;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Board;

[Collection("GameState")]
public sealed class DiamondTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A game one merge short of its next diamond, with the income held so only the diamond moves the counters.</summary>
    private GameManager StartOneMergeShort(string soundOn = "1")
    {
        // With 29 merges counted and a goal of 30, a single merge is enough. The discovered keys
        // are stored as already true.
        var manager = world.StartPastTutorial(
            ("lvl2_discovered", "true"), ("lvl6_discovered", "true"), ("lvl8_discovered", "true"),
            ("fusion_count", "29"), ("next_diamond", "30"), ("soundOn", soundOn));
        manager.StopAllSequences();
        return manager;
    }

    /// <summary>Merges two of a species by dragging; returns where the merge happened.</summary>
    private Vector3 Merge(string species = "lvl1")
    {
        // Both stand at the same height, 0.8 apart, and the long walkTimer keeps them in place
        // until the drag ends.
        var a = world.Put(species, -0.5f, 0.2f);
        var b = world.Put(species, 0.3f, 0.2f);
        a.walkTimer = 100f;
        b.walkTimer = 100f;
        world.Host.Drag(a.Object.Position, b.Object.Position, frames: 10);
        // Read after the drag, so this is where the carried creature ended up and not where it
        // started.
        return a.Object.Position;
    }

    [Theory]
    [InlineData("lvl1", 0)]
    [InlineData("lvl7", 1)]
    public void The_merge_that_reaches_the_goal_brings_the_diamond_there_in_the_world_on_screen_and_a_longer_goal(string species, int worldOnScreen)
    {
        var manager = StartOneMergeShort();
        // The world is switched before the merge, since lvl7 is merged in world 1 and lvl1 in
        // world 0.
        manager.worlds[worldOnScreen].EnableWorld(false);

        var spot = Merge(species);

        var diamond = Diamond.instance!;
        Assert.True(diamond.Object.ActiveInHierarchy);
        Assert.Same(manager.worlds[worldOnScreen].Object, diamond.Object.Parent);
        Assert.Equal(spot.X, diamond.Object.Position.X, 3);
        // The count starts again from 0 instead of running on from 30, and the goal grows from 30
        // to 34.
        Assert.Equal(0, FusionGate.fusionCount);
        Assert.Equal(34, FusionGate.nextDiamond);
        Assert.Equal(0f, manager.diamondMiningProcess!.FillAmount);
        Assert.True(diamond.pulsateCoroutine.IsRunning);
        Assert.Equal(34, GameData.GetInt("next_diamond", 0));

        // The goal and the count survive a restart; an uncollected diamond does not.
        world.Host.Advance(1.1);
        world.RestartGame();
        Assert.Equal(0, FusionGate.fusionCount);
        Assert.Equal(34, FusionGate.nextDiamond);
        // The object itself exists after the restart, so it is looked up and checked for being
        // hidden, not for being absent.
        Assert.False(Diamond.Find()!.Object.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, "1", true)]
    [InlineData(true, "1", true)]
    [InlineData(false, "0", false)]
    public void A_tap_or_a_drag_attempt_collects_exactly_one_diamond(bool drag, string soundOn, bool sound)
    {
        var manager = StartOneMergeShort(soundOn);
        Merge();
        var diamond = Diamond.instance!;
        world.Host.StepFrames(30);
        // The aim is taken from the animator's object after 30 frames, because that is the part on
        // screen that the pointer must hit.
        var at = diamond.animator.Object.Position;
        world.Host.Audio.Clear();

        if (drag)
        {
            // A drag is tried as well because it must collect the diamond just as a tap does,
            // without moving it away or paying twice.
            world.Host.Drag(at, at + new Vector3(0.6f, 0.4f, 0f), frames: 6);
        }
        else
        {
            world.Host.Tap(at);
        }

        world.Host.StepFrames(3);
        // The live counter, the stored value and the text on screen must agree, so a diamond paid
        // twice would show in any of them.
        Assert.Equal(1, manager.diamonds);
        Assert.Equal(1, GameData.GetInt("diamonds", 0));
        Assert.Equal("1", manager.diamondsText.Text);
        Assert.False(diamond.Object.ActiveSelf);
        Assert.Equal(sound, world.Host.Audio.Played.Contains("sounds/diamond_collect"));
        var burst = diamond.particleEffect;
        Assert.True(burst.Object.ActiveSelf);
        Assert.True(burst.AliveCount > 0);
        Assert.Equal(at.X, burst.Object.Position.X, 2);
    }

    [Fact]
    public void Switching_worlds_while_the_diamond_is_shown_leaves_it_at_its_made_size_and_it_breathes_again_on_return()
    {
        var manager = world.StartPastTutorial(("lvl6_discovered", "true"), ("lvl2_discovered", "true"), ("fusion_count", "29"), ("next_diamond", "30"));
        Merge();
        var diamond = Diamond.instance!;
        var gem = diamond.Object.GetChild(0);
        world.Host.StepFrames(12);
        // The pulse must have changed the height by now; otherwise the check for the restored
        // scale would pass without any reset.
        Assert.NotEqual(diamond.originalScale.Y, diamond.Object.LocalScale.Y);

        manager.worlds[1].EnableWorld(true);

        Assert.Equal(diamond.originalScale, diamond.Object.LocalScale);
        Assert.Equal(diamond.originalScale / 2f, gem.LocalScale);
        // Leaving the world empties the handle as well as stopping the pulse, and coming back has
        // to start a new one.
        Assert.True(diamond.pulsateCoroutine.IsEmpty);
        Assert.False(diamond.Object.ActiveInHierarchy);

        manager.worlds[0].EnableWorld(true);
        world.Host.StepFrames();
        Assert.True(diamond.Object.ActiveInHierarchy);
        Assert.True(diamond.pulsateCoroutine.IsRunning);
    }

    [Fact]
    public void Added_diamonds_pulse_the_counter_once_the_count_up_ends()
    {
        var manager = StartOneMergeShort();
        var icon = manager.diamondsText.Object.Parent!.FindChild("DiamondIcon")!;
        // The resting size is taken before the diamond is added, so it can be compared with both
        // the peak and the end of the pulse.
        var before = icon.LocalScale;

        GameManager.AddDiamond(1);
        world.Host.StepFrames(10);

        Assert.True(icon.LocalScale.X > before.X);
        // After the pulse the icon must be back at its resting size to four decimals, so repeated
        // pulses cannot make it grow.
        world.Host.Advance(2);
        Assert.Equal(before.X, icon.LocalScale.X, 4);
    }
}
