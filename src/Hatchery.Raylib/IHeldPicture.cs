namespace Hatchery.Raylib;

/// <summary>
/// A picture whose memory can go while no frame draws it: the next draw reads it again.
/// </summary>
internal interface IHeldPicture
{
    /// <summary>True while it holds memory worth giving back.</summary>
    bool IsHeld { get; }

    /// <summary>The number of the last drawn frame that drew it.</summary>
    long LastDrawnFrame { get; }

    /// <summary>Gives its memory back; a later draw reads it again.</summary>
    void LetGo();
}
