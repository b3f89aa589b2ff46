/*
 * Mounts a small disk inside the test folder, saves once while it takes writes, then runs the same
 * list of failing operations twice: with the disk read-only and with it full.
 * AssertEverythingFails compares against that first save and backup, so they must come before it.
 * The disk takes writes again after each failure, and the last block shows that nothing lasting
 * was broken.
 */
using Hatchery.Engine.Platform;
using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

/// <summary>
/// Saving, export, import and backups on a disk that takes no writes (read-only, then full): each
/// says it failed instead of reporting a success, and changes nothing; once the disk takes writes
/// again, each works.
/// </summary>
[Collection("GameState")]
public sealed class SaveStoreFailureTests : SaveStoreTestBase
{
    [MountFact]
    public void On_a_read_only_or_full_disk_saving_export_import_and_backups_report_failure_and_work_again_after()
    {
        var disk = Path.Combine(Folder, "disk");
        Directory.CreateDirectory(disk);
        SmallDisk.Mount(disk);
        var filler = Path.Combine(disk, "filler");
        try
        {
            var data = Path.Combine(disk, "data");
            Directory.CreateDirectory(data);
            Application.PersistentDataPath = data;
            // The import file stays off the mounted disk, so it can be read throughout, and the
            // refusal comes from not being able to keep the current game aside.
            var import = Path.Combine(Folder, "import.json");
            File.WriteAllText(import, Layout(("coins", "4242")));
            GameData.Init();
            GameData.SetInt("coins", 1);
            Assert.True(SaveTransfer.SaveNow());
            Assert.True(SaveBackups.Take());
            var saved = ReadFileAfterWrites(Path.Combine(data, GameData.SAVED_DATA_FILE));

            SmallDisk.ReadOnly(disk);
            AssertEverythingFails(data, import, saved);
            SmallDisk.Writable(disk);

            // The note makes the save larger than 100 KiB, far more than the file already on disk,
            // before the free space is taken.
            GameData.SetString("notes", new string('n', 100 * 1024));
            SmallDisk.Fill(filler);
            AssertEverythingFails(data, import, saved);
            File.Delete(filler);
            GameData.SetString("notes", string.Empty);

            Assert.True(SaveTransfer.SaveNow());
            Assert.True(SaveTransfer.Export(SaveTransfer.DefaultPath, out var exported), exported);
            Assert.True(SaveBackups.Take());
            // One backup is from before the failures and one was just taken; the failed attempts
            // added none.
            Assert.Equal(2, SaveBackups.List().Count);
            Assert.True(SaveTransfer.Import(import, out var imported), imported);
            Assert.Equal("4242", GameData.GetString("coins", null));
        }
        finally
        {
            // Background writes have to finish before the disk under them is unmounted.
            GameData.WaitForWrites();
            File.Delete(filler);
            SmallDisk.Unmount(disk);
        }
    }

    private static void AssertEverythingFails(string data, string import, string saved)
    {
        // Memory now holds 2 while the saved file holds 1, so a write that slipped through shows
        // in the file comparison below, and an import that took effect would read 4242.
        GameData.SetInt("coins", 2);
        Assert.False(SaveTransfer.SaveNow());

        Assert.False(SaveTransfer.Export(SaveTransfer.DefaultPath, out var exported));
        Assert.Equal("Could not export the save: it could not be written to disk just now.", exported);
        Assert.False(File.Exists(SaveTransfer.DefaultPath));

        Assert.False(SaveTransfer.Import(import, out var imported));
        Assert.Equal("The current game could not be kept aside: it could not be written to disk just now. Nothing was changed.", imported);
        Assert.Equal("2", GameData.GetString("coins", null));

        Assert.False(SaveBackups.Take());
        Assert.Single(SaveBackups.List());

        Assert.Equal(saved, File.ReadAllText(Path.Combine(data, GameData.SAVED_DATA_FILE)));
        Assert.Empty(Directory.GetFiles(data, "data.json.replaced-*"));
    }
}
