using System.Globalization;
using Hatchery.Engine.Diagnostics;
using Hatchery.Game.Core;
using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

/// <summary>
/// Every declared save key against its own declaration: an absent or empty value reads as the
/// declared default, a saved value outside the key's rule is corrected at start-up to what the
/// rule says, each default is itself a value its rule accepts, and the settings come back to
/// their defaults at a reset. The cases come from the declarations, so a new key is covered the
/// moment it is declared.
/// </summary>
[Collection("GameState")]
public sealed class SaveKeyTableTests : SaveStoreTestBase
{
    /// <summary>The names older save files hold: a renamed key would silently lose the player's value. (A name declared twice stops the game at its first start.)</summary>
    private static readonly string[] SavedNames =
    [
        "session_num", "total_play_time", "first_run", "soundOn", "musicOn", "sound_volume", "music_volume",
        "mute_unfocused", "full_screen", "reduced_motion", "larger_text", "keep_animating", "window_x", "window_y",
        "window_width", "window_height", "backup_play_time", "coins", "max_coins_value", "diamonds",
        "total_dragons_hatched", "total_dragons_bought", "total_discovered_species", "total_dragon_taps",
        "egg_delivery_taps", "total_chest_opened", "total_ads_watched", "total_flying_dragons_catched", "fusion_count",
        "total_fusion_count", "next_diamond", "hatch_speed_value", "hatch_speed_price", "collecting_time_value",
        "collecting_time_price", "first_play_time", "last_play_time", "last_ad_time", "double_income_of_coins",
        "double_hatch_speed", "dragons_discount", "avg_fps", "version", "cutout_y_min", "Sceneobjects", "scene_boxes",
        "scene_eggs", "tutorial_open",
    ];

    /// <summary>The store writes these two itself at every start and save, so their value is not what start-up left.</summary>
    private static readonly string[] Bookkeeping = ["session_num", "total_play_time"];

    public static TheoryData<string> Keys()
    {
        var data = new TheoryData<string>();
        foreach (var key in SaveKeys.All)
        {
            data.Add(key.Name);
        }

        return data;
    }

    /// <summary>For every numeric key: a value just past each end of its range, and one that is no number at all.</summary>
    public static TheoryData<string, string> OutOfRule()
    {
        var data = new TheoryData<string, string>();
        foreach (var key in SaveKeys.All)
        {
            var rule = key.Rule;
            if (rule.Kind is SaveValueKind.Text)
            {
                continue;
            }

            data.Add(key.Name, "not a value");
            if (rule.Kind is SaveValueKind.Int)
            {
                data.Add(key.Name, ((long)rule.Min - 1).ToString(CultureInfo.InvariantCulture));
                data.Add(key.Name, ((long)rule.Max + 1).ToString(CultureInfo.InvariantCulture));
            }
            else if (rule.Kind is SaveValueKind.Double or SaveValueKind.Float && rule.Min >= 0)
            {
                data.Add(key.Name, "-1");
            }
        }

        return data;
    }

