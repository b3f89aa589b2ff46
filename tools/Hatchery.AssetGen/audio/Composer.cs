/*
 * Renders a SongStyle in one pass: Compose walks the letters of the form, writes notes at absolute
 * times into mono synth tracks, and Mix filters, pans, adds reverb and fades the result. The
 * tracks, the random stream and the last chord voicing are shared by the methods, so the order of
 * sections and of random draws affects everything that follows. An instance serves one tune, which
 * is why Render makes a new one for each call.
 */
using Hatchery.AssetGen.Painting;

namespace Hatchery.AssetGen.Audio;

/// <summary>
/// Turns a style into a finished stereo tune: pads, broken chords, bass, a melody with a second
/// voice in its repeats, soft drums, a room around it all, and an ending that rings out. Every part
/// is written into its own mono track, then placed in the stereo field and mixed.
/// </summary>
internal sealed class Composer
{
    public const int Rate = 44100;
    /// <summary>
    /// Seconds added after the last bar so that the ending can ring; the closing fade of 1.5 s
    /// falls inside it.
    /// </summary>
    private const float Tail = 3.5f;

    private readonly SongStyle style;
    private readonly SeededRandom rnd;
    private readonly Synth lead;
    private readonly Synth second;
    private readonly Synth broken;
    private readonly Synth padLeft;
    private readonly Synth padRight;
    private readonly Synth bass;
    private readonly Synth kick;
    private readonly Synth rim;
    private readonly Synth shaker;
    /// <summary>
    /// MIDI pitches of the last chord, lowest first, which the next chord is voiced against.
    /// int.MinValue in the first slot means that no chord has been played yet.
    /// </summary>
    private readonly int[] voicing = new int[4];

    private Composer(SongStyle style)
    {
        this.style = style;
        rnd = new SeededRandom(style.Seed);
        // All tracks get this same length. Mix relies on that, because it sizes its buffers from
        // the lead track alone.
        float seconds = (Bars(style) * style.Bar) + Tail;
        lead = new Synth(Rate, seconds);
        second = new Synth(Rate, seconds);
        broken = new Synth(Rate, seconds);
        padLeft = new Synth(Rate, seconds);
        padRight = new Synth(Rate, seconds);
        bass = new Synth(Rate, seconds);
        kick = new Synth(Rate, seconds);
        rim = new Synth(Rate, seconds);
        shaker = new Synth(Rate, seconds);
        voicing[0] = int.MinValue;
    }

    /// <summary>The tune as interleaved stereo samples at <see cref="Rate"/>, not yet levelled.</summary>
    public static float[] Render(SongStyle style) => new Composer(style).Compose();

    /// <summary>
    /// These lengths must agree with how far Compose advances its bar counter, or the tracks end up
    /// too short or too long. The form "IABAE" gives 2 + 4 + 4 + 4 + 2 = 16 bars.
    /// </summary>
    private static int Bars(SongStyle style) => style.Form.Sum(section => section is 'I' or 'E' ? 2 : 4);

