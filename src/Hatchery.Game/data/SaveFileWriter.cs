using System.Text;

namespace Hatchery.Game.Data;

/// <summary>
/// Puts a new save file text on disk so that a crash or a full disk never leaves a truncated
/// data.json: the text goes to a uniquely named temporary file in the same folder, is flushed to
/// the device, and only then takes the place of the old file, which is kept as data.json.bak.
/// </summary>
internal static class SaveFileWriter
{
    public const string BackupSuffix = ".bak";
    private const string TemporarySuffix = ".tmp";

    private static readonly Encoder utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetEncoder();
    private static byte[] bytes = new byte[16 * 1024];

    /// <summary>
    /// Writes <paramref name="text"/> as <paramref name="fileName"/> in <paramref name="folder"/>.
    /// False, with the reason, when anything failed; the old file is then untouched.
    /// </summary>
    public static bool TryWrite(string folder, string fileName, StringBuilder text, out string problem)
    {
        var target = Path.Combine(folder, fileName);
        var temporary = Path.Combine(folder, fileName + "." + Guid.NewGuid().ToString("N") + TemporarySuffix);
        try
        {
            Directory.CreateDirectory(folder);
            WriteFlushed(temporary, text);
            if (File.Exists(target))
            {
                File.Replace(temporary, target, target + BackupSuffix, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporary, target);
            }

            problem = string.Empty;
            return true;
        }
        catch (Exception e) when (FileProblem.Is(e))
        {
            problem = e.Message;
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>Deletes temporary files that a write interrupted by a crash left behind.</summary>
    public static void RemoveStaleTemporaries(string folder, string fileName)
    {
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, fileName + ".*" + TemporarySuffix))
            {
                TryDelete(path);
            }
        }
        catch (Exception e) when (FileProblem.Is(e))
        {
            // No folder yet, or one that cannot be listed: there is nothing of ours to remove.
        }
    }

    private static void WriteFlushed(string path, StringBuilder text)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        utf8.Reset();
        foreach (var chunk in text.GetChunks())
        {
            var chars = chunk.Span;
            var needed = utf8.GetByteCount(chars, flush: false);
            if (needed > bytes.Length)
            {
                bytes = new byte[Math.Max(needed, bytes.Length * 2)];
            }

            var written = utf8.GetBytes(chars, bytes, flush: false);
            stream.Write(bytes, 0, written);
        }

        var tail = utf8.GetBytes(ReadOnlySpan<char>.Empty, bytes, flush: true);
        stream.Write(bytes, 0, tail);
        stream.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (FileProblem.Is(e))
        {
            // A leftover temporary file is removed at the next start-up.
        }
    }
}
