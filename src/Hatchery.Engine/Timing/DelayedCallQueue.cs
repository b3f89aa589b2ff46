using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Timing;

/// <summary>
/// One-shot calls after a delay. They run even when their behaviour's object was deactivated in the
/// meantime; destroying the behaviour cancels them.
/// </summary>
internal sealed class DelayedCallQueue
{
    private readonly List<Entry> entries = [];

    /// <summary>Calls waiting to run.</summary>
    public int PendingCount => entries.Count;

    internal void Add(Behaviour owner, Action call, float delay) =>
        entries.Add(new Entry(owner, call, Time.TimeAsDouble + delay, Time.FrameCount));

    internal void Cancel(Behaviour owner)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Owner == owner)
            {
                entries.RemoveAt(i);
            }
        }
    }

    internal void Run()
    {
        var now = Time.TimeAsDouble;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (now < e.DueAt || e.AddedFrame >= Time.FrameCount)
            {
                continue;
            }

            entries.RemoveAt(i);
            i--;
            try
            {
                e.Call();
            }
            catch (Exception ex)
            {
                SceneRunner.ReportError(e.Owner, ex);
            }
        }
    }

    internal void Clear() => entries.Clear();

    private readonly record struct Entry(Behaviour Owner, Action Call, double DueAt, int AddedFrame);
}