    private float[] Compose()
    {
        // A draw of 0.5 gives 4 + 1 = 5 here and 6 + 1 = 7 for the bridge. Both motifs are drawn
        // before either section, so moving one of these calls changes the melody.
        var verseMotif = Melody.Motif(style, rnd, 4 + (int)(rnd.Next() * 3));
        var bridgeMotif = Melody.Motif(style, rnd, 6 + (int)(rnd.Next() * 3));
        var verse = Melody.Section(style, verseMotif, style.Verse, rnd);
        var bridge = Melody.Section(style, bridgeMotif, style.Bridge, rnd);

        int bar = 0;
        int verses = 0;
        foreach (char section in style.Form)
        {
            // Time comes from the bar count, so Verse and Bridge need four roots each, one a bar:
            // fewer would leave a gap, more would overlap the next section.
            float t0 = bar * style.Bar;
            switch (section)
            {
                case 'I':
                    Chords(t0, [style.Verse[0], style.Verse[1]], drums: 0f, brokenLevel: 1f);
                    bar += 2;
                    break;
                case 'A':
                    // The first verse is thinner, with softer drums and chords and no second
                    // voice; later verses are fuller, so the tune builds up.
                    Chords(t0, style.Verse, drums: verses == 0 ? 0.6f : 1f, brokenLevel: verses == 0 ? 0.5f : 0.8f);
                    Tune(t0, verse, withSecond: verses > 0);
                    verses++;
                    bar += 4;
                    break;
                case 'B':
                    Chords(t0, style.Bridge, drums: 0.8f, brokenLevel: 1f);
                    Tune(t0, bridge, withSecond: true);
                    bar += 4;
                    break;
                case 'E':
                    Ending(t0);
                    bar += 2;
                    break;
                default:
                    throw new InvalidOperationException($"unknown section '{section}'");
            }
        }
        return Mix();
    }

    /// <summary>Pads, broken chords, bass and drums under a run of bars, one chord a bar.</summary>
    private void Chords(float t0, int[] roots, float drums, float brokenLevel)
    {
        for (int b = 0; b < roots.Length; b++)
        {
            float at = t0 + (b * style.Bar);
            int[] chord = ChordNotes(roots[b]);
            Pad(at, style.Bar, chord, 1f);
            Broken(at, chord, brokenLevel);
            Bass(at, roots[b]);
            Drums(at, drums * style.Drums);
        }
    }

    /// <summary>The chord's notes voiced near the ones before, so the pads move as little as they can.</summary>
    private int[] ChordNotes(int root)
    {
        int count = style.Sevenths ? 4 : 3;
        var notes = new int[count];
        for (int i = 0; i < count; i++)
        {
            // Roots are scale degrees, and adding 2 for each note stacks thirds within the key:
            // root 0 takes degrees 0, 2 and 4, plus 6 with sevenths.
            int pitch = style.Key.Note(root + (2 * i)) - 12;
            // The first chord has nothing to follow, so its notes aim at fixed pitches around the
            // tonic; later ones aim at the note of the same rank in the chord before.
            int target = voicing[0] == int.MinValue ? style.Key.Tonic - 7 + (i * 4) : voicing[i % voicing.Length];
            // Octave steps bring the note within 6 semitones of its target: pitch 69 with target
            // 60 is 9 away and drops to 57. The allowed span is 13 semitones wide, so a step of 12
            // cannot jump across it and the loops end.
            while (pitch - target > 6)
            {
                pitch -= 12;
            }
            while (target - pitch > 6)
            {
                pitch += 12;
            }
            notes[i] = pitch;
        }
        // Moving notes by octaves can put them out of order; sorting keeps slot i the i-th lowest,
        // which the next chord's targets depend on.
        Array.Sort(notes);
        for (int i = 0; i < count; i++)
        {
            voicing[i] = notes[i];
        }
        if (count == 3)
        {
            voicing[3] = notes[0] + 12;
        }
        return notes;
    }

    private void Pad(float at, float length, int[] chord, float level)
    {
        foreach (int n in chord)
        {
            float f = Synth.Midi(n);
            // Left is tuned about 4 cents flat and right about 4 cents sharp, which widens the
            // pad. The extra half second runs into the next bar, so chords overlap instead of
            // leaving a gap.
            padLeft.Tone(at, length + 0.5f, f * 0.9977f, 0.045f * level, Wave.SoftSaw, 0.45f, 0f, 0.7f);
            padRight.Tone(at, length + 0.5f, f * 1.0023f, 0.045f * level, Wave.SoftSaw, 0.5f, 0f, 0.7f);
            padLeft.Tone(at, length + 0.5f, f * 2f, 0.012f * level, Wave.Sine, 0.6f, 0f, 0.7f);
            padRight.Tone(at, length + 0.5f, f * 2.003f, 0.012f * level, Wave.Sine, 0.6f, 0f, 0.7f);
        }
    }

