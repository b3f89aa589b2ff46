namespace Hatchery.AssetGen.Audio;

/// <summary>
/// The game's music: a welcoming tune for the title and one for each world, each in a key, tempo
/// and band of its own. The game plays the world tunes one after the other.
/// </summary>
internal static class Tunes
{
    /// <summary>Warm and unhurried: F major, bells over broken harp chords, a gentle beat.</summary>
    public static readonly SongStyle Title = new(
        new Scale(65, Scale.Major), 84f, 4, [0, 5, 3, 4], [3, 4, 2, 5], "IAABAE",
        Voice.Bell, Voice.Pluck, Sevenths: true, Drums: 0.45f, Room: 0.88f, Seed: 101u);

    /// <summary>The sunny meadow: bright G major, a plucked tune over a wooden mallet, a skipping beat.</summary>
    public static readonly SongStyle Meadow = new(
        new Scale(67, Scale.Major), 104f, 4, [0, 3, 4, 0], [5, 3, 0, 4], "IAABAE",
        Voice.Pluck, Voice.Marimba, Sevenths: false, Drums: 1f, Room: 0.78f, Seed: 202u);

    /// <summary>The desert of embers: D dorian, mallets over plucked strings, hand-drum pulse.</summary>
    public static readonly SongStyle Embers = new(
        new Scale(62, Scale.Dorian), 96f, 4, [0, 3, 6, 0], [2, 6, 3, 4], "IAABAE",
        Voice.Marimba, Voice.Pluck, Sevenths: true, Drums: 0.9f, Room: 0.76f, Seed: 303u);

    /// <summary>The frozen peaks: slow E minor, glass bells in a large cold room, barely a beat.</summary>
    public static readonly SongStyle Frost = new(
        new Scale(64, Scale.Minor), 76f, 4, [0, 5, 2, 6], [3, 0, 5, 4], "IABAE",
        Voice.Bell, Voice.Bell, Sevenths: true, Drums: 0.3f, Room: 0.92f, Seed: 404u);

    /// <summary>The cloud kingdom: a floating E-flat major waltz on a soft flute over harp.</summary>
    public static readonly SongStyle Clouds = new(
        new Scale(63, Scale.Major), 108f, 3, [0, 4, 5, 3], [1, 4, 0, 3], "IAABAAE",
        Voice.Flute, Voice.Pluck, Sevenths: false, Drums: 0.5f, Room: 0.86f, Seed: 505u);

    /// <summary>The starfield: dreamy C lydian, bells drifting over a shimmering arpeggio.</summary>
    public static readonly SongStyle Stars = new(
        new Scale(60, Scale.Lydian), 70f, 4, [0, 1, 0, 1], [5, 2, 4, 1], "IABAE",
        Voice.Bell, Voice.Pluck, Sevenths: true, Drums: 0.25f, Room: 0.93f, Seed: 606u);
}
