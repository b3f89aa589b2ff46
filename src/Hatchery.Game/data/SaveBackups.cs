using System.Globalization;
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Timing;

namespace Hatchery.Game.Data;

/// <summary>
/// The last few good saves, kept where a player can get them back: a copy of data.json in the
/// "backups" folder of the data folder once per hour of play, the newest <see cref="MaxKept"/>
/// kept. Each is named after the local time it was made ("save-20261224-061500.json"). Restoring
/// one is an import of that file. Like an export, a backup copies what the store holds: the caller
/// writes the board into it first.
/// </summary>
public static class SaveBackups
{
    public const string FolderName = "backups";

    public const int MaxKept = 5;

    /// <summary>Seconds of play between two backups.</summary>
    public const double Interval = 3600;

    private const string Prefix = "save-";
    private const string Suffix = ".json";
    private const string StampPattern = "yyyyMMdd-HHmmss";

    public static string Folder => Path.Combine(Application.PersistentDataPath, FolderName);

    /// <summary>
    /// True when an hour of play has passed since the last backup, or there was none, or the play
    /// time is well behind it (an older save came back). The saved play time is rounded to the
    /// second, so a second behind is still the same time.
    /// </summary>
    public static bool IsDue()
    {
        var last = GameData.GetDouble(SaveKeys.BACKUP_PLAY_TIME, double.NaN);
        var played = GameData.total_play_time;
        return double.IsNaN(last) || played - last >= Interval || played < last - 1;
    }

    /// <summary>
    /// Writes the store, copies data.json into the backups folder and removes the oldest copies
    /// past <see cref="MaxKept"/>. A save that would not load is not kept. False when nothing was made.
    /// </summary>
    public static bool Take() => TakeAt(Time.Now);

    /// <summary>A backup named after <paramref name="madeAt"/> (for the gallery's list of older ones).</summary>
    internal static bool TakeAt(DateTime madeAt)
    {
        GameData.SetDouble(SaveKeys.BACKUP_PLAY_TIME, GameData.total_play_time);
        if (!SaveTransfer.SaveNow())
        {
            Log.Info("SaveBackups: no backup made: the game could not be written first");
            return false;
        }

        var source = Path.Combine(Application.PersistentDataPath, GameData.SAVED_DATA_FILE);
        var pairs = new OrderedDictionary<string, string>();
        if (!SaveFileCheck.TryRead(source, out var bytes, pairs, out var problem))
        {
            Log.Info("SaveBackups: no backup made: " + problem);
            return false;
        }

        try
        {
            SaveTransfer.WriteWhole(FreePath(madeAt), bytes);
            Prune();
            return true;
        }
        catch (Exception e) when (FileProblem.Is(e))
        {
            Log.Info("SaveBackups: no backup made: " + e.Message);
            return false;
        }
    }

    /// <summary>The kept saves that would load, newest first.</summary>
    public static List<SaveBackup> List()
    {
        var list = new List<SaveBackup>();
        var pairs = new OrderedDictionary<string, string>();
        foreach (var path in Files())
        {
            if (TryStamp(path, out var madeAt) && SaveFileCheck.TryRead(path, out _, pairs, out _))
            {
                var coins = pairs.TryGetValue(SaveKeys.COINS, out var text) && StoredText.TryParseULong(text, out var c) ? c : 0;
                list.Add(new SaveBackup(path, madeAt, coins));
            }
        }

        list.Sort(static (a, b) => b.MadeAt != a.MadeAt ? b.MadeAt.CompareTo(a.MadeAt) : string.CompareOrdinal(b.Path, a.Path));
        return list;
    }

    /// <summary>Puts a kept save in place of the current one (which is kept aside), as an import does.</summary>
    public static bool Restore(SaveBackup backup, out string message) => SaveTransfer.Import(backup.Path, out message);

    private static string FreePath(DateTime now)
    {
        var stamp = now.ToString(StampPattern, CultureInfo.InvariantCulture);
        var path = Path.Combine(Folder, Prefix + stamp + Suffix);
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(Folder, Prefix + stamp + "-" + StoredText.FromInt(n) + Suffix);
        }

        return path;
    }

    /// <summary>Removes the oldest backups past the limit, and what a write cut short by a crash left.</summary>
    private static void Prune()
    {
        foreach (var stale in Directory.EnumerateFiles(Folder, Prefix + "*.tmp"))
        {
            File.Delete(stale);
        }

        var files = Files();
        files.Sort(StringComparer.Ordinal);
        for (var i = 0; i < files.Count - MaxKept; i++)
        {
            File.Delete(files[i]);
        }
    }

    private static List<string> Files()
    {
        try
        {
            return Directory.Exists(Folder) ? [.. Directory.EnumerateFiles(Folder, Prefix + "*" + Suffix)] : [];
        }
        catch (Exception e) when (FileProblem.Is(e))
        {
            return [];
        }
    }

    private static bool TryStamp(string path, out DateTime madeAt)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var stamp = name.Length >= Prefix.Length + StampPattern.Length ? name.Substring(Prefix.Length, StampPattern.Length) : string.Empty;
        return DateTime.TryParseExact(stamp, StampPattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out madeAt);
    }
}
