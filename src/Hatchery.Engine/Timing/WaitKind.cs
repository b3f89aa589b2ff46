namespace Hatchery.Engine.Timing;

/// <summary>The closed set of things a timed sequence can wait for.</summary>
internal enum WaitKind
{
    /// <summary>Not a wait: yielding it is an error.</summary>
    None = 0,

    /// <summary>Resume on the next frame.</summary>
    Frame,

    /// <summary>Resume on the first frame after a number of game seconds has passed.</summary>
    Seconds,

    /// <summary>Resume at the end of this frame, after drawing.</summary>
    EndOfFrame,
}
