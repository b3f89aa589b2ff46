namespace Hatchery.Engine.Timing;

/// <summary>
/// What a timed sequence yields. A value type, so a running sequence allocates nothing per wait;
/// the default value is not a wait and stops the sequence with an error.
/// </summary>
public readonly record struct Wait
{
    private Wait(WaitKind kind, float duration)
    {
        Kind = kind;
        Duration = duration;
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait Frame => new(WaitKind.Frame, 0f);

    /// <summary>Resume at the end of the current frame.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0f);

    /// <summary>Resume on the first frame on which the given game seconds have passed.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>What the sequence waits for; the default value waits for nothing.</summary>
    internal WaitKind Kind { get; }

    /// <summary>The game seconds of a wait for seconds.</summary>
    internal float Duration { get; }
}
