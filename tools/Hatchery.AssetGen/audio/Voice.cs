namespace Hatchery.AssetGen.Audio;

/// <summary>The instruments a tune's melody or broken chords can be played on.</summary>
internal enum Voice
{
    /// <summary>A soft glass bell with a long ring.</summary>
    Bell,

    /// <summary>A plucked string, like a harp or a nylon guitar.</summary>
    Pluck,

    /// <summary>A mellow, breathy tone that holds its notes.</summary>
    Flute,

    /// <summary>A wooden mallet: a quick round knock with a short ring.</summary>
    Marimba,
}
