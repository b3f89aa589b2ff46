using System.Diagnostics.CodeAnalysis;
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Timing;

namespace Hatchery.Game.Data;

/// <summary>
/// The one persistent store of the game: text keys to text values, kept in memory for the life
/// of the process and mirrored in data.json in the data folder. Setters mark the store changed;
/// <see cref="Tick"/> hands the store to a background writer on the first frame at which a second
/// has passed since the first unsaved change, and the scenes write it at once (waiting until it
/// is on disk) on pause, quit and similar events. All of the store lives on the game thread; only
/// the file is written from the writer's.
/// </summary>
public static partial class GameData
{
    public const string SAVED_DATA_FILE = "data.json";
    public const double AUTOSAVE_TIMEOUT = 1.0;

    /// <summary>Where the cleared game's files go: "data.json.cleared-N" and "data.json.bak.cleared-N".</summary>
    public const string ClearedInfix = ".cleared-";

    /// <summary>Writes the saves off the game thread; it lives for the whole process.</summary>
    private static readonly SaveFileQueue writes = new();

    /// <summary>The number of the last finished write whose outcome the store has looked at.</summary>
    private static long seenWrite;

    /// <summary>Writing has failed and has not worked since; the log said so once.</summary>
    internal static bool writeFailing;

    /// <summary>The store, in the order keys first entered it; null before the first <see cref="Init"/>.</summary>
    internal static OrderedDictionary<string, string>? pairs;

    /// <summary>
    /// Whole numbers set with <see cref="SetULong"/> whose text has not been needed yet: their
    /// entry in <see cref="pairs"/> keeps its place and is brought up to date when read, and the
    /// file writer writes the digits itself. The coin amount changes every second; this way it
    /// never makes a string that nobody reads.
    /// </summary>
    private static readonly Dictionary<string, ulong> unwrittenNumbers = new(StringComparer.Ordinal);

    /// <summary>
    /// Time stamps set with <see cref="SetTime"/> whose text has not been needed yet, kept the same
    /// way as <see cref="unwrittenNumbers"/>: the leave time is set every second of play.
    /// </summary>
    private static readonly Dictionary<string, DateTime> unwrittenTimes = new(StringComparer.Ordinal);

    /// <summary>
    /// Board lists set with <see cref="SetBoardList"/> whose text has not been needed yet (the keys),
    /// and a reused copy of each list's records: walking creatures' places go with every autosave.
    /// </summary>
    private static readonly HashSet<string> unwrittenLists = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<BoardRecord>> listRecords = BoardRecord.Buffers();

    /// <summary>A value changed since the last save was handed to the writer, or that write failed.</summary>
    internal static bool has_modifications;

    /// <summary>Seconds since the first change that is not yet written.</summary>
    internal static double time_since_first_modification;

    /// <summary>How many times the store has been initialised, this one included.</summary>
    internal static int session_num;

    /// <summary>Play time in seconds summed over all runs, frame by frame.</summary>
    internal static double total_play_time;

    /// <summary><see cref="Init"/> has completed at least once.</summary>
    internal static bool s_initialized;

    /// <summary>This run of the program has counted its session: a scene that reloads the store later does not count another.</summary>
    private static bool sessionCounted;

    /// <summary>
    /// Reloads the store from data.json, discarding whatever was not yet written, counts the
    /// session (once per run of the program: the title and the game scene both reload the store)
    /// and writes the file at once (so a first start creates it). A file that cannot be
    /// loaded is moved aside and the store starts from data.json.bak or empty; a value the game
    /// cannot use is mended alone (see <see cref="SaveFileLoader"/>).
    /// </summary>
    public static void Init()
    {
        pairs = new OrderedDictionary<string, string>();
        unwrittenNumbers.Clear();
        unwrittenTimes.Clear();
        unwrittenLists.Clear();
        has_modifications = false;
        session_num = 1;
        total_play_time = 0;

        var folder = Application.PersistentDataPath;
        WaitForWrites();
        SaveFileWriter.RemoveStaleTemporaries(folder, SAVED_DATA_FILE);
        foreach (var line in SaveFileLoader.Load(folder, SAVED_DATA_FILE, pairs))
        {
            Log.Info(line);
        }

        var sessions = Get(SaveKeys.SessionNum);
        session_num = sessionCounted ? Math.Max(sessions, 1) : sessions == int.MaxValue ? sessions : sessions + 1;
        sessionCounted = true;
        total_play_time = Get(SaveKeys.TotalPlayTime);
        Save();
        s_initialized = true;
    }

