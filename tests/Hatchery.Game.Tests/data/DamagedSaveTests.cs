/*
 * Puts damaged, odd or missing save files in the test folder, runs GameData.Init on them and
 * checks three results: the values in the store, the files left on disk and the lines in Log. The
 * theories draw their files and values from the tables at the top, while the facts build theirs in
 * place. GameData is static, so a test that needs a second start calls ResetStatics first, which
 * makes the next Init act as a new run of the program. A start adds one to the session count it
 * loads, which is why expected counts are one above those in the files.
 */
using System.Diagnostics;
using System.Text;
using Hatchery.Engine.Diagnostics;
using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

/// <summary>
/// Start-up from damaged saves: whatever stands at data.json, the game starts, the damaged file
/// stays on disk byte for byte, the store starts from the newest sound copy and the log says which.
/// </summary>
[Collection("GameState")]
public sealed class DamagedSaveTests : SaveStoreTestBase
{
    /// <summary>
    /// The content put at data.json.bak when a test needs a sound backup. Its coins, 777, differ
    /// from the amounts in the damaged files (50 or 500), so reading coins is enough to tell which
    /// file the store came from.
    /// </summary>
    private static readonly (string Key, string Value)[] goodBackup =
        [("session_num", "6"), ("total_play_time", "120"), ("coins", "777"), ("hatch_speed_value", "11")];

    /// <summary>Whole files that cannot be loaded: they go aside and the backup (or nothing) takes over.</summary>
    public static TheoryData<string, string> UnloadableFiles => new()
    {
        { "empty file", "" },
        { "not JSON", "this is not json" },
        { "truncated in a value", "{\n\t\"pairs\":[\n\t\t{\n\t\t\t\"k\":\"coins\",\n\t\t\t\"v\":\"20" },
        { "a list, not pairs", "[1,2,3]" },
        { "no pairs list", "{\"other\":[]}" },
        { "null", "null" },
        { "a number as value", "{\"pairs\":[{\"k\":\"coins\",\"v\":5}]}" },
        { "a pair without value", "{\"pairs\":[{\"k\":\"coins\"}]}" },
        { "an unescaped quote, as older builds wrote", Layout(("coins", "50"), ("note", "say \"hi\"")) },
        { "an unescaped newline", Layout(("coins", "50"), ("note", "two\nlines")) },
        { "an unescaped backslash", Layout(("coins", "50"), ("path", "C:\\games")) },
        { "a byte-order mark before garbage", "\uFEFF{ garbage" },
        { "random bytes", RandomText(seed: 1, length: 3000) },
        { "10 MB of garbage", new string('x', 10 * 1024 * 1024) },
    };

    /// <summary>Files that are odd but sound: they load in place, nothing is set aside and nothing is logged.</summary>
    public static TheoryData<string, string, string, string> SoundFiles => new()
    {
        { "a byte-order mark", "\uFEFF" + Layout(("coins", "50")), "coins", "50" },
        { "a key twice keeps the last value", Layout(("coins", "1"), ("diamonds", "2"), ("coins", "3")), "coins", "3" },
        { "any JSON spacing", "{ \"pairs\" : [ { \"v\" : \"42\" , \"k\" : \"coins\" } ] }", "coins", "42" },
        { "standard escapes", "{\"pairs\":[{\"k\":\"path\",\"v\":\"C:\\\\games \\\"x\\\"\\n\\u00e9\"}]}", "path", "C:\\games \"x\"\né" },
        { "empty numbers", Layout(("session_num", ""), ("total_play_time", ""), ("coins", "")), "coins", "" },
        { "a 10 MB value", Layout(("coins", "9"), ("notes", new string('n', 10 * 1024 * 1024))), "coins", "9" },
        { "a board list of 10,000 records", Layout(("coins", "9"), ("Sceneobjects", BoardList(10_000))), "coins", "9" },
    };

