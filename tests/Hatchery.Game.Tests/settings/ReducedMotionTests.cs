/*
 * Tests that the reduced motion setting stills the effects while the results stay the same. One
 * test merges two creatures through the FusionGate with the setting off and on, and compares the
 * presentation and the saved discovery. The other plays two interface pulses and watches the
 * element's scale.
 */
using System.Numerics;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Settings;

/// <summary>Reduced motion takes the movement out of the presentation and the interface, never a rule.</summary>
public sealed class ReducedMotionTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("0", true, 2)]
    [InlineData("1", false, 1)]
    public void A_discovery_under_reduced_motion_has_no_lightning_and_one_squeeze_but_the_same_outcome(string reduced, bool lightning, int passes)
    {
        var manager = world.StartPastTutorial(("reduced_motion", reduced));
        var gate = FusionGate.instance!;
        var bolt = gate.lightningFx.bolt.Object;
        var a = world.Put("lvl3", -0.4f, -0.5f);
        var b = world.Put("lvl3", 0.4f, -0.5f);
        // The drag aims at positions read before it starts, so both creatures must stay where they
        // were put for its ten frames.
        a.walkTimer = 100f;
        b.walkTimer = 100f;
        world.Host.Drag(a.Object.Position, b.Object.Position, frames: 10);

        var seenBolt = false;
        var frames = 0;
        // The bolt may be visible for only part of the presentation, so it is sampled on each
        // frame. The limit of 600 frames turns a stuck presentation into a failure below instead
        // of an endless loop.
        while (gate.IsPresenting && frames++ < 600)
        {
            world.Host.StepFrames();
            seenBolt |= bolt.ActiveInHierarchy;
        }

        Assert.False(gate.IsPresenting);
        Assert.Equal(lightning, seenBolt);
        // Each pass makes 17 triggers: 34 normally and 17 under reduced motion, where they still
        // count although no bolt is seen.
        Assert.Equal(17 * passes, gate.lightningFx.Triggers);
        Assert.Contains(BoardSetup.CreaturesIn(manager.worlds[0]), c => c.data.objectID == "lvl4");
        Assert.Equal("true", GameData.GetString("lvl4_discovered", null));
    }

    [Fact]
    public void Interface_pulses_stay_still_under_reduced_motion()
    {
        world.StartPastTutorial(("reduced_motion", "1"));
        var element = new Engine.Scenes.SceneObject("Counter");
        var pulse = element.AddBehaviour<PulsateButton>();
        var random = element.AddBehaviour<RandomPulsateObject>();
        pulse.PlayPulsateAnimation();
        random.PlayPulsateAnimation();
        for (var i = 0; i < 30; i++)
        {
            world.Host.StepFrames();
            // Checked on each frame, because a pulse that ended back at its normal size would pass
            // a single check at the end.
            Assert.Equal(Vector3.One, element.LocalScale);
        }
    }
}
