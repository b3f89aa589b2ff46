/*
 * Pins the exact text of data.json: a "pairs" list of "k" and "v" objects, indented with tabs,
 * with no byte-order mark or final newline. Some tests run SaveFileText on pairs in memory; the
 * others go through GameData and compare the file on disk. Expected texts come from Layout, which
 * puts values in verbatim, so they must be passed to it already escaped. Values that start with a
 * brace follow an escaping rule of their own, and several tests exist to hold it in place.
 */
using System.Text;
using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

[Collection("GameState")]
public sealed class SaveFileLayoutTests : SaveStoreTestBase
{
    [Fact]
    public void Builds_the_documented_examples_byte_for_byte()
    {
        var text = new SaveFileLayout();

        SaveFileText.Build(new OrderedDictionary<string, string>(), text);
        Assert.Equal("{\n\t\"pairs\":[\n\t]\n}", Encoding.UTF8.GetString(text.Bytes));

        // The same SaveFileLayout is used again, so Build must drop the earlier text; otherwise
        // the empty list would still stand in front of these pairs.
        SaveFileText.Build(new OrderedDictionary<string, string> { ["coins"] = "200", ["first_run"] = "1" }, text);
        Assert.Equal(
            "{\n\t\"pairs\":[\n\t\t{\n\t\t\t\"k\":\"coins\",\n\t\t\t\"v\":\"200\"\n\t\t},\n\t\t{\n\t\t\t\"k\":\"first_run\",\n\t\t\t\"v\":\"1\"\n\t\t}\n\t]\n}",
            Encoding.UTF8.GetString(text.Bytes));
    }

    /// <summary>
    /// In a value whose first character is a brace, a backslash followed by a quote counts as
    /// already escaped and is kept, so the plain and the escaped form of {"a":1} give the same
    /// bytes. Any other backslash is doubled, as in {a\b}. Without a leading brace nothing counts
    /// as escaped: the two characters \" become the four characters \\\". A space before the brace
    /// is enough to lose the exception.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1}", "{\\\"a\\\":1}")]
    [InlineData("{\\\"a\\\":1}", "{\\\"a\\\":1}")]
    [InlineData("{\"a\":\"b\\\"c\"}", "{\\\"a\\\":\\\"b\\\"c\\\"}")]
    [InlineData("{\"list\":[{\"x\":\"\"}]}", "{\\\"list\\\":[{\\\"x\\\":\\\"\\\"}]}")]
    [InlineData("{", "{")]
    [InlineData("", "")]
    [InlineData("2026-03-14 09:30:00", "2026-03-14 09:30:00")]
    [InlineData("{a\\b}", "{a\\\\b}")]
    [InlineData("a\"b", "a\\\"b")]
    [InlineData(" {\"a\":1}", " {\\\"a\\\":1}")]
    [InlineData("C:\\games\\save", "C:\\\\games\\\\save")]
    [InlineData("two\nlines\tand\ra bell\u0007", "two\\nlines\\tand\\ra bell\\u0007")]
    [InlineData("\\\"", "\\\\\\\"")]
    [InlineData("drăgon ✓ 200", "drăgon ✓ 200")]
    public void Escapes_what_JSON_needs_and_keeps_escaped_quotes_in_values_that_start_with_a_brace(string stored, string written)
    {
        var text = new SaveFileLayout();
        SaveFileText.Build(new OrderedDictionary<string, string> { ["key"] = stored }, text);

        Assert.Equal(Layout(("key", written)), Encoding.UTF8.GetString(text.Bytes));
    }

