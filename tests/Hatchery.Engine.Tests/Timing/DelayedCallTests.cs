/*
 * Checks when a behaviour's delayed calls run and what drops them. Each test starts a fresh host
 * through TestScenes, queues calls on an attached Owner, then steps frames and looks at what the
 * callbacks changed. The engine's state is class-level, so the tests share the Engine collection
 * and never run side by side.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Timing;

[Collection(EngineCollection.Name)]
public sealed class DelayedCallTests
{
    [Fact]
    public void Runs_once_on_the_first_frame_after_the_delay()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner, TestScenes.ExactStep);
        var calls = 0;
        owner.CallLater(() => calls++, 0.5f);

        // Steps are 0.125 s, so three frames reach 0.375 s and the fourth reaches 0.5 s exactly;
        // ten more show that the call is not repeated.
        host.StepFrames(3);
        Assert.Equal(0, calls);
        host.StepFrames();
        Assert.Equal(1, calls);
        host.StepFrames(10);
        Assert.Equal(1, calls);
        Assert.Equal(0, SceneRunner.DelayedCalls.PendingCount);
    }

    [Fact]
    public void Zero_delay_made_at_scene_load_runs_on_the_first_frame()
    {
        var calls = 0;
        var host = TestScenes.Start(() => new SceneObject("o").AddBehaviour(new Owner()).CallLater(() => calls++, 0f));

        host.StepFrames();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Runs_even_when_the_object_was_deactivated_meanwhile()
    {
        SceneObject o = null!;
        var owner = new Owner();
        var host = TestScenes.Start(() => (o = new SceneObject("o")).AddBehaviour(owner), TestScenes.ExactStep);
        var calls = 0;
        owner.CallLater(() => calls++, 0.25f);

        o.SetActive(false);
        // Two steps of 0.125 s reach the 0.25 s delay while the object is still inactive.
        host.StepFrames(2);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void Destroying_or_cancelling_drops_pending_calls_of_that_behaviour_only()
    {
        SceneObject doomed = null!;
        var cancelled = new Owner();
        var kept = new Owner();
        var host = TestScenes.Start(() =>
        {
            doomed = new SceneObject("doomed");
            doomed.AddBehaviour(new Owner());
            var o = new SceneObject("o");
            o.AddBehaviour(cancelled);
            o.AddBehaviour(kept);
        });
        var ran = new List<string>();
        // These delays are shorter than one default step of 1/60 s, so all three calls would fall
        // due in the frames below if nothing dropped them.
        doomed.GetBehaviour<Owner>()!.CallLater(() => ran.Add("doomed"), 0.01f);
        cancelled.CallLater(() => ran.Add("cancelled"), 0.01f);
        kept.CallLater(() => ran.Add("kept"), 0.01f);

        doomed.Destroy();
        cancelled.CancelDelayedCalls();
        host.StepFrames(3);

        Assert.Equal(["kept"], ran);
    }

    [Fact]
    public void Call_that_throws_is_counted_and_does_not_stop_the_others()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        // With this off, the error is counted and StepFrames does not throw, so the second call
        // can be checked.
        host.FailOnError = false;
        var calls = 0;
        owner.CallLater(() => throw new InvalidOperationException("boom"), 0f);
        owner.CallLater(() => calls++, 0f);

        host.StepFrames();

        Assert.Equal(1, calls);
        Assert.Equal(1, SceneRunner.ErrorCount);
    }
}