    /// <summary>The chord broken into eighth notes, up and back down over two octaves.</summary>
    private void Broken(float at, int[] chord, float level)
    {
        if (level <= 0f)
        {
            return;
        }
        int[] order = [0, 1, 2, 3, 4, 3, 2, 1];
        // Two steps a beat: four beats play the whole pattern, while three play 0 1 2 3 4 3 and
        // start again at the next bar.
        int steps = style.BeatsPerBar * 2;
        for (int i = 0; i < steps; i++)
        {
            int k = order[i % order.Length];
            // Steps beyond the chord's size wrap to its start an octave up: with three notes, step
            // 4 is the second note plus 12; with four, it is the first plus 12.
            int pitch = chord[k % chord.Length] + (12 * (k / chord.Length));
            float accent = i % 2 == 0 ? 1f : 0.75f;
            Play(broken, style.Broken, at + (i * style.Beat * 0.5f), style.Beat * 0.9f, pitch, 0.08f * level * accent, 900u + (uint)(at * 100f) + (uint)i);
        }
    }

    private void Bass(float at, int root)
    {
        int pitch = style.Key.Note(root) - 24;
        // Folds the root into the range from 29 to 17 semitones below the tonic, so the bass stays
        // low whatever the chord. With tonic 60 that is 31 to 43, and a pitch of 45 becomes 33.
        while (pitch > style.Key.Tonic - 17)
        {
            pitch -= 12;
        }
        while (pitch < style.Key.Tonic - 29)
        {
            pitch += 12;
        }
        float beat = style.Beat;
        BassNote(at, beat * 1.8f, pitch, 1f);
        if (style.BeatsPerBar == 4)
        {
            // Seven semitones up is a fifth on the third beat; the octave comes half a beat before
            // the next bar and leads into it.
            BassNote(at + (beat * 2f), beat * 1.4f, pitch + 7, 0.7f);
            BassNote(at + (beat * 3.5f), beat * 0.45f, pitch + 12, 0.45f);
        }
        else
        {
            BassNote(at + (beat * 2f), beat * 0.9f, pitch + 7, 0.6f);
        }
    }

    private void BassNote(float at, float length, int pitch, float level)
    {
        float f = Synth.Midi(pitch);
        bass.Tone(at, length, f, 0.18f * level, Wave.Sine, 0.008f, length * 2.5f, 0.06f);
        bass.Tone(at, length, f * 2f, 0.05f * level, Wave.Triangle, 0.008f, length * 1.2f, 0.06f);
    }

    private void Drums(float at, float level)
    {
        if (level <= 0f)
        {
            return;
        }
        float beat = style.Beat;
        for (int b = 0; b < style.BeatsPerBar; b++)
        {
            float t = at + (b * beat);
            // The seed comes from the time in milliseconds, so hits get differing noise while the
            // same style gives the same seeds on each render.
            uint seed = 5000u + (uint)(t * 1000f);
            // Four beats go kick, rim, kick, rim; three go kick, rim, rim.
            if (b == 0 || (style.BeatsPerBar == 4 && b == 2))
            {
                kick.Glide(t, 0.24f, 120f, 46f, 0.3f * level, Wave.Sine, 0.002f, 0.22f, 0.04f);
            }
            else
            {
                rim.Noise(t, 0.09f, 0.22f * level, 1900f, 1500f, 0.9f, 0.002f, 0.07f, seed);
                rim.Tone(t, 0.05f, 820f, 0.05f * level, Wave.Sine, 0.001f, 0.04f, 0.01f);
            }
            for (int half = 0; half < 2; half++)
            {
                // The shaker is louder between the beats than on them, where the kick or rim
                // already sounds.
                float accent = half == 1 ? 1f : 0.55f;
                shaker.Noise(t + (half * beat * 0.5f), 0.06f, 0.09f * level * accent, 7500f, 6500f, 0.6f, 0.006f, 0.045f, seed + 7u + (uint)half);
            }
        }
    }

