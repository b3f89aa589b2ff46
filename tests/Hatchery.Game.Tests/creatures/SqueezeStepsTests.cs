/*
 * Steps a SqueezeSteps sequence by hand, one MoveNext per step, and checks scale and position
 * after chosen steps. Growth comes first and shrinking second, with StepWasGrowing telling which
 * kind the latest MoveNext made. The stage has to exist before objects are spawned on it.
 */
using System.Numerics;
using Hatchery.Engine.Physics;
using Hatchery.Game.Creatures;

namespace Hatchery.Game.Tests.Creatures;

[Collection("GameState")]
public sealed class SqueezeStepsTests : IDisposable
{
    private readonly CameraStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The weight sums match a ramp of 0, 0.1 up to 0.9 that then stays at 1: 10 steps give 4.5, 17
    /// give 4.5 + 7 and 20 give 4.5 + 10.
    /// </summary>
    [Theory]
    [InlineData(SqueezeSettings.SHORT_PHASE, 10, 4.5f)]
    [InlineData(SqueezeSettings.FUSION_PHASE, 17, 11.5f)]
    [InlineData(SqueezeSettings.LONG_PHASE, 20, 14.5f)]
    public void Each_phase_runs_its_step_count_and_the_shrink_undoes_the_growth(float limit, int steps, float weightSum)
    {
        var target = CameraStage.Spawn("Breather");
        target.LocalScale = new Vector3(0.8f, 1.2f, 3f);
        var squeeze = new SqueezeSteps(target, new SqueezeSettings(limit, 0f, 0.002f, SqueezeLift.None));

        var growSteps = 0;
        while (squeeze.MoveNext() && squeeze.StepWasGrowing)
        {
            growSteps++;
        }

        // The loop stopped on the first shrink step, whose weight is 0: the scale is at its peak.
        Assert.Equal(steps, growSteps);
        // For the short phase the peak is 1.2 + 0.002 * 4.5 = 1.209.
        Assert.Equal(1.2f + (0.002f * weightSum), target.LocalScale.Y, 5);

        // Starts at 1 because the MoveNext that ended the growth loop already made the first
        // shrink step.
        var shrinkSteps = 1;
        while (squeeze.MoveNext())
        {
            Assert.False(squeeze.StepWasGrowing);
            shrinkSteps++;
        }

        Assert.Equal(steps, shrinkSteps);
        Assert.False(squeeze.MoveNext());
        Assert.Equal(1.2f, target.LocalScale.Y, 5);
        // X and Z are compared exactly, since this squeeze stretches Y alone.
        Assert.Equal(0.8f, target.LocalScale.X);
        Assert.Equal(3f, target.LocalScale.Z);
    }

    [Fact]
    public void The_first_step_of_each_phase_moves_by_the_lift_without_scaling()
    {
        var creature = CameraStage.Spawn("Creature");
        creature.Position = new Vector3(0.2f, -0.4f, 0f);
        var collider = creature.AddBehaviour(new BoxCollider2D { Size = new Vector2(0.6f, 0.8f) });
        var squeeze = new SqueezeSteps(creature, SqueezeSettings.Creature(SqueezeLift.FromCollider(collider)));

        squeeze.MoveNext();
        Assert.Equal(Vector3.One, creature.LocalScale);
        Assert.Equal(-0.4f + (SqueezeSteps.LIFT_FACTOR * 0.8f), creature.Position.Y, 6);

        // The lift follows the collider's height as it is after each step's stretch.
        squeeze.MoveNext();
        var stretched = collider.Bounds.Size.Y;
        Assert.True(stretched > 0.8f);
        Assert.Equal(-0.4f + (SqueezeSteps.LIFT_FACTOR * (0.8f + stretched)), creature.Position.Y, 6);

        // Two growth steps are done, so eight more reach the peak after ten.
        for (var i = 2; i < 10; i++)
        {
            squeeze.MoveNext();
        }

        var peakScale = creature.LocalScale;
        var peakY = creature.Position.Y;
        var peakHeight = collider.Bounds.Size.Y;
        // This first shrink step has weight 0: it takes back one lift at the peak height but
        // leaves the scale alone.
        squeeze.MoveNext();
        Assert.False(squeeze.StepWasGrowing);
        Assert.Equal(peakScale, creature.LocalScale);
        Assert.Equal(peakY - (SqueezeSteps.LIFT_FACTOR * peakHeight), creature.Position.Y, 6);
        Assert.Equal(0.2f, creature.Position.X);
    }
}