    /// <summary>
    /// Values the game cannot use, in an otherwise sound file: the key, its bad value, what it
    /// becomes with no other copy (null = absent, so the reader's default applies), and a sound
    /// value the backup holds for it (null = the backup <see cref="goodBackup"/> as it is).
    /// </summary>
    public static TheoryData<string, string, string?, string?> DamagedValues => new()
    {
        { "coins", "abc", "0", null },
        { "coins", "-5", "0", null },
        { "coins", "1e400", "0", null },
        { "coins", "12345678901234567890123456", "0", null },
        { "max_coins_value", "0x10", "0", "900" },
        { "diamonds", "-3", "0", "9" },
        { "diamonds", "lots", "0", null },
        { "hatch_speed_value", "-13", "0", null },
        { "hatch_speed_value", "2147483647", "2147483646", null },
        { "hatch_speed_value", "fast", "12", null },
        { "hatch_speed_price", "0", "1", "4" },
        { "hatch_speed_price", "-64", "1", null },
        { "collecting_time_price", "-2147483648", "5", "20" },
        { "collecting_time_value", "-10", "10", "20" },
        { "lvl3_price", "NaN", null, "480" },
        { "lvl3_price", "-250", "1", null },
        { "lvl3_price", "Infinity", null, null },
        { "lvl3_price_diamonds", "-7", "1", "3" },
        { "total_dragons_hatched", "-1", "0", "40" },
        { "total_dragon_taps", "many", "0", null },
        { "total_discovered_species", "x", "1", null },
        { "next_diamond", "0", "30", "34" },
        { "total_fusion_count_level", "-2", "0", "2" },
        { "last_play_time", "yesterday", "", "2026-03-13 08:00:00" },
        { "double_income_of_coins", "2026-13-45 99:00:00", "", null },
        { "avg_fps", "fast", "", null },
        { "soundOn", "on", "1", "0" },
    };