    /// <summary>The melody, with a second voice a third below in the repeats.</summary>
    private void Tune(float t0, List<Note> notes, bool withSecond)
    {
        for (int i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            // Shifts each note by up to 6 ms either way so the melody sounds less mechanical.
            float at = t0 + (note.Onset * style.Beat) + (rnd.Range(-0.006f, 0.006f));
            float length = note.Length * style.Beat;
            // Notes on a bar's first beat get full weight and take no random draw, so changing an
            // onset also shifts the draws for later notes.
            float accent = note.Onset % style.BeatsPerBar == 0f ? 1f : rnd.Range(0.72f, 0.88f);
            Play(lead, style.Lead, at, length, style.Key.Note(note.Degree), 0.2f * accent, 7000u + (uint)(at * 100f));
            // Notes shorter than 0.9 of a beat stay single, which keeps quick runs clear. The
            // second voice reuses the shifted start time, so both sound together.
            if (withSecond && note.Length >= 0.9f)
            {
                Play(second, style.Lead, at, length, style.Key.Note(note.Degree - 2), 0.09f * accent, 8000u + (uint)(at * 100f));
            }
        }
    }

    /// <summary>The home chord held, a last note and a rising arpeggio that ring into silence.</summary>
    private void Ending(float t0)
    {
        int[] chord = ChordNotes(0);
        // Pad adds half a second of its own, making two bars and 2 s, which fits within the 3.5 s
        // tail when this section closes the form.
        Pad(t0, (2f * style.Bar) + 1.5f, chord, 1f);
        BassNote(t0, (2f * style.Bar) + 1f, style.Key.Tonic - 24, 1f);
        kick.Glide(t0, 0.3f, 120f, 46f, 0.25f * style.Drums, Wave.Sine, 0.002f, 0.25f, 0.04f);
        Play(lead, style.Lead, t0, 2f * style.Bar, style.Key.Note(7), 0.2f, 9100u);
        for (int i = 0; i < 4; i++)
        {
            // Four bell notes, half a beat apart, start with the second bar, each two scale
            // degrees above the last.
            float at = t0 + style.Bar + (i * style.Beat * 0.5f);
            Play(broken, Voice.Bell, at, 2.5f, style.Key.Note(7 + (2 * i)) + 12, 0.06f, 9200u + (uint)i);
        }
    }

    private static void Play(Synth s, Voice voice, float at, float length, int pitch, float amp, uint seed)
    {
        float f = Synth.Midi(pitch);
        switch (voice)
        {
            case Voice.Bell:
                s.Tone(at, length + 1.2f, f, amp, Wave.Bell, 0.004f, 1.6f, 0.3f);
                s.Tone(at, length + 0.6f, f * 2f, amp * 0.12f, Wave.Sine, 0.004f, 0.6f, 0.2f);
                break;
            case Voice.Pluck:
                s.Pluck(at, length + 0.9f, f, amp * 1.1f, 0.45f, seed);
                break;
            case Voice.Flute:
                s.Tone(at, length + 0.1f, f, amp * 0.8f, Wave.Triangle, 0.06f, 0f, 0.18f);
                s.Tone(at, length + 0.1f, f * 2f, amp * 0.08f, Wave.Sine, 0.08f, 0f, 0.18f);
                s.Noise(at, 0.12f, amp * 0.05f, 2500f, 3000f, 0.8f, 0.03f, 0.08f, seed);
                break;
            // Any voice without a case of its own gets this struck sound: a sine with short, quiet
            // partials at 4 and 10 times its pitch.
            default:
                s.Tone(at, MathF.Min(length, 0.9f) + 0.3f, f, amp, Wave.Sine, 0.002f, 0.55f, 0.1f);
                s.Tone(at, 0.2f, f * 4f, amp * 0.18f, Wave.Sine, 0.001f, 0.12f, 0.05f);
                s.Tone(at, 0.08f, f * 10f, amp * 0.05f, Wave.Sine, 0.001f, 0.04f, 0.02f);
                break;
        }
    }

