using System.Globalization;

namespace Hatchery.Game.Data;

/// <summary>
/// Every key of the save file in one place, with the value a reader uses when the key is absent
/// and, where the game can only work with some numbers, the range of sound values. Start-up checks
/// each loaded value against <see cref="RuleFor"/>; readers and writers name keys from here so a
/// typo cannot silently break old saves.
/// </summary>
public static class SaveKeys
{
    // The store's own bookkeeping, written at every save.
    public const string SESSION_NUM = "session_num";
    public const string TOTAL_PLAY_TIME = "total_play_time";

    // Start-up and settings.
    public const string FIRST_RUN = "first_run";
    public const string SOUND_ON = "soundOn";
    public const string MUSIC_ON = "musicOn";
    public const int SOUND_ON_DEFAULT = 1;
    public const int MUSIC_ON_DEFAULT = 1;

    // The player's settings: volumes in percent, switches as 1 or 0, the window in desktop pixels.
    public const string SOUND_VOLUME = "sound_volume";
    public const string MUSIC_VOLUME = "music_volume";
    public const int VOLUME_DEFAULT = 100;
    public const string MUTE_UNFOCUSED = "mute_unfocused";
    public const string FULL_SCREEN = "full_screen";
    public const string REDUCED_MOTION = "reduced_motion";
    public const string LARGER_TEXT = "larger_text";
    public const string KEEP_ANIMATING = "keep_animating";
    public const string WINDOW_X = "window_x";
    public const string WINDOW_Y = "window_y";
    public const string WINDOW_WIDTH = "window_width";
    public const string WINDOW_HEIGHT = "window_height";

    /// <summary>The play time, in seconds, at which the last backup was kept.</summary>
    public const string BACKUP_PLAY_TIME = "backup_play_time";

    // Currencies.
    public const string COINS = "coins";
    public const string MAX_COINS_VALUE = "max_coins_value";
    public const string COINS_DEFAULT = "0";
    public const string DIAMONDS = "diamonds";

    // Lifetime counters (all start at 0 except the discovered species, which counts the first one).
    public const string TOTAL_DRAGONS_HATCHED = "total_dragons_hatched";
    public const string TOTAL_DRAGONS_BOUGHT = "total_dragons_bought";
    public const string TOTAL_DISCOVERED_SPECIES = "total_discovered_species";
    public const int TOTAL_DISCOVERED_SPECIES_DEFAULT = 1;
    public const string TOTAL_DRAGON_TAPS = "total_dragon_taps";
    public const string EGG_DELIVERY_TAPS = "egg_delivery_taps";
    public const string TOTAL_CHEST_OPENED = "total_chest_opened";
    public const string TOTAL_ADS_WATCHED = "total_ads_watched";
    public const string TOTAL_FLYING_DRAGONS_CATCHED = "total_flying_dragons_catched";

    // Merges and the board diamond.
    public const string FUSION_COUNT = "fusion_count";
    public const string TOTAL_FUSION_COUNT = "total_fusion_count";
    public const string NEXT_DIAMOND = "next_diamond";
    public const int NEXT_DIAMOND_DEFAULT = 30;

    // Permanent upgrades.
    public const string HATCH_SPEED_VALUE = "hatch_speed_value";
    public const int HATCH_SPEED_VALUE_DEFAULT = 12;

    /// <summary>The fastest hatch speed: a one-second delivery period.</summary>
    public const int HATCH_SPEED_VALUE_MIN = 0;

    /// <summary>The slowest hatch speed the game can count with: the delivery period adds one second to it.</summary>
    public const int HATCH_SPEED_VALUE_MAX = int.MaxValue - 1;
    public const string HATCH_SPEED_PRICE = "hatch_speed_price";
    public const int HATCH_SPEED_PRICE_DEFAULT = 1;
    public const string COLLECTING_TIME_VALUE = "collecting_time_value";

    /// <summary>
    /// The collecting time before any level, in minutes: what the comeback has always paid before a
    /// level was bought. The upgrades panel shows it and every level adds ten.
    /// </summary>
    public const int COLLECTING_TIME_VALUE_DEFAULT = 30;

    /// <summary>
    /// The lowest collecting time a saved game holds: once the first level gave 20 minutes. Such a
    /// value is sound, and counts as <see cref="COLLECTING_TIME_VALUE_DEFAULT"/>.
    /// </summary>
    public const int COLLECTING_TIME_VALUE_LOWEST_SAVED = 10;
    public const string COLLECTING_TIME_PRICE = "collecting_time_price";
    public const int COLLECTING_TIME_PRICE_DEFAULT = 5;