    /// <summary>
    /// The check run on every write before the file is replaced: only bytes of the store's own
    /// layout that read back to the very pairs pass (a board list reading back with plain quotes).
    /// </summary>
    [Theory]
    [InlineData("as written", true)]
    [InlineData("another value", false)]
    [InlineData("a pair missing", false)]
    [InlineData("a pair more", false)]
    [InlineData("pairs swapped", false)]
    [InlineData("a board list read back twice escaped", false)]
    [InlineData("a third field in a pair", false)]
    [InlineData("something after the end", false)]
    [InlineData("cut short", false)]
    [InlineData("no pairs list", false)]
    public void Only_bytes_that_read_back_to_the_same_pairs_pass_the_write_check(string change, bool passes)
    {
        // The second value mixes both forms on purpose: the quotes around a are already escaped,
        // those around b are plain. The writer brings both to the single escaped form in board.
        var pairs = new KeyValuePair<string, string>[] { new("coins", "200"), new("Sceneobjects", "{\\\"a\\\":\"b\"}") };
        const string board = "{\\\"a\\\":\\\"b\\\"}";
        // The twice escaped case decodes to exactly the string held in pairs, backslashes
        // included, and must still fail: a brace value is expected back with plain quotes. The
        // third field works because Layout does not escape, so the value closes its own string and
        // adds "x":"1". Cutting three characters removes the closing bracket, the newline and the
        // closing brace.
        var text = change switch
        {
            "as written" => Layout(("coins", "200"), ("Sceneobjects", board)),
            "another value" => Layout(("coins", "201"), ("Sceneobjects", board)),
            "a pair missing" => Layout(("coins", "200")),
            "a pair more" => Layout(("coins", "200"), ("Sceneobjects", board), ("gems", "1")),
            "pairs swapped" => Layout(("Sceneobjects", board), ("coins", "200")),
            "a board list read back twice escaped" => Layout(("coins", "200"), ("Sceneobjects", "{\\\\\\\"a\\\\\\\":\\\"b\\\"}")),
            "a third field in a pair" => Layout(("coins", "200\",\"x\":\"1"), ("Sceneobjects", board)),
            "something after the end" => Layout(("coins", "200"), ("Sceneobjects", board)) + "{}",
            "cut short" => Layout(("coins", "200"), ("Sceneobjects", board))[..^3],
            _ => "{\"other\":[]}",
        };

        Assert.Equal(passes, SaveFileText.ReadsBack(Encoding.UTF8.GetBytes(text), pairs, out var problem));
        Assert.Equal(passes, problem.Length == 0);
        if (passes)
        {
            var read = new OrderedDictionary<string, string>();
            Assert.True(SaveFileText.TryParse(text, read, out _));
            // The list comes back without the backslashes it had in memory, and the write check
            // accepts that difference.
            Assert.Equal(["200", "{\"a\":\"b\"}"], read.Values);
        }
    }

    [Fact]
    public void First_start_creates_the_file_at_once_as_utf8_without_bom_or_final_newline()
    {
        GameData.Init();

        var bytes = File.ReadAllBytes(DataFile);
        // No Save is called: Init itself writes the file, with the session already counted as 1.
        Assert.Equal(Encoding.UTF8.GetBytes(Layout(("session_num", "1"), ("total_play_time", "0"))), bytes);
    }

    [Fact]
    public void Keeps_key_order_and_non_ascii_text_across_a_reload()
    {
        GameData.Init();
        GameData.SetString("zeta", "1");
        GameData.SetString("alpha", "drăgon ✓");
        // Setting a key again changes its value in place, so zeta stays ahead of alpha.
        GameData.SetInt("zeta", 2);
        GameData.Save();

        // Resetting the statics makes the next Init count as a new start, which raises session_num
        // to 2. In the board list test Init runs twice without a reset and the file still says 1.
        GameData.ResetStatics();
        GameData.Init();

        Assert.Equal(
            Layout(("session_num", "2"), ("total_play_time", "0"), ("zeta", "2"), ("alpha", "drăgon ✓")),
            ReadDataFile());
        Assert.Equal("drăgon ✓", GameData.GetString("alpha", ""));
    }

    [Fact]
    public void A_board_list_holds_plain_quotes_after_a_reload_and_is_escaped_again_at_the_next_write()
    {
        const string boardList = "{\"objects\":[{\"pos_x\":0.5,\"id\":\"lvl1\"}]}";
        const string written = "{\\\"objects\\\":[{\\\"pos_x\\\":0.5,\\\"id\\\":\\\"lvl1\\\"}]}";
        GameData.Init();
        GameData.SetString("Sceneobjects", boardList);
        GameData.Save();
        Assert.Equal(Layout(("session_num", "1"), ("total_play_time", "0"), ("Sceneobjects", written)), ReadDataFile());

        GameData.Init();
        Assert.Equal(boardList, GameData.GetString("Sceneobjects", ""));
        Assert.Equal(Layout(("session_num", "1"), ("total_play_time", "0"), ("Sceneobjects", written)), ReadDataFile());
    }

    [Fact]
    public void A_key_that_appears_twice_keeps_its_first_position_and_its_last_value()
    {
        WriteDataFile(Layout(("a", "1"), ("b", "2"), ("a", "3"), ("session_num", "4"), ("total_play_time", "10")));

        GameData.Init();

        Assert.Equal(3, GameData.GetInt("a", 0));
        // Init writes the merged pairs back, so the second "a" is gone from the file, and the
        // session goes from 4 to 5.
        Assert.Equal(Layout(("a", "3"), ("b", "2"), ("session_num", "5"), ("total_play_time", "10")), ReadDataFile());
    }
}
