using System.Diagnostics;

namespace Hatchery.AssetGen.Output;

/// <summary>
/// Compresses stereo float samples to Ogg Vorbis with the system's <c>oggenc</c> (Debian package
/// vorbis-tools): no managed Vorbis encoder exists among the packages we allow. A fixed stream
/// serial keeps the bytes the same from run to run.
/// </summary>
internal static class OggFile
{
    /// <summary>Vorbis quality: about 110 kbit/s for stereo, transparent for these soft synthesised tunes.</summary>
    private const int Quality = 3;

    public static byte[] Encode(float[] interleaved, int sampleRate)
    {
        string folder = Directory.CreateTempSubdirectory("hatchery-ogg-").FullName;
        try
        {
            string wav = Path.Combine(folder, "in.wav");
            string ogg = Path.Combine(folder, "out.ogg");
            File.WriteAllBytes(wav, WavFile.Encode(interleaved, sampleRate, channels: 2));
            var start = new ProcessStartInfo("oggenc")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            foreach (string arg in new[] { "--quiet", "--quality", Quality.ToString(System.Globalization.CultureInfo.InvariantCulture), "--serial", "1", "--output", ogg, wav })
            {
                start.ArgumentList.Add(arg);
            }
            using var process = Start(start);
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"oggenc failed ({process.ExitCode}): {errors}");
            }
            return File.ReadAllBytes(ogg);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Process Start(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start) ?? throw new InvalidOperationException("oggenc did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("oggenc not found: install the vorbis-tools package (apt-get install vorbis-tools) to make the music", e);
        }
    }
}
