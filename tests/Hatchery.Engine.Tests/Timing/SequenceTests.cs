using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Tests.Timing;

[Collection(EngineCollection.Name)]
public sealed class SequenceTests
{
    private readonly List<string> journal = [];

    /// <summary>Writes "label.i" before the i-th wait and "label.done" at the end.</summary>
    private IEnumerator<Wait> Steps(string label, params Wait[] waits)
    {
        try
        {
            for (var i = 0; i < waits.Length; i++)
            {
                journal.Add(label + "." + i);
                yield return waits[i];
            }

            journal.Add(label + ".done");
        }
        finally
        {
            journal.Add(label + ".end");
        }
    }

    [Fact]
    public void FirstStepRunsInTheStartingCall()
    {
        var owner = new Owner();
        TestScenes.StartWith(owner);

        var handle = owner.StartSequence(Steps("s", Wait.Frame));

        Assert.Equal(["s.0"], journal);
        Assert.False(handle.IsEmpty);
        Assert.True(handle.IsRunning);
    }

    [Fact]
    public void FrameWaitStartedAtSceneLoadResumesOnTheFirstFrame()
    {
        var owner = new Owner();
        var host = TestScenes.Start(() =>
        {
            new SceneObject("o").AddBehaviour(owner);
            owner.StartSequence(Steps("s", Wait.Frame, Wait.Frame));
        });

        host.StepFrames();
        Assert.Equal(["s.0", "s.1"], journal);
        host.StepFrames();
        Assert.Equal(["s.0", "s.1", "s.done", "s.end"], journal);
    }

    [Fact]
    public void FrameWaitStartedInAFrameStepResumesOnTheNextFrameNotTheSameOne()
    {
        var starter = new FrameStarter(this, journal);
        var host = TestScenes.StartWith(starter);

        host.StepFrames();
        Assert.Equal(["frame1", "s.0"], journal);
        host.StepFrames();
        Assert.Equal(["frame1", "s.0", "frame2", "s.done", "s.end"], journal);
    }

