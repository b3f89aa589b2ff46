using Hatchery.AssetGen.Painting;

namespace Hatchery.AssetGen.Audio;

/// <summary>
/// Writes a tune for a four-bar section as a question and an answer: a two-bar motif, then the
/// same rhythm again whose first half echoes the motif and whose second half comes home. Notes on
/// the strong beats land on the chord's tones; the ones between may pass through the scale.
/// </summary>
internal static class Melody
{
    // Rhythms of a two-bar phrase in beats: onsets only, each note lasts until the next.
    private static readonly float[][] Common =
    [
        [0f, 1f, 1.5f, 2f, 3f, 4f, 5f, 6f],
        [0f, 0.5f, 1f, 2f, 2.5f, 3f, 4f, 6f],
        [0f, 1.5f, 2f, 3f, 3.5f, 4f, 4.5f, 5f, 6f],
        [0f, 2f, 3f, 4f, 5f, 5.5f, 6f],
        [0f, 1f, 2f, 2.5f, 3f, 4f, 6f, 7f],
    ];

    private static readonly float[][] Waltz =
    [
        [0f, 1f, 2f, 3f, 5f],
        [0f, 1.5f, 2f, 3f, 4f],
        [0f, 2f, 3f, 3.5f, 4f, 5f],
        [0f, 1f, 1.5f, 2f, 3f],
    ];

    /// <summary>A motif: a rhythm and a wandering line of degrees around a starting degree.</summary>
    public static Note[] Motif(SongStyle style, SeededRandom rnd, int startDegree)
    {
        var rhythms = style.BeatsPerBar == 3 ? Waltz : Common;
        float[] onsets = rhythms[(int)(rnd.Next() * rhythms.Length)];
        float phrase = 2f * style.BeatsPerBar;
        var notes = new Note[onsets.Length];
        int degree = startDegree;
        for (int i = 0; i < onsets.Length; i++)
        {
            float next = i + 1 < onsets.Length ? onsets[i + 1] : phrase;
            notes[i] = new Note(onsets[i], next - onsets[i], degree);
            degree = Math.Clamp(degree + Step(rnd, i < onsets.Length / 2 ? 1 : -1), 2, 11);
        }
        return notes;
    }

    /// <summary>
    /// The four bars of a section: the motif over the first two chords ending open, then the answer
    /// over the last two ending on the home note (or the root of the last chord).
    /// </summary>
    public static List<Note> Section(SongStyle style, Note[] motif, int[] chords, SeededRandom rnd)
    {
        var result = new List<Note>();
        int perPhrase = 2 * style.BeatsPerBar;
        var question = Fit(style, motif, chords, 0, home: false);
        result.AddRange(question);

        var answer = new Note[motif.Length];
        int half = motif.Length / 2;
        int degree = motif[half].Degree;
        for (int i = 0; i < motif.Length; i++)
        {
            if (i < half)
            {
                answer[i] = motif[i];
            }
            else
            {
                answer[i] = motif[i] with { Degree = degree };
                degree = Math.Clamp(degree + Step(rnd, -1), 0, 11);
            }
        }
        foreach (var note in Fit(style, answer, chords, 2, home: true))
        {
            result.Add(note with { Onset = note.Onset + perPhrase });
        }
        return result;
    }

    private static Note[] Fit(SongStyle style, Note[] phrase, int[] chords, int firstBar, bool home)
    {
        var fitted = new Note[phrase.Length];
        for (int i = 0; i < phrase.Length; i++)
        {
            var note = phrase[i];
            int bar = firstBar + (int)(note.Onset / style.BeatsPerBar);
            int root = chords[Math.Min(bar, chords.Length - 1)];
            float inBar = note.Onset % style.BeatsPerBar;
            bool strong = inBar == 0f || (style.BeatsPerBar == 4 && inBar == 2f);
            bool last = i == phrase.Length - 1;
            int degree = note.Degree;
            if (last && home)
            {
                degree = Nearest(degree, d => (((d - root) % 7) + 7) % 7 == 0);
            }
            else if (last)
            {
                degree = Nearest(degree, d => Scale.InChord(d, root, false) && (((d - root) % 7) + 7) % 7 != 0);
            }
            else if (strong)
            {
                degree = Nearest(degree, d => Scale.InChord(d, root, style.Sevenths));
            }
            fitted[i] = note with { Degree = degree, Length = note.Length - 0.05f };
        }
        return fitted;
    }

    private static int Nearest(int degree, Func<int, bool> fits)
    {
        for (int distance = 0; distance < 7; distance++)
        {
            if (fits(degree - distance))
            {
                return degree - distance;
            }
            if (fits(degree + distance))
            {
                return degree + distance;
            }
        }
        return degree;
    }

    /// <summary>A melodic step, mostly by one degree, sometimes a leap; leaning up or down.</summary>
    private static int Step(SeededRandom rnd, int lean)
    {
        float r = rnd.Next();
        int size = r < 0.15f ? 0 : r < 0.7f ? 1 : r < 0.92f ? 2 : 3;
        int direction = rnd.Next() < (lean > 0 ? 0.62f : 0.38f) ? 1 : -1;
        return size * direction;
    }
}
