namespace Hatchery.AssetGen.Audio;

/// <summary>Oscillator shapes of the synthesiser.</summary>
internal enum Wave
{
    Sine,
    Triangle,

    /// <summary>A square softened to its first few odd harmonics, for buzzes.</summary>
    SoftSquare,

    /// <summary>A sine with quieter inharmonic partials, for chimes and glass.</summary>
    Bell,

    /// <summary>A saw softened to its first few harmonics, for brass-like fanfares.</summary>
    SoftSaw,
}
