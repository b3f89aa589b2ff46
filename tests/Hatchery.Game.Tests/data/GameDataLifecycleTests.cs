/*
 * Follows the store through a run of the program and into the next: Init loads the file, setters
 * change memory, and Save or the autosave in Tick writes it out. A repeated Init stands for a
 * scene change within one run, while ResetStatics followed by Init stands for a new process. Time
 * is moved by hand, with Frame or with the clock steps it replaces, so the autosave delay can be
 * tested without waiting.
 */
using Hatchery.Engine.Timing;
using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

[Collection("GameState")]
public sealed class GameDataLifecycleTests : SaveStoreTestBase
{
    [Fact]
    public void Each_Init_reloads_the_file_and_drops_unsaved_changes_and_a_run_counts_one_session()
    {
        GameData.Init();
        Assert.Equal(1, GameData.session_num);
        Assert.Equal("1", GameData.GetString("session_num", ""));

        GameData.SetInt("coins", 200);
        GameData.Save();
        // Not saved, so the reload below must bring back 200.
        GameData.SetInt("coins", 999);

        // The title and then the game scene both reload the store: still the first session.
        GameData.Init();
        Assert.Equal(1, GameData.session_num);
        Assert.Equal(200, GameData.GetInt("coins", 0));
        Assert.False(GameData.has_modifications);
        Assert.Contains("\"k\":\"session_num\",\n\t\t\t\"v\":\"1\"", ReadDataFile(), StringComparison.Ordinal);

        // The next run of the program counts the next.
        GameData.ResetStatics();
        GameData.Init();
        Assert.Equal(2, GameData.session_num);
    }

    [Fact]
    public void A_number_set_as_a_number_reads_writes_and_reloads_as_its_text_in_its_place()
    {
        GameData.Init();
        GameData.SetString("coins", "5");
        GameData.SetString("after", "x");

        // The largest ulong. It does not fit a long, and a double would round it to
        // 18446744073709551616, so the digits survive only if the number is turned straight into
        // text.
        GameData.SetULong("coins", 18446744073709551615);
        GameData.Save();

        var file = ReadDataFile();
        Assert.Contains("\"k\":\"coins\",\n\t\t\t\"v\":\"18446744073709551615\"", file, StringComparison.Ordinal);
        // Setting an existing key must keep its place, so coins still stands before the key added
        // after it.
        Assert.True(file.IndexOf("\"coins\"", StringComparison.Ordinal) < file.IndexOf("\"after\"", StringComparison.Ordinal));
        Assert.Equal("18446744073709551615", GameData.GetString("coins", ""));

        // Read back before any save: a value set as a ulong must also be readable as an int or a
        // double.
        GameData.SetULong("coins", 7);
        GameData.SetULong("fresh", 12);
        Assert.Equal(7, GameData.GetInt("coins", 0));
        Assert.Equal(12.0, GameData.GetDouble("fresh", 0));
        // Text set over a number must replace it fully. If the earlier 7 were kept somewhere, it
        // could reach the file instead of 3.
        GameData.SetString("coins", "3");
        GameData.Save();
        GameData.Init();

        Assert.Equal("3", GameData.GetString("coins", ""));
        Assert.Equal("12", GameData.GetString("fresh", ""));
    }

    /// <summary>
    /// A half goes to the even neighbour: 2.5 becomes 2, 3.5 becomes 4, and 59.5 becomes 60, while
    /// 59.49 is no tie and becomes 59.
    /// </summary>
    [Theory]
    [InlineData(2.5, "2")]
    [InlineData(3.5, "4")]
    [InlineData(-2.5, "-2")]
    [InlineData(59.49, "59")]
    [InlineData(59.5, "60")]
    public void Play_time_is_written_in_whole_seconds_with_ties_to_even(double seconds, string written)
    {
        GameData.Init();
        GameData.total_play_time = seconds;

        GameData.Save();

        // Save has to update the pair in memory as well as the file, so both are checked.
        Assert.Equal(written, GameData.GetString("total_play_time", ""));
        Assert.Contains("\"k\":\"total_play_time\",\n\t\t\t\"v\":\"" + written + "\"", ReadDataFile(), StringComparison.Ordinal);
    }

    [Fact]
    public void Play_time_adds_up_frame_by_frame_and_carries_over_the_next_Init()
    {
        GameData.Init();
        // Fourteen frames of 0.25 add up to exactly 3.5, as both numbers are exact in binary. The
        // save rounds that to 4, and the Init after it takes the 4 from the file.
        for (var i = 0; i < 14; i++)
        {
            Frame(0.25);
        }

        Assert.Equal(3.5, GameData.total_play_time);
        GameData.Save();
        GameData.Init();

        Assert.Equal(4.0, GameData.total_play_time);
    }

