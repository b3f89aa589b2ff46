namespace Hatchery.Game.Data;

/// <summary>
/// Reads data.json at start-up without ever losing a save the player may want back: a file
/// that cannot be read or parsed is moved aside under a new name (never saved over), and the
/// store starts from the last good copy data.json.bak when that one loads, else empty.
/// </summary>
internal static class SaveFileLoader
{
    private const string AsideInfix = ".corrupt-";

    /// <summary>
    /// Fills <paramref name="pairs"/> from the file (empty when there is none). Every key of
    /// <paramref name="intKeys"/> that is present and not empty must hold a 32-bit integer.
    /// Returns null when nothing was wrong, else the one log line that says what was set aside.
    /// </summary>
    public static string? Load(string folder, string fileName, OrderedDictionary<string, string> pairs, string[] intKeys)
    {
        pairs.Clear();
        var path = Path.Combine(folder, fileName);
        if (!File.Exists(path))
        {
            return null;
        }

        if (TryLoad(path, pairs, intKeys, out var problem))
        {
            return null;
        }

        var line = "GameData: " + fileName + " could not be loaded (" + problem + "); " + MoveAside(path);
        var backup = path + SaveFileWriter.BackupSuffix;
        var backupName = fileName + SaveFileWriter.BackupSuffix;
        if (File.Exists(backup))
        {
            if (TryLoad(backup, pairs, intKeys, out var backupProblem))
            {
                return line + "; started from " + backupName;
            }

            line += "; " + backupName + " could not be loaded either (" + backupProblem + "); " + MoveAside(backup);
        }

        pairs.Clear();
        return line + "; started from an empty store";
    }

    private static bool TryLoad(string path, OrderedDictionary<string, string> pairs, string[] intKeys, out string problem)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (FileProblem.Is(e))
        {
            problem = "unreadable: " + e.Message;
            return false;
        }

        if (!SaveFileText.TryParse(text, pairs, out problem))
        {
            return false;
        }

        foreach (var key in intKeys)
        {
            if (pairs.TryGetValue(key, out var value) && value.Length > 0 && !StoredText.TryParseInt(value, out _))
            {
                problem = "\"" + key + "\" is not a whole number: \"" + value + "\"";
                pairs.Clear();
                return false;
            }
        }

        return true;
    }

    /// <summary>Renames the file to the first free "name.corrupt-N" beside it.</summary>
    private static string MoveAside(string path)
    {
        try
        {
            for (var n = 1; ; n++)
            {
                var aside = path + AsideInfix + StoredText.FromInt(n);
                if (!File.Exists(aside) && !Directory.Exists(aside))
                {
                    File.Move(path, aside);
                    return "kept it as " + Path.GetFileName(aside);
                }
            }
        }
        catch (Exception e) when (FileProblem.Is(e))
        {
            return "could not move it aside (" + e.Message + ")";
        }
    }
}