    private float[] Mix()
    {
        // Filtering happens on the separate tracks before they are summed, so the pads are
        // softened without dulling the drums or bells.
        padLeft.LowPass(2600f);
        padRight.LowPass(2600f);
        if (style.Lead == Voice.Flute)
        {
            lead.LowPass(4200f);
            second.LowPass(4200f);
        }
        int frames = lead.Samples.Length;
        var send = new float[frames];
        var dry = new float[frames * 2];
        Place(dry, send, lead.Samples, 0.12f, 0.35f);
        Place(dry, send, second.Samples, -0.25f, 0.4f);
        Place(dry, send, broken.Samples, -0.4f, 0.45f);
        Place(dry, send, bass.Samples, 0f, 0.05f);
        Place(dry, send, kick.Samples, 0f, 0.08f);
        Place(dry, send, rim.Samples, 0.25f, 0.25f);
        Place(dry, send, shaker.Samples, 0.4f, 0.2f);
        for (int i = 0; i < frames; i++)
        {
            // The pads are already split into left and right, so they skip Place; half their sum
            // feeds the mono reverb send.
            dry[i * 2] += padLeft.Samples[i];
            dry[(i * 2) + 1] += padRight.Samples[i];
            send[i] += 0.5f * (padLeft.Samples[i] + padRight.Samples[i]);
        }

        var wet = Reverb.Render(send, style.Room, 0.35f);
        var mix = new float[frames * 2];
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = dry[i] + (wet[i] * 0.9f);
        }

        // Take out any offset from zero (a plucked string's first noise burst can leave one): a
        // gentle high-pass at about 20 Hz on each side.
        float keep = 1f - (2f * MathF.PI * 20f / Rate);
        // Each side needs its own filter history, so the samples are taken two apart and the
        // history starts again at zero.
        for (int side = 0; side < 2; side++)
        {
            float previousIn = 0f;
            float previousOut = 0f;
            for (int i = side; i < mix.Length; i += 2)
            {
                float x = mix[i];
                // A constant input cancels here, as x equals previousIn, and what remains shrinks
                // by keep, about 0.997, with each sample.
                previousOut = x - previousIn + (keep * previousOut);
                previousIn = x;
                mix[i] = previousOut;
            }
        }

        // Fade the last second and a half to nothing, and the first few milliseconds in.
        int fadeOut = (int)(1.5f * Rate);
        int fadeIn = Rate / 100;
        for (int i = 0; i < frames; i++)
        {
            // The smaller ramp wins: the gain is 0 at the first frame, reaches 1 after 441 frames
            // (10 ms), and returns to 0 at the last, so the file neither starts nor ends with a
            // click.
            float g = MathF.Min(1f, MathF.Min(i / (float)fadeIn, (frames - 1 - i) / (float)fadeOut));
            mix[i * 2] *= g;
            mix[(i * 2) + 1] *= g;
        }
        return mix;
    }

    /// <summary>Adds a mono part to the stereo mix at a pan (-1 left, 1 right, equal power) and to the reverb send.</summary>
    private static void Place(float[] dry, float[] send, float[] part, float pan, float sendLevel)
    {
        // The pan becomes an angle from 0 to 90 degrees. The factor of root 2 makes the centre
        // exactly 1 on both sides; a pan of -0.4 gives about 1.26 left and 0.64 right.
        float angle = (pan + 1f) * MathF.PI / 4f;
        float left = MathF.Cos(angle) * MathF.Sqrt(2f);
        float right = MathF.Sin(angle) * MathF.Sqrt(2f);
        for (int i = 0; i < part.Length; i++)
        {
            dry[i * 2] += part[i] * left;
            dry[(i * 2) + 1] += part[i] * right;
            send[i] += part[i] * sendLevel;
        }
    }
}
