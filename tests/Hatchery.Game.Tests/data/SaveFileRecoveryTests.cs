/*
 * Covers what GameData does when its files cannot be used or written: damaged saves, a blocked
 * backup name, an impossible folder, unwritable text and leftover temporary files. Each test
 * prepares the data folder, drives Init, Save or timed frames that let the autosave run, then
 * checks data.json, its backup and the log. A folder placed under the backup's name makes writes
 * fail, and deleting it lets them succeed again. A failed write leaves has_modifications set, and
 * the autosave tries again from there.
 */
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Platform;
using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

[Collection("GameState")]
public sealed class SaveFileRecoveryTests : SaveStoreTestBase
{
    [Fact]
    public void When_the_last_good_copy_is_bad_too_both_are_kept_aside_under_fresh_names()
    {
        File.WriteAllText(DataFile + ".corrupt-1", "an older bad save");
        File.WriteAllText(BackupFile, "{ broken backup");
        WriteDataFile("{ broken save");

        GameData.Init();

        Assert.Equal("an older bad save", File.ReadAllText(DataFile + ".corrupt-1"));
        // The name ending in 1 is taken, so the save gets 2; the backup is numbered separately and
        // starts at 1.
        Assert.Equal("{ broken save", File.ReadAllText(DataFile + ".corrupt-2"));
        Assert.Equal("{ broken backup", File.ReadAllText(BackupFile + ".corrupt-1"));
        // With neither copy usable, the game starts from an empty store and counts this as its
        // first session.
        Assert.Equal(Layout(("session_num", "1"), ("total_play_time", "0")), ReadDataFile());
        var line = Assert.Single(Log.Lines);
        Assert.Contains("data.json.corrupt-2", line, StringComparison.Ordinal);
        Assert.Contains("data.json.bak.corrupt-1", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_write_keeps_the_previous_file_as_the_backup()
    {
        GameData.Init();
        GameData.SetInt("coins", 10);
        GameData.Save();
        var previous = ReadDataFile();

        GameData.SetInt("coins", 20);
        GameData.Save();

        Assert.Equal(previous, File.ReadAllText(BackupFile));
        Assert.Contains("\"v\":\"20\"", ReadDataFile(), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp"));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_intact_and_is_retried_by_the_autosave()
    {
        var saved = Layout(("coins", "300"), ("session_num", "2"), ("total_play_time", "40"));
        WriteDataFile(saved);
        // The old file can only be kept as the backup by replacing that name, which a folder blocks.
        Directory.CreateDirectory(BackupFile);

        GameData.Init();
        GameData.SetInt("coins", 301);
        GameData.Save();

        Assert.Equal(saved, ReadDataFile());
        Assert.True(GameData.has_modifications);
        // Init's own write and the Save both run into the folder, yet the failure is logged once.
        var failed = Assert.Single(Log.Lines);
        Assert.StartsWith("GameData: could not write data.json", failed, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp"));

        Directory.Delete(BackupFile);
        // Four frames of 0.25 s make up the one-second autosave delay, and also move
        // total_play_time from 40 to 41.
        for (var i = 0; i < 4; i++)
        {
            Frame(0.25);
        }

        Assert.Equal(Layout(("coins", "301"), ("session_num", "3"), ("total_play_time", "41")), ReadDataFile());
        // The backup is the file from before the failure, so the failed attempts did not disturb
        // it.
        Assert.Equal(saved, File.ReadAllText(BackupFile));
        Assert.False(GameData.has_modifications);
        Frame(0.25);
        Assert.Equal([failed, "GameData: data.json is written again"], Log.Lines);
    }

    [Fact]
    public void A_write_that_keeps_failing_is_tried_once_a_second_and_said_once()
    {
        GameData.Init();
        // Blocked only after Init, so data.json already holds the first-start text that must
        // survive the failures.
        Directory.CreateDirectory(BackupFile);
        var writes = 0;
        for (var i = 0; i < 40; i++)
        {
            GameData.SetInt("coins", i);
            Frame(0.25);

            // A failed write starts the autosave delay again.
            writes += GameData.time_since_first_modification == 0 ? 1 : 0;
        }

        // Forty frames of 0.25 s are ten seconds, so one try a second gives nine or ten; a try on
        // every frame would give 40.
        Assert.InRange(writes, 9, 10);
        Assert.StartsWith("GameData: could not write data.json", Assert.Single(Log.Lines), StringComparison.Ordinal);
        Assert.Equal(Layout(("session_num", "1"), ("total_play_time", "0")), ReadDataFile());

        Directory.Delete(BackupFile);
        // Two seconds cover a full autosave delay wherever the last failed try fell.
        for (var i = 0; i < 8; i++)
        {
            Frame(0.25);
        }

        Assert.Equal(2, Log.Lines.Count);
        Assert.Equal("GameData: data.json is written again", Log.Lines[1]);
        Assert.Contains("\"v\":\"39\"", ReadDataFile(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_starts_an_empty_game_and_says_so_once()
    {
        var blocker = Path.Combine(Folder, "taken");
        File.WriteAllText(blocker, "a file where the folder should be");
        // The path runs through a regular file, so the folder cannot be created, whatever rights
        // the test has.
        Application.PersistentDataPath = Path.Combine(blocker, "data");

        GameData.Init();
        for (var i = 0; i < 12; i++)
        {
            GameData.SetInt("coins", i);
            Frame(0.25);
        }

        GameData.Save();
        // The values live on in memory although nothing could be written.
        Assert.Equal(11, GameData.GetInt("coins", 0));
        Assert.StartsWith("GameData: could not write data.json", Assert.Single(Log.Lines), StringComparison.Ordinal);
        Assert.Equal("a file where the folder should be", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_text_that_would_not_read_back_is_never_written_over_the_save()
    {
        GameData.Init();
        GameData.SetInt("coins", 5);
        GameData.Save();
        var good = ReadDataFile();

        // A lone half of a surrogate pair has no UTF-8 form: the file would read back otherwise.
        GameData.SetString("name", "\uD800");
        GameData.Save();

        Assert.Equal(good, ReadDataFile());
        Assert.Contains("would not read back", Assert.Single(Log.Lines), StringComparison.Ordinal);
        // The refused change stays pending, and the earlier good save stays on disk.
        Assert.True(GameData.has_modifications);
    }

    [Fact]
    public void Init_removes_temporary_files_left_by_an_interrupted_write_and_creates_a_missing_folder()
    {
        File.WriteAllText(Path.Combine(Folder, "data.json.0123abcd.tmp"), "{ half a sa");
        File.WriteAllText(Path.Combine(Folder, "notes.tmp"), "not ours");

        GameData.Init();

        Assert.False(File.Exists(Path.Combine(Folder, "data.json.0123abcd.tmp")));
        // The clean-up goes by name: only the leftover that begins with data.json is removed, not
        // every .tmp file in the folder.
        Assert.True(File.Exists(Path.Combine(Folder, "notes.tmp")));

        Directory.Delete(Folder, recursive: true);
        GameData.Init();
        Assert.Equal(Layout(("session_num", "1"), ("total_play_time", "0")), ReadDataFile());
    }
}
