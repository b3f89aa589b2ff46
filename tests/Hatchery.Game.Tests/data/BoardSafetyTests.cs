/*
 * Feeds whole and damaged board lists to the game and checks what survives. Most tests put a list
 * into the save through StartPastTutorial, let the game run and look at the restored board, the
 * log and the copy of data.json; the last two call BoardListReader directly. Record and List build
 * the JSON text, and Stored escapes it for its place inside a JSON string. GameManager, GameData
 * and Log hold static state, which is why the tests share a collection.
 */
using System.Numerics;
using Hatchery.Engine.Diagnostics;
using Hatchery.Game.Board;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Data;

/// <summary>
/// The board survives a crash and a damaged save: every change of its content reaches data.json
/// with the next autosave, and a saved list is read record by record, so one bad record costs that
/// record only, with a copy of the file kept aside.
/// </summary>
[Collection("GameState")]
public sealed class BoardSafetyTests : IDisposable
{
    private readonly GameWorld world = new();

    /// <summary>
    /// The log is static and outlives a test. Field initializers run before this body, so lines
    /// logged while the world was built are dropped too.
    /// </summary>
    public BoardSafetyTests() => Log.Clear();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Escapes quotes only, so the list passed in must hold no backslashes; a backslash would need
    /// escaping of its own.
    /// </summary>
    private static string Stored(string plainList) => plainList.Replace("\"", "\\\"", StringComparison.Ordinal);

    /// <summary>
    /// Both coordinates are pasted in as raw JSON, which lets a case pass 1e400 or a quoted text
    /// where a number belongs.
    /// </summary>
    private static string Record(string x, string y, string id) => "{\"pos_x\":" + x + ",\"pos_y\":" + y + ",\"objectID\":\"" + id + "\"}";

    private static string List(params string[] records) => "{\"items\":[" + string.Join(",", records) + "]}";

    /// <summary>
    /// Inactive creatures are left out, and the ids keep the order of CreaturesIn, so callers can
    /// compare whole lists.
    /// </summary>
    private static List<string> Shown(WorldContainer w) =>
        BoardSetup.CreaturesIn(w).FindAll(c => c.Object.ActiveSelf).ConvertAll(c => c.data.objectID);

    /// <summary>The process dies without a word: no quit, no pause, only what the autosave wrote is left.</summary>
    private GameManager KillAndRestart() => world.RestartGame();

    [Fact]
    public void Two_bought_boxes_are_on_the_board_after_a_kill_a_little_later()
    {
        world.StartPastTutorial(("coins", "1000"));
        var row = world.OpenShop().Row("lvl1");
        world.TapUi(row.btnCoins);
        world.TapUi(row.btnCoins);
        // Gives the autosave time to run; without it the kill would leave a file from before the
        // purchases.
        world.Host.Advance(1.5);

        KillAndRestart();

        // The list is static and now belongs to the restarted game, so these two boxes were read
        // from disk.
        Assert.Equal(2, GameManager.gifts.Count);
        Assert.All(GameManager.gifts, g => Assert.Equal("lvl1", g.GetBehaviour<GiftBox>()!.objectID));
        // The price rises from 190 to 209 after the first purchase, leaving 601 coins.
        Assert.Equal(1000ul - 190 - 209, world.Manager.coins);
    }

    [Theory]
    [InlineData("open a box")]
    [InlineData("hatch an egg")]
    [InlineData("merge")]
    public void Every_change_of_the_board_is_on_disk_within_a_second_or_two(string change)
    {
        // All three cases start with one lvl3 box on the board. Opening it is one of the changes;
        // in the others it has to come through the restart untouched.
        var manager = world.StartPastTutorial(("scene_boxes", Stored(List(Record("0.5", "-0.5", "lvl3")))));
        string[] expected;
        switch (change)
        {
            case "open a box":
                world.Host.Tap(GameManager.gifts[0].Position);
                expected = ["lvl3"];
                break;
            case "hatch an egg":
                manager.SpawnEgg();
                world.Host.StepFrames();
                world.Host.Tap(GameManager.eggs[0].Position);
                expected = ["lvl1"];
                break;
            default:
                var a = world.Put("lvl1", -0.4f, 0f);
                var b = world.Put("lvl1", 0.4f, 0.1f);
                // A long walk timer keeps both creatures standing, so the drag starts and ends on
                // them. Two lvl1 creatures merge into one lvl2.
                a.walkTimer = b.walkTimer = 100f;
                world.Host.Drag(a.Object.Position, b.Object.Position, frames: 10);
                expected = ["lvl2"];
                break;
        }

        world.Host.Advance(1.5);
        var next = KillAndRestart();

        Assert.Equal(expected, Shown(next.worlds[0]));
        // The seeded box is gone only when it was opened.
        Assert.Equal(change == "open a box" ? 0 : 1, GameManager.gifts.Count);
    }

