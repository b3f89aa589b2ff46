using Hatchery.Engine.Diagnostics;
using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

[Collection("GameState")]
public sealed class SaveFileRecoveryTests : SaveStoreTestBase
{
    public static TheoryData<string> BadFiles => new()
    {
        "this is not json",
        "",
        "{\n\t\"pairs\":[\n\t\t{\n\t\t\t\"k\":\"coins\",\n\t\t\t\"v\":\"20",
        "[1,2,3]",
        "{\"other\":[]}",
        "null",
        "{\"pairs\":[{\"k\":\"coins\",\"v\":5}]}",
        "{\"pairs\":[{\"k\":\"coins\"}]}",
        Layout(("coins", "50"), ("session_num", "abc"), ("total_play_time", "9")),
        Layout(("coins", "50"), ("session_num", "2"), ("total_play_time", "12.5")),
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_kept_aside_and_the_store_starts_empty(string bad)
    {
        WriteDataFile(bad);

        GameData.Init();

        var aside = DataFile + ".corrupt-1";
        Assert.Equal(bad, File.ReadAllText(aside));
        Assert.Equal(Layout(("session_num", "1"), ("total_play_time", "0")), ReadDataFile());
        var line = Assert.Single(Log.Lines);
        Assert.Contains("data.json.corrupt-1", line, StringComparison.Ordinal);
        Assert.Contains("empty store", line, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_kept_aside_and_the_store_starts_from_the_last_good_copy(string bad)
    {
        File.WriteAllText(BackupFile, Layout(("session_num", "6"), ("total_play_time", "120"), ("coins", "777")));
        WriteDataFile(bad);

        GameData.Init();

        Assert.Equal(bad, File.ReadAllText(DataFile + ".corrupt-1"));
        Assert.Equal(777, GameData.GetInt("coins", 0));
        Assert.Equal(7, GameData.session_num);
        Assert.Equal(Layout(("session_num", "7"), ("total_play_time", "120"), ("coins", "777")), ReadDataFile());
        var line = Assert.Single(Log.Lines);
        Assert.Contains("data.json.corrupt-1", line, StringComparison.Ordinal);
        Assert.Contains("started from data.json.bak", line, StringComparison.Ordinal);
    }

    [Fact]
    public void When_the_last_good_copy_is_bad_too_both_are_kept_aside_under_fresh_names()
    {
        File.WriteAllText(DataFile + ".corrupt-1", "an older bad save");
        File.WriteAllText(BackupFile, "{ broken backup");
        WriteDataFile("{ broken save");

        GameData.Init();

        Assert.Equal("an older bad save", File.ReadAllText(DataFile + ".corrupt-1"));
        Assert.Equal("{ broken save", File.ReadAllText(DataFile + ".corrupt-2"));
        Assert.Equal("{ broken backup", File.ReadAllText(BackupFile + ".corrupt-1"));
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
        Assert.Equal(2, Log.Lines.Count);
        Assert.All(Log.Lines, line => Assert.StartsWith("GameData: could not write data.json", line, StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp"));

        Directory.Delete(BackupFile);
        for (var i = 0; i < 4; i++)
        {
            Frame(0.25);
        }

        Assert.Equal(Layout(("coins", "301"), ("session_num", "3"), ("total_play_time", "41")), ReadDataFile());
        Assert.Equal(saved, File.ReadAllText(BackupFile));
        Assert.False(GameData.has_modifications);
    }

    [Fact]
    public void A_write_that_keeps_failing_is_tried_once_a_second_without_crashing()
    {
        Directory.CreateDirectory(DataFile);

        GameData.Init();
        Assert.Single(Log.Lines);
        for (var i = 0; i < 20; i++)
        {
            GameData.SetInt("coins", i);
            Frame(0.25);
        }

        Assert.Equal(6, Log.Lines.Count);
        Assert.True(GameData.has_modifications);
        Assert.True(Directory.Exists(DataFile));
        Assert.Empty(Directory.GetFiles(Folder));
    }

    [Fact]
    public void Init_removes_temporary_files_left_by_an_interrupted_write_and_creates_a_missing_folder()
    {
        File.WriteAllText(Path.Combine(Folder, "data.json.0123abcd.tmp"), "{ half a sa");
        File.WriteAllText(Path.Combine(Folder, "notes.tmp"), "not ours");

        GameData.Init();

        Assert.False(File.Exists(Path.Combine(Folder, "data.json.0123abcd.tmp")));
        Assert.True(File.Exists(Path.Combine(Folder, "notes.tmp")));

        Directory.Delete(Folder, recursive: true);
        GameData.Init();
        Assert.Equal(Layout(("session_num", "1"), ("total_play_time", "0")), ReadDataFile());
    }
}
