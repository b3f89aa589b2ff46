namespace Hatchery.Game.Data;

/// <summary>What a saved value holds, which decides how start-up checks that it is sound.</summary>
public enum SaveValueKind
{
    /// <summary>Any text; only its presence, or the text itself, is used.</summary>
    Text,

    /// <summary>A 32-bit whole number in decimal digits.</summary>
    Int,

    /// <summary>An unsigned 64-bit coin amount in decimal digits.</summary>
    Amount,

    /// <summary>A finite double in the stored number form.</summary>
    Double,

    /// <summary>A finite float in the stored number form.</summary>
    Float,

    /// <summary>A local time stamp in the stored time form.</summary>
    Time,
}