    [Fact]
    public void Every_name_older_saves_hold_is_still_declared()
    {
        Assert.Empty(SavedNames.Except(SaveKeys.All.Select(k => k.Name)));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_key_reads_its_declared_default_while_absent_or_empty_and_the_default_obeys_its_rule(string name)
    {
        var key = Key(name);
        GameData.Init();
        var absent = Read(key);
        GameData.SetString(name, string.Empty);

        if (!Bookkeeping.Contains(name))
        {
            Assert.Equal(Default(key), absent);
        }

        Assert.Equal(Default(key), Read(key));
        Assert.True(key.Rule.IsSound(key.DefaultText), name + "'s default \"" + key.DefaultText + "\" is outside its own rule");
        Assert.True(key.Rule.DefaultText is null || key.Rule.DefaultText == key.DefaultText, name + " is mended to something other than its default");
    }

    [Theory]
    [MemberData(nameof(OutOfRule))]
    public void A_saved_value_outside_its_rule_is_corrected_at_start_up_to_what_the_rule_says(string name, string bad)
    {
        var key = Key(name);
        var rule = key.Rule;
        string? clamped = null;
        // A number past what a whole number holds is no whole number: it takes the default.
        if (rule.Clamps && int.TryParse(bad, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            clamped = (number < rule.Min ? rule.Min : rule.Max).ToString(CultureInfo.InvariantCulture);
        }

        var expected = clamped ?? rule.DefaultText;
        WriteDataFile(Layout(("lvl1_discovered", "true"), (name, bad)));

        GameData.Init();

        var line = Assert.Single(Log.Lines);
        Assert.Contains("\"" + name + "\"", line, StringComparison.Ordinal);
        Assert.Contains(
            clamped is not null ? "brought it into range as \"" + clamped + "\"" : expected is null ? "dropped it for its default" : "used its default \"" + expected + "\"",
            line,
            StringComparison.Ordinal);
        if (!Bookkeeping.Contains(name))
        {
            Assert.Equal(expected, GameData.GetString(name, null));
        }
    }

    [Theory]
    [InlineData("hatch_speed_value", "2147483647", 2147483646)]
    [InlineData("sound_volume", "250", 100)]
    [InlineData("hatch_speed_price", "0", 1)]
    public void A_value_set_out_of_range_while_playing_reads_within_it(string name, string stored, int read)
    {
        GameData.Init();
        GameData.SetString(name, stored);

        Assert.Equal(read, GameData.Get((SaveKey<int>)Key(name)));
    }

    [Fact]
    public void Every_setting_is_loaded_and_saved_through_its_key_and_back_to_its_default_at_a_reset()
    {
        GameData.Init();
        foreach (var setting in SaveKeys.Settings)
        {
            GameData.SetString(setting.Name, Other(Key(setting.Name)));
        }

        for (var i = 0; i < SaveKeys.Settings.Count; i++)
        {
            SaveKeys.Settings[i].Load();
        }

        Assert.All(SaveKeys.Settings, s => Assert.NotEqual(Default(Key(s.Name)), Value(s)));
        for (var i = 0; i < SaveKeys.Settings.Count; i++)
        {
            SaveKeys.Settings[i].Reset();
            SaveKeys.Settings[i].Save();
            SaveKeys.Settings[i].Load();
        }

        Assert.All(SaveKeys.Settings, s => Assert.Equal(Key(s.Name).DefaultText, GameData.GetString(s.Name, null)));

        foreach (var setting in SaveKeys.Settings)
        {
            GameData.SetString(setting.Name, Other(Key(setting.Name)));
            setting.Load();
        }

        GameStatics.ResetAll();

        Assert.All(SaveKeys.Settings, s => Assert.Equal(Default(Key(s.Name)), Value(s)));
    }

    private static SaveKey Key(string name) => SaveKeys.All.Single(k => k.Name == name);

    /// <summary>A sound saved value different from the key's default.</summary>
    private static string Other(SaveKey key) => key switch
    {
        SaveKey<bool> flag => flag.Default ? "0" : "1",
        SaveKey<int> whole => StoredText.FromInt(whole.Default == (int)whole.Rule.Min ? whole.Default + 1 : whole.Default - 1),
        _ => throw new InvalidOperationException("no other value for " + key.Name),
    };

    private static object Read(SaveKey key) => key switch
    {
        SaveKey<bool> flag => GameData.Get(flag),
        SaveKey<int> whole => GameData.Get(whole),
        SaveKey<ulong> amount => GameData.Get(amount),
        SaveKey<double> real => GameData.Get(real),
        SaveKey<float> single => GameData.Get(single),
        SaveKey<string> text => GameData.Get(text),
        _ => throw new InvalidOperationException("no reader for " + key.Name),
    };

    private static object Default(SaveKey key) => key switch
    {
        SaveKey<bool> flag => flag.Default,
        SaveKey<int> whole => whole.Default,
        SaveKey<ulong> amount => amount.Default,
        SaveKey<double> real => real.Default,
        SaveKey<float> single => single.Default,
        SaveKey<string> text => text.Default,
        _ => throw new InvalidOperationException("no default for " + key.Name),
    };

    private static object Value(ISetting setting) => setting switch
    {
        Setting<bool> flag => flag.Value,
        Setting<int> whole => whole.Value,
        _ => throw new InvalidOperationException("no value for " + setting.Name),
    };
}
