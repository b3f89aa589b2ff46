using System.Diagnostics.CodeAnalysis;

namespace Hatchery.Game.Data;

/// <summary>
/// Every key of the save file in one place, each declared once with its name, the value it reads
/// as while absent and what a sound value of it is (<see cref="SaveKey{T}"/>); a player's setting
/// is a <see cref="Setting{T}"/>, loaded, saved and reset with the others. Start-up checks each
/// loaded value against <see cref="RuleFor"/>; readers and writers name keys from here so a typo
/// cannot silently break old saves. The texts in capitals are the keys' names for code that needs
/// a constant; the typed key beside each is the one to read and write through.
/// </summary>
public static class SaveKeys
{
    // The store's own bookkeeping, written at every save.
    public const string SESSION_NUM = "session_num";
    public const string TOTAL_PLAY_TIME = "total_play_time";
    public static readonly SaveKey<int> SessionNum = Counter(SESSION_NUM);
    public static readonly SaveKey<int> TotalPlayTime = Counter(TOTAL_PLAY_TIME);

    // Start-up and the title's switches (1 on; any other number off).
    public const string FIRST_RUN = "first_run";
    public const string SOUND_ON = "soundOn";
    public const string MUSIC_ON = "musicOn";
    public const int SOUND_ON_DEFAULT = 1;
    public const int MUSIC_ON_DEFAULT = 1;
    public static readonly SaveKey<string> FirstRun = new(FIRST_RUN, TEXT_DEFAULT);
    public static readonly SaveKey<int> SoundOn = new(SOUND_ON, SOUND_ON_DEFAULT, clamps: false);
    public static readonly SaveKey<int> MusicOn = new(MUSIC_ON, MUSIC_ON_DEFAULT, clamps: false);

    // The player's settings: volumes in percent, switches as 1 or 0.
    public static readonly Setting<int> SoundVolume = new("sound_volume", 100, min: 0, max: 100);
    public static readonly Setting<int> MusicVolume = new("music_volume", 100, min: 0, max: 100);
    public static readonly Setting<bool> MuteUnfocused = new("mute_unfocused", true);
    public static readonly Setting<bool> FullScreen = new("full_screen", false);
    public static readonly Setting<bool> ReducedMotion = new("reduced_motion", false);
    public static readonly Setting<bool> LargerText = new("larger_text", false);
    public static readonly Setting<bool> KeepAnimating = new("keep_animating", false);

    // The window's place and size in desktop pixels, absent until it was first placed.
    public static readonly SaveKey<int> WindowX = new("window_x", 0, clamps: false, dropsDamaged: true);
    public static readonly SaveKey<int> WindowY = new("window_y", 0, clamps: false, dropsDamaged: true);
    public static readonly SaveKey<int> WindowWidth = new("window_width", 0, min: 0, clamps: false, dropsDamaged: true);
    public static readonly SaveKey<int> WindowHeight = new("window_height", 0, min: 0, clamps: false, dropsDamaged: true);

    /// <summary>The play time, in seconds, at which the last backup was kept; absent, the backups count from the play time of the start.</summary>
    public const string BACKUP_PLAY_TIME = "backup_play_time";
    public static readonly SaveKey<double> BackupPlayTime = new(BACKUP_PLAY_TIME, 0, min: 0, clamps: false, dropsDamaged: true);

