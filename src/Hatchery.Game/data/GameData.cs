using System.Diagnostics.CodeAnalysis;
using System.Text;
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Timing;

namespace Hatchery.Game.Data;

/// <summary>
/// The one persistent store of the game: text keys to text values, kept in memory for the life
/// of the process and mirrored in data.json in the data folder. Setters mark the store changed;
/// <see cref="Tick"/> writes the file on the first frame at which a second has passed since the
/// first unsaved change, and the scenes write it at once on pause, quit and similar events.
/// </summary>
public static partial class GameData
{
    public const string SAVED_DATA_FILE = "data.json";
    public const double AUTOSAVE_TIMEOUT = 1.0;

    private const string SessionNumKey = "session_num";
    private const string TotalPlayTimeKey = "total_play_time";

    /// <summary>Keys that start-up parses as whole numbers; a file where they do not parse is set aside.</summary>
    private static readonly string[] intKeysReadAtInit = [SessionNumKey, TotalPlayTimeKey];

    /// <summary>Reused for every write so that saving does not rebuild its buffers.</summary>
    private static readonly StringBuilder fileText = new(4096);

    /// <summary>The store, in the order keys first entered it; null before the first <see cref="Init"/>.</summary>
    internal static OrderedDictionary<string, string>? pairs;

    /// <summary>A value changed since the last successful write of the file.</summary>
    internal static bool has_modifications;

    /// <summary>Seconds since the first change that is not yet written.</summary>
    internal static double time_since_first_modification;

    /// <summary>How many times the store has been initialised, this one included.</summary>
    internal static int session_num;

    /// <summary>Play time in seconds summed over all runs, frame by frame.</summary>
    internal static double total_play_time;

    /// <summary><see cref="Init"/> has completed at least once.</summary>
    internal static bool s_initialized;

    /// <summary>
    /// Reloads the store from data.json, discarding whatever was not yet written, counts the
    /// session and writes the file at once (so a first start creates it). A file that cannot be
    /// loaded is moved aside and the store starts from data.json.bak or empty.
    /// </summary>
    public static void Init()
    {
        pairs = new OrderedDictionary<string, string>();
        has_modifications = false;
        session_num = 1;
        total_play_time = 0;

        var folder = Application.PersistentDataPath;
        SaveFileWriter.RemoveStaleTemporaries(folder, SAVED_DATA_FILE);
        var problem = SaveFileLoader.Load(folder, SAVED_DATA_FILE, pairs, intKeysReadAtInit);
        if (problem is not null)
        {
            Log.Info(problem);
        }

        session_num = GetInt(SessionNumKey, 0) + 1;
        total_play_time = GetInt(TotalPlayTimeKey, 0);
        Save();
        s_initialized = true;
    }

    /// <summary>True if the key is present, whatever its value; initialises the store on first use.</summary>
    public static bool HasKey(string key)
    {
        if (!s_initialized)
        {
            Init();
        }

        return pairs!.ContainsKey(key);
    }

    /// <summary>The stored whole number, or <paramref name="default_val"/> when absent, empty or not a number.</summary>
    public static int GetInt(string key, int default_val)
    {
        if (pairs is null || !pairs.TryGetValue(key, out var text) || !StoredText.TryParseInt(text, out var value))
        {
            return default_val;
        }

        return value;
    }

    public static void SetInt(string key, int val) => SetString(key, StoredText.FromInt(val));

    /// <summary>The stored text when the key is present (also when it is empty), else <paramref name="default_val"/>.</summary>
    [return: NotNullIfNotNull(nameof(default_val))]
    public static string? GetString(string key, string? default_val)
    {
        if (pairs is not null && pairs.TryGetValue(key, out var text))
        {
            return text;
        }

        return default_val;
    }

    /// <summary>Stores the text unchanged. Before the first <see cref="Init"/> there is no store and nothing is kept.</summary>
    public static void SetString(string key, string val)
    {
        if (pairs is null)
        {
            return;
        }

        pairs[key] = val;
        SetModified();
    }

    /// <summary>The stored number, or <paramref name="default_val"/> when absent or not a number.</summary>
    public static double GetDouble(string key, double default_val)
    {
        if (pairs is null || !pairs.TryGetValue(key, out var text) || !StoredText.TryParseDouble(text, out var value))
        {
            return default_val;
        }

        return value;
    }

    public static void SetDouble(string key, double val) => SetString(key, StoredText.FromDouble(val));

    /// <summary>Stores a JSON text with every double quote backslash-escaped.</summary>
    public static void SetJSON(string key, string val) => SetString(key, val.Replace("\"", "\\\"", StringComparison.Ordinal));

    /// <summary>The text stored by <see cref="SetJSON"/> with its quotes plain again.</summary>
    [return: NotNullIfNotNull(nameof(default_val))]
    public static string? GetJSON(string key, string? default_val) =>
        GetString(key, default_val)?.Replace("\\\"", "\"", StringComparison.Ordinal);

    /// <summary>Marks the store changed. Only the first change after a write starts the autosave delay.</summary>
    public static void SetModified()
    {
        if (has_modifications)
        {
            return;
        }

        has_modifications = true;
        time_since_first_modification = 0;
    }

    /// <summary>
    /// Writes data.json now. A write that fails is logged and leaves the store marked changed,
    /// so the autosave tries again a second later; the previous file stays as it was.
    /// </summary>
    public static void Save()
    {
        // Without a loaded store there is nothing to write, and an empty file would wipe the save.
        if (pairs is null)
        {
            return;
        }

        SetInt(SessionNumKey, session_num);
        SetInt(TotalPlayTimeKey, (int)Math.Round(total_play_time, MidpointRounding.ToEven));
        SaveFileText.Build(pairs, fileText);
        if (SaveFileWriter.TryWrite(Application.PersistentDataPath, SAVED_DATA_FILE, fileText, out var problem))
        {
            has_modifications = false;
            return;
        }

        Log.Info("GameData: could not write " + SAVED_DATA_FILE + " (" + problem + "); will try again");
        time_since_first_modification = 0;
    }

    /// <summary>Deletes data.json (data.json.bak is left as the last good copy) and empties the store.</summary>
    public static void Clear()
    {
        try
        {
            File.Delete(Path.Combine(Application.PersistentDataPath, SAVED_DATA_FILE));
        }
        catch (Exception e) when (FileProblem.Is(e))
        {
            Log.Info("GameData: could not delete " + SAVED_DATA_FILE + " (" + e.Message + ")");
        }

        pairs?.Clear();
    }

    /// <summary>Per-frame step: counts play time and writes the file once the autosave delay has run out.</summary>
    public static void Tick()
    {
        var delta = Time.DeltaTime;
        total_play_time += delta;
        if (!has_modifications)
        {
            return;
        }

        time_since_first_modification += delta;
        if (time_since_first_modification >= AUTOSAVE_TIMEOUT)
        {
            Save();
        }
    }

    /// <summary>The stored text form of a local time stamp (see <see cref="StoredText.TimePattern"/>).</summary>
    public static string TimeToText(DateTime localTime) => StoredText.FromTime(localTime);

    /// <summary>Reads a time stamp written by <see cref="TimeToText"/>; false for "" (never set) or a bad text.</summary>
    public static bool TryParseTime(string? text, out DateTime localTime) => StoredText.TryParseTime(text, out localTime);

    /// <summary>Puts every static of the store back to its fresh-process value, for simulated restarts.</summary>
    public static void ResetStatics()
    {
        pairs = null;
        has_modifications = false;
        time_since_first_modification = 0;
        session_num = 0;
        total_play_time = 0;
        s_initialized = false;
    }
}