    /// <summary>
    /// With no backup there is nothing to fall back on, so Init builds a new store, counts session
    /// 1 in it and writes it out without the test calling Save.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnloadableFiles))]
    public void An_unloadable_file_is_kept_aside_and_the_store_starts_empty(string name, string bad)
    {
        WriteDataFile(bad);

        GameData.Init();

        // Compares bytes because File.ReadAllText would drop a leading byte-order mark, which one
        // of the cases begins with. Assert.True with the case name also keeps a failure from
        // printing 10 MB of content.
        Assert.True(File.ReadAllBytes(DataFile + ".corrupt-1").AsSpan().SequenceEqual(new UTF8Encoding(false).GetBytes(bad)), name);
        Assert.Equal(Layout(("session_num", "1"), ("total_play_time", "0")), ReadDataFile());
        // Assert.Single fails on a second line, so the name of the kept file and the outcome must
        // both stand in one message.
        var line = Assert.Single(Log.Lines);
        Assert.Contains("data.json.corrupt-1", line, StringComparison.Ordinal);
        Assert.Contains("started from an empty store", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// The same files with a sound backup beside them. The store must take over the whole backup,
    /// not mix it with whatever could be read from the damaged file.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnloadableFiles))]
    public void An_unloadable_file_is_kept_aside_and_the_store_starts_from_the_last_good_copy(string name, string bad)
    {
        File.WriteAllText(BackupFile, Layout(goodBackup));
        WriteDataFile(bad);

        GameData.Init();

        Assert.True(File.Exists(DataFile + ".corrupt-1"), name);
        Assert.Equal(777, GameData.GetInt("coins", 0));
        Assert.Equal(7, GameData.session_num);
        // The recovered game is already back in data.json, with the backup's keys in their order
        // and session_num raised from 6 to 7, so the next start no longer depends on the backup.
        Assert.Equal(Layout(("session_num", "7"), ("total_play_time", "120"), ("coins", "777"), ("hatch_speed_value", "11")), ReadDataFile());
        var line = Assert.Single(Log.Lines);
        Assert.Contains("could not be loaded", line, StringComparison.Ordinal);
        Assert.Contains("started from data.json.bak", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// The counterpart of the unloadable files: reading must be tolerant enough to take these as
    /// they are, because a false alarm here would set a player's good save aside.
    /// </summary>
    [Theory]
    [MemberData(nameof(SoundFiles))]
    public void An_odd_but_sound_file_loads_in_place(string name, string text, string key, string value)
    {
        WriteDataFile(text);

        GameData.Init();

        // The default is null so that an absent key cannot pass for a stored empty text, which is
        // what the "empty numbers" case expects.
        Assert.Equal(value, GameData.GetString(key, null));
        Assert.Empty(Log.Lines);
        Assert.False(File.Exists(DataFile + ".corrupt-1"), name);
        // Starts again as a new run, so whatever the first start wrote back must still give the
        // same value: escapes, the very long texts and the last of two equal keys have to survive
        // the round trip.
        GameData.ResetStatics();
        GameData.Init();
        Assert.Equal(value, GameData.GetString(key, null));
    }

    /// <summary>
    /// Runs two starts from the same damaged file, first without a backup and then with one,
    /// because the source of the replacement value differs: the store's own mending in the first,
    /// the backup's value, where it has a sound one, in the second.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_damaged_value_is_logged_by_name_and_mended_alone_while_a_copy_of_the_file_is_kept(string key, string bad, string? mended, string? backupHolds)
    {
        // The bad pair follows a sound coins of 500. When the key is itself coins, the file holds
        // it twice and the last one counts, so the bad value is still the one that gets loaded.
        var original = Layout(("session_num", "3"), ("total_play_time", "60"), ("coins", "500"), (key, bad), ("lvl1_discovered", "true"));
        WriteDataFile(original);

        GameData.Init();

        // A null in the table means the key must be gone: GetString then returns its null default,
        // as for lvl3_price with "NaN". For "-250" the same key is mended to "1" instead.
        Assert.Equal(mended, GameData.GetString(key, null));
        Assert.Equal(4, GameData.session_num);
        Assert.Equal("true", GameData.GetString("lvl1_discovered", null));
        // Although one value was bad, the copy holds the whole file as it was, so the lost value
        // can still be looked up there.
        Assert.Equal(original, File.ReadAllText(DataFile + ".corrupt-1"));
        var line = Assert.Single(Log.Lines);
        Assert.Contains("\"" + key + "\"", line, StringComparison.Ordinal);
        Assert.Contains("data.json.corrupt-1", line, StringComparison.Ordinal);
        // With coins as the damaged key, the 500 was overridden by the bad pair, so there is no
        // untouched neighbour to check.
        if (key != "coins")
        {
            Assert.Equal("500", GameData.GetString("coins", null));
        }

        // With a backup, a value that is sound there is taken from it; else the same mending applies.
        GameData.ResetStatics();
        // Clears what the first start left, its log line and its kept copy, so that the checks
        // below see the second start alone.
        Log.Clear();
        File.Delete(DataFile + ".corrupt-1");
        var backup = goodBackup.Where(p => p.Key != key).ToList();
        // FirstOrDefault gives a pair of nulls when goodBackup lacks the key, and backupHolds then
        // decides. So coins gets 777 from goodBackup, diamonds with "-3" gets 9 from the table,
        // and diamonds with "lots" gets null, which leaves the key out of the backup.
        var inBackup = goodBackup.FirstOrDefault(p => p.Key == key).Value ?? backupHolds;
        if (inBackup is not null)
        {
            backup.Add((key, inBackup));
        }

        File.WriteAllText(BackupFile, Layout([.. backup]));
        WriteDataFile(original);

        GameData.Init();

        // Without a value in the backup the result must equal that of the first start, so the mere
        // presence of a backup changes nothing.
        Assert.Equal(inBackup ?? mended, GameData.GetString(key, null));
        var took = Assert.Single(Log.Lines).Contains("took it from data.json.bak", StringComparison.Ordinal);
        // Checks both directions: the log names the backup when the value came from it, and must
        // not claim so when the value was mended.
        Assert.Equal(inBackup is not null, took);
    }

    /// <summary>
    /// One more session on 2147483647 would wrap to -2147483648 in an int, which the next start
    /// would find as a damaged value. The count has to stop at the limit instead.
    /// </summary>
    [Fact]
    public void Counts_that_reached_the_largest_int_hold_there_instead_of_wrapping()
    {
        WriteDataFile(Layout(("session_num", "2147483647"), ("total_play_time", "2147483647")));

        GameData.Init();
        // total_play_time is a double, so it does pass the int range here, to 2147488647. The
        // limit applies when Save turns it into whole seconds.
        GameData.total_play_time += 5000;
        GameData.Save();

        Assert.Equal(int.MaxValue, GameData.session_num);
        Assert.Equal(Layout(("session_num", "2147483647"), ("total_play_time", "2147483647")), ReadDataFile());
        // Standing at the limit is a sound value, so it must not be reported as damage.
        Assert.Empty(Log.Lines);
    }

    /// <summary>
    /// Covers two ways to have no readable data.json: nothing there at all, or a folder of that
    /// name. Both must lead to the backup, but the log has to give the right reason.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_file_with_a_good_backup_starts_from_the_backup_and_says_so(bool folderInstead)
    {
        File.WriteAllText(BackupFile, Layout(goodBackup));
        if (folderInstead)
        {
            // Creates data.json as a folder with another folder in it. The inner one shows further
            // down that the folder was moved with its content rather than deleted or made anew.
            Directory.CreateDirectory(Path.Combine(DataFile, "inside"));
        }

        GameData.Init();

        Assert.Equal(777, GameData.GetInt("coins", 0));
        var line = Assert.Single(Log.Lines);
        Assert.Contains(folderInstead ? "data.json is not a regular file; kept it as data.json.corrupt-1" : "data.json is missing", line, StringComparison.Ordinal);
        Assert.Contains("started from data.json.bak", line, StringComparison.Ordinal);
        Assert.Equal(folderInstead, Directory.Exists(Path.Combine(DataFile + ".corrupt-1", "inside")));

        // The backup is not written over by the fresh start: the next write makes it the loaded game.
        GameData.SetInt("coins", 778);
        GameData.Save();
        Assert.Contains("\"v\":\"778\"", ReadDataFile(), StringComparison.Ordinal);
        Assert.Contains("\"v\":\"777\"", File.ReadAllText(BackupFile), StringComparison.Ordinal);
        // The later save went through without a message, so the one line from the start is still
        // alone.
        Assert.Single(Log.Lines);
    }

    /// <summary>
    /// Opening a named pipe for reading blocks until something opens it for writing, so a start
    /// that tried to read this data.json would hang. The kind of file has to be checked first.
    /// </summary>
    [Fact]
    public async Task A_pipe_named_data_json_is_set_aside_without_opening_it()
    {
        // The test relies on the mkfifo command, so on other systems it returns early and passes
        // without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        File.WriteAllText(BackupFile, Layout(goodBackup));
        using (var mkfifo = Process.Start("mkfifo", DataFile))
        {
            // The pipe must exist before Init looks at the path, or the start would see a missing
            // file.
            mkfifo.WaitForExit();
        }

        var start = Task.Run(GameData.Init);

        // WhenAny returns whichever task ends first, so a blocked start shows up as a failed check
        // after 20 seconds rather than a test run that stands still.
        Assert.Same(start, await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(20))));
        Assert.Equal(777, GameData.GetInt("coins", 0));
        Assert.Contains("data.json is not a regular file", Assert.Single(Log.Lines), StringComparison.Ordinal);
        Assert.True(File.Exists(DataFile + ".corrupt-1"));
    }

    /// <summary>
    /// Both sources fail here. The backup is kept under its own name, as data.json.bak.corrupt-1,
    /// and the single log line gives the two reasons in the order the files were tried.
    /// </summary>
    [Fact]
    public void A_missing_file_and_a_bad_backup_start_empty_with_the_backup_kept_aside()
    {
        File.WriteAllText(BackupFile, "{ broken backup");

        GameData.Init();

        Assert.Equal("{ broken backup", File.ReadAllText(BackupFile + ".corrupt-1"));
        var line = Assert.Single(Log.Lines);
        Assert.Contains("data.json is missing; data.json.bak could not be loaded", line, StringComparison.Ordinal);
        Assert.Contains("started from an empty store", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Cuts a real save at each position from 0, the empty file, to one character short of the end.
    /// Even the text without its last character must be refused, as a cut save that still loaded
    /// would lose data unnoticed.
    /// </summary>
    [Fact]
    public void Every_truncation_of_a_real_save_starts_from_the_backup_and_keeps_the_piece_aside()
    {
        GameData.Init();
        RealGame();
        GameData.Save();
        var real = ReadDataFile();
        var backup = Layout(goodBackup);

        for (var cut = 0; cut < real.Length; cut++)
        {
            // Brings the round back to a first start: fresh statics, empty log, empty folder.
            // Files or lines from the round before would otherwise upset the checks on .corrupt-1
            // and on the single log line.
            GameData.ResetStatics();
            Log.Clear();
            foreach (var file in Directory.GetFileSystemEntries(Folder))
            {
                File.Delete(file);
            }

            File.WriteAllText(BackupFile, backup);
            WriteDataFile(real[..cut]);

            GameData.Init();

            Assert.True(GameData.GetInt("coins", 0) == 777, "cut at " + cut);
            Assert.Equal(real[..cut], File.ReadAllText(DataFile + ".corrupt-1"));
            Assert.Contains("started from data.json.bak", Assert.Single(Log.Lines), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Clear_moves_the_file_and_its_backup_aside_so_neither_brings_the_game_back()
    {
        GameData.Init();
        GameData.SetInt("coins", 200);
        GameData.Save();
        GameData.SetInt("coins", 300);
        // After this second save the backup holds the game with 200 coins and data.json the one
        // with 300, so Clear has two different files to move.
        GameData.Save();

        GameData.Clear();

        Assert.False(File.Exists(DataFile));
        Assert.False(File.Exists(BackupFile));
        Assert.Contains("\"v\":\"300\"", File.ReadAllText(DataFile + ".cleared-1"), StringComparison.Ordinal);
        Assert.Contains("\"v\":\"200\"", File.ReadAllText(BackupFile + ".cleared-1"), StringComparison.Ordinal);

        // With both files moved, a new run finds neither and begins at session 1. Nothing is
        // logged, unlike a start where data.json is missing but a backup stands beside it.
        GameData.ResetStatics();
        GameData.Init();
        Assert.False(GameData.HasKey("coins"));
        Assert.Equal(1, GameData.session_num);
        Assert.Empty(Log.Lines);
    }

    /// <summary>A store as a few hours of play leave it: every kind of key, board lists included.</summary>
    internal static void RealGame()
    {
        // Changes the store in memory, so the caller runs Init before and Save after. Numbers are
        // set both as numbers and as text, to have both kinds in the file.
        GameData.SetInt("first_run", 1);
        GameData.SetString("coins", "123456789");
        GameData.SetString("max_coins_value", "223456789");
        GameData.SetInt("diamonds", 42);
        GameData.SetString("first_play_time", "2026-03-01 10:00:00");
        GameData.SetString("last_play_time", "2026-03-14 09:29:59");
        GameData.SetInt("hatch_speed_value", 9);
        GameData.SetInt("hatch_speed_price", 8);
        GameData.SetString("lvl1_discovered", "true");
        GameData.SetString("lvl2_discovered", "true");
        GameData.SetDouble("lvl1_price", 1234.5);
        GameData.SetString("lvl2_price_diamonds", "12");
        GameData.SetString("total_dragon_taps", "77");
        GameData.SetString("avg_fps", "59.8");
        // The value is JSON itself, so its quotes have to be escaped in the file. That gives the
        // truncation test cuts inside escape sequences too.
        GameData.SetString("Sceneobjects", "{\"items\":[{\"pos_x\":0.5,\"pos_y\":-1.25,\"objectID\":\"lvl1\"},{\"pos_x\":1,\"pos_y\":2,\"objectID\":\"lvl2\"}]}");
        GameData.SetString("scene_boxes", "{\"items\":[{\"pos_x\":0,\"pos_y\":0,\"objectID\":\"lvl1\"}]}");
    }

    /// <summary>
    /// Builds the text with its quotes already escaped, because Layout writes values as they are.
    /// Record 3 comes out as {\"pos_x\":0.5,\"pos_y\":3,\"objectID\":\"lvl1\"}.
    /// </summary>
    private static string BoardList(int records) =>
        "{\\\"items\\\":[" + string.Join(",", Enumerable.Range(0, records).Select(i => "{\\\"pos_x\\\":0.5,\\\"pos_y\\\":" + i + ",\\\"objectID\\\":\\\"lvl1\\\"}")) + "]}";

    /// <summary>
    /// The fixed seed gives the same text on each run. Decoding replaces invalid byte sequences
    /// with U+FFFD, so the result can be written as UTF-8 and compared byte for byte, though its
    /// size may differ from length.
    /// </summary>
    private static string RandomText(int seed, int length)
    {
        var random = new Random(seed);
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return Encoding.UTF8.GetString(bytes);
    }
}
