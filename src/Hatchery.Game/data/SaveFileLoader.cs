namespace Hatchery.Game.Data;

/// <summary>
/// Reads data.json at start-up without ever losing a save the player may want back. A file that
/// cannot be read or parsed, or that is not a regular file, is moved aside under a new name (never
/// saved over); the store then starts from the last good copy data.json.bak when that one loads,
/// else empty. A file that loads but holds a value the game cannot use keeps its place, a copy of
/// it is set aside, and that value alone is taken from the backup when it is sound there, else
/// brought into range or replaced by the key's default.
/// </summary>
internal static class SaveFileLoader
{
    public const string AsideInfix = ".corrupt-";

    /// <summary>The longest stretch of a damaged value quoted in the log.</summary>
    private const int QuotedLength = 40;

    /// <summary>
    /// Fills <paramref name="pairs"/> from the file (empty when there is none). Returns the log
    /// lines that say what was wrong and what the store started from; none for a sound file.
    /// </summary>
    public static List<string> Load(string folder, string fileName, OrderedDictionary<string, string> pairs)
    {
        var lines = new List<string>();
        pairs.Clear();
        var path = Path.Combine(folder, fileName);
        var backup = path + SaveFileWriter.BackupSuffix;
        var backupName = fileName + SaveFileWriter.BackupSuffix;

        var source = path;
        var note = LoadWhole(path, fileName, pairs);
        if (note is not null)
        {
            source = null;
            var backupNote = LoadWhole(backup, backupName, pairs);
            var why = note.Length > 0 ? note : fileName + " is missing";
            if (backupNote is null)
            {
                source = backup;
                lines.Add("GameData: " + why + "; started from " + backupName);
            }
            else if (note.Length > 0 || backupNote.Length > 0)
            {
                var backupPart = backupNote.Length > 0 ? "; " + backupNote : string.Empty;
                lines.Add("GameData: " + why + backupPart + "; started from an empty store");
            }
        }

        if (source is not null)
        {
            MendValues(source, source == path ? backup : null, pairs, lines);
        }

        return lines;
    }

    /// <summary>
    /// Loads a whole file into <paramref name="pairs"/>. Null when it loaded; the empty text when
    /// there is no file; else what was wrong, after moving the file aside.
    /// </summary>
    private static string? LoadWhole(string path, string name, OrderedDictionary<string, string> pairs)
    {
        switch (SaveFileKind.Of(path))
        {
            case SaveFileKind.Kind.Missing:
                return string.Empty;
            case SaveFileKind.Kind.NotRegular:
                return name + " is not a regular file; " + MoveAside(path);
        }

        if (TryLoad(path, pairs, out var problem))
        {
            return null;
        }

        pairs.Clear();
        return name + " could not be loaded (" + problem + "); " + MoveAside(path);
    }

    private static bool TryLoad(string path, OrderedDictionary<string, string> pairs, out string problem)
    {
        if (!SaveFileBytes.TryRead(path, out var bytes, out problem))
        {
            return false;
        }

        if (!SaveFileBytes.TryDecode(bytes, out var text))
        {
            problem = SaveFileBytes.NotText;
            return false;
        }

        return SaveFileText.TryParse(text, pairs, out problem);
    }

    /// <summary>
    /// Checks every known key's value; each damaged one is logged by name and replaced, and the
    /// file it came from is copied aside once so the player's original stays on disk.
    /// </summary>
    private static void MendValues(string source, string? olderCopy, OrderedDictionary<string, string> pairs, List<string> lines)
    {
        OrderedDictionary<string, string>? older = null;
        string? copyNote = null;
        for (var i = 0; i < pairs.Count; i++)
        {
            var (key, value) = pairs.GetAt(i);
            var rule = SaveKeys.RuleFor(key);
            if (rule is null || rule.IsSound(value))
            {
                continue;
            }

            copyNote ??= CopyAside(source);
            older ??= LoadOlder(olderCopy);
            string? mended;
            string how;
            if (older is not null && older.TryGetValue(key, out var olderValue) && rule.IsSound(olderValue))
            {
                mended = olderValue;
                how = "took it from " + Path.GetFileName(olderCopy);
            }
            else if ((mended = rule.Clamped(value)) is not null)
            {
                how = "brought it into range as \"" + mended + "\"";
            }
            else
            {
                mended = rule.DefaultText;
                how = mended is null ? "dropped it for its default" : "used its default \"" + mended + "\"";
            }

            lines.Add("GameData: \"" + key + "\" in " + Path.GetFileName(source) + " is not a sound value (\"" + Quoted(value) + "\"); " + how + "; " + copyNote);
            if (mended is null)
            {
                pairs.RemoveAt(i);
                i--;
            }
            else
            {
                pairs.SetAt(i, mended);
            }
        }
    }

    private static OrderedDictionary<string, string>? LoadOlder(string? path)
    {
        var older = new OrderedDictionary<string, string>();
        return path is not null && SaveFileKind.Of(path) == SaveFileKind.Kind.Regular && TryLoad(path, older, out _) ? older : null;
    }

    private static string Quoted(string value) => value.Length <= QuotedLength ? value : value[..QuotedLength] + "...";

    /// <summary>Renames the file to the first free "name.corrupt-N" beside it.</summary>
    private static string MoveAside(string path) =>
        TrySetAside(path, AsideInfix, move: true, out var result) ? "kept it as " + result : result;

    private static string CopyAside(string path) =>
        TrySetAside(path, AsideInfix, move: false, out var result) ? "a copy of the file is kept as " + result : result;

    /// <summary>
    /// Moves or copies <paramref name="path"/> to the first free "path + infix + N". True with
    /// the new file name, else false with what went wrong.
    /// </summary>
    public static bool TrySetAside(string path, string infix, bool move, out string result)
    {
        try
        {
            var aside = FreeName(path, infix);
            if (!move)
            {
                File.Copy(path, aside);
            }
            else if (Directory.Exists(path))
            {
                // A folder under the save's name moves as a whole; a pipe moves like a file.
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }

            result = Path.GetFileName(aside);
            return true;
        }
        catch (Exception e) when (FileProblem.Is(e))
        {
            result = "could not set it aside (" + e.Message + ")";
            return false;
        }
    }

    /// <summary>The first "path + infix + N" that nothing stands at.</summary>
    public static string FreeName(string path, string infix)
    {
        for (var n = 1; ; n++)
        {
            var aside = path + infix + StoredText.FromInt(n);
            if (SaveFileKind.Of(aside) == SaveFileKind.Kind.Missing)
            {
                return aside;
            }
        }
    }
}