    [Fact]
    public void With_a_change_every_frame_the_file_is_written_about_once_a_second()
    {
        GameData.Init();
        var lastText = ReadDataFile();
        var writeFrames = new List<int>();

        for (var frame = 1; frame <= 600; frame++)
        {
            GameData.SetInt("coins", frame);
            Frame(1.0 / 60.0);
            var text = ReadDataFile();
            // Coins change on each frame, so a write always alters the text and comparing texts
            // misses none.
            if (text != lastText)
            {
                writeFrames.Add(frame);
                lastText = text;
            }
        }

        // 600 frames are ten seconds. Writes 60 frames apart would give ten, and 61 apart give
        // nine, since nine take 549 frames and a tenth would need 610. The ranges leave room for
        // rounding in the sum of 1/60.
        Assert.InRange(writeFrames.Count, 9, 10);
        Assert.InRange(writeFrames[0], 60, 61);
        for (var i = 1; i < writeFrames.Count; i++)
        {
            // The delay starts with the first change after a write, so it is a second and a frame.
            Assert.InRange(writeFrames[i] - writeFrames[i - 1], 60, 62);
        }
    }

    /// <summary>
    /// Four frames of 0.25 after each change let an autosave come due in each of the 300 rounds,
    /// while the file is read without waiting for the writer.
    /// </summary>
    [Fact]
    public void Autosaves_in_a_burst_land_in_order_whole_and_the_last_one_wins()
    {
        GameData.Init();
        var lastOnDisk = 0;
        var read = new OrderedDictionary<string, string>();
        for (var i = 1; i <= 300; i++)
        {
            GameData.SetInt("coins", i);
            for (var frame = 0; frame < 4; frame++)
            {
                // Frames that do not wait for the writer, as the game's do.
                Clock.Advance(0.25);
                Time.BeginFrame();
                GameData.Tick();
            }

            // Parsing fails on a half-written file, so this shows that a reader sees complete
            // saves even in the middle of a burst.
            Assert.True(SaveFileText.TryParse(File.ReadAllText(DataFile), read, out var problem), problem);
            var onDisk = int.Parse(read.GetValueOrDefault("coins", "0"), System.Globalization.CultureInfo.InvariantCulture);
            // The file may lag behind i but must not go back below the value seen before, as it
            // would if an older write landed after a newer one.
            Assert.InRange(onDisk, lastOnDisk, i);
            lastOnDisk = onDisk;
        }

        // The file is read right after this call, so Save must not return before 300 is on disk,
        // behind any autosave still under way.
        GameData.Save();
        Assert.Contains("\"k\":\"coins\",\n\t\t\t\"v\":\"300\"", File.ReadAllText(DataFile), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_changes_frames_do_not_write_and_one_change_is_written_a_second_later()
    {
        GameData.Init();
        var initial = File.GetLastWriteTimeUtc(DataFile);
        // Dating the file back an hour makes even a quick rewrite visible, whatever the resolution
        // of file times. The 120 frames then cover six seconds, far beyond the autosave delay.
        File.SetLastWriteTimeUtc(DataFile, initial.AddHours(-1));
        for (var i = 0; i < 120; i++)
        {
            Frame(0.05);
        }

        Assert.Equal(initial.AddHours(-1), File.GetLastWriteTimeUtc(DataFile));

        // The delay runs from this change: three frames make 0.75 seconds and write nothing, the
        // fourth reaches one second and writes.
        GameData.SetInt("diamonds", 3);
        Frame(0.25);
        Frame(0.25);
        Frame(0.25);
        Assert.DoesNotContain("diamonds", ReadDataFile(), StringComparison.Ordinal);
        Frame(0.25);
        Assert.Contains("\"k\":\"diamonds\",\n\t\t\t\"v\":\"3\"", ReadDataFile(), StringComparison.Ordinal);
        Assert.False(GameData.has_modifications);
    }

    [Fact]
    public void Clear_removes_the_file_and_the_next_Save_holds_only_the_session_keys()
    {
        GameData.Init();
        GameData.SetInt("coins", 200);
        GameData.SetString("lvl1_discovered", "true");
        GameData.Save();

        GameData.Clear();

        Assert.False(File.Exists(DataFile));
        Assert.False(GameData.HasKey("coins"));
        // Clear dropped the pairs but not the run's session number, so this save writes session 1
        // again, without coins or lvl1_discovered.
        GameData.Save();
        Assert.Equal(Layout(("session_num", "1"), ("total_play_time", "0")), ReadDataFile());
    }

    [Fact]
    public void ResetStatics_returns_the_store_to_a_fresh_process()
    {
        GameData.Init();
        GameData.SetInt("coins", 5);
        // Lets play time and the autosave delay rise above zero, so that the zeros expected below
        // can come only from the reset.
        Frame(0.2);

        GameData.ResetStatics();

        Assert.Null(GameData.pairs);
        Assert.False(GameData.s_initialized);
        Assert.False(GameData.has_modifications);
        Assert.Equal(0, GameData.time_since_first_modification);
        Assert.Equal(0, GameData.session_num);
        Assert.Equal(0, GameData.total_play_time);
    }
}
