/*
 * Starts one or two pulses on a scene object, tracks its largest scale, and checks that
 * overlapping pulses add up and leave no trace in scale, position or running sequences.
 */
using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Creatures;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Creatures;

namespace Hatchery.Game.Tests.Shell;

[Collection("GameState")]
public sealed class PulsateButtonTests : IDisposable
{
    /// <summary>
    /// The growth above a scale of 1 that a single pulse reaches; two overlapping pulses should
    /// come to about twice this.
    /// </summary>
    private const float SINGLE_PEAK = SqueezeSettings.PULSE_STRETCH * 14.5f;

    private readonly CameraStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 2f)]
    public void Overlapping_pulses_add_up_and_settle_back(int pulses, float peakFactor)
    {
        var element = CameraStage.Spawn("Diamond counter");
        element.Position = new Vector3(0.5f, 1f, 0f);
        var button = element.AddBehaviour<PulsateButton>();

        var peak = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame < pulses)
            {
                // With two pulses the calls fall on frames 0 and 1, so the second starts while the
                // first is still growing.
                button.PlayPulsateAnimation();
            }

            peak = MathF.Max(peak, element.LocalScale.X - 1f);
            stage.Host.StepFrames();
        }

        // One frame apart, the two peaks miss each other by a hair.
        Assert.InRange(peak, (peakFactor * SINGLE_PEAK) - 0.02f, (peakFactor * SINGLE_PEAK) + 1e-5f);
        Assert.Equal(1f, element.LocalScale.X, 5);
        Assert.Equal(1f, element.LocalScale.Y, 5);
        Assert.Equal(new Vector3(0.5f, 1f, 0f), element.Position);

        // A sequence outlasts its visible movement by this pause, so the running count is checked
        // only afterwards.
        stage.Host.Advance(PulsateButton.PULSE_END_PAUSE);
        Assert.Equal(0, SceneRunner.Sequences.RunningCount);
    }
}
