using System.Text;
using Hatchery.Engine.Diagnostics;

namespace Hatchery.Game.Data;

/// <summary>
/// Reads a save file that comes from outside the game's own writes (an import, a backup) the way
/// start-up reads data.json, and refuses it with a sentence a player can read when it would not
/// load. Only a regular file is read; its name is used as given, never expanded or followed.
/// </summary>
internal static class SaveFileCheck
{
    /// <summary>Far more than any real save; a larger file is not one of ours.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// True when <paramref name="path"/> names a regular file that holds a save start-up would
    /// load: its bytes and its pairs come back. Otherwise false with the reason in
    /// <paramref name="problem"/>.
    /// </summary>
    public static bool TryRead(string path, out byte[] bytes, OrderedDictionary<string, string> pairs, out string problem)
    {
        bytes = [];
        pairs.Clear();
        if (!TryReadRegularFile(path, out bytes, out problem))
        {
            return false;
        }

        string text;
        try
        {
            text = strictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            problem = "it is not a text file";
            return false;
        }

        if (!SaveFileText.TryParse(text, pairs, out var layout))
        {
            // The parser's words are for the log; the player is told what it means.
            Log.Info("SaveFileCheck: " + path + ": " + layout);
            problem = "it is not a Hatchery save, or it is cut short";
            return false;
        }

        // Start-up would mend a damaged value from the backup; an outside file has none, so it is refused.
        foreach (var (key, value) in pairs)
        {
            if (SaveKeys.RuleFor(key) is { } rule && !rule.IsSound(value))
            {
                pairs.Clear();
                Log.Info("SaveFileCheck: " + path + ": \"" + key + "\" holds \"" + (value.Length <= 40 ? value : value[..40] + "...") + "\"");
                problem = "it is damaged (the value of \"" + key + "\" is not one the game can use)";
                return false;
            }
        }

        problem = string.Empty;
        return true;
    }

    private static bool TryReadRegularFile(string path, out byte[] bytes, out string problem)
    {
        bytes = [];
        try
        {
            var kind = SaveFileKind.Of(path);
            if (kind == SaveFileKind.Kind.Missing)
            {
                problem = "there is no file " + path;
                return false;
            }

            // A link could point anywhere on the disk, a pipe would never end: only a plain file the player put there is read.
            var info = new FileInfo(path);
            if (kind != SaveFileKind.Kind.Regular || info.LinkTarget != null || (info.Attributes & FileAttributes.ReparsePoint) != 0)
            {
                problem = path + " is not a plain file";
                return false;
            }

            if (info.Length == 0)
            {
                problem = "the file is empty";
                return false;
            }

            if (info.Length > MaxBytes)
            {
                problem = "it is far too large to be a save";
                return false;
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0, FileOptions.None);
            if (stream.Length > MaxBytes)
            {
                problem = "it is far too large to be a save";
                return false;
            }

            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            problem = string.Empty;
            return true;
        }
        catch (Exception e) when (FileProblem.Is(e))
        {
            problem = "it could not be read (" + e.Message + ")";
            return false;
        }
    }
}