    // Currencies.
    public const string COINS = "coins";
    public const string MAX_COINS_VALUE = "max_coins_value";
    public const string COINS_DEFAULT = "0";
    public const string DIAMONDS = "diamonds";
    public static readonly SaveKey<ulong> Coins = new(COINS, 0);
    public static readonly SaveKey<ulong> MaxCoinsValue = new(MAX_COINS_VALUE, 0);
    public static readonly SaveKey<int> Diamonds = Counter(DIAMONDS);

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
    public static readonly SaveKey<int> TotalDragonsHatched = Counter(TOTAL_DRAGONS_HATCHED);
    public static readonly SaveKey<int> TotalDragonsBought = Counter(TOTAL_DRAGONS_BOUGHT);
    public static readonly SaveKey<int> TotalDiscoveredSpecies = new(TOTAL_DISCOVERED_SPECIES, TOTAL_DISCOVERED_SPECIES_DEFAULT, min: 0, clamps: false);
    public static readonly SaveKey<int> TotalDragonTaps = Counter(TOTAL_DRAGON_TAPS);
    public static readonly SaveKey<int> EggDeliveryTaps = Counter(EGG_DELIVERY_TAPS);
    public static readonly SaveKey<int> TotalChestOpened = Counter(TOTAL_CHEST_OPENED);
    public static readonly SaveKey<int> TotalAdsWatched = Counter(TOTAL_ADS_WATCHED);
    public static readonly SaveKey<int> TotalFlyingDragonsCatched = Counter(TOTAL_FLYING_DRAGONS_CATCHED);

    // Merges and the board diamond.
    public const string FUSION_COUNT = "fusion_count";
    public const string TOTAL_FUSION_COUNT = "total_fusion_count";
    public const string NEXT_DIAMOND = "next_diamond";
    public const int NEXT_DIAMOND_DEFAULT = 30;
    public static readonly SaveKey<int> FusionCount = Counter(FUSION_COUNT);
    public static readonly SaveKey<int> TotalFusionCount = Counter(TOTAL_FUSION_COUNT);
    public static readonly SaveKey<int> NextDiamond = new(NEXT_DIAMOND, NEXT_DIAMOND_DEFAULT, min: 1, clamps: false);

    // Permanent upgrades.
    public const string HATCH_SPEED_VALUE = "hatch_speed_value";
    public const int HATCH_SPEED_VALUE_DEFAULT = 12;

    /// <summary>
    /// The seconds an egg delivery takes, less one: from level 1 (12) down to the fastest, 0 (a
    /// one-second period). The slowest the game can count with is one below the largest int, as
    /// the delivery period adds one second to it.
    /// </summary>
    public static readonly SaveKey<int> HatchSpeedValue = new(HATCH_SPEED_VALUE, HATCH_SPEED_VALUE_DEFAULT, min: 0, max: int.MaxValue - 1);

    public const string HATCH_SPEED_PRICE = "hatch_speed_price";
    public static readonly SaveKey<int> HatchSpeedPrice = new(HATCH_SPEED_PRICE, 1, min: 1);

    public const string COLLECTING_TIME_VALUE = "collecting_time_value";

    /// <summary>
    /// The collecting time before any level, in minutes: what the comeback has always paid before a
    /// level was bought. The upgrades panel shows it and every level adds ten.
    /// </summary>
    public const int COLLECTING_TIME_VALUE_DEFAULT = 30;

    /// <summary>
    /// The minutes of absence that earn coins. The lowest a saved game holds is 10: once the first
    /// level gave 20 minutes. Such a value is sound, and counts as <see cref="COLLECTING_TIME_VALUE_DEFAULT"/>.
    /// </summary>
    public static readonly SaveKey<int> CollectingTimeValue = new(COLLECTING_TIME_VALUE, COLLECTING_TIME_VALUE_DEFAULT, min: 10, dropsDamaged: true);

    public const string COLLECTING_TIME_PRICE = "collecting_time_price";
    public static readonly SaveKey<int> CollectingTimePrice = new(COLLECTING_TIME_PRICE, 5, min: 5);

    // Time stamps ("" = never set).
    public const string FIRST_PLAY_TIME = "first_play_time";
    public const string LAST_PLAY_TIME = "last_play_time";
    public const string LAST_AD_TIME = "last_ad_time";
    public const string DOUBLE_INCOME_OF_COINS = "double_income_of_coins";
    public const string DOUBLE_HATCH_SPEED = "double_hatch_speed";
    public const string DRAGONS_DISCOUNT = "dragons_discount";
    public static readonly SaveKey<string> FirstPlayTime = TimeStamp(FIRST_PLAY_TIME);
    public static readonly SaveKey<string> LastPlayTime = TimeStamp(LAST_PLAY_TIME);
    public static readonly SaveKey<string> LastAdTime = TimeStamp(LAST_AD_TIME);
    public static readonly SaveKey<string> DoubleIncomeOfCoins = TimeStamp(DOUBLE_INCOME_OF_COINS);
    public static readonly SaveKey<string> DoubleHatchSpeed = TimeStamp(DOUBLE_HATCH_SPEED);
    public static readonly SaveKey<string> DragonsDiscount = TimeStamp(DRAGONS_DISCOUNT);

