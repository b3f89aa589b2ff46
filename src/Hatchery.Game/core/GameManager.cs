using Hatchery.Engine.Animation;
using Hatchery.Engine.Input;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Rewards;
using Hatchery.Game.Services;
using Hatchery.Game.Shell;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Core;

/// <summary>
/// The central controller of the game scene: it owns the currencies, the egg delivery timer, the
/// worlds and the pools, loads the saved game when the scene starts and saves it whenever the
/// application may be leaving. Its operations are grouped by concern in the GameManager.*.cs files;
/// the one-shot sounds and the board's bursts are behaviours of their own (GameManager.Sounds.cs).
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>Board objects one world holds.</summary>
    public const int MAX_OBJECTS_COUNT = 16;

    /// <summary>The manager of the current game scene.</summary>
    public static GameManager? instance;

    /// <summary>True from the very first start of the game until the tutorial ends.</summary>
    public static bool firstRun;

    /// <summary>The creature from the gift box opened most recently during the tutorial.</summary>
    public static SceneObject? firstBoughtItem;

    /// <summary>The creature from the egg hatched most recently during the tutorial.</summary>
    public static SceneObject? firstHatchedEgg;

    public static int totalAdsWatched;

    public static bool soundEnabled;

    public static List<SceneObject> eggs = [];

    public static List<SceneObject> hatchedEggs = [];

    public static List<SceneObject> gifts = [];

    public static List<SceneObject> openedGifts = [];

    public static ulong maxCoinsValue;

    // Scene configuration: hints, popup, templates, worlds and interface.
    public SceneObject hint = null!;
    public SceneObject clickHint = null!;
    public UiRect uiHint = null!;
    public SceneObject? comebackBonusPopup;
    public SceneObject egg = null!;
    public SceneObject? giftBox;
    public List<SceneObject> fusionMaterials = [];
    public List<WorldContainer> worlds = [];

    /// <summary>The full-screen dimmers of the panels, the popups and the ad card (see <see cref="IsBoardCovered"/>).</summary>
    public List<SceneObject> screenCovers = [];
    public UiText coinsText = null!;
    public UiText diamondsText = null!;
    public UiText spawnTimerText = null!;
    public UiText coinsSpeedText = null!;
    public UiText? dragonDiscountText;
    public UiImage spawnButton = null!;
    public UiImage? diamondMiningProcess;
    public Animator? coinsRewardAnimation;
    public Animator? diamondsRewardAnimation;

    /// <summary>Real seconds a run must last before its average frame rate is saved at quit.</summary>
    public const float AVG_FPS_MIN_RUN = 30f;

    // Currencies.
    public ulong coins;
    public int diamonds;
    public ulong coinsSpeed;

    // Egg delivery.
    public float spawnTimer;
    public float spawnTime;
    public int spawnedItemsCount;

    /// <summary>Creation step: publish, start from empty lists, load the game, start the text refresh.</summary>
    protected override void Wake()
    {
        instance = this;
        eggs = [];
        hatchedEggs = [];
        gifts = [];
        openedGifts = [];
        InitData();
        StartSequence(UpdateCoinsText());
    }

    /// <summary>Loads the saved state and starts the game, in the order the rest of the game relies on.</summary>
    public void InitData()
    {
        GameData.Init();
        if (!GameData.HasKey(SaveKeys.FIRST_RUN))
        {
            GameData.SetInt(SaveKeys.FIRST_RUN, 1);
            GameData.Set(SaveKeys.TutorialOpen, true);
            firstRun = true;
            SpawnEgg();
            AddCoins(200, true);
        }
        else
        {
            firstRun = TutorialLeftAtItsStart();
        }

        soundEnabled = GameData.Get(SaveKeys.SoundOn) == 1;
        coins = ParseAmount(GameData.GetString(SaveKeys.COINS, SaveKeys.COINS_DEFAULT));
        maxCoinsValue = ParseAmount(GameData.GetString(SaveKeys.MAX_COINS_VALUE, SaveKeys.COINS_DEFAULT));
        diamonds = GameData.Get(SaveKeys.Diamonds);
        CoinsText.ShowCount(diamondsText, diamonds);
        FusionGate.InitFusionData();
        LoadCounters();
        ChestTimer.InitData();
        spawnTimer = GameData.Get(SaveKeys.HatchSpeedValue) + 1;
        spawnTime = spawnTimer;
        if (GameData.Get(SaveKeys.FirstPlayTime).Length == 0)
        {
            GameData.SetString(SaveKeys.FIRST_PLAY_TIME, GameData.TimeToText(Time.Now));
        }

        SetCoinsText();
        InitSceneObjects(CreaturesKey);
        InitSceneObjects(BoxesKey);
        InitSceneObjects(EggsKey);
        ResumeTutorial();
        CountSpawnedItems();
        for (var i = 0; i < worlds.Count; i++)
        {
            worlds[i].CalculateCoinsSpeed();
        }

        RecalculateCoinsSpeed();
        StartSequence(AddCoinsRoutine());
        EggsIcons.SetActiveEggIcons();
        TimedBoosts.RestoreAll();
        AddComebackBonus();
        ReportAvgFps();
        CutoutDetection.TryLoadCutoutsFromData();
    }

    /// <summary>The game's lifetime counters, read in start-up order.</summary>
    private static void LoadCounters()
    {
        LifetimeCounters.Load(GameDataCounterStore.Instance);
        totalAdsWatched = GameData.Get(SaveKeys.TotalAdsWatched);
        if (totalAdsWatched == 0)
        {
            totalAdsWatched = GameData.Get(SaveKeys.TotalChestOpened);
        }
    }

    /// <summary>An amount saved as decimal text; a damaged value reads as nothing rather than crashing.</summary>
    private static ulong ParseAmount(string text) => StoredText.TryParseULong(text, out var v) ? v : 0;

    protected override void OnApplicationPause(bool paused) => SaveForLeaving();

    /// <summary>Losing the focus saves; the game keeps running behind other windows, so regaining it brings nothing.</summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            SaveForLeaving();
        }
    }

    protected override void OnApplicationQuit()
    {
        PayOpenRewards();
        GameData.SetString(SaveKeys.LAST_PLAY_TIME, GameData.TimeToText(Time.Now));
        if (Time.RealTimeSinceStartup > AVG_FPS_MIN_RUN)
        {
            GameData.SetString(SaveKeys.AVG_FPS, StoredText.FromFloat(FPSTracker.avgFps));
        }

        GameData.SetString(SaveKeys.VERSION, Application.Version);
        SaveObjects();
        GameData.Save();
    }

    /// <summary>Writes the leave time, the board and the store: the application may not come back.</summary>
    private void SaveForLeaving()
    {
        GameData.SetString(SaveKeys.LAST_PLAY_TIME, GameData.TimeToText(Time.Now));
        SaveObjects();
        GameData.Save();
    }

    /// <summary>Sends the average frame rate of the last run that lasted long enough to be saved.</summary>
    public static void ReportAvgFps()
    {
        var a = GameData.Get(SaveKeys.AvgFps);
        var v = GameData.Get(SaveKeys.Version);
        if (a.Length == 0)
        {
            return;
        }

        Analytics.CustomEvent("average_fps " + v, ("average_fps", a));
    }

    /// <summary>Loads the title scene. The caller saves first.</summary>
    public void BackToStartScene() => SceneRunner.LoadScene(SceneNames.StartScene);

    protected override void FrameStep()
    {
        StepDelivery();
        StepTimeAway();
        SaveBoardIfChanged();
        GameData.Tick();
        TimedBoosts.CheckAll();
        if (Keyboard.GetKeyDown(Key.Escape))
        {
            PayOpenRewards();
            SaveForLeaving();
            BackToStartScene();
        }
    }

    /// <summary>Puts the class-level state back to the values of a fresh process.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        firstRun = false;
        firstBoughtItem = null;
        firstHatchedEgg = null;
        totalAdsWatched = 0;
        soundEnabled = false;
        eggs = [];
        hatchedEggs = [];
        gifts = [];
        openedGifts = [];
        maxCoinsValue = 0;
    }
}
