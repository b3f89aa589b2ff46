using System.Globalization;
using System.Text;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Timing;

namespace Hatchery.Game.Data;

/// <summary>
/// The one persistent store of the game: text keys to text values, kept in memory and mirrored in
/// data.json in the data folder. The frame step writes the file once a second at most after a
/// change; the game writes it at once whenever the application may be leaving.
/// </summary>
public static class GameData
{
    public const string SAVED_DATA_FILE = "data.json";
    public const double AUTOSAVE_TIMEOUT = 1.0;

    /// <summary>How saved time stamps are written: local time, whole seconds, culture-invariant.</summary>
    public const string TIME_FORMAT = "yyyy-MM-dd HH:mm:ss";

    private const string Head = "{\n\t\"pairs\":[";
    private const string Tail = "\n\t]\n}";

    private static Dictionary<string, string>? pairs;
    private static List<string> order = [];
    private static bool has_modifications;
    private static double time_since_first_modification;
    private static int session_num;
    private static double total_play_time;
    private static bool s_initialized;

    /// <summary>The number of times the store was initialised, this one included.</summary>
    public static int SessionNum => session_num;

    /// <summary>Play time over all runs, in seconds.</summary>
    public static double TotalPlayTime => total_play_time;

    /// <summary>A change is waiting to be written.</summary>
    public static bool HasModifications => has_modifications;

    /// <summary>The keys in their order in the store.</summary>
    public static IReadOnlyList<string> Keys => order;

    private static string FilePath => Path.Combine(Application.PersistentDataPath, SAVED_DATA_FILE);

    /// <summary>Creates the store afresh from the file, counts the session and writes the file at once.</summary>
    public static void Init()
    {
        pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        order = [];
        has_modifications = false;
        session_num = 1;
        total_play_time = 0;
        var path = FilePath;
        SaveFile.RemoveStaleTemporaries(path);
        if (File.Exists(path))
        {
            var loaded = SaveFile.TryRead(path);
            if (loaded == null || !HoldsValidCounts(loaded))
            {
                SaveFile.SetAside(path);
                loaded = SaveFile.TryRead(path + SaveFile.BackupSuffix);
                if (loaded != null && !HoldsValidCounts(loaded))
                {
                    loaded = null;
                }
            }

            if (loaded != null)
            {
                foreach (var pair in loaded)
                {
                    Put(pair.k, pair.v);
                }

                session_num = GetInt("session_num", 0) + 1;
                total_play_time = GetInt("total_play_time", 0);
            }
        }

        Save();
        s_initialized = true;
    }

