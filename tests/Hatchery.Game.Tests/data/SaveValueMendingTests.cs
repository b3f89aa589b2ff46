/*
 * Writes damaged save files by hand, lets GameData.Init load them, and checks both the mended
 * values and the log line each mending leaves. A number beyond its range moves to the nearest end,
 * while text that is no usable number is replaced by a default or dropped. The last two tests
 * leave mending aside and look at what SaveBackups and SaveTransfer report. The base class gives
 * each test an empty log and folder, which the exact counts of lines and files depend on.
 */
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Timing;
using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

/// <summary>
/// How start-up mends values out of their range, several damaged values in a row, and what the
/// backups and the import say about their own outcome.
/// </summary>
[Collection("GameState")]
public sealed class SaveValueMendingTests : SaveStoreTestBase
{
    /// <summary>A value below and one above each clamping rule's range, and the end of the range each becomes.</summary>
    public static TheoryData<string, string, string> OutOfRange => new()
    {
        { "sound_volume", "-5", "0" },
        { "sound_volume", "150", "100" },
        { "music_volume", "-1", "0" },
        { "music_volume", "101", "100" },
        { "mute_unfocused", "-1", "0" },
        { "mute_unfocused", "2", "1" },
        { "full_screen", "-7", "0" },
        { "full_screen", "3", "1" },
        { "reduced_motion", "-1", "0" },
        { "reduced_motion", "9", "1" },
        { "larger_text", "-2", "0" },
        { "larger_text", "2", "1" },
        { "hatch_speed_value", "-1", "0" },
        { "hatch_speed_value", "2147483647", "2147483646" },
        { "hatch_speed_price", "-3", "1" },
        { "collecting_time_value", "9", "10" },
        { "collecting_time_price", "4", "5" },
        { "lvl2_price", "0.5", "1" },
        { "lvl2_price", "1e30", "1.844674407370955E+19" },
        { "lvl2_price_diamonds", "0", "1" },
        { "total_fusion_count_level", "-4", "0" },
    };

    /// <summary>
    /// A sound coins value is written beside the damaged one, and Assert.Single then proves that
    /// only the damaged key was logged. For example, sound_volume "150" reads back as "100", and
    /// the one log line says it was brought into range as "100".
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_outside_its_range_is_brought_to_the_nearest_end(string key, string bad, string mended)
    {
        WriteDataFile(Layout(("coins", "500"), (key, bad)));

        GameData.Init();

        Assert.Equal(mended, GameData.GetString(key, null));
        Assert.Contains("brought it into range as \"" + mended + "\"", Assert.Single(Log.Lines), StringComparison.Ordinal);
    }

    /// <summary>Two damaged values side by side: the first one dropped or replaced must not hide the second.</summary>
    public static TheoryData<string, string, string?, string, string, string?> AdjacentDamage => new()
    {
        { "lvl3_price", "NaN", null, "diamonds", "-3", "0" },
        { "lvl3_price", "NaN", null, "lvl4_price", "Infinity", null },
        { "coins", "abc", "0", "diamonds", "lots", "0" },
        { "sound_volume", "-5", "0", "lvl3_price", "NaN", null },
    };

    /// <summary>
    /// A null expectation means the key was dropped: GetString gets null as its fallback, so a
    /// missing key cannot be mistaken for stored text. NaN and Infinity in a price are dropped,
    /// "abc" in coins becomes "0", and "-3" in diamonds is moved up to "0".
    /// </summary>
    [Theory]
    [MemberData(nameof(AdjacentDamage))]
    public void Two_damaged_values_in_a_row_are_both_mended_with_one_copy_of_the_file_kept(string first, string firstBad, string? firstMended, string second, string secondBad, string? secondMended)
    {
        // The damaged pair sits between two others, and lvl1_discovered, read back below, shows
        // that the pass went on past both without harming what follows.
        var original = Layout(("session_num", "3"), (first, firstBad), (second, secondBad), ("lvl1_discovered", "true"));
        WriteDataFile(original);

        GameData.Init();

        Assert.Equal(firstMended, GameData.GetString(first, null));
        Assert.Equal(secondMended, GameData.GetString(second, null));
        Assert.Equal("true", GameData.GetString("lvl1_discovered", null));
        // One line for each damaged value, in the order they stand in the file.
        Assert.Equal(2, Log.Lines.Count);
        Assert.Contains("\"" + first + "\"", Log.Lines[0], StringComparison.Ordinal);
        Assert.Contains("\"" + second + "\"", Log.Lines[1], StringComparison.Ordinal);
        // The copy is compared with the text as first written, so it has to be taken before either
        // value is mended; a second copy would break the check on the next line.
        Assert.Equal(original, File.ReadAllText(DataFile + ".corrupt-1"));
        Assert.Equal([GameData.SAVED_DATA_FILE + ".corrupt-1"], Directory.GetFiles(Folder, "*.corrupt-*").Select(Path.GetFileName));
    }

    /// <summary>
    /// No game scene runs here, so no backup is made at a start and the count begins at 1. Over the
    /// eight rounds it reads 1, 2, 3, 4, 5, 5, 5, 5: from the sixth on, each new backup pushes out
    /// the oldest and must still report success.
    /// </summary>
    [Fact]
    public void Every_backup_past_the_fifth_reports_success_and_five_stay()
    {
        GameData.Init();
        // The manual clock stands still, so each backup is given its own hour to keep the times
        // distinct.
        var start = Time.Now;
        for (var i = 1; i <= 8; i++)
        {
            GameData.SetInt("coins", i);
            Assert.True(SaveBackups.TakeAt(start.AddHours(i)), "backup " + i);
            Assert.Equal(Math.Min(i, SaveBackups.MaxKept), SaveBackups.List().Count);
        }

        Assert.Equal(SaveBackups.MaxKept, Directory.GetFiles(SaveBackups.Folder).Length);
        Assert.Equal(start.AddHours(8), SaveBackups.List()[0].MadeAt);
        // Removing old backups is ordinary work and must leave nothing in the log.
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void An_import_of_a_missing_or_an_empty_file_is_refused_saying_which()
    {
        GameData.Init();
        GameData.SetInt("coins", 31);
        var missing = Path.Combine(Folder, "no-such-save.json");
        var empty = Path.Combine(Folder, "empty-save.json");
        File.WriteAllText(empty, string.Empty);
        GameData.Save();
        // Read straight after Save with no wait for the background writer, so the test relies on
        // Save having put the file on disk by the time it returns.
        var before = File.ReadAllBytes(DataFile);

        Assert.False(SaveTransfer.Import(missing, out var missingMessage));
        Assert.Equal("This save cannot be loaded: there is no file " + missing + ". Nothing was changed.", missingMessage);
        // An empty file gets its own reason, so the player can tell it from a path where there is
        // no file.
        Assert.False(SaveTransfer.Import(empty, out var emptyMessage));
        Assert.Equal("This save cannot be loaded: the file is empty. Nothing was changed.", emptyMessage);
        Assert.Equal("31", GameData.GetString("coins", null));
        Assert.Equal(before, File.ReadAllBytes(DataFile));
        Assert.Empty(Directory.GetFiles(Folder, "data.json.replaced-*"));
    }
}