    // Time stamps ("" = never set).
    public const string FIRST_PLAY_TIME = "first_play_time";
    public const string LAST_PLAY_TIME = "last_play_time";
    public const string LAST_AD_TIME = "last_ad_time";
    public const string DOUBLE_INCOME_OF_COINS = "double_income_of_coins";
    public const string DOUBLE_HATCH_SPEED = "double_hatch_speed";
    public const string DRAGONS_DISCOUNT = "dragons_discount";

    // The last run's frame rate and version, and the screen's cut-out.
    public const string AVG_FPS = "avg_fps";
    public const string VERSION = "version";
    public const string CUTOUT_Y_MIN = "cutout_y_min";

    // The board lists ("" or absent = none).
    public const string SCENE_OBJECTS = "Sceneobjects";
    public const string SCENE_BOXES = "scene_boxes";

    /// <summary>The delivered eggs on the board; a save from before eggs were kept lacks it.</summary>
    public const string SCENE_EGGS = "scene_eggs";

    /// <summary>1 from the first start until the tutorial ends, then 0; absent in a save from before it was kept.</summary>
    public const string TUTORIAL_OPEN = "tutorial_open";

    /// <summary>The empty text: the default of every time stamp and text key.</summary>
    public const string TEXT_DEFAULT = "";

    /// <summary>The keys of the lifetime counters that achievements may follow.</summary>
    public static readonly string[] LifetimeCounterKeys =
    [
        TOTAL_DRAGONS_HATCHED,
        TOTAL_DRAGONS_BOUGHT,
        TOTAL_FUSION_COUNT,
        TOTAL_DRAGON_TAPS,
        TOTAL_DISCOVERED_SPECIES,
        EGG_DELIVERY_TAPS,
        TOTAL_CHEST_OPENED,
        TOTAL_FLYING_DRAGONS_CATCHED,
    ];

    public const string DISCOVERED_SUFFIX = "_discovered";
    public const string PRICE_SUFFIX = "_price";
    public const string DIAMOND_PRICE_SUFFIX = "_price_diamonds";
    public const string LEVEL_SUFFIX = "_level";

    /// <summary>The flag "true" saved under <see cref="Discovered"/> once a species is made.</summary>
    public const string DISCOVERED_FLAG = "true";

    private const double LargestInt = int.MaxValue;

    /// <summary>The largest double that converts to a coin amount without overflowing.</summary>
    private const double LargestPrice = 18446744073709549568.0;

    private static readonly SaveValueRule counter = Int(0, LargestInt, clamps: false, "0");
    private static readonly SaveValueRule timeStamp = new(SaveValueKind.Time, 0, 0, false, TEXT_DEFAULT);
    private static readonly SaveValueRule anyText = new(SaveValueKind.Text, 0, 0, false, null);
    private static readonly SaveValueRule coinPrice = new(SaveValueKind.Double, 1, LargestPrice, true, null);
    private static readonly SaveValueRule diamondPrice = Int(1, LargestInt, clamps: true, null);
    private static readonly SaveValueRule level = Int(0, LargestInt, clamps: true, "0");

