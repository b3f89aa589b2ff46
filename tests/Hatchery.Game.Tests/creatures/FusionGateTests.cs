/*
 * Follows a merge from the drag to its outcome: the presentation of a newly discovered species,
 * the merge counters and the bar filling towards the next diamond. `Merge` performs a real drag on
 * the board, and the tests then step frames and read `FusionGate.instance`. Whether a presentation
 * comes depends on the discoveries passed to `StartPastTutorial`. While it runs, the interface is
 * hidden and the board refuses taps, so tests wait it out before they look at normal play again.
 */
using System.Numerics;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Creatures;

[Collection("GameState")]
public sealed class FusionGateTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Two creatures of the species side by side, the first dragged onto the second.</summary>
    private Vector3 Merge(string species)
    {
        var a = world.Put(species, -0.4f, -0.5f);
        var b = world.Put(species, 0.4f, -0.5f);
        // Long walk timers keep both creatures standing, since the drag aims at positions read
        // before it begins.
        a.walkTimer = 100f;
        b.walkTimer = 100f;
        world.Host.Drag(a.Object.Position, b.Object.Position, frames: 10);
        return a.Object.Position;
    }

    /// <summary>
    /// Found from the coin text two levels up, so it works only once a game has started and breaks
    /// if the text is nested differently.
    /// </summary>
    private static SceneObject HudCanvas => GameManager.instance!.coinsText.Object.Parent!.Parent!;

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void A_discovery_hides_the_interface_circles_the_merged_creature_and_reveals_the_new_species_once(string soundOn, bool sounds)
    {
        world.StartPastTutorial(("soundOn", soundOn));
        var gate = FusionGate.instance!;
        // Two lvl3 make lvl4, which this save has not discovered, so the presentation starts.
        Merge("lvl3");

        Assert.False(HudCanvas.ActiveSelf);
        Assert.True(gate.IsPresenting);
        Assert.Equal(FusionState.ENABLED, gate.materialA.state);
        Assert.Equal(FusionState.ENABLED, gate.materialB.state);
        Assert.Equal("creatures/lvl3", gate.spriteRendererA.Sprite!.Name);
        // The new species' image is already set but stays hidden until the orbits close.
        Assert.Equal("creatures/lvl4", gate.finalObject.Sprite!.Name);
        Assert.False(gate.finalObject.Object.ActiveSelf);
        // Comparing with the expected flag checks both cases: played with sound on, absent with
        // sound off.
        Assert.Equal(sounds, world.Host.Audio.Played.Contains("sounds/magic_wind"));

        // The orbits close at a radius of 0.25 or less, never 0, and both images go at once.
        var frames = 0;
        // Waits for the orbits to close instead of counting on a fixed length; the limit of 600
        // frames keeps a stuck orbit from hanging the run.
        while (gate.materialA.Object.ActiveSelf)
        {
            world.Host.StepFrames();
            frames++;
            Assert.True(frames < 600, "the orbit never closed");
        }

        Assert.False(gate.materialB.Object.ActiveSelf);
        Assert.InRange(gate.materialA.circleSize, 0.24f, 0.25f);
        Assert.True(gate.finalObject.Object.ActiveSelf);
        Assert.True(gate.magicAuraEffect.ActiveSelf);
        Assert.True(gate.dragonNameText.Object.ActiveInHierarchy);
        Assert.Equal("Meadowmane", gate.dragonNameText.Text);
        Assert.Equal(sounds, world.Host.Audio.Played.Contains("sounds/showing"));
        // The interface stays away through the reveal too and returns once that is over.
        Assert.False(HudCanvas.ActiveSelf);

        world.Host.Advance(3);

        // One reveal only: two passes of 17 grow steps, one flash each, and the image back at twice its size.
        Assert.Equal(34, gate.lightningFx.Triggers);
        Assert.False(gate.lightningFx.bolt.Object.ActiveSelf);
        Assert.Equal(2f, gate.finalObject.Object.LocalScale.Y, 3);
        Assert.True(HudCanvas.ActiveSelf);
        Assert.False(gate.IsPresenting);
        Assert.False(gate.finalObject.Object.ActiveSelf);
        Assert.False(gate.magicAuraEffect.ActiveSelf);
        Assert.False(gate.dragonNameText.Object.ActiveInHierarchy);
        Assert.Equal(string.Empty, FusionGate.adLocation);

        // The background keeps growing on the presenter while hidden.
        var scale = gate.fusionBg.LocalScale.X;
        world.Host.StepFrames(10);
        Assert.True(gate.fusionBg.LocalScale.X > scale);
    }

    [AllocationFact]
    public void The_circling_frames_and_the_growing_background_allocate_nothing()
    {
        // One merge short of the goal: this merge is the thirtieth and brings out a diamond, so
        // its breathing is measured as well.
        var manager = world.StartPastTutorial(("fusion_count", "29"), ("next_diamond", "30"));
        // Ends the manager's own sequences, so that their work does not count among the measured
        // frames.
        manager.StopAllSequences();
        // Replaces the host's output, which records the names of played sounds. It must be in
        // place before the merge, which plays some.
        AudioPlayer.Output = new SilentAudio();
        Merge("lvl1");
        var gate = FusionGate.instance!;

        // The new creature idles, so only the presentation and the diamond move.
        BoardSetup.CreaturesIn(manager.worlds[0]).ForEach(c => c.walkTimer = 100f);
        // A few frames run first, so that costs of the opening frames stay out of the measurement.
        world.Host.StepFrames(5);

        // The merge's autosave would write the file within the second measured; it is not a frame cost.
        GameData.Save();
        // Counts this thread alone, so the background writer does not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.StepFrames(70);
        // Read before the assertions, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The diamond the merge brought out breathes over the same frames.
        Assert.True(Hatchery.Game.Board.Diamond.instance!.pulsateCoroutine.IsRunning);
        // The orbit is still running after the measured frames, so all 70 of them were circling
        // frames.
        Assert.Equal(FusionState.ENABLED, gate.materialA.state);
        Assert.True(allocated == 0, $"{allocated} bytes in 70 frames");
    }

    [Fact]
    public void The_board_takes_no_taps_while_a_discovery_is_presented()
    {
        world.StartPastTutorial();
        var bystander = world.Put("lvl2", 0.6f, 0.6f);
        Merge("lvl3");
        Assert.True(FusionGate.instance!.IsPresenting);
        // Read after the merge, so that whatever the drag counted is already in it.
        var taps = LifetimeCounters.totalDragonTaps.value;

        world.Host.Tap(bystander.Object.Position);

        Assert.Equal(taps, LifetimeCounters.totalDragonTaps.value);
        world.Host.Advance(6);
        Assert.False(FusionGate.instance.IsPresenting);
        // The same kind of tap now counts, which shows that the earlier one was refused and did
        // not merely miss. The position is read again because the creature may have walked
        // meanwhile.
        world.Host.Tap(bystander.Object.Position);
        Assert.Equal(taps + 1, LifetimeCounters.totalDragonTaps.value);
    }

    [Fact]
    public void A_repeat_merge_shows_no_presentation()
    {
        // With lvl4 already known, the same merge as in the discovery test passes without any
        // show.
        world.StartPastTutorial(("lvl4_discovered", "true"));
        Merge("lvl3");

        Assert.True(HudCanvas.ActiveSelf);
        Assert.False(FusionGate.instance!.IsPresenting);
        Assert.False(FusionGate.instance.materialA.Object.ActiveSelf);
    }

    [Fact]
    public void Every_merge_counts_and_the_bar_shows_the_count_against_the_goal()
    {
        // lvl2 is marked as discovered so that no presentation comes in between. The count towards
        // the diamond (5 of 34) and the lifetime total (40) start apart to show that they are kept
        // separately.
        var manager = world.StartPastTutorial(("lvl2_discovered", "true"), ("fusion_count", "5"), ("total_fusion_count", "40"), ("next_diamond", "34"));
        Assert.Equal(5 / 34f, manager.diamondMiningProcess!.FillAmount);

        Merge("lvl1");

        Assert.Equal(6, FusionGate.fusionCount);
        Assert.Equal(41, LifetimeCounters.totalFusionCount.value);
        Assert.Equal(6 / 34f, manager.diamondMiningProcess.FillAmount);
        // Both counts are in the game data right after the merge, with no frame or save in
        // between.
        Assert.Equal(6, GameData.GetInt("fusion_count", 0));
        Assert.Equal(41, GameData.GetInt("total_fusion_count", 0));
    }

    [Fact]
    public void A_new_game_starts_with_an_empty_bar_and_a_goal_of_thirty()
    {
        // Started without saved values, so count and goal come from the defaults: 0 merges towards
        // the first goal, an empty bar.
        var manager = world.StartGame();

        Assert.Equal(0, FusionGate.fusionCount);
        Assert.Equal(FusionGate.FIRST_DIAMOND_GOAL, FusionGate.nextDiamond);
        Assert.Equal(0f, manager.diamondMiningProcess!.FillAmount);
    }
}