    /// <summary>Damaged board lists: the value as data.json holds it, what comes back, and whether a copy was kept.</summary>
    public static TheoryData<string, string, string[], bool> DamagedLists() => new()
    {
        { "a record whose pos_x is a text", List(Record("\"0.1\"", "0.2", "lvl1"), Record("0.3", "0.4", "lvl2"), Record("-0.3", "0", "lvl3")), ["lvl2", "lvl3"], true },
        { "a record cut short in the middle", List(Record("0.1", "0.2", "lvl1"), "{\"pos_x\":0.2,\"pos_y\"", Record("-0.3", "0", "lvl3")), ["lvl1", "lvl3"], true },
        { "a list cut short", List(Record("0.1", "0.2", "lvl1"), Record("0.3", "0.4", "lvl2"))[..^12], ["lvl1"], true },
        { "not a list at all", "abc", [], true },
        { "spaces after the colons and around the records", "{ \"items\": [ {\"pos_x\": 0.1, \"pos_y\": 0.2, \"objectID\": \"lvl1\"} , {\"objectID\": \"lvl2\", \"pos_y\": -0.2, \"pos_x\": -0.1} ] }", ["lvl1", "lvl2"], false },
        { "a position far off the board", List(Record("1e300", "-1e300", "lvl2"), Record("-4", "9", "lvl1")), ["lvl2", "lvl1"], false },
        { "a number out of range", List(Record("1e400", "0", "lvl2"), Record("0", "0", "lvl1")), ["lvl1"], true },
        { "a species the game does not have", List(Record("0", "0", "abc"), Record("0", "0", "lvl99999999999"), Record("0", "0", "lvl4")), ["lvl4"], true },
        { "a record that is not an object", "{\"items\":[3,null,\"x\"," + Record("0", "0", "lvl5") + "]}", ["lvl5"], true },
        { "a record whose objectID is a number", List("{\"pos_x\":0,\"pos_y\":0,\"objectID\":7}", Record("0.2", "0", "lvl2")), ["lvl2"], true },
        { "a list without \"items\"", "{\"records\":[" + Record("0", "0", "lvl1") + "]}", [], true },
        { "a list whose \"items\" is not an array", "{\"items\":" + Record("0", "0", "lvl1") + "}", [], true },
    };

    /// <summary>
    /// Some cases turn on small differences. 1e300 is a finite double, so its record is kept and
    /// the creature is moved onto the board, while 1e400 exceeds the range of double and costs the
    /// record. Cutting 12 characters off the end stops inside the second record's objectID key, so
    /// lvl1 alone comes back. Key order and spacing are no damage and leave no copy.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedLists))]
    public void A_damaged_creature_list_costs_only_its_bad_records(string what, string list, string[] expected, bool copyKept)
    {
        var manager = world.StartPastTutorial(("Sceneobjects", Stored(list)));

        Assert.Equal(expected, Shown(manager.worlds[0]));
        var copy = Path.Combine(world.DataFolder, "data.json.board-1");
        Assert.True(copyKept == File.Exists(copy), what);
        if (copyKept)
        {
            // The copy must hold the list as it was before loading, so the dropped records can
            // still be found in it.
            Assert.Contains(Stored(list), File.ReadAllText(copy), StringComparison.Ordinal);
            Assert.Contains(Log.Lines, l => l.StartsWith("GameManager: \"Sceneobjects\": ", StringComparison.Ordinal) && l.EndsWith("kept a copy of data.json as data.json.board-1", StringComparison.Ordinal));
        }

        // Every creature stands on the board, the income runs and leaving saves without a fault.
        foreach (var creature in BoardSetup.CreaturesIn(manager.worlds[0]))
        {
            Assert.True(BoardSetup.IsOnScreen(creature.Object.Position, creature.collider_2D), what + ": " + creature.Object.Position);
        }

        // Coins must grow within 1.1 seconds, except where no creature was restored and nothing is
        // there to earn.
        var coins = manager.coins;
        world.Host.Advance(1.1);
        Assert.True(expected.Length == 0 || manager.coins > coins, what);
        world.Host.Quit();
        // Reads back what quitting saved: the list must now be free of problems and hold the same
        // creatures in the same order, so the damage does not return at the next start.
        var saved = BoardListReader.Read(GameData.GetString("Sceneobjects", string.Empty));
        Assert.Empty(saved.Problems);
        Assert.Equal(expected, saved.Records.ConvertAll(r => r.objectID));
    }

