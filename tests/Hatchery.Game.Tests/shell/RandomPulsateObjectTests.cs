/*
 * Checks the repeating pulse of RandomPulsateObject on bare scene objects: its direction, its
 * random first delay, its response to a dimmed image, and how it starts and stops. The tests
 * follow the public coroutine handle, which is empty before a first pulse, running during pulses
 * and rests, and neither of these after a stop. Time passes only when a test steps the stage's
 * host.
 */
using System.Numerics;
using Hatchery.Engine.Randomness;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Creatures;

namespace Hatchery.Game.Tests.Shell;

[Collection("GameState")]
public sealed class RandomPulsateObjectTests : IDisposable
{
    private readonly CameraStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The rows cover mirrored objects. A scale of -0.5 has to move away from zero, towards -0.6
    /// for example, because adding a positive amount would shrink it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(-0.5f, -2f)]
    public void A_pulse_grows_the_magnitude_in_the_direction_of_each_axis(float scaleX, float scaleY)
    {
        var o = CameraStage.Spawn("Chest icon");
        o.LocalScale = new Vector3(scaleX, scaleY, 1f);
        var pulse = o.AddBehaviour(new RandomPulsateObject { pulsateOnStart = true });

        stage.Host.StepFrames(10);

        Assert.Equal(MathF.Sign(scaleX), pulse.scaleSignX);
        Assert.Equal(MathF.Sign(scaleY), pulse.scaleSignY);
        Assert.True(MathF.Abs(o.LocalScale.X) > MathF.Abs(scaleX) && MathF.Sign(o.LocalScale.X) == MathF.Sign(scaleX), $"x {o.LocalScale.X}");
        Assert.True(MathF.Abs(o.LocalScale.Y) > MathF.Abs(scaleY) && MathF.Sign(o.LocalScale.Y) == MathF.Sign(scaleY), $"y {o.LocalScale.Y}");
        Assert.Equal(Vector3.Zero, o.Position);
    }

    [Fact]
    public void Without_pulsing_on_start_the_first_pulse_comes_after_a_random_delay()
    {
        // A fixed seed makes the random delay the same on each run, so the check after five frames
        // cannot fail by chance.
        GameRandom.Seed(11);
        var o = CameraStage.Spawn("Icon");
        var pulse = o.AddBehaviour<RandomPulsateObject>();

        stage.Host.StepFrames(5);
        // Empty means that no pulse was ever started, which differs from one that was stopped.
        Assert.True(pulse.coroutine.IsEmpty);
        Assert.Equal(Vector3.One, o.LocalScale);

        // No delay exceeds this rest, so the first pulse must have begun by now.
        stage.Host.Advance(RandomPulsateObject.MAX_REST);
        Assert.True(pulse.coroutine.IsRunning);
    }

    [Fact]
    public void A_dimmed_image_ignores_pulses_until_its_alpha_changes()
    {
        var o = CameraStage.Spawn("Chest button");
        var image = o.AddBehaviour(new UiImage { Color = Color.White.WithAlpha(0.5f) });
        var pulse = o.AddBehaviour<RandomPulsateObject>();

        // The call is ignored while the image is half transparent: no sequence starts and the
        // scale stays at 1.
        pulse.PlayPulsateAnimation();
        stage.Host.StepFrames(3);
        Assert.Same(image, pulse.image);
        Assert.True(pulse.coroutine.IsEmpty);
        Assert.Equal(Vector3.One, o.LocalScale);

        image.Color = Color.White;
        // The colour change alone starts nothing here; the pulse is asked for again.
        pulse.PlayPulsateAnimation();
        stage.Host.StepFrames(3);
        Assert.True(pulse.coroutine.IsRunning);
        Assert.True(o.LocalScale.X > 1f);
    }

    [Fact]
    public void It_pulses_one_sequence_at_a_time_repeatedly_until_stopped()
    {
        var o = CameraStage.Spawn("Icon");
        var pulse = o.AddBehaviour(new RandomPulsateObject { pulsateOnStart = true });
        // Keeps the first handle, because the next call puts a new one in the field.
        var first = pulse.coroutine;

        pulse.PlayPulsateAnimation();
        Assert.False(first.IsRunning);
        // The earlier sequence is stopped and not left to run beside the new one, so the pulses of
        // this class do not add up.
        Assert.Equal(1, SceneRunner.Sequences.RunningCount);

        // Two whole pulses with the longest rests between them still leave it pulsing.
        stage.Host.Advance(2 * (0.7 + RandomPulsateObject.MAX_REST));
        Assert.True(pulse.coroutine.IsRunning);

        pulse.DisableCoroutine();
        // Stopping leaves the scale where it was in mid-pulse and does not return it to 1.
        var frozen = o.LocalScale;
        stage.Host.StepFrames(30);
        Assert.False(pulse.coroutine.IsRunning);
        // The handle stays in place after a stop, and the second call below must cope with one
        // that has already stopped.
        Assert.False(pulse.coroutine.IsEmpty);
        Assert.Equal(frozen, o.LocalScale);
        pulse.DisableCoroutine();
    }

    [Fact]
    public void Deactivation_stops_the_pulse_and_activation_does_not_resume_it()
    {
        var o = CameraStage.Spawn("Icon");
        var pulse = o.AddBehaviour(new RandomPulsateObject { pulsateOnStart = true });

        o.SetActive(false);
        o.SetActive(true);
        stage.Host.StepFrames(5);
        // Reactivation does not count as a start, even with pulsateOnStart set; only an explicit
        // call sets the pulse going again.
        Assert.False(pulse.coroutine.IsRunning);

        pulse.PlayPulsateAnimation();
        Assert.True(pulse.coroutine.IsRunning);
    }
}