    /// <summary>How many keys the store holds: it grows when something is saved for the first time (a species discovered, say).</summary>
    public static int KeyCount => pairs?.Count ?? 0;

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
        if (pairs is null || !TryGetText(key, out var text) || !StoredText.TryParseInt(text, out var value))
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
        if (pairs is not null && TryGetText(key, out var text))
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

        unwrittenNumbers.Remove(key);
        unwrittenTimes.Remove(key);
        unwrittenLists.Remove(key);
        pairs[key] = val;
        SetModified();
    }

    /// <summary>
    /// Stores a whole number as its invariant decimal text, the same as
    /// <see cref="SetString"/> of that text, without making the text until it is read.
    /// </summary>
    public static void SetULong(string key, ulong val)
    {
        if (pairs is null)
        {
            return;
        }

        if (!pairs.ContainsKey(key))
        {
            pairs[key] = string.Empty;
        }

        unwrittenTimes.Remove(key);
        unwrittenNumbers[key] = val;
        SetModified();
    }

    /// <summary>
    /// Stores a local time stamp, the same as <see cref="SetString"/> of <see cref="TimeToText"/>,
    /// without making the text until it is read or written out.
    /// </summary>
    public static void SetTime(string key, DateTime localTime)
    {
        if (pairs is null)
        {
            return;
        }

        if (!pairs.ContainsKey(key))
        {
            pairs[key] = string.Empty;
        }

        unwrittenNumbers.Remove(key);
        unwrittenLists.Remove(key);
        unwrittenTimes[key] = localTime;
        SetModified();
    }

    /// <summary>
    /// Stores a board list, the same as <see cref="SetString"/> of its text, without making the
    /// text until it is read or written out; the records are copied.
    /// </summary>
    public static void SetBoardList(string key, List<BoardRecord> records)
    {
        if (pairs is null)
        {
            return;
        }

        if (!pairs.ContainsKey(key))
        {
            pairs[key] = string.Empty;
        }

        unwrittenNumbers.Remove(key);
        unwrittenTimes.Remove(key);
        if (!listRecords.TryGetValue(key, out var copy))
        {
            copy = [];
            listRecords[key] = copy;
        }

        copy.Clear();
        for (var i = 0; i < records.Count; i++)
        {
            copy.Add(records[i]);
        }

        unwrittenLists.Add(key);
        SetModified();
    }

    /// <summary>The store with every number's text made: every pair as the file holds it.</summary>
    internal static OrderedDictionary<string, string>? WrittenPairs()
    {
        if (pairs is not null)
        {
            foreach (var (key, number) in unwrittenNumbers)
            {
                pairs[key] = StoredText.FromULong(number);
            }

            unwrittenNumbers.Clear();
            foreach (var (key, time) in unwrittenTimes)
            {
                pairs[key] = TimeToText(time);
            }

            unwrittenTimes.Clear();
            foreach (var key in unwrittenLists)
            {
                pairs[key] = BoardRecord.ListText(listRecords[key]);
            }

            unwrittenLists.Clear();
        }

        return pairs;
    }

    private static bool TryGetText(string key, [MaybeNullWhen(false)] out string text)
    {
        if (unwrittenNumbers.Remove(key, out var number))
        {
            pairs![key] = StoredText.FromULong(number);
        }
        else if (unwrittenTimes.Remove(key, out var time))
        {
            pairs![key] = TimeToText(time);
        }
        else if (unwrittenLists.Remove(key))
        {
            pairs![key] = BoardRecord.ListText(listRecords[key]);
        }

        return pairs!.TryGetValue(key, out text);
    }

    /// <summary>The stored number, or <paramref name="default_val"/> when absent or not a number.</summary>
    public static double GetDouble(string key, double default_val)
    {
        if (pairs is null || !TryGetText(key, out var text) || !StoredText.TryParseDouble(text, out var value))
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
    /// Writes data.json now and returns once it is on disk. A write that fails is logged (once
    /// until writing works again) and leaves the store marked changed, so the autosave tries again
    /// a second later; the previous file stays as it was.
    /// </summary>
    public static void Save()
    {
        var sequence = HandOverSave();
        if (sequence > 0)
        {
            writes.WaitFor(sequence);
            TakeWriteResult();
        }
    }

    /// <summary>
    /// Hands the store's pairs to the background writer without waiting, the autosave's way: the
    /// frame pays only for taking the pairs. Returns the save's number, 0 when there is no store.
    /// </summary>
    private static long HandOverSave()
    {
        // Without a loaded store there is nothing to write, and an empty file would wipe the save.
        if (pairs is null)
        {
            return 0;
        }

        SetCount(SaveKeys.SessionNum.Name, session_num);
        SetCount(SaveKeys.TotalPlayTime.Name, WholeSeconds(total_play_time));
        writes.Spare.Fill(pairs, unwrittenNumbers, unwrittenTimes, unwrittenLists, listRecords, Application.PersistentDataPath);
        has_modifications = false;
        return writes.HandOver();
    }

    /// <summary>
    /// Stores a count like <see cref="SetInt"/>; one that is not negative keeps its text unmade
    /// until it is read or written out, so the play time changing every second costs the autosave
    /// no new text on the game thread.
    /// </summary>
    private static void SetCount(string key, int value)
    {
        if (value >= 0)
        {
            SetULong(key, (ulong)value);
        }
        else
        {
            SetInt(key, value);
        }
    }

    /// <summary>Seconds to the nearest whole, ties to even, held within what a saved int can carry.</summary>
    private static int WholeSeconds(double seconds) =>
        (int)Math.Clamp(Math.Round(seconds, MidpointRounding.ToEven), int.MinValue, int.MaxValue);

    /// <summary>Blocks until every save handed to the background writer is on disk (or has failed).</summary>
    public static void WaitForWrites()
    {
        writes.WaitForAll();
        TakeWriteResult();
    }

    /// <summary>Looks at the newest finished write: says once that writing fails, once that it works again, and re-arms the autosave after a failure.</summary>
    private static void TakeWriteResult()
    {
        if (!writes.TryTakeResult(ref seenWrite, out var succeeded, out var problem, out var idle))
        {
            return;
        }

        if (succeeded)
        {
            if (writeFailing)
            {
                writeFailing = false;
                Log.Info("GameData: " + SAVED_DATA_FILE + " is written again");
            }

            return;
        }

        if (!writeFailing)
        {
            writeFailing = true;
            Log.Info("GameData: could not write " + SAVED_DATA_FILE + " (" + problem + "); will keep trying every second");
        }

        if (idle && pairs is not null)
        {
            SetModified();
        }
    }

    /// <summary>
    /// Ends the saved game: once pending writes are done, data.json and data.json.bak are moved
    /// aside as "data.json.cleared-N" and "data.json.bak.cleared-N" (so no copy can bring the
    /// cleared game back at the next start), and the store is emptied.
    /// </summary>
    public static void Clear()
    {
        WaitForWrites();
        var path = Path.Combine(Application.PersistentDataPath, SAVED_DATA_FILE);
        foreach (var file in (ReadOnlySpan<string>)[path, path + SaveFileWriter.BackupSuffix])
        {
            if (SaveFileKind.Of(file) != SaveFileKind.Kind.Missing && !SaveFileLoader.TrySetAside(file, ClearedInfix, move: true, out var problem))
            {
                Log.Info("GameData: clearing " + Path.GetFileName(file) + ": " + problem);
            }
        }

        pairs?.Clear();
        unwrittenNumbers.Clear();
        unwrittenTimes.Clear();
        unwrittenLists.Clear();
    }

    /// <summary>Per-frame step: counts play time and writes the file once the autosave delay has run out.</summary>
    public static void Tick()
    {
        TakeWriteResult();
        var delta = Time.DeltaTime;
        total_play_time += delta;
        if (!has_modifications)
        {
            return;
        }

        time_since_first_modification += delta;
        if (time_since_first_modification >= AUTOSAVE_TIMEOUT)
        {
            HandOverSave();
        }
    }

    /// <summary>The stored text form of a local time stamp (see <see cref="StoredText.TimePattern"/>).</summary>
    public static string TimeToText(DateTime localTime) => StoredText.FromTime(localTime);

    /// <summary>Reads a time stamp written by <see cref="TimeToText"/>; false for "" (never set) or a bad text.</summary>
    public static bool TryParseTime(string? text, out DateTime localTime) => StoredText.TryParseTime(text, out localTime);

    /// <summary>Puts every static of the store back to its fresh-process value, for simulated restarts.</summary>
    public static void ResetStatics()
    {
        writes.WaitForAll();
        writes.TryTakeResult(ref seenWrite, out _, out _, out _);
        writeFailing = false;
        pairs = null;
        unwrittenNumbers.Clear();
        unwrittenTimes.Clear();
        unwrittenLists.Clear();
        has_modifications = false;
        time_since_first_modification = 0;
        session_num = 0;
        total_play_time = 0;
        s_initialized = false;
        sessionCounted = false;
    }
}
