using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Platform;

namespace Hatchery.Game.Data;

/// <summary>
/// Save export and import. Export writes the save exactly as data.json holds it to a file beside
/// the data folder and puts its text on the clipboard. Import reads such a file back, refuses it
/// unless start-up would load it, keeps the current save aside, puts the imported one in its place
/// byte for byte and hands the store its pairs; the caller then restarts the game scene on it.
/// The store must hold the whole game before either (the board included: the caller writes it).
/// </summary>
public static class SaveTransfer
{
    /// <summary>The file export writes and import reads, in the folder that holds the data folder.</summary>
    public const string ExportFileName = "Hatchery-save.json";

    /// <summary>What the save that an import or a restore replaces is kept as: "data.json.replaced-N".</summary>
    public const string ReplacedInfix = ".replaced-";

    /// <summary>The export file beside the data folder (in the data folder itself when it has no parent).</summary>
    public static string DefaultPath
    {
        get
        {
            var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.PersistentDataPath));
            var parent = Path.GetDirectoryName(folder);
            return Path.Combine(string.IsNullOrEmpty(parent) ? folder : parent, ExportFileName);
        }
    }

    private static string DataFile => Path.Combine(Application.PersistentDataPath, GameData.SAVED_DATA_FILE);

    /// <summary>
    /// Writes the store to data.json, copies that file to <paramref name="path"/> (replacing an
    /// earlier export) and puts its text on the clipboard. The message says where it went or why not.
    /// </summary>
    public static bool Export(string path, out string message)
    {
        if (!SaveNow())
        {
            message = "Could not export the save: " + NotWritten;
            return false;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(DataFile);
            WriteWhole(path, bytes);
        }
        catch (Exception e) when (FileProblem.Is(e))
        {
            message = "Could not export the save: " + e.Message;
            Log.Info("SaveTransfer: " + message);
            return false;
        }

        Window.Current.CopyToClipboard(System.Text.Encoding.UTF8.GetString(bytes));
        message = "Saved to " + path + " and copied to the clipboard";
        return true;
    }

    /// <summary>
    /// Replaces the save with the one in <paramref name="path"/> when it is a sound save: the
    /// current data.json is first kept as "data.json.replaced-N", then the file's bytes become
    /// data.json and its pairs the store. A refused file changes nothing on disk or in memory.
    /// </summary>
    public static bool Import(string path, out string message)
    {
        var pairs = new OrderedDictionary<string, string>();
        if (!SaveFileCheck.TryRead(path, out var bytes, pairs, out var problem))
        {
            message = "This save cannot be loaded: " + problem + ". Nothing was changed.";
            return false;
        }

        // Whatever the store holds now goes to disk first, so the copy kept aside is the whole game.
        if (!SaveNow())
        {
            message = "The current game could not be kept aside: " + NotWritten + " Nothing was changed.";
            return false;
        }

        if (!KeepAside(out var aside, out problem))
        {
            message = "The current save could not be kept aside (" + problem + "). Nothing was changed.";
            return false;
        }

        try
        {
            WriteWhole(DataFile, bytes);
        }
        catch (Exception e) when (FileProblem.Is(e))
        {
            message = "Could not write the save: " + e.Message + ". Nothing was changed.";
            return false;
        }

        GameData.Adopt(pairs);
        message = aside == null ? "Save loaded" : "Save loaded; the earlier one is kept as " + aside;
        Log.Info("SaveTransfer: " + message + " (from " + path + ")");
        return true;
    }

    private const string NotWritten = "it could not be written to disk just now.";

    /// <summary>Writes the store to data.json; false when the write failed (the store stays marked changed).</summary>
    internal static bool SaveNow()
    {
        GameData.Save();
        return !GameData.has_modifications;
    }

    /// <summary>Copies data.json to the first free "data.json.replaced-N"; no data.json means nothing to keep.</summary>
    private static bool KeepAside(out string? name, out string problem)
    {
        name = null;
        problem = string.Empty;
        if (SaveFileKind.Of(DataFile) == SaveFileKind.Kind.Missing)
        {
            return true;
        }

        if (SaveFileLoader.TrySetAside(DataFile, ReplacedInfix, move: false, out var result))
        {
            name = result;
            return true;
        }

        problem = result;
        return false;
    }

    /// <summary>Writes the bytes beside the target first and moves them over it, so a failed write leaves the old file whole.</summary>
    internal static void WriteWhole(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }
}
