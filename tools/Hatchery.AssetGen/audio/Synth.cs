using Hatchery.AssetGen.Painting;

namespace Hatchery.AssetGen.Audio;

/// <summary>
/// A tiny additive synthesiser: oscillators with envelopes, filtered noise and level tools, writing
/// into float buffers. Notes that run past the end of a looping buffer wrap to its start.
/// </summary>
internal sealed class Synth(int sampleRate, float seconds, bool loop = false)
{
    public int SampleRate { get; } = sampleRate;

    public float[] Samples { get; } = new float[(int)MathF.Round(sampleRate * seconds)];

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>A note with a short attack and an exponential decay; decay is the time to fall to about 1/1000.</summary>
    public void Tone(float start, float duration, float freq, float amp, Wave wave, float attack = 0.005f, float decay = 0f, float release = 0.03f)
    {
        Glide(start, duration, freq, freq, amp, wave, attack, decay, release);
    }

    /// <summary>A note whose pitch slides from f0 to f1 over its duration.</summary>
    public void Glide(float start, float duration, float f0, float f1, float amp, Wave wave, float attack = 0.005f, float decay = 0f, float release = 0.03f)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float u = i / (float)count;
            float f = f0 * MathF.Pow(f1 / f0, u);
            phase += f / SampleRate;
            float env = Envelope(t, duration, attack, decay, release);
            Add(first + i, amp * env * Oscillator(wave, phase));
        }
    }

    /// <summary>Filtered noise; the band-pass centre slides from c0 to c1 (Hz); the envelope swells and fades.</summary>
    public void Noise(float start, float duration, float amp, float c0, float c1, float q, float attack, float release, uint seed)
    {
        var rnd = new SeededRandom(seed);
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        float low = 0f;
        float band = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float u = i / (float)count;
            float fc = c0 * MathF.Pow(c1 / c0, u);
            float f = 2f * MathF.Sin(MathF.PI * MathF.Min(fc, SampleRate / 6f) / SampleRate);
            float x = rnd.Signed();
            low += f * band;
            float high = x - low - (q * band);
            band += f * high;
            float env = Envelope(t, duration, attack, 0f, release);
            Add(first + i, amp * env * band);
        }
    }

    /// <summary>A plucked string (Karplus-Strong) of the given pitch.</summary>
    public void Pluck(float start, float duration, float freq, float amp, float brightness, uint seed)
    {
        var rnd = new SeededRandom(seed);
        int period = Math.Max(2, (int)MathF.Round(SampleRate / freq));
        var ring = new float[period];
        for (int i = 0; i < period; i++)
        {
            ring[i] = rnd.Signed();
        }
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        float smooth = 0f;
        for (int i = 0; i < count; i++)
        {
            int k = i % period;
            int next = (k + 1) % period;
            float value = ring[k];
            ring[k] = 0.996f * ((brightness * value) + ((1f - brightness) * 0.5f * (value + ring[next])));
            smooth += 0.5f * (value - smooth);
            float t = i / (float)SampleRate;
            float env = MathF.Min(1f, t / 0.003f) * Envelope(t, duration, 0f, 0f, 0.05f);
            Add(first + i, amp * env * smooth);
        }
    }

    /// <summary>A one-pole low-pass over the whole buffer, to round off harsh edges.</summary>
    public void LowPass(float cutoff)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
        float y = loop ? Samples[^1] : 0f;
        for (int i = 0; i < Samples.Length; i++)
        {
            y += a * (Samples[i] - y);
            Samples[i] = y;
        }
    }

    /// <summary>Short fades at both ends so a one-shot starts and stops without a click.</summary>
    public void FadeEnds(float seconds)
    {
        int n = Math.Min(Samples.Length / 2, (int)(seconds * SampleRate));
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            Samples[i] *= g;
            Samples[^(i + 1)] *= g;
        }
    }

    private void Add(int index, float value)
    {
        if (loop)
        {
            Samples[((index % Samples.Length) + Samples.Length) % Samples.Length] += value;
        }
        else if (index >= 0 && index < Samples.Length)
        {
            Samples[index] += value;
        }
    }

    private static float Envelope(float t, float duration, float attack, float decay, float release)
    {
        float a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        float d = decay > 0f ? MathF.Exp(-6.9f * t / decay) : 1f;
        float r = release > 0f ? Math.Clamp((duration - t) / release, 0f, 1f) : 1f;
        return a * d * r;
    }

    private static float Oscillator(Wave wave, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        float x = p * MathF.PI * 2f;
        return wave switch
        {
            Wave.Sine => MathF.Sin(x),
            Wave.Triangle => 1f - (4f * MathF.Abs(p - 0.5f)),
            Wave.SoftSquare => (MathF.Sin(x) + (MathF.Sin(3f * x) / 3f) + (MathF.Sin(5f * x) / 5f) + (MathF.Sin(7f * x) / 7f)) * 0.8f,
            Wave.Bell => (MathF.Sin(x) * 0.7f) + (float)(Math.Sin(phase * Math.Tau * 2.76) * 0.2) + (float)(Math.Sin(phase * Math.Tau * 5.4) * 0.1),
            Wave.SoftSaw => (MathF.Sin(x) + (MathF.Sin(2f * x) / 2f) + (MathF.Sin(3f * x) / 3f) + (MathF.Sin(4f * x) / 4f) + (MathF.Sin(5f * x) / 5f)) * 0.55f,
            _ => 0f,
        };
    }
}
