namespace Hatchery.AssetGen.Audio;

/// <summary>
/// Loudness as broadcast meters measure it (K-weighted, in LUFS, gated over 400 ms blocks), and the
/// level tools that bring a sound to a loudness without letting a peak reach full scale.
/// </summary>
internal static class Loudness
{
    /// <summary>
    /// Integrated loudness of interleaved samples. A clip shorter than one block is measured as one
    /// block, so even a click has a figure.
    /// </summary>
    public static double Integrated(float[] samples, int channels, int sampleRate)
    {
        int frames = samples.Length / channels;
        var squares = new double[frames];
        for (int c = 0; c < channels; c++)
        {
            var shelf = Biquad.HighShelf(sampleRate, 1681.974450955533, 3.999843853973347, 0.7071752369554196);
            var high = Biquad.HighPass(sampleRate, 38.13547087602444, 0.5003270373238773);
            for (int i = 0; i < frames; i++)
            {
                double y = high.Next(shelf.Next(samples[(i * channels) + c]));
                squares[i] += y * y;
            }
        }

        int block = Math.Min(frames, (int)(0.4 * sampleRate));
        int hop = Math.Max(1, (int)(0.1 * sampleRate));
        var blocks = new List<double>();
        for (int start = 0; start + block <= frames; start += hop)
        {
            double sum = 0;
            for (int i = start; i < start + block; i++)
            {
                sum += squares[i];
            }
            blocks.Add(sum / Math.Max(1, block));
        }

        var loud = blocks.Where(z => Lufs(z) > -70.0).ToList();
        if (loud.Count == 0)
        {
            return -70.0;
        }
        double relative = Lufs(loud.Average()) - 10.0;
        var gated = loud.Where(z => Lufs(z) > relative).ToList();
        return Lufs(gated.Average());
    }

    /// <summary>The largest absolute sample, in dBFS.</summary>
    public static double PeakDb(float[] samples)
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak <= 0f ? -120.0 : 20.0 * Math.Log10(peak);
    }

    /// <summary>
    /// Scales the samples to a loudness, then holds every peak at or below the ceiling (dBFS) with
    /// a limiter that looks ahead and lets go slowly, so the loudest notes are turned down smoothly
    /// instead of clipped.
    /// </summary>
    public static void Normalize(float[] samples, int channels, int sampleRate, double targetLufs, double ceilingDb)
    {
        double gain = Math.Pow(10.0, (targetLufs - Integrated(samples, channels, sampleRate)) / 20.0);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(samples[i] * gain);
        }
        Limit(samples, channels, sampleRate, (float)Math.Pow(10.0, ceilingDb / 20.0));
    }

    private static void Limit(float[] samples, int channels, int sampleRate, float ceiling)
    {
        int frames = samples.Length / channels;
        int ahead = Math.Max(1, sampleRate / 200);
        var gain = new float[frames];
        Array.Fill(gain, 1f);
        for (int i = 0; i < frames; i++)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++)
            {
                peak = MathF.Max(peak, MathF.Abs(samples[(i * channels) + c]));
            }
            if (peak > ceiling)
            {
                // Every gain within 5 ms either side of an over-loud sample is at most what it needs.
                for (int j = Math.Max(0, i - ahead); j < Math.Min(frames, i + ahead + 1); j++)
                {
                    gain[j] = MathF.Min(gain[j], ceiling / peak);
                }
            }
        }

        // Let go over about 150 ms, then average over 5 ms so the gain never steps (an average of
        // values that are all at most a peak's need stays at most that need).
        float release = 1f - MathF.Exp(-1f / (0.15f * sampleRate));
        for (int i = 1; i < frames; i++)
        {
            gain[i] = MathF.Min(gain[i], gain[i - 1] + ((1f - gain[i - 1]) * release));
        }
        int half = ahead / 2;
        var prefix = new double[frames + 1];
        for (int i = 0; i < frames; i++)
        {
            prefix[i + 1] = prefix[i] + gain[i];
        }
        var smooth = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            int from = Math.Max(0, i - half);
            int to = Math.Min(frames, i + half + 1);
            smooth[i] = (float)((prefix[to] - prefix[from]) / (to - from));
        }
        for (int i = 0; i < frames; i++)
        {
            for (int c = 0; c < channels; c++)
            {
                samples[(i * channels) + c] *= smooth[i];
            }
        }
    }

    private static double Lufs(double meanSquare) => meanSquare <= 0 ? -120.0 : -0.691 + (10.0 * Math.Log10(meanSquare));
}
