using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Shop;

/// <summary>
/// The upgrades panel: a faster egg delivery and a longer offline collecting time, bought for
/// diamonds, each level dearer than the last. The same type carries the timed boosts' flags, read
/// by the delivery timer, the income rate and the shop.
/// </summary>
public sealed partial class Upgrades : Behaviour
{
    /// <summary>
    /// The fastest hatch speed value: a one-second delivery period. A shorter one would deliver an
    /// egg every frame and leave the delivery ring nothing to fill.
    /// </summary>
    public static int MIN_HATCH_SPEED_VALUE => (int)SaveKeys.HatchSpeedValue.Rule.Min;

    /// <summary>Shown for the level and the price once hatch speed is at its fastest.</summary>
    public const string MaxPriceText = "max";

    /// <summary>The panel, set when it is created.</summary>
    public static Upgrades? instance;

    public UiButton upgradeHatchSpeed = null!;
    public UiButton upgradeCollectTime = null!;

    public UiText hatchSpeedText = null!;
    public UiText hatchSpeedPriceText = null!;
    public UiText collectingTimePriceText = null!;
    public UiText collectingTimeText = null!;

    /// <summary>The level reached, shown under each upgrade's icon (configuration; optional).</summary>
    public UiText? hatchSpeedLevelText;

    public UiText? collectingTimeLevelText;

    /// <summary>Hatch speed's starting value: level 1.</summary>
    public static int BASE_HATCH_SPEED_VALUE => SaveKeys.HatchSpeedValue.Default;

    /// <summary>Collecting time's starting minutes: level 1; each level adds ten.</summary>
    public static int BASE_COLLECTING_TIME => SaveKeys.CollectingTimeValue.Default;

    /// <summary>The dimmer shown behind the panel while it is open (configuration; optional).</summary>
    public SceneObject? screenDim;

    public int hatchSpeedPrice;

    /// <summary>The egg delivery period is this value + 1 seconds.</summary>
    public int hatchSpeedValue;

    public int collectingTimePrice;

    /// <summary>Minutes of absence that still earn coins.</summary>
    public int collectingTimeValue;

    protected override void Wake()
    {
        instance = this;
        hatchSpeedPrice = GameData.Get(SaveKeys.HatchSpeedPrice);
        hatchSpeedValue = GameData.Get(SaveKeys.HatchSpeedValue);
        collectingTimePrice = GameData.Get(SaveKeys.CollectingTimePrice);
        collectingTimeValue = CollectingMinutes();
        upgradeHatchSpeed.AddListener(UpgradeHatchingSpeed);
        upgradeCollectTime.AddListener(UpgradeCollectingTime);
        SetHatchSpeedTexts();
        SetCollectingTimeTexts();
    }

