using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Timing;

/// <summary>One running timed sequence: the iterator, its owner and what it waits for. Pooled.</summary>
internal sealed class TimedSequence
{
    public IEnumerator<Wait>? Routine;
    public Behaviour? Owner;
    public WaitKind Waiting;
    public double ResumeAt;
    public int WaitSetFrame;
    public int Generation;
    public bool Running;
}
