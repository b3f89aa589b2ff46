namespace Hatchery.Engine.Timing;

/// <summary>
/// A handle to a timed sequence. The empty handle (the default) stands for "no sequence"; a handle
/// stays non-empty after its sequence ends, as the game's rules on handles expect.
/// </summary>
public readonly struct SequenceHandle : IEquatable<SequenceHandle>
{
    private readonly TimedSequence? sequence;
    private readonly int generation;

    internal SequenceHandle(TimedSequence sequence)
    {
        this.sequence = sequence;
        generation = sequence.Generation;
    }

    /// <summary>True for the empty handle.</summary>
    public bool IsEmpty => sequence == null;

    /// <summary>True while the sequence has not finished or been stopped.</summary>
    public bool IsRunning => sequence != null && sequence.Generation == generation && sequence.Running;

    /// <summary>Stops the sequence if it still runs.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            SequenceScheduler.Finish(sequence!);
        }
    }

    /// <summary>True when both handles stand for the same run of the same sequence, or both are empty.</summary>
    public bool Equals(SequenceHandle other) => ReferenceEquals(sequence, other.sequence) && generation == other.generation;

    /// <summary>True when the other is a handle for the same run of the same sequence.</summary>
    public override bool Equals(object? obj) => obj is SequenceHandle h && Equals(h);

    /// <summary>A hash that agrees with <see cref="Equals(SequenceHandle)"/>.</summary>
    public override int GetHashCode() => HashCode.Combine(sequence, generation);

    /// <summary>True when both handles stand for the same run of the same sequence.</summary>
    public static bool operator ==(SequenceHandle a, SequenceHandle b) => a.Equals(b);

    /// <summary>True when the handles stand for different sequences or runs.</summary>
    public static bool operator !=(SequenceHandle a, SequenceHandle b) => !a.Equals(b);
}