    /// <summary>
    /// The minutes of absence that earn coins, as the panel shows them and the comeback pays them:
    /// never below the time before any level, so no level bought can lower it.
    /// </summary>
    public static int CollectingMinutes() =>
        Math.Max(GameData.Get(SaveKeys.CollectingTimeValue), SaveKeys.CollectingTimeValue.Default);

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Shows the dimmer and the panel (the upgrades button's action).</summary>
    public void Open()
    {
        PanelToggle.Open(Object, screenDim);
    }

    /// <summary>Hides the panel and the dimmer (the close button's action).</summary>
    public void Close()
    {
        PanelToggle.Close(Object, screenDim);
    }

    /// <summary>Closing the panel plays the wrong sound, not the close sound.</summary>
    protected override void OnDeactivated() => GameEvents.Raise(GameEvent.UpgradesClosed);

    /// <summary>One hatch speed level: the next egg delivery period is a second shorter, the price doubles; none past the fastest.</summary>
    public void UpgradeHatchingSpeed()
    {
        var manager = GameManager.instance;
        if (manager == null || hatchSpeedValue <= MIN_HATCH_SPEED_VALUE || !manager.IsEnaughDiamonds(hatchSpeedPrice))
        {
            GameEvents.Raise(GameEvent.Refused);
            if (manager != null && hatchSpeedValue > MIN_HATCH_SPEED_VALUE)
            {
                RefusalMessage.Show(RefusalMessage.NotEnoughDiamonds);
            }

            return;
        }

        GameManager.AddDiamond(-hatchSpeedPrice);
        hatchSpeedPrice = SaturatingTimes(hatchSpeedPrice, 2);
        hatchSpeedValue--;
        GameData.Set(SaveKeys.HatchSpeedPrice, hatchSpeedPrice);
        GameData.Set(SaveKeys.HatchSpeedValue, hatchSpeedValue);
        SetHatchSpeedTexts();
        GameEvents.Raise(GameEvent.Bought);

        // The countdown in progress keeps running; the new period applies from the next delivery.
        manager.spawnTimer = hatchSpeedValue + 1;
        manager.ReduceSpawnTimerByHalf();
    }

    /// <summary>One collecting time level: ten more minutes of absence earn coins, the price quadruples.</summary>
    public void UpgradeCollectingTime()
    {
        var manager = GameManager.instance;
        if (manager == null || !manager.IsEnaughDiamonds(collectingTimePrice))
        {
            GameEvents.Raise(GameEvent.Refused);
            RefusalMessage.Show(RefusalMessage.NotEnoughDiamonds);
            return;
        }

        GameManager.AddDiamond(-collectingTimePrice);
        collectingTimePrice = SaturatingTimes(collectingTimePrice, 4);
        collectingTimeValue = NextCollectingTime(collectingTimeValue);
        GameData.Set(SaveKeys.CollectingTimePrice, collectingTimePrice);
        GameData.Set(SaveKeys.CollectingTimeValue, collectingTimeValue);
        SetCollectingTimeTexts();
        GameEvents.Raise(GameEvent.Bought);
    }

    /// <summary>The level text of an upgrade: 1 at the start, one more per level bought.</summary>
    public static string LevelText(int level) => "Level " + NumberText.Of(level);

    /// <summary>The minutes a collecting time level adds to, held at the largest int rather than wrapping below zero.</summary>
    private static int NextCollectingTime(int minutes) => (int)Math.Min((long)minutes + 10, int.MaxValue);

    /// <summary>A price times a factor, held at the largest int: a wrapped price would be negative and pay the player.</summary>
    private static int SaturatingTimes(int price, int factor) => (int)Math.Min((long)price * factor, int.MaxValue);

    private void SetHatchSpeedTexts()
    {
        if (hatchSpeedLevelText != null)
        {
            hatchSpeedLevelText.Text = LevelText(BASE_HATCH_SPEED_VALUE - hatchSpeedValue + 1);
        }

        if (hatchSpeedValue <= MIN_HATCH_SPEED_VALUE)
        {
            hatchSpeedText.Text = NumberText.Of(hatchSpeedValue + 1) + "s";
            hatchSpeedPriceText.Text = MaxPriceText;
            return;
        }

        hatchSpeedText.Text = NumberText.Of(hatchSpeedValue + 1) + "s to " + NumberText.Of(hatchSpeedValue) + "s";
        CoinsText.ShowCount(hatchSpeedPriceText, hatchSpeedPrice);
    }

    private void SetCollectingTimeTexts()
    {
        if (collectingTimeLevelText != null)
        {
            collectingTimeLevelText.Text = LevelText(((collectingTimeValue - BASE_COLLECTING_TIME) / 10) + 1);
        }

        collectingTimeText.Text = CoinsText.CountText(collectingTimeValue) + "min to " + CoinsText.CountText(NextCollectingTime(collectingTimeValue)) + "min";
        CoinsText.ShowCount(collectingTimePriceText, collectingTimePrice);
    }

    internal static void ResetStatics()
    {
        instance = null;
        TimedBoosts.ResetStatics();
    }
}