    private static readonly Dictionary<string, SaveValueRule> rules = new(StringComparer.Ordinal)
    {
        [SESSION_NUM] = counter,
        [TOTAL_PLAY_TIME] = counter,
        [FIRST_RUN] = anyText,
        [SOUND_ON] = Int(int.MinValue, LargestInt, clamps: false, Text(SOUND_ON_DEFAULT)),
        [MUSIC_ON] = Int(int.MinValue, LargestInt, clamps: false, Text(MUSIC_ON_DEFAULT)),
        [COINS] = new(SaveValueKind.Amount, 0, 0, false, COINS_DEFAULT),
        [MAX_COINS_VALUE] = new(SaveValueKind.Amount, 0, 0, false, COINS_DEFAULT),
        [DIAMONDS] = counter,
        [TOTAL_DRAGONS_HATCHED] = counter,
        [TOTAL_DRAGONS_BOUGHT] = counter,
        [TOTAL_DISCOVERED_SPECIES] = Int(0, LargestInt, clamps: false, Text(TOTAL_DISCOVERED_SPECIES_DEFAULT)),
        [TOTAL_DRAGON_TAPS] = counter,
        [EGG_DELIVERY_TAPS] = counter,
        [TOTAL_CHEST_OPENED] = counter,
        [TOTAL_ADS_WATCHED] = counter,
        [TOTAL_FLYING_DRAGONS_CATCHED] = counter,
        [FUSION_COUNT] = counter,
        [TOTAL_FUSION_COUNT] = counter,
        [NEXT_DIAMOND] = Int(1, LargestInt, clamps: false, Text(NEXT_DIAMOND_DEFAULT)),
        [HATCH_SPEED_VALUE] = Int(HATCH_SPEED_VALUE_MIN, HATCH_SPEED_VALUE_MAX, clamps: true, Text(HATCH_SPEED_VALUE_DEFAULT)),
        [HATCH_SPEED_PRICE] = Int(HATCH_SPEED_PRICE_DEFAULT, LargestInt, clamps: true, Text(HATCH_SPEED_PRICE_DEFAULT)),
        [COLLECTING_TIME_VALUE] = Int(COLLECTING_TIME_VALUE_LOWEST_SAVED, LargestInt, clamps: true, null),
        [COLLECTING_TIME_PRICE] = Int(COLLECTING_TIME_PRICE_DEFAULT, LargestInt, clamps: true, Text(COLLECTING_TIME_PRICE_DEFAULT)),
        [FIRST_PLAY_TIME] = timeStamp,
        [LAST_PLAY_TIME] = timeStamp,
        [LAST_AD_TIME] = timeStamp,
        [DOUBLE_INCOME_OF_COINS] = timeStamp,
        [DOUBLE_HATCH_SPEED] = timeStamp,
        [DRAGONS_DISCOUNT] = timeStamp,
        [AVG_FPS] = new(SaveValueKind.Float, 0, float.MaxValue, false, TEXT_DEFAULT),
        [VERSION] = anyText,
        [CUTOUT_Y_MIN] = new(SaveValueKind.Float, float.MinValue, float.MaxValue, false, TEXT_DEFAULT),
        [SCENE_OBJECTS] = anyText,
        [SCENE_BOXES] = anyText,
        [SCENE_EGGS] = anyText,
        [TUTORIAL_OPEN] = Int(0, 1, clamps: true, "0"),
        [SOUND_VOLUME] = Int(0, VOLUME_DEFAULT, clamps: true, Text(VOLUME_DEFAULT)),
        [MUSIC_VOLUME] = Int(0, VOLUME_DEFAULT, clamps: true, Text(VOLUME_DEFAULT)),
        [MUTE_UNFOCUSED] = Int(0, 1, clamps: true, "1"),
        [FULL_SCREEN] = Int(0, 1, clamps: true, "0"),
        [REDUCED_MOTION] = Int(0, 1, clamps: true, "0"),
        [LARGER_TEXT] = Int(0, 1, clamps: true, "0"),
        [KEEP_ANIMATING] = Int(0, 1, clamps: true, "0"),
        [WINDOW_X] = Int(int.MinValue, LargestInt, clamps: false, null),
        [WINDOW_Y] = Int(int.MinValue, LargestInt, clamps: false, null),
        [WINDOW_WIDTH] = Int(0, LargestInt, clamps: false, null),
        [WINDOW_HEIGHT] = Int(0, LargestInt, clamps: false, null),
        [BACKUP_PLAY_TIME] = new(SaveValueKind.Double, 0, double.MaxValue, false, null),
    };

    /// <summary>The flag key that says a species (by its identifier, e.g. "lvl3") has been made.</summary>
    public static string Discovered(string objectID) => objectID + DISCOVERED_SUFFIX;

    /// <summary>A species' current coin price; absent = the species' base price.</summary>
    public static string Price(string objectID) => objectID + PRICE_SUFFIX;

    /// <summary>A species' current diamond price; absent = the species' base diamond price.</summary>
    public static string DiamondPrice(string objectID) => objectID + DIAMOND_PRICE_SUFFIX;

    /// <summary>The reward level an achievement (by its counter keyword) has reached; absent = 0.</summary>
    public static string Level(string keyword) => keyword + LEVEL_SUFFIX;

    /// <summary>What a sound value of <paramref name="key"/> is; null for a key the game does not know.</summary>
    public static SaveValueRule? RuleFor(string key)
    {
        if (rules.TryGetValue(key, out var rule))
        {
            return rule;
        }

        if (key.EndsWith(DIAMOND_PRICE_SUFFIX, StringComparison.Ordinal))
        {
            return diamondPrice;
        }

        if (key.EndsWith(PRICE_SUFFIX, StringComparison.Ordinal))
        {
            return coinPrice;
        }

        if (key.EndsWith(LEVEL_SUFFIX, StringComparison.Ordinal))
        {
            return level;
        }

        return key.EndsWith(DISCOVERED_SUFFIX, StringComparison.Ordinal) ? anyText : null;
    }

    private static SaveValueRule Int(double min, double max, bool clamps, string? defaultText) =>
        new(SaveValueKind.Int, min, max, clamps, defaultText);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
