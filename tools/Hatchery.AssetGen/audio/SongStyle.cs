namespace Hatchery.AssetGen.Audio;

/// <summary>
/// What makes one tune its own: key and mode, tempo and metre, the chords of its verse and bridge
/// (scale degrees of the chord roots, one a bar), the order of its sections, its instruments and room.
/// </summary>
/// <param name="Key">The key and mode; its tonic is the melody's home note.</param>
/// <param name="Bpm">Beats a minute.</param>
/// <param name="BeatsPerBar">4, or 3 for a waltz.</param>
/// <param name="Verse">The verse's four chord roots as scale degrees (0 the home chord).</param>
/// <param name="Bridge">The bridge's four chord roots.</param>
/// <param name="Form">
/// One letter a section: I the intro (two bars of the verse's chords, pads and broken chords),
/// A the verse with its tune, B the bridge with a second tune, E the ending on the home chord.
/// </param>
/// <param name="Lead">The melody's instrument.</param>
/// <param name="Broken">The instrument of the broken chords.</param>
/// <param name="Sevenths">Whether chords carry their seventh (a softer, richer colour).</param>
/// <param name="Drums">How present the soft drums are, 0 (none) to 1.</param>
/// <param name="Room">Reverb room size, 0.7 (small) to 0.95 (a hall).</param>
/// <param name="Seed">Fixes the melody's choices, so the tune is the same on every run.</param>
internal sealed record SongStyle(
    Scale Key,
    float Bpm,
    int BeatsPerBar,
    int[] Verse,
    int[] Bridge,
    string Form,
    Voice Lead,
    Voice Broken,
    bool Sevenths,
    float Drums,
    float Room,
    uint Seed)
{
    public float Beat => 60f / Bpm;

    public float Bar => Beat * BeatsPerBar;
}
