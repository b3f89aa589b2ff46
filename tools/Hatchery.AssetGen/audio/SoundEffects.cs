/*
 * Builds each sound by layering tones, pitch glides and noise into a mono Synth created for that
 * call, then passes it to Finish, which fades the ends, levels it and returns the samples. Start
 * and length arguments are in seconds and are chosen to fit the duration given to the Synth
 * constructor, so changing one means checking the others. Layer levels matter relative to one
 * another, because Finish rescales the whole mix to one of the four loudness targets.
 */
namespace Hatchery.AssetGen.Audio;

/// <summary>
/// The one-shot sounds, each levelled to the loudness of its kind (integrated loudness in LUFS,
/// measured over the sound itself): big moments (merge, reveal, gift box, diamond) loudest, answers
/// to a purchase next, interface pops below, and the sounds heard many times a minute (coins,
/// clicks) softest so they never tire the ear. Peaks stay below -1 dBFS.
/// </summary>
internal static class SoundEffects
{
    /// <summary>
    /// Goes to both the Synth and Loudness.Normalize, which must agree: the meter's filters and its
    /// 400 ms block (17640 frames here) are derived from it.
    /// </summary>
    public const int Rate = 44100;

    /// <summary>
    /// The four targets sit 2 dB apart, so Celebration is 6 dB above Frequent, about twice the
    /// amplitude.
    /// </summary>
    public const double Celebration = -17.0;
    public const double Answer = -19.0;
    public const double Interface = -21.0;
    public const double Frequent = -23.0;

    public static float[] Fused()
    {
        var s = new Synth(Rate, 1.3f);
        float[] notes = [72f, 76f, 79f, 84f, 88f];
        for (int i = 0; i < notes.Length; i++)
        {
            // Each note starts 0.07 s after the last but all end together at 1.3 s: the fifth
            // starts at 0.28 and lasts 1.02.
            float t = i * 0.07f;
            s.Tone(t, 1.3f - t, Synth.Midi(notes[i]), 0.35f, Wave.Bell, 0.004f, 0.9f, 0.1f);
            s.Tone(t, 1.3f - t, Synth.Midi(notes[i] + 12f), 0.08f, Wave.Sine, 0.004f, 0.5f, 0.1f);
        }
        s.Glide(0f, 0.3f, 220f, 660f, 0.25f, Wave.Sine, 0.01f, 0.25f, 0.05f);
        s.Noise(0.05f, 1.1f, 0.12f, 5000f, 9000f, 0.5f, 0.05f, 0.8f, 11u);
        return Finish(s, Celebration);
    }

    /// <summary>
    /// At 0.06 s this is shorter than a loudness block, so its whole length is measured as one
    /// block.
    /// </summary>
    public static float[] Click()
    {
        var s = new Synth(Rate, 0.06f);
        s.Tone(0f, 0.06f, 1900f, 0.5f, Wave.Sine, 0.001f, 0.03f, 0.01f);
        s.Noise(0f, 0.02f, 0.4f, 3000f, 3000f, 0.7f, 0.001f, 0.015f, 12u);
        return Finish(s, Frequent);
    }

    public static float[] Coin()
    {
        // At 0.45 s only one 0.4 s block fits, so the last 0.05 s does not count towards the
        // measured loudness.
        var s = new Synth(Rate, 0.45f);
        s.Tone(0f, 0.12f, Synth.Midi(91f), 0.4f, Wave.Bell, 0.002f, 0.15f, 0.02f);
        s.Tone(0.07f, 0.38f, Synth.Midi(96f), 0.5f, Wave.Bell, 0.002f, 0.35f, 0.05f);
        return Finish(s, Frequent);
    }

    public static float[] Swish()
    {
        var s = new Synth(Rate, 0.38f);
        s.Noise(0f, 0.38f, 1f, 500f, 3000f, 0.9f, 0.16f, 0.2f, 13u);
        s.Noise(0f, 0.38f, 0.5f, 300f, 1200f, 1.2f, 0.12f, 0.22f, 14u);
        return Finish(s, Interface);
    }

