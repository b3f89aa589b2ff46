/*
 * Checks how GameData turns its stored strings into ints, doubles, JSON and times, and what a
 * caller gets when a key is absent or its text does not parse. The tests call Init, write through
 * a setter and read through the matching getter; those that care about the disk also call Save and
 * then Init again. The last test leaves Init out on purpose. The store is static state, so the
 * class sits in the GameState collection, whose tests xUnit does not run in parallel with one
 * another.
 */
using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

[Collection("GameState")]
public sealed class GameDataValuesTests : SaveStoreTestBase
{
    [Theory]
    [InlineData("", 7)]
    [InlineData("abc", 7)]
    [InlineData("1.5", 7)]
    [InlineData("99999999999", 7)]
    [InlineData("-3", -3)]
    [InlineData("12", 12)]
    public void GetInt_gives_the_default_for_empty_or_unparsable_values(string stored, int expected)
    {
        GameData.Init();
        GameData.SetString("key", stored);

        // "99999999999" is above int.MaxValue (2147483647) and gives 7 rather than a wrapped
        // number; "1.5" gives 7 too, not a truncated 1.
        Assert.Equal(expected, GameData.GetInt("key", 7));
        Assert.Equal(stored, GameData.GetString("key", "default"));
    }

    [Fact]
    public void Absent_keys_give_the_defaults_and_HasKey_tests_presence_only()
    {
        GameData.Init();
        GameData.SetString("lvl2_discovered", "");

        Assert.True(GameData.HasKey("lvl2_discovered"));
        Assert.False(GameData.HasKey("lvl3_discovered"));
        Assert.Equal(30, GameData.GetInt("next_diamond", 30));
        Assert.Equal("fallback", GameData.GetString("missing", "fallback"));
        Assert.Null(GameData.GetJSON("missing", null));
        Assert.Equal(2.5, GameData.GetDouble("missing", 2.5));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(1234567.891)]
    [InlineData(-1e-300)]
    [InlineData(1.7976931348623157e308)]
    [InlineData(5e15)]
    public void Doubles_read_back_exactly(double value)
    {
        GameData.Init();
        GameData.SetDouble("some_double", value);
        GameData.Save();
        GameData.Init();

        Assert.Equal(value, GameData.GetDouble("some_double", -1));
        // Narrowing to float turns 1.7976931348623157e308 into infinity and -1e-300 into zero, so
        // the text form has to carry infinity as well.
        Assert.True(StoredText.TryParseFloat(StoredText.FromFloat((float)value), out var f));
        Assert.Equal((float)value, f);
    }

    [Fact]
    public void SetJSON_escapes_every_quote_and_GetJSON_restores_them_across_a_reload()
    {
        const string json = "{\"a\":[1,2],\"b\":\"x\"}";
        GameData.Init();
        GameData.SetJSON("blob", json);

        Assert.Equal("{\\\"a\\\":[1,2],\\\"b\\\":\\\"x\\\"}", GameData.GetString("blob", ""));
        Assert.Equal(json, GameData.GetJSON("blob", ""));

        GameData.Save();
        GameData.Init();
        // The reloaded value holds plain quotes, because reading the file takes one level of
        // escaping off, so GetJSON must give the same result for both forms.
        Assert.Equal(json, GameData.GetJSON("blob", ""));
    }

    [Fact]
    public void Time_stamps_read_back_to_the_second_and_empty_means_never_set()
    {
        var now = new DateTime(2026, 12, 31, 23, 59, 58, 750, DateTimeKind.Local);

        var text = GameData.TimeToText(now);

        Assert.Equal("2026-12-31 23:59:58", text);
        Assert.True(GameData.TryParseTime(text, out var back));
        // The fraction is cut, not rounded: 58.750 s is written as 58.
        Assert.Equal(now.AddMilliseconds(-750), back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.False(GameData.TryParseTime("", out _));
        Assert.False(GameData.TryParseTime("31/12/2026 23:59", out _));
    }

    [Fact]
    public void Before_any_Init_setters_keep_nothing_and_Save_does_not_touch_the_file()
    {
        WriteDataFile(Layout(("coins", "500"), ("session_num", "3"), ("total_play_time", "60")));
        var before = ReadDataFile();

        GameData.SetInt("coins", 1);
        GameData.Save();
        Assert.Equal(before, ReadDataFile());
        Assert.Equal(0, GameData.GetInt("coins", 0));

        // HasKey loads the file: the GetInt above still gave its default 0, and from here on the
        // stored 500 is found.
        Assert.True(GameData.HasKey("coins"));
        Assert.Equal(500, GameData.GetInt("coins", 0));
        Assert.True(GameData.s_initialized);
    }
}
