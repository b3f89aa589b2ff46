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

    /// <summary>
    /// Writes the file's <paramref name="bytes"/> as <paramref name="fileName"/> in <paramref name="folder"/>.
    /// False, with the reason, when anything failed; the old file is then untouched.
    /// </summary>
    public static bool TryWrite(string folder, string fileName, ReadOnlySpan<byte> bytes, out string problem)
    {
        var target = Path.Combine(folder, fileName);
        var temporary = Path.Combine(folder, fileName + "." + Guid.NewGuid().ToString("N") + TemporarySuffix);
        try
        {
            Directory.CreateDirectory(folder);
            WriteFlushed(temporary, bytes);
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

    private static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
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
