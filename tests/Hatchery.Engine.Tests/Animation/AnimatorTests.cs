/*
 * Plays one short scale clip on a creature and checks the scale, the playing state and the end
 * message frame by frame. StartAnimator builds the scene with the animator and an EndRecorder on
 * the same object, and the recorder writes into the journal the tests read. The object starts at a
 * scale of 2, which shows that the clip multiplies the object's own scale and that stopping
 * restores it.
 */
using System.Numerics;
using Hatchery.Engine.Animation;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class AnimatorTests
{
    private readonly List<string> journal = [];

    /// <summary>
    /// Half a second long, with its lowest point in the middle. On an object of scale 2 the keys
    /// give a Y of 2, 1 and 1.6.
    /// </summary>
    private static AnimationClip Squeeze(bool loop) => new(
        "squeeze",
        loop,
        new AnimationTrack(AnimatedProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(0.25f, 0.5f), new Keyframe(0.5f, 0.8f)));

    private sealed class EndRecorder(List<string> journal) : Behaviour, IAnimationEndHandler
    {
        public void OnAnimationEnd(string state) => journal.Add(state + ".end");
    }

    private Animator StartAnimator(AnimationClip clip, out HeadlessHost host, string? defaultState = null)
    {
        // The default state and the clip are set before the animator joins the object, so both are
        // in place when it is first activated.
        var animator = new Animator { DefaultState = defaultState };
        animator.AddState(clip);
        host = TestScenes.Start(
            () =>
            {
                var o = new SceneObject("creature") { LocalScale = new Vector3(2f, 2f, 1f) };
                o.AddBehaviour(new EndRecorder(journal));
                o.AddBehaviour(animator);
            },
            TestScenes.ExactStep);
        return animator;
    }

    [Fact]
    public void State_that_does_not_loop_ends_once_at_its_last_key_and_tells_the_object()
    {
        var animator = StartAnimator(Squeeze(loop: false), out var host);

        animator.Play("squeeze");
        // Two exact steps reach the key at 0.25 s, where 2 times 0.5 is 1; two more reach the end.
        host.StepFrames(2);
        Assert.Equal(1f, animator.Object.LocalScale.Y, 3);
        Assert.Empty(journal);

        host.StepFrames(2);
        Assert.Equal(["squeeze.end"], journal);
        Assert.False(animator.IsPlaying);
        // The scale stays at the last key, 2 times 0.8, and is not put back when the clip ends by
        // itself.
        Assert.Equal(1.6f, animator.Object.LocalScale.Y, 3);

        host.StepFrames(4);
        Assert.Single(journal);
    }

    [Fact]
    public void Looping_state_keeps_playing_and_stop_puts_the_scale_back()
    {
        var animator = StartAnimator(Squeeze(loop: true), out var host);

        animator.Play("squeeze");
        // Nine frames pass the end of the four-frame clip twice, and a loop sends no end message.
        host.StepFrames(9);
        Assert.True(animator.IsPlaying);
        Assert.Empty(journal);

        animator.Stop();
        Assert.Equal(new Vector3(2f, 2f, 1f), animator.Object.LocalScale);
    }

    [Fact]
    public void Default_state_plays_on_every_activation_and_deactivation_restores()
    {
        var animator = StartAnimator(Squeeze(loop: true), out var host, "squeeze");
        Assert.Equal("squeeze", animator.CurrentState);

        // Stops in mid-squeeze, so that deactivation has a changed scale to restore.
        host.StepFrames(2);
        animator.Object.SetActive(false);
        Assert.False(animator.IsPlaying);
        Assert.Equal(new Vector3(2f, 2f, 1f), animator.Object.LocalScale);

        animator.Object.SetActive(true);
        Assert.Equal("squeeze", animator.CurrentState);
    }

    [Fact]
    public void Unknown_state_is_an_error()
    {
        var animator = StartAnimator(Squeeze(loop: false), out _);

        Assert.Throws<ArgumentException>(() => animator.Play("missing"));
    }
}
