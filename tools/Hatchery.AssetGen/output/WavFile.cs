/*
 * Builds the whole file in memory: a 44-byte header, then the samples as 16-bit integers in the
 * order given.
 */
namespace Hatchery.AssetGen.Output;

/// <summary>Writes 16-bit PCM WAV files from float samples in [-1, 1] (interleaved when there are two channels).</summary>
internal static class WavFile
{
    public static byte[] Encode(float[] samples, int sampleRate, int channels = 1)
    {
        int dataBytes = samples.Length * 2;
        using var stream = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // Counts the bytes after this field: the header's 44 less the first 8, plus the data.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * 2 * channels);
        w.Write((short)(2 * channels));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in samples)
        {
            // Without the clamp a loud sample would overflow the short; with it, 1.5 is written as
            // 32767.
            float clamped = Math.Clamp(s, -1f, 1f);
            w.Write((short)MathF.Round(clamped * 32767f));
        }
        w.Flush();
        return stream.ToArray();
    }
}