    public static float[] Button()
    {
        var s = new Synth(Rate, 0.13f);
        s.Glide(0f, 0.13f, 320f, 900f, 0.6f, Wave.Sine, 0.002f, 0.1f, 0.02f);
        s.Tone(0f, 0.04f, 1400f, 0.15f, Wave.Sine, 0.001f, 0.03f, 0.01f);
        return Finish(s, Interface);
    }

    public static float[] Close()
    {
        var s = new Synth(Rate, 0.16f);
        s.Glide(0f, 0.16f, 900f, 280f, 0.6f, Wave.Sine, 0.002f, 0.13f, 0.02f);
        s.Noise(0f, 0.05f, 0.2f, 1500f, 600f, 1f, 0.002f, 0.04f, 15u);
        return Finish(s, Interface);
    }

    public static float[] Correct()
    {
        var s = new Synth(Rate, 0.55f);
        s.Tone(0f, 0.18f, Synth.Midi(76f), 0.45f, Wave.Triangle, 0.004f, 0.3f, 0.03f);
        s.Tone(0f, 0.18f, Synth.Midi(88f), 0.1f, Wave.Sine, 0.004f, 0.2f, 0.03f);
        // Enters 0.05 s before the first note ends, so the rise of five semitones has no gap.
        s.Tone(0.13f, 0.42f, Synth.Midi(81f), 0.5f, Wave.Triangle, 0.004f, 0.45f, 0.06f);
        s.Tone(0.13f, 0.42f, Synth.Midi(93f), 0.12f, Wave.Sine, 0.004f, 0.35f, 0.06f);
        return Finish(s, Answer);
    }

    public static float[] Wrong()
    {
        var s = new Synth(Rate, 0.36f);
        s.Tone(0f, 0.36f, 155f, 0.4f, Wave.SoftSquare, 0.01f, 0.5f, 0.08f);
        // 7 Hz away from the tone above, close enough for the two to beat roughly against each
        // other.
        s.Tone(0f, 0.36f, 162f, 0.3f, Wave.SoftSquare, 0.01f, 0.5f, 0.08f);
        s.Glide(0f, 0.36f, 240f, 170f, 0.2f, Wave.Triangle, 0.01f, 0.4f, 0.08f);
        s.LowPass(1400f);
        return Finish(s, Answer);
    }

    public static float[] BubblePop()
    {
        var s = new Synth(Rate, 0.14f);
        s.Glide(0f, 0.09f, 380f, 1500f, 0.7f, Wave.Sine, 0.001f, 0.08f, 0.015f);
        s.Tone(0.07f, 0.07f, 1800f, 0.2f, Wave.Sine, 0.001f, 0.04f, 0.02f);
        return Finish(s, Interface);
    }

    public static float[] BoxOpen()
    {
        var s = new Synth(Rate, 1f);
        float[] tears = [0f, 0.04f, 0.075f, 0.12f, 0.15f, 0.19f];
        for (int i = 0; i < tears.Length; i++)
        {
            // Levels fall from 0.9 to 0.5 over the six bursts, and the last argument runs from 20
            // to 25, clear of the 29 used below.
            s.Noise(tears[i], 0.06f, 0.9f - (i * 0.08f), 2500f, 1600f, 0.5f, 0.002f, 0.04f, 20u + (uint)i);
        }
        float[] notes = [84f, 88f, 91f, 96f];
        for (int i = 0; i < notes.Length; i++)
        {
            float t = 0.22f + (i * 0.06f);
            s.Tone(t, 1f - t, Synth.Midi(notes[i]), 0.3f, Wave.Bell, 0.003f, 0.55f, 0.08f);
        }
        s.Noise(0.22f, 0.7f, 0.12f, 7000f, 9000f, 0.6f, 0.05f, 0.5f, 29u);
        return Finish(s, Celebration);
    }