    // The last run's frame rate and version, and the screen's cut-out ("" = none yet).
    public const string AVG_FPS = "avg_fps";
    public const string VERSION = "version";
    public const string CUTOUT_Y_MIN = "cutout_y_min";
    public static readonly SaveKey<string> AvgFps = new(AVG_FPS, TEXT_DEFAULT, min: 0, kind: SaveValueKind.Float);
    public static readonly SaveKey<string> Version = new(VERSION, TEXT_DEFAULT);
    public static readonly SaveKey<string> CutoutYMin = new(CUTOUT_Y_MIN, TEXT_DEFAULT, kind: SaveValueKind.Float);

    // The board lists ("" or absent = none).
    public const string SCENE_OBJECTS = "Sceneobjects";
    public const string SCENE_BOXES = "scene_boxes";

    /// <summary>The delivered eggs on the board; a save from before eggs were kept lacks it.</summary>
    public const string SCENE_EGGS = "scene_eggs";
    public static readonly SaveKey<string> SceneObjects = new(SCENE_OBJECTS, TEXT_DEFAULT);
    public static readonly SaveKey<string> SceneBoxes = new(SCENE_BOXES, TEXT_DEFAULT);
    public static readonly SaveKey<string> SceneEggs = new(SCENE_EGGS, TEXT_DEFAULT);

    /// <summary>1 from the first start until the tutorial ends, then 0; absent in a save from before it was kept.</summary>
    public const string TUTORIAL_OPEN = "tutorial_open";
    public static readonly SaveKey<bool> TutorialOpen = new(TUTORIAL_OPEN, false);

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

    // The rules of the keys made from a species' or an achievement's name.
    private static readonly SaveValueRule anyText = new(SaveValueKind.Text, 0, 0, false, null);
    private static readonly SaveValueRule coinPrice = new(SaveValueKind.Double, 1, LargestPrice, true, null);
    private static readonly SaveValueRule diamondPrice = new(SaveValueKind.Int, 1, LargestInt, true, null);
    private static readonly SaveValueRule level = new(SaveValueKind.Int, 0, LargestInt, true, "0");

    /// <summary>Every key declared above, by name.</summary>
    private static readonly Dictionary<string, SaveKey> byName = new(StringComparer.Ordinal);

    /// <summary>Every player's setting declared above.</summary>
    private static readonly List<ISetting> settings = [];

    /// <summary>Takes every key declared above into the tables; a name declared twice stops the game at its first start.</summary>
    [SuppressMessage("Performance", "CA1810:Initialize reference type static fields inline", Justification = "the tables must be filled after every key above is made")]
    static SaveKeys()
    {
        foreach (var key in SaveKey.Declared)
        {
            byName.Add(key.Name, key);
            if (key is ISetting setting)
            {
                settings.Add(setting);
            }
        }
    }

    /// <summary>Every fixed key, in the order of declaration.</summary>
    public static IEnumerable<SaveKey> All => byName.Values;

    /// <summary>The player's settings, in the order of declaration.</summary>
    public static IReadOnlyList<ISetting> Settings => settings;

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
        if (byName.TryGetValue(key, out var declared))
        {
            return declared.Rule;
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

    /// <summary>A lifetime count: from 0, a negative or unreadable one read as 0.</summary>
    private static SaveKey<int> Counter(string name) => new(name, 0, min: 0, clamps: false);

    private static SaveKey<string> TimeStamp(string name) => new(name, TEXT_DEFAULT, kind: SaveValueKind.Time);
}
