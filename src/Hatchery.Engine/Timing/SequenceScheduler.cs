using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Timing;

/// <summary>
/// Runs timed sequences. A sequence's first step runs in the call that starts it; afterwards it
/// resumes at frame boundaries: frame and seconds waits after the frame steps, end-of-frame waits
/// after drawing. Sequence records are pooled, so starting and running them allocates nothing
/// beyond the iterator itself.
/// </summary>
public sealed class SequenceScheduler
{
    private readonly List<TimedSequence> running = [];
    private readonly Stack<TimedSequence> pool = new();
    private bool dirty;

    /// <summary>Sequences currently running (for diagnostics and tests).</summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < running.Count; i++)
            {
                if (running[i].Running)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal SequenceHandle Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        if (!owner.Object.ActiveInHierarchy || owner.Destroyed)
        {
            return default;
        }

        var seq = pool.Count > 0 ? pool.Pop() : new TimedSequence();
        seq.Routine = routine;
        seq.Owner = owner;
        seq.Running = true;
        seq.Waiting = WaitKind.None;
        running.Add(seq);
        var handle = new SequenceHandle(seq);
        Advance(seq);
        return handle;
    }

    internal void StopAll(Behaviour owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var seq = running[i];
            if (seq.Running && seq.Owner == owner)
            {
                Finish(seq);
            }
        }
    }

    /// <summary>Resumes every sequence whose frame or seconds wait is over.</summary>
    internal void RunFrameWaits()
    {
        var frame = Time.FrameCount;
        var now = Time.TimeAsDouble;

        // Sequences started during this pass are appended and not visited until the next frame,
        // because their wait was set in this frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var seq = running[i];
            if (!seq.Running || seq.WaitSetFrame >= frame)
            {
                continue;
            }

            if (seq.Waiting == WaitKind.Frame || (seq.Waiting == WaitKind.Seconds && now >= seq.ResumeAt))
            {
                Advance(seq);
            }
        }
    }

    /// <summary>Resumes every sequence waiting for the end of this frame.</summary>
    internal void RunEndOfFrameWaits()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var seq = running[i];
            if (seq.Running && seq.Waiting == WaitKind.EndOfFrame)
            {
                Advance(seq);
            }
        }

        Compact();
    }

    private void Advance(TimedSequence seq)
    {
        var owner = seq.Owner!;
        var wasDueAt = seq.Waiting == WaitKind.Seconds ? seq.ResumeAt : double.NaN;
        bool more;
        try
        {
            more = seq.Routine!.MoveNext();
        }
        catch (Exception e)
        {
            Finish(seq);
            SceneRunner.ReportError(owner, e);
            return;
        }

        if (!seq.Running)
        {
            // The step stopped its own sequence.
            return;
        }

        if (!more)
        {
            Finish(seq);
            return;
        }

        var wait = seq.Routine.Current;
        seq.Waiting = wait.Kind;
        seq.WaitSetFrame = Time.FrameCount;
        switch (wait.Kind)
        {
            case WaitKind.Seconds:
                seq.ResumeAt = CountFrom(wasDueAt) + wait.Duration;
                break;
            case WaitKind.Frame:
            case WaitKind.EndOfFrame:
                break;
            default:
                Finish(seq);
                SceneRunner.ReportError(owner, new InvalidOperationException($"A timed sequence of {owner.GetType().Name} yielded an unknown wait."));
                break;
        }
    }

    // A wait that follows a wait for seconds counts from the moment that one was due, not from the
    // frame that noticed it, so a sequence that waits a second again and again keeps time at any
    // frame rate (ten frames a second pay as much income as sixty). Waits shorter than a frame
    // fall behind by at most one frame, as they would at any rate.
    private static double CountFrom(double wasDueAt)
    {
        var now = Time.TimeAsDouble;
        return double.IsNaN(wasDueAt) ? now : Math.Max(wasDueAt, now - Time.DeltaTime);
    }

    internal static void Finish(TimedSequence seq)
    {
        seq.Running = false;
        seq.Generation++;
        seq.Routine?.Dispose();
        seq.Routine = null;
        seq.Owner = null;
        SceneRunner.Sequences.dirty = true;
    }

    private void Compact()
    {
        if (!dirty)
        {
            return;
        }

        dirty = false;
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var seq = running[read];
            if (seq.Running)
            {
                running[write++] = seq;
            }
            else
            {
                pool.Push(seq);
            }
        }

        running.RemoveRange(write, running.Count - write);
    }

    internal void Clear()
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Running)
            {
                Finish(running[i]);
            }
        }

        Compact();
    }
}
