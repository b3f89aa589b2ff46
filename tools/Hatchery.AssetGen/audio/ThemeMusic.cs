namespace Hatchery.AssetGen.Audio;

/// <summary>
/// The calm looping theme: soft pads over a gentle chord progression, a plucked melody, a round bass
/// and light percussion. Every note is written into a loop buffer and tails wrap to the start, so the
/// end flows into the beginning without a seam.
/// </summary>
internal static class ThemeMusic
{
    public const int Rate = 22050;
    private const float Beat = 0.6f;
    private const int BeatsPerBar = 4;

    // Root notes and chord tones (MIDI) of the twenty bars.
    private static readonly int[][] Chords =
    [
        [48, 52, 55], [45, 48, 52], [41, 45, 48], [43, 47, 50],
        [48, 52, 55], [40, 43, 47], [41, 45, 48], [43, 47, 50],
        [45, 48, 52], [41, 45, 48], [48, 52, 55], [43, 47, 50],
        [41, 45, 48], [43, 47, 50], [40, 43, 47], [45, 48, 52],
        [41, 45, 48], [43, 47, 50], [48, 52, 55], [43, 47, 50],
    ];

    // Melody rhythms within a bar: beat offsets and lengths in beats.
    private static readonly float[][] Rhythms =
    [
        [0f, 1f, 1.5f, 2f, 3f],
        [0f, 0.5f, 1f, 2f, 2.5f, 3f],
        [0f, 1.5f, 2f, 3f, 3.5f],
        [0f, 2f, 3f],
    ];

    public static float[] Render()
    {
        float bar = Beat * BeatsPerBar;
        var s = new Synth(Rate, bar * Chords.Length, loop: true);
        var rnd = new Painting.SeededRandom(2024u);
        for (int b = 0; b < Chords.Length; b++)
        {
            float t0 = b * bar;
            int[] chord = Chords[b];
            foreach (int n in chord)
            {
                float f = Synth.Midi(n + 12);
                s.Tone(t0, bar + 0.8f, f, 0.05f, Wave.Sine, 0.6f, 0f, 0.9f);
                s.Tone(t0, bar + 0.8f, f * 1.004f, 0.035f, Wave.Triangle, 0.7f, 0f, 0.9f);
            }
            s.Tone(t0, Beat * 1.9f, Synth.Midi(chord[0] - 12), 0.16f, Wave.Sine, 0.01f, 1.6f, 0.1f);
            s.Tone(t0 + (Beat * 2f), Beat * 1.9f, Synth.Midi(chord[0] - 12), 0.12f, Wave.Sine, 0.01f, 1.4f, 0.1f);

            float[] rhythm = Rhythms[(b + (b / 4)) % Rhythms.Length];
            int previous = 2;
            for (int i = 0; i < rhythm.Length; i++)
            {
                int[] scale = [chord[0] + 24, chord[1] + 24, chord[2] + 24, chord[0] + 36, chord[1] + 36];
                int step = Math.Clamp(previous + (int)MathF.Round(rnd.Range(-1.6f, 1.6f)), 0, scale.Length - 1);
                previous = step;
                float at = t0 + (rhythm[i] * Beat);
                float len = (i + 1 < rhythm.Length ? rhythm[i + 1] : 4f) - rhythm[i];
                s.Pluck(at, (len * Beat) + 0.6f, Synth.Midi(scale[step]), 0.22f, 0.35f, 7000u + ((uint)b * 16u) + (uint)i);
            }

            for (int beat = 0; beat < BeatsPerBar; beat++)
            {
                float at = t0 + (beat * Beat);
                if (beat % 2 == 0)
                {
                    s.Glide(at, 0.22f, 110f, 48f, 0.18f, Wave.Sine, 0.002f, 0.2f, 0.03f);
                }
                else
                {
                    s.Noise(at, 0.08f, 0.18f, 1800f, 1400f, 0.8f, 0.002f, 0.06f, 900u + (uint)((b * 4) + beat));
                }
                s.Noise(at + (Beat * 0.5f), 0.05f, 0.07f, 6000f, 6000f, 0.7f, 0.002f, 0.04f, 5000u + (uint)((b * 4) + beat));
            }
        }
        s.LowPass(6000f);
        s.Normalize(-6f);
        return s.Samples;
    }
}