    [Fact]
    public void Ten_thousand_records_fill_a_world_to_its_restore_bound_and_log_a_few_lines()
    {
        // The records are all valid, so the number of them is the only reason to leave any out.
        var records = Enumerable.Range(0, 10000).Select(i => Record("0.1", "0.2", "lvl1")).ToArray();

        var manager = world.StartPastTutorial(("Sceneobjects", Stored(List(records))));

        Assert.Equal(GameManager.RESTORED_OBJECTS_PER_WORLD, Shown(manager.worlds[0]).Count);
        Assert.True(File.Exists(Path.Combine(world.DataFolder, "data.json.board-1")));
        // Thousands of records are dropped, yet the log may grow by six GameManager lines at most.
        Assert.InRange(Log.Lines.Count(l => l.StartsWith("GameManager:", StringComparison.Ordinal)), 1, 6);
        // The number is a literal tied to the restore bound: 10000 - 9963 leaves 37 records that
        // this line does not count. Changing the bound means changing it too.
        Assert.Contains(Log.Lines, l => l.Contains("9963 more left out", StringComparison.Ordinal));
    }

    [Fact]
    public void A_box_of_an_unknown_species_is_left_out_instead_of_failing_when_opened()
    {
        // The species is checked while loading, so the bad box never reaches the board, and the
        // good one after it still does.
        world.StartPastTutorial(("scene_boxes", Stored(List(Record("0", "0", "lvl77"), Record("0.2", "0.2", "lvl2")))));

        var box = Assert.Single(GameManager.gifts);
        Assert.Equal("lvl2", box.GetBehaviour<GiftBox>()!.objectID);
        Assert.Contains(Log.Lines, l => l == "GameManager: left out of \"scene_boxes\": \"lvl77\" at (0, 0): no such species");
    }

    [Fact]
    public void A_saved_list_with_every_valid_spelling_of_JSON_reads_the_same_as_the_written_form()
    {
        var written = BoardListReader.Read(List(Record("-1.235", "0.062", "lvl3")));
        var spelled = BoardListReader.Read("{\"items\" :\n\t[{\"pos_x\":-1235e-3,\"extra\":[1,{\"a\":2}],\"pos_y\":6.2E-2,\"objectID\":\"lvl\\u0033\"}]}");

        Assert.Empty(spelled.Problems);
        Assert.Equal(written.Records[0].pos_x, spelled.Records[0].pos_x);
        Assert.Equal(written.Records[0].pos_y, spelled.Records[0].pos_y);
        Assert.Equal("lvl3", spelled.Records[0].objectID);
        Assert.Equal(new Vector2(-1.235f, 0.062f), new Vector2((float)spelled.Records[0].pos_x, (float)spelled.Records[0].pos_y));
    }

    [Fact]
    public void Every_cut_of_a_real_list_and_random_damage_read_without_a_fault_keeping_the_records_before_the_damage()
    {
        // The ids differ and stand in order, so comparing with the first ids.Count of them proves
        // that the kept records are the leading ones.
        var species = new[] { "lvl1", "lvl2", "lvl3", "lvl4", "lvl5", "lvl6" };
        var list = List([.. species.Select((id, i) => Record(StoredText.FromDouble(-1.125 + (i * 0.4)), StoredText.FromDouble(0.062 * i), id))]);

        // Runs from the empty text to the whole list, both included.
        for (var cut = 0; cut <= list.Length; cut++)
        {
            var reading = BoardListReader.Read(list[..cut]);
            var ids = reading.Records.ConvertAll(r => r.objectID);
            Assert.Equal(species[..ids.Count], ids);
            // A text cut anywhere in between must report a problem; the empty and the complete
            // text are exempt.
            Assert.True(cut == list.Length || cut == 0 || reading.Problems.Count > 0, "cut at " + cut);
        }

        // The fixed seed repeats the same damage in each run, so a failure can be reproduced.
        var random = new Random(7);
        for (var round = 0; round < 3000; round++)
        {
            var damaged = list.ToCharArray();
            // The upper bound of Next is exclusive: one to three characters are overwritten,
            // possibly the same one twice.
            for (var n = random.Next(1, 4); n > 0; n--)
            {
                // The 14 characters are mostly ones with a meaning in JSON, so the damage hits
                // structure, strings and numbers. Next(14) must match the length of this text.
                damaged[random.Next(damaged.Length)] = "{}[],:\"0e-.x \\"[random.Next(14)];
            }

            var reading = BoardListReader.Read(new string(damaged));
            // Damage may change a value or an id, so only finite numbers and a present id are
            // required here, not the original content.
            Assert.All(reading.Records, r => Assert.True(double.IsFinite(r.pos_x) && double.IsFinite(r.pos_y) && r.objectID != null));
            Assert.InRange(reading.Records.Count, 0, species.Length);
        }
    }
}
