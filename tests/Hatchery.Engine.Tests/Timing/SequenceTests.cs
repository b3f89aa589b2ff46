/*
 * Checks how timed sequences start, wait, resume, stop and fail. Most tests attach an Owner to a
 * fresh host, start the Steps iterator on it with chosen waits, step frames, and compare the
 * journal with the expected order of entries. FrameStarter covers the case where a sequence starts
 * inside a frame step, so that its entries can be placed against the frame's own. Handles and the
 * counters on SceneRunner show what is still running and which errors were caught.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Tests.Timing;

[Collection(EngineCollection.Name)]
public sealed class SequenceTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, rows of a theory included, so
    /// the journal starts empty each time.
    /// </summary>
    private readonly List<string> journal = [];

    /// <summary>Writes "label.i" before the i-th wait and "label.done" at the end.</summary>
    private IEnumerator<Wait> Steps(string label, params Wait[] waits)
    {
        // The finally block also runs when a suspended iterator is disposed, so "label.end"
        // without "label.done" marks a sequence that was stopped early. An iterator that was never
        // advanced writes neither.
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
    public void First_step_runs_in_the_starting_call()
    {
        var owner = new Owner();
        TestScenes.StartWith(owner);

        var handle = owner.StartSequence(Steps("s", Wait.Frame));

        // No frame has been stepped yet, so "s.0" can only come from the StartSequence call
        // itself.
        Assert.Equal(["s.0"], journal);
        Assert.False(handle.IsEmpty);
        Assert.True(handle.IsRunning);
    }

    [Fact]
    public void Frame_wait_started_at_scene_load_resumes_on_the_first_frame()
    {
        var owner = new Owner();
        var host = TestScenes.Start(() =>
        {
            new SceneObject("o").AddBehaviour(owner);
            // The owner must be attached before it can start a sequence, so this follows
            // AddBehaviour.
            owner.StartSequence(Steps("s", Wait.Frame, Wait.Frame));
        });

        host.StepFrames();
        Assert.Equal(["s.0", "s.1"], journal);
        host.StepFrames();
        Assert.Equal(["s.0", "s.1", "s.done", "s.end"], journal);
    }

    [Fact]
    public void Frame_wait_started_in_a_frame_step_resumes_on_the_next_frame_not_the_same_one()
    {
        var starter = new FrameStarter(this, journal);
        var host = TestScenes.StartWith(starter);

        host.StepFrames();
        // Had the wait ended later in the same frame, "s.done" would already be here. In the
        // second frame "frame2" comes before it, so frame waits resume after the frame steps.
        Assert.Equal(["frame1", "s.0"], journal);
        host.StepFrames();
        Assert.Equal(["frame1", "s.0", "frame2", "s.done", "s.end"], journal);
    }

    [Theory]
    [InlineData(0.5f, 4)]
    [InlineData(0.3f, 3)]
    [InlineData(0.125f, 1)]
    [InlineData(0f, 1)]
    public void Seconds_wait_resumes_on_the_first_frame_on_which_the_time_has_passed(float seconds, int frame)
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner, TestScenes.ExactStep);
        owner.StartSequence(Steps("s", Wait.Seconds(seconds)));

        // The time is checked once a frame: 0.3 s is 2.4 steps of 0.125 s, so it ends on frame 3,
        // at 0.375 s. For frame 1 this call steps no frames, which shows that even a zero wait
        // does not end in the starting call.
        host.StepFrames(frame - 1);
        Assert.DoesNotContain("s.done", journal);
        host.StepFrames();
        Assert.Contains("s.done", journal);
    }

    [Fact]
    public void Seconds_wait_counts_from_the_moment_the_wait_was_yielded()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner, TestScenes.ExactStep);
        // Lets 0.375 s pass first. A wait measured from scene load would already be over, whereas
        // one measured from its yield needs two more frames for 0.25 s.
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

    // A payment every second keeps time at any frame rate: the next wait counts from the moment the
    // last one was due, not from the late frame that noticed it.
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.23f)]
    public void Waits_of_a_second_one_after_another_resume_once_a_second_at_any_frame_rate(float step)
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner, step);
        var resumed = 0;
        owner.StartSequence(EverySecond(() => resumed++));

        // The extra 0.05 s carries the clock past the hundredth due time. At a step of 0.23 s,
        // waits counted from the late frame would take five frames, or 1.15 s, each and give only
        // about 87 resumes.
        host.Advance(100.05);

        Assert.Equal(100, resumed);
    }

    [Fact]
    public void Waits_shorter_than_a_frame_fall_behind_by_one_frame_at_most()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner, 0.1f);
        var waits = new Wait[31];
        Array.Fill(waits, Wait.Seconds(0.01f));
        waits[30] = Wait.Seconds(1f);
        owner.StartSequence(Steps("s", waits));

        // Thirty short waits take thirty frames; the long one after them still lasts its second (less one frame).
        host.StepFrames(30);
        Assert.Contains("s.30", journal);
        // The clock stands at 3.0 s here. If the whole lag were carried over, the thirty short
        // waits would have been due by 0.3 s and the long one at 1.3 s, already past, so it would
        // end on the very next frame.
        host.StepFrames(8);
        Assert.DoesNotContain("s.done", journal);
        host.StepFrames(2);
        Assert.Contains("s.done", journal);
    }

    /// <summary>
    /// Calls back after each wait, not before it, so nothing is counted at the start. It has no end
    /// of its own and runs for as long as the engine keeps advancing it.
    /// </summary>
    private static IEnumerator<Wait> EverySecond(Action paid)
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            paid();
        }
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_drawing_before_the_next_frame_step()
    {
        var starter = new FrameStarter(this, journal) { Wait = Wait.EndOfFrame };
        var host = TestScenes.StartWith(starter);

        host.StepFrames();
        // Unlike a frame wait, this one finishes within the frame that started it. The next frame
        // then adds only its own entry, because FrameStarter starts a sequence just once.
        Assert.Equal(["frame1", "s.0", "s.done", "s.end"], journal);
        host.StepFrames();
        Assert.Equal("frame2", journal[^1]);
    }

    [Fact]
    public void Starting_on_an_inactive_object_runs_nothing_and_gives_an_empty_handle()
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
        // Not even "s.end" is written, since the iterator was never advanced and its finally block
        // was never entered.
        Assert.Empty(journal);
        // Stopping an empty handle must do nothing; an exception here would fail the test.
        handle.Stop();
    }

    [Fact]
    public void Stopping_one_leaves_the_others_running_and_ends_the_stopped_iterator()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        var a = owner.StartSequence(Steps("a", Wait.Frame, Wait.Frame));
        var b = owner.StartSequence(Steps("b", Wait.Frame, Wait.Frame));

        owner.StopSequence(a);
        host.StepFrames(3);

        // "a.end" without "a.done", and ahead of "b.1", shows that the stopped iterator was
        // disposed before the other one moved on.
        Assert.Equal(["a.0", "b.0", "a.end", "b.1", "b.done", "b.end"], journal);
        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
    }

    [Fact]
    public void Stop_all_stops_only_the_owners_sequences()
    {
        var owner = new Owner();
        var other = new Owner();
        var host = TestScenes.Start(() =>
        {
            // Both behaviours sit on one object, so the test tells stopping by behaviour from
            // stopping by object.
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
        // "c" has finished by itself after one frame, so a count of zero also proves that "a",
        // with its one-second wait, was released.
        Assert.Equal(0, SceneRunner.Sequences.RunningCount);
        Assert.False(c.IsRunning);
    }

    [Fact]
    public void Deactivation_stops_every_one_of_the_objects_sequences_for_good()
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

        // The parent is switched off, not the owner's own object, and comes back before any frame
        // runs. Twenty frames of 1/60 s then outlast both the frame waits and the 0.1 s wait, so a
        // sequence that was merely paused would show up in the journal.
        parent.SetActive(false);
        parent.SetActive(true);
        host.StepFrames(20);

        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.Equal(["a.0", "b.0", "a.end", "b.end"], journal);
    }

    [Fact]
    public void Handle_stays_non_empty_after_its_sequence_finishes()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        // With no waits the iterator runs to its end inside StartSequence, yet the handle returned
        // is not empty. An empty handle therefore means "never started", not "finished".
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
    public void An_old_handle_does_not_control_the_sequence_that_reuses_its_record()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        var old = owner.StartSequence(Steps("old", Wait.Frame));
        // The old sequence ends in these frames, before the new one starts. Its handle must then
        // recognise that it is out of date, or the Stop below would end the newcomer and
        // "new.done" would be missing.
        host.StepFrames(2);

        var fresh = owner.StartSequence(Steps("new", Wait.Frame, Wait.Frame));
        old.Stop();
        host.StepFrames(2);

        Assert.False(old.IsRunning);
        Assert.NotEqual(old, fresh);
        Assert.Contains("new.done", journal);
    }

    [Fact]
    public void Unknown_wait_is_an_error_that_the_host_reports()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        // The default wait comes second, so it is yielded during a frame and not in the starting
        // call. FailOnError is left alone here, and the error comes out of StepFrames.
        owner.StartSequence(Steps("s", Wait.Frame, default, Wait.Frame));

        var error = Assert.Throws<InvalidOperationException>(() => host.StepFrames());
        Assert.Contains("unknown wait", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Unknown_wait_ends_the_sequence_instead_of_waiting_a_frame()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        host.FailOnError = false;
        var handle = owner.StartSequence(Steps("s", default, Wait.Frame));

        host.StepFrames(3);

        Assert.Equal(1, SceneRunner.ErrorCount);
        Assert.False(handle.IsRunning);
        // "s.1" is missing, so the sequence never went past the bad wait, and "s.end" shows that
        // its iterator was still cleaned up.
        Assert.Equal(["s.0", "s.end"], journal);
    }

    [Fact]
    public void Throwing_step_ends_its_sequence_and_counts_an_error()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        host.FailOnError = false;
        var handle = owner.StartSequence(Throws());
        host.StepFrames(3);

        Assert.Equal(1, SceneRunner.ErrorCount);
        // This type differs from the InvalidOperationException of an unknown wait, so the check
        // proves that the step's own exception was kept.
        Assert.IsType<InvalidProgramException>(SceneRunner.LastError);
        Assert.False(handle.IsRunning);
        Assert.Equal(["before"], journal);

        IEnumerator<Wait> Throws()
        {
            journal.Add("before");
            // Yielding first moves the throw into a later frame, away from the StartSequence call.
            yield return Wait.Frame;
            throw new InvalidProgramException("boom");
        }
    }

    [Fact]
    public void Sequence_started_from_another_sequence_runs_its_first_step_at_once()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        owner.StartSequence(Outer());
        host.StepFrames(3);

        // "inner.0" comes before "outer.1" because the nested start runs the inner iterator to its
        // first wait before returning to the outer one.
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
    public void Sequence_that_stops_its_owners_sequences_ends_itself_but_one_started_afterwards_runs()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        owner.StartSequence(Resetter());
        host.StepFrames(4);

        Assert.Equal(["reset.0", "reset.1", "fresh.0", "fresh.done", "fresh.end"], journal);
        Assert.Equal(0, SceneRunner.Sequences.RunningCount);

        IEnumerator<Wait> Resetter()
        {
            journal.Add("reset.0");
            yield return Wait.Frame;
            journal.Add("reset.1");
            // The iterator is stopping itself while it runs, so its code carries on to the next
            // yield and is not resumed after that. The stop covers only what exists at this
            // moment, so "fresh", started on the following line, survives.
            owner.StopAllSequences();
            owner.StartSequence(Steps("fresh", Wait.Frame));
            yield return Wait.Frame;
            journal.Add("reset.resumed");
        }
    }

    [Fact]
    public void Sequence_that_deactivates_its_object_does_not_resume()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        owner.StartSequence(Hider());
        host.StepFrames(3);
        // Turning the object on again shows that the sequence has ended for good and was not just
        // suspended; otherwise "resumed" would appear.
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
    public void Sequence_stopped_by_an_earlier_one_in_the_same_frame_does_not_advance()
    {
        var owner = new Owner();
        var host = TestScenes.StartWith(owner);
        SequenceHandle victim = default;
        // Started first so that it resumes ahead of the victim. Its first step only yields, so the
        // victim variable is not read until the first frame, when it has been assigned.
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
            // Starting only once keeps later frames down to a single "frameN" entry, so the order
            // of the sequence's entries stays readable.
            if (frames == 1)
            {
                StartSequence(test.Steps("s", Wait));
            }
        }
    }
}