    /// <summary>The counts the store itself parses must be whole numbers, or the file is damaged.</summary>
    private static bool HoldsValidCounts(List<SavedDataParserPair> loaded)
    {
        foreach (var pair in loaded)
        {
            if ((pair.k == "session_num" || pair.k == "total_play_time") && pair.v.Length > 0 &&
                !int.TryParse(pair.v, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            {
                return false;
            }
        }

        return true;
    }

    public static bool HasKey(string key)
    {
        if (!s_initialized)
        {
            Init();
        }

        return pairs!.ContainsKey(key);
    }

    /// <summary>The value as an int; the default when absent, empty or not a whole number.</summary>
    public static int GetInt(string key, int default_val)
    {
        if (pairs == null || !pairs.TryGetValue(key, out var text) || text.Length == 0)
        {
            return default_val;
        }

        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : default_val;
    }

    public static void SetInt(string key, int val) => Set(key, val.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored text (also when empty), or the default when the key is absent.</summary>
    public static string GetString(string key, string default_val) =>
        pairs != null && pairs.TryGetValue(key, out var text) ? text : default_val;

    public static void SetString(string key, string val) => Set(key, val);

    /// <summary>The value as a double; the default when absent or not a number.</summary>
    public static double GetDouble(string key, double default_val)
    {
        if (pairs == null || !pairs.TryGetValue(key, out var text))
        {
            return default_val;
        }

        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : default_val;
    }

    public static void SetDouble(string key, double val) => Set(key, val.ToString("R", CultureInfo.InvariantCulture));

    public static void SetJSON(string key, string val) => SetString(key, val.Replace("\"", "\\\"", StringComparison.Ordinal));

    public static string GetJSON(string key, string default_val) =>
        GetString(key, default_val)?.Replace("\\\"", "\"", StringComparison.Ordinal)!;

    /// <summary>Marks the store changed; the autosave delay starts at the first unsaved change only.</summary>
    public static void SetModified()
    {
        if (has_modifications)
        {
            return;
        }

        has_modifications = true;
        time_since_first_modification = 0;
    }

    /// <summary>Writes the file now. A write the disk refused stays pending for the next autosave.</summary>
    public static void Save()
    {
        if (pairs == null)
        {
            return;
        }

        SetInt("session_num", session_num);
        SetInt("total_play_time", (int)Math.Round(total_play_time, MidpointRounding.ToEven));
        if (SaveFile.Write(FilePath, BuildText()))
        {
            has_modifications = false;
        }
        else
        {
            has_modifications = true;
            time_since_first_modification = 0;
        }
    }

    /// <summary>Deletes the file and empties the store.</summary>
    public static void Clear()
    {
        if (File.Exists(FilePath))
        {
            File.Delete(FilePath);
        }

        pairs?.Clear();
        order.Clear();
    }

    /// <summary>Per frame: play time, then the autosave once a second after the first change.</summary>
    public static void Tick()
    {
        total_play_time += Time.DeltaTime;
        if (!has_modifications)
        {
            return;
        }

        time_since_first_modification += Time.DeltaTime;
        if (time_since_first_modification >= AUTOSAVE_TIMEOUT)
        {
            Save();
        }
    }

    /// <summary>The text of a saved time stamp.</summary>
    public static string TimeToText(DateTime time) => time.ToString(TIME_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>Reads a saved time stamp; false for the empty text or a damaged one.</summary>
    public static bool TryParseTime(string text, out DateTime time) =>
        DateTime.TryParseExact(text, TIME_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);

    /// <summary>The whole file text as the save layout lays it out.</summary>
    public static string BuildText()
    {
        var text = new StringBuilder(Head);
        for (var i = 0; i < order.Count; i++)
        {
            var key = order[i];
            text.Append(i == 0 ? "\n\t\t{\n\t\t\t\"k\":\"" : ",\n\t\t{\n\t\t\t\"k\":\"");
            text.Append(key);
            text.Append("\",\n\t\t\t\"v\":\"");
            text.Append(Written(pairs![key]));
            text.Append("\"\n\t\t}");
        }

        return text.Append(Tail).ToString();
    }

    /// <summary>Values that start with "{" (board lists) have each bare quote escaped once.</summary>
    private static string Written(string value)
    {
        if (value.Length == 0 || value[0] != '{')
        {
            return value;
        }

        var escaped = new StringBuilder(value.Length + 16);
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == '"' && (i == 0 || value[i - 1] != '\\'))
            {
                escaped.Append('\\');
            }

            escaped.Append(value[i]);
        }

        return escaped.ToString();
    }

    private static void Set(string key, string value)
    {
        if (pairs == null)
        {
            // Setters before the first Init store nothing.
            return;
        }

        Put(key, value);
        SetModified();
    }

    /// <summary>Adds or replaces a pair; a key keeps the place it first had.</summary>
    private static void Put(string key, string value)
    {
        if (!pairs!.ContainsKey(key))
        {
            order.Add(key);
        }

        pairs[key] = value;
    }

    /// <summary>Back to the state of a fresh process: no store until the next Init.</summary>
    internal static void ResetStatics()
    {
        pairs = null;
        order = [];
        has_modifications = false;
        time_since_first_modification = 0;
        session_num = 0;
        total_play_time = 0;
        s_initialized = false;
    }
}