    [Theory]
    [InlineData(0.5f, 4)]
    [InlineData(0.3f, 3)]
    [InlineData(0.125f, 1)]
    [InlineData(0f, 1)]
    public void SecondsWaitResumesOnTheFirstFrameOnWhichTheTimeHasPassed(float seconds, int frame)
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner, TestScenes.ExactStep);
        owner.StartSequence(Steps("s", Wait.Seconds(seconds)));

        host.StepFrames(frame - 1);
        Assert.DoesNotContain("s.done", journal);
        host.StepFrames();
        Assert.Contains("s.done", journal);
    }

    [Fact]
    public void SecondsWaitCountsFromTheMomentTheWaitWasYielded()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner, TestScenes.ExactStep);
        host.StepFrames(3);

        owner.StartSequence(Steps("s", Wait.Seconds(0.25f), Wait.Seconds(0.25f)));
        host.StepFrames(1);
        Assert.DoesNotContain("s.1", journal);
        host.StepFrames(1);
        Assert.Contains("s.1", journal);
        host.StepFrames(1);
        Assert.DoesNotContain("s.done", journal);
        host.StepFrames(1);
        Assert.Contains("s.done", journal);
    }

    [Fact]
    public void EndOfFrameWaitResumesAfterDrawingBeforeTheNextFrameStep()
    {
        var starter = new FrameStarter(this, journal) { Wait = Wait.EndOfFrame };
        var host = TestScenes.StartWith(starter);

        host.StepFrames();
        Assert.Equal(["frame1", "s.0", "s.done", "s.end"], journal);
        host.StepFrames();
        Assert.Equal("frame2", journal[^1]);
    }

    [Fact]
    public void StartingOnAnInactiveObjectRunsNothingAndGivesAnEmptyHandle()
    {
        SceneObject o = null!;
        var owner = new Owner();
        var host = TestScenes.Start(() =>
        {
            o = new SceneObject("o");
            o.AddBehaviour(owner);
        });
        o.SetActive(false);

        var handle = owner.StartSequence(Steps("s", Wait.Frame));
        host.StepFrames(2);

        Assert.True(handle.IsEmpty);
        Assert.False(handle.IsRunning);
        Assert.Equal(default, handle);
        Assert.Empty(journal);
        handle.Stop();
    }

    [Fact]
    public void StoppingOneLeavesTheOthersRunningAndEndsTheStoppedIterator()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        var a = owner.StartSequence(Steps("a", Wait.Frame, Wait.Frame));
        var b = owner.StartSequence(Steps("b", Wait.Frame, Wait.Frame));

        owner.StopSequence(a);
        host.StepFrames(3);

        Assert.Equal(["a.0", "b.0", "a.end", "b.1", "b.done", "b.end"], journal);
        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
    }

    [Fact]
    public void StopAllStopsOnlyTheOwnersSequences()
    {
        var owner = new Owner();
        var other = new Owner();
        var host = TestScenes.Start(() =>
        {
            var o = new SceneObject("o");
            o.AddBehaviour(owner);
            o.AddBehaviour(other);
        });
        var a = owner.StartSequence(Steps("a", Wait.Seconds(1f)));
        var b = owner.StartSequence(Steps("b", Wait.Frame));
        var c = other.StartSequence(Steps("c", Wait.Frame));

        owner.StopAllSequences();
        host.StepFrames();

        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.Contains("c.done", journal);
        Assert.Equal(0, Runtime.Sequences.RunningCount);
        Assert.False(c.IsRunning);
    }

    [Fact]
    public void DeactivationStopsEveryOneOfTheObjectsSequencesForGood()
    {
        SceneObject parent = null!;
        var owner = new Owner();
        var host = TestScenes.Start(() =>
        {
            parent = new SceneObject("parent");
            new SceneObject("child", parent).AddBehaviour(owner);
        });
        var a = owner.StartSequence(Steps("a", Wait.Frame, Wait.Frame));
        var b = owner.StartSequence(Steps("b", Wait.Seconds(0.1f)));

        parent.SetActive(false);
        parent.SetActive(true);
        host.StepFrames(20);

        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.Equal(["a.0", "b.0", "a.end", "b.end"], journal);
    }

    [Fact]
    public void HandleStaysNonEmptyAfterItsSequenceFinishes()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        var finished = owner.StartSequence(Steps("s"));
        var stopped = owner.StartSequence(Steps("t", Wait.Frame));
        stopped.Stop();
        host.StepFrames();

        Assert.False(finished.IsEmpty);
        Assert.False(finished.IsRunning);
        Assert.False(stopped.IsEmpty);
        Assert.NotEqual(finished, stopped);
    }

    [Fact]
    public void AnOldHandleDoesNotControlTheSequenceThatReusesItsRecord()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        var old = owner.StartSequence(Steps("old", Wait.Frame));
        host.StepFrames(2);

        var fresh = owner.StartSequence(Steps("new", Wait.Frame, Wait.Frame));
        old.Stop();
        host.StepFrames(2);

        Assert.False(old.IsRunning);
        Assert.NotEqual(old, fresh);
        Assert.Contains("new.done", journal);
    }

    [Fact]
    public void UnknownWaitIsAnErrorThatTheHostReports()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        owner.StartSequence(Steps("s", Wait.Frame, default, Wait.Frame));

        var error = Assert.Throws<InvalidOperationException>(() => host.StepFrames());
        Assert.Contains("unknown wait", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void UnknownWaitEndsTheSequenceInsteadOfWaitingAFrame()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        host.FailOnError = false;
        var handle = owner.StartSequence(Steps("s", default, Wait.Frame));

        host.StepFrames(3);

        Assert.Equal(1, Runtime.ErrorCount);
        Assert.False(handle.IsRunning);
        Assert.Equal(["s.0", "s.end"], journal);
    }

    [Fact]
    public void ThrowingStepEndsItsSequenceAndCountsAnError()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        host.FailOnError = false;
        var handle = owner.StartSequence(Throws());
        host.StepFrames(3);

        Assert.Equal(1, Runtime.ErrorCount);
        Assert.IsType<InvalidProgramException>(Runtime.LastError);
        Assert.False(handle.IsRunning);
        Assert.Equal(["before"], journal);

        IEnumerator<Wait> Throws()
        {
            journal.Add("before");
            yield return Wait.Frame;
            throw new InvalidProgramException("boom");
        }
    }

    [Fact]
    public void SequenceStartedFromAnotherSequenceRunsItsFirstStepAtOnce()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        owner.StartSequence(Outer());
        host.StepFrames(3);

        Assert.Equal(["outer.0", "inner.0", "outer.1", "inner.done", "inner.end"], journal);

        IEnumerator<Wait> Outer()
        {
            journal.Add("outer.0");
            yield return Wait.Frame;
            owner.StartSequence(Steps("inner", Wait.Frame));
            journal.Add("outer.1");
        }
    }

    [Fact]
    public void SequenceThatStopsItsOwnersSequencesEndsItselfButOneStartedAfterwardsRuns()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        owner.StartSequence(Resetter());
        host.StepFrames(4);

        Assert.Equal(["reset.0", "reset.1", "fresh.0", "fresh.done", "fresh.end"], journal);
        Assert.Equal(0, Runtime.Sequences.RunningCount);

        IEnumerator<Wait> Resetter()
        {
            journal.Add("reset.0");
            yield return Wait.Frame;
            journal.Add("reset.1");
            owner.StopAllSequences();
            owner.StartSequence(Steps("fresh", Wait.Frame));
            yield return Wait.Frame;
            journal.Add("reset.resumed");
        }
    }

    [Fact]
    public void SequenceThatDeactivatesItsObjectDoesNotResume()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        owner.StartSequence(Hider());
        host.StepFrames(3);
        owner.Object.SetActive(true);
        host.StepFrames(3);

        Assert.Equal(["hide"], journal);

        IEnumerator<Wait> Hider()
        {
            yield return Wait.Frame;
            journal.Add("hide");
            owner.Object.SetActive(false);
            yield return Wait.Frame;
            journal.Add("resumed");
        }
    }

    [Fact]
    public void SequenceStoppedByAnEarlierOneInTheSameFrameDoesNotAdvance()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        SequenceHandle victim = default;
        owner.StartSequence(Stopper());
        victim = owner.StartSequence(Steps("victim", Wait.Frame, Wait.Frame));
        host.StepFrames(3);

        Assert.Equal(["victim.0", "victim.end"], journal);

        IEnumerator<Wait> Stopper()
        {
            yield return Wait.Frame;
            victim.Stop();
        }
    }

    /// <summary>Writes each frame step and starts one sequence in its first frame step.</summary>
    private sealed class FrameStarter(SequenceTests test, List<string> journal) : Behaviour
    {
        private int frames;

        public Wait Wait { get; init; } = Wait.Frame;

        protected internal override void FrameStep()
        {
            frames++;
            journal.Add("frame" + frames);
            if (frames == 1)
            {
                StartSequence(test.Steps("s", Wait));
            }
        }
    }
}
