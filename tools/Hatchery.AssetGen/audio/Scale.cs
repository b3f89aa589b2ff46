namespace Hatchery.AssetGen.Audio;

/// <summary>A key: a tonic (MIDI note) and the seven steps of its mode, turning scale degrees into notes.</summary>
internal sealed record Scale(int Tonic, int[] Steps)
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>The MIDI note of a degree (0 = tonic, 7 = the tonic an octave up, -1 = the step below).</summary>
    public int Note(int degree)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        return Tonic + (12 * octave) + Steps[degree - (7 * octave)];
    }

    /// <summary>Whether a degree belongs to the triad (or, with a seventh, the four-note chord) built on a root degree.</summary>
    public static bool InChord(int degree, int root, bool seventh)
    {
        int d = (((degree - root) % 7) + 7) % 7;
        return d == 0 || d == 2 || d == 4 || (seventh && d == 6);
    }
}
