/*
 * Takes the store through a disk that is writable, full, freed, read-only and writable again, in
 * one test because each stage builds on the file and log lines of the one before. Frame moves time
 * on so that autosaves come due, and ReadFileAfterWrites fetches what is on disk to compare.
 */
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Platform;
using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

/// <summary>
/// The data folder on a small file system of its own: filled to the last byte, then made
/// read-only. The save on disk stays whole, the log says it once, and saving resumes by itself.
/// </summary>
[Collection("GameState")]
public sealed class FullDiskTests : SaveStoreTestBase
{
    [MountFact]
    public void A_full_or_read_only_disk_keeps_the_last_save_whole_and_saving_resumes_when_it_can()
    {
        var disk = Path.Combine(Folder, "disk");
        Directory.CreateDirectory(disk);
        SmallDisk.Mount(disk);
        try
        {
            Application.PersistentDataPath = disk;
            var data = Path.Combine(disk, GameData.SAVED_DATA_FILE);
            GameData.Init();
            GameData.SetInt("coins", 1);
            GameData.Save();
            var good = ReadFileAfterWrites(data);

            var filler = Path.Combine(disk, "filler");
            SmallDisk.Fill(filler);
            // Makes the next save about 100 KB larger, so it cannot fit on the filled disk.
            GameData.SetString("notes", new string('n', 100 * 1024));
            // Twelve frames make three seconds, long enough for several attempts, yet one log line
            // is allowed. Coins end at 2 + 11 = 13.
            for (var i = 0; i < 12; i++)
            {
                GameData.SetInt("coins", 2 + i);
                Frame(0.25);
            }

            Assert.Equal(good, ReadFileAfterWrites(data));
            Assert.StartsWith("GameData: could not write data.json", Assert.Single(Log.Lines), StringComparison.Ordinal);
            Assert.Empty(Directory.GetFiles(disk, "*.tmp"));

            File.Delete(filler);
            // Nothing is set in these 1.25 seconds, so the store itself must remember the failed
            // change and try again.
            for (var i = 0; i < 5; i++)
            {
                Frame(0.25);
            }

            Assert.Contains("\"v\":\"13\"", ReadFileAfterWrites(data), StringComparison.Ordinal);
            Assert.Equal("GameData: data.json is written again", Log.Lines[^1]);

            SmallDisk.ReadOnly(disk);
            var written = ReadFileAfterWrites(data);
            GameData.SetInt("coins", 99);
            GameData.Save();
            Assert.Equal(written, ReadFileAfterWrites(data));
            Assert.StartsWith("GameData: could not write data.json", Log.Lines[^1], StringComparison.Ordinal);
            // Failure, recovery and the new failure make three lines.
            Assert.Equal(3, Log.Lines.Count);

            SmallDisk.Writable(disk);
            for (var i = 0; i < 5; i++)
            {
                Frame(0.25);
            }

            Assert.Contains("\"v\":\"99\"", ReadFileAfterWrites(data), StringComparison.Ordinal);
            Assert.Equal(4, Log.Lines.Count);
        }
        finally
        {
            // A write may still be running in the background, so it has to end before the disk is
            // unmounted, also when a check has failed.
            GameData.WaitForWrites();
            SmallDisk.Unmount(disk);
        }
    }
}
