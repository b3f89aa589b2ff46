using System.Text;
using System.Text.Json;
using Hatchery.Engine.Diagnostics;

namespace Hatchery.Game.Data;

/// <summary>
/// Reading and writing data.json without ever losing it: a write goes to a fresh temporary file in
/// the same folder, is flushed to disk and then replaces the old file, which is kept as
/// data.json.bak. A file that cannot be read is moved aside under a new name, never written over.
/// </summary>
internal static class SaveFile
{
    public const string BackupSuffix = ".bak";
    public const string TempMarker = ".tmp-";
    public const string DamagedMarker = ".damaged-";

    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes the text; false (and one log line) if the disk refused it.</summary>
    public static bool Write(string path, string text)
    {
        var folder = Path.GetDirectoryName(path)!;
        var temp = path + TempMarker + Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var bytes = utf8.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(path))
            {
                File.Replace(temp, path, path + BackupSuffix, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temp, path);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Could not write " + path + ": " + e.Message);
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Parses the file's pairs, or null when it cannot be read or is not a save file.</summary>
    public static List<SavedDataParserPair>? TryRead(string path)
    {
        try
        {
            var parsed = JsonSerializer.Deserialize<SavedDataParserPairs>(File.ReadAllText(path, Encoding.UTF8), options);
            if (parsed?.pairs == null || parsed.pairs.Exists(p => p == null || p.k == null || p.v == null))
            {
                return null;
            }

            return parsed.pairs;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Moves a damaged file aside under a name no other file has, and says where.</summary>
    public static void SetAside(string path)
    {
        var target = path + DamagedMarker + Engine.Timing.Time.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var candidate = target;
        for (var n = 2; File.Exists(candidate); n++)
        {
            candidate = target + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(path, candidate);
            Log.Info("The saved game could not be read; it was kept as " + candidate);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("The saved game could not be read and could not be moved aside (" + e.Message + "): " + path);
        }
    }

    /// <summary>Removes temporary files left by a write that was cut off.</summary>
    public static void RemoveStaleTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var stale in Directory.EnumerateFiles(folder, Path.GetFileName(path) + TempMarker + "*"))
        {
            TryDelete(stale);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Could not remove " + path + ": " + e.Message);
        }
    }
}