    public static float[] MagicWind()
    {
        var s = new Synth(Rate, 2.1f);
        s.Noise(0f, 2.1f, 0.9f, 300f, 2600f, 0.6f, 1.5f, 0.45f, 31u);
        s.Noise(0f, 2.1f, 0.4f, 900f, 5200f, 0.4f, 1.7f, 0.35f, 32u);
        s.Glide(0f, 2.1f, 220f, 880f, 0.18f, Wave.Sine, 1.6f, 0f, 0.4f);
        s.Glide(0f, 2.1f, 330f, 1320f, 0.1f, Wave.Sine, 1.8f, 0f, 0.35f);
        for (int i = 0; i < 10; i++)
        {
            float t = 0.9f + (i * 0.1f);
            // Steps of five semitones wrapped within an octave give 84, 89, 94, 87, 92 and so on;
            // 5 and 12 share no factor, so none of the ten pitches repeats.
            s.Tone(t, 0.35f, Synth.Midi(84f + ((i * 5) % 12)), 0.05f + (i * 0.008f), Wave.Bell, 0.003f, 0.3f, 0.05f);
        }
        return Finish(s, Celebration);
    }

    public static float[] Showing()
    {
        var s = new Synth(Rate, 1.6f);
        float[] run = [60f, 64f, 67f];
        for (int i = 0; i < run.Length; i++)
        {
            float t = i * 0.1f;
            s.Tone(t, 0.16f, Synth.Midi(run[i]), 0.35f, Wave.SoftSaw, 0.01f, 0.4f, 0.04f);
        }
        float[] chord = [60f, 64f, 67f, 72f];
        foreach (float n in chord)
        {
            s.Tone(0.3f, 1.3f, Synth.Midi(n), 0.22f, Wave.SoftSaw, 0.02f, 1.6f, 0.35f);
        }
        s.Tone(0.3f, 1.3f, Synth.Midi(48f), 0.3f, Wave.Triangle, 0.02f, 1.4f, 0.35f);
        s.Tone(0.3f, 1.3f, Synth.Midi(84f), 0.22f, Wave.Bell, 0.003f, 1.1f, 0.3f);
        s.Tone(0.45f, 1.15f, Synth.Midi(91f), 0.15f, Wave.Bell, 0.003f, 0.9f, 0.3f);
        // Filters what has been mixed so far, so it has to stay before the 8000 Hz noise, which
        // would otherwise be dulled too.
        s.LowPass(5000f);
        s.Noise(0.3f, 1.2f, 0.08f, 8000f, 8000f, 0.6f, 0.05f, 0.8f, 41u);
        return Finish(s, Celebration);
    }

    public static float[] DiamondCollect()
    {
        var s = new Synth(Rate, 0.9f);
        float[] notes = [88f, 92f, 95f, 100f, 104f];
        for (int i = 0; i < notes.Length; i++)
        {
            float t = i * 0.055f;
            s.Tone(t, 0.9f - t, Synth.Midi(notes[i]), 0.3f, Wave.Bell, 0.002f, 0.5f, 0.1f);
            // Tuned 0.3 percent sharp, about 4 Hz at the first note, so it shimmers against the
            // bell.
            s.Tone(t, 0.5f, Synth.Midi(notes[i]) * 1.003f, 0.1f, Wave.Sine, 0.002f, 0.3f, 0.1f);
        }
        return Finish(s, Celebration);
    }

    private static float[] Finish(Synth s, double loudness)
    {
        // Fading comes first so that the loudness is measured on the sound as it will be heard.
        s.FadeEnds(0.004f);
        // Works in place on the array that is then returned. The limiter runs after the gain, so a
        // sound with sharp peaks can end below its target; the -1 dBFS ceiling is an amplitude of
        // about 0.89.
        Loudness.Normalize(s.Samples, 1, Rate, loudness, -1.0);
        return s.Samples;
    }
}
