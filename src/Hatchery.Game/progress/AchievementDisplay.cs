using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;
using Hatchery.Game.Board;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Data;

namespace Hatchery.Game.Progress;

/// <summary>
/// One row of the achievements panel: the achievement's name, its counter against the goal of the
/// level the player is on, a bar, and that level's reward. When the goal is reached a tap on the
/// row collects the reward and moves it to the next level; past the last level it stays full-grown
/// and cannot be collected. Rows refresh when they wake, whenever they show and after a collect.
/// </summary>
public sealed class AchievementDisplay : Behaviour, ITapHandler
{
    /// <summary>The saved level of an achievement is its keyword followed by this.</summary>
    public const string LEVEL_SUFFIX = SaveKeys.LEVEL_SUFFIX;

    /// <summary>The goal a row shows once every level is collected.</summary>
    public const int PAST_LAST_GOAL = int.MaxValue;

    /// <summary>The reward text a row shows once every level is collected.</summary>
    public const ulong PAST_LAST_REWARD = 1000;

    // Configuration: the achievement and the row's elements.
    public AchievementItem item = null!;
    public UiText nameText = null!;
    public UiText goalText = null!;
    public UiText rewardText = null!;
    public UiImage diamondImage = null!;
    public UiImage coinsImage = null!;
    public UiImage progressImage = null!;

    /// <summary>The row's collect button, usable exactly when the goal is reached.</summary>
    public UiButton button = null!;

    /// <summary>Shown once every level is collected (configuration; optional).</summary>
    public SceneObject? finishedMark;

    /// <summary>The "+N" that rises when a level is collected (configuration; optional).</summary>
    public CollectedFlash? collectedFlash;

    /// <summary>Shows the reward as collectable or still on its way (configuration; optional).</summary>
    public AchievementRewardLook? look;

    /// <summary>The counter this row follows, copied from the achievement when the row wakes.</summary>
    public string keyword = string.Empty;

    /// <summary>The index of the level the player is working on, from the saved level.</summary>
    public int rewardLevel;

    private string levelKey = string.Empty;

    /// <summary>The saved key of an achievement's level.</summary>
    public static string LevelKey(string keyword) => SaveKeys.Level(keyword);

    /// <summary>The goal of a level; past the last level, the largest goal there is.</summary>
    public static int Goal(AchievementItem item, int level) =>
        level < item.achievements.Count ? item.achievements[level].achievementGoal : PAST_LAST_GOAL;

    /// <summary>
    /// The bar's text: the counter against the level's goal, held at the goal once it is reached
    /// ("3 / 3" waits to be collected); past the last level, the counter alone.
    /// </summary>
    public static string GoalText(int current, int goal, bool inLadder) =>
        inLadder
            ? CoinsText.CountText(Math.Min(current, goal)) + " / " + CoinsText.CoinsTextToString((ulong)goal, 4)
            : CoinsText.CountText(current);

    /// <summary>The bar's fill: the counter over the goal, in single precision.</summary>
    public static float Fill(int current, int goal) => (float)current / (float)goal;

    /// <summary>
    /// Whether a level waits to be collected. Past the last level nothing does, even when a counter
    /// gets as far as the largest goal and fills the bar.
    /// </summary>
    public static bool CanCollect(AchievementItem item, int level, int current) =>
        level < item.achievements.Count && Fill(current, Goal(item, level)) >= 1f;

    /// <summary>The current value of the counter named by <see cref="keyword"/>; any other keyword gives 0.</summary>
    public int GetCurrentValue() => LifetimeCounters.FindByKeyword(keyword)?.value ?? 0;

    /// <summary>Reads the saved level and shows its goal, progress and reward.</summary>
    public void RefreshData()
    {
        rewardLevel = GameData.GetInt(levelKey, 0);
        var count = item.achievements.Count;
        var goal = Goal(item, rewardLevel);
        var current = GetCurrentValue();
        var inLadder = rewardLevel < count;
        goalText.Text = GoalText(current, goal, inLadder);
        progressImage.FillAmount = inLadder ? Fill(current, goal) : 1f;

        var level = inLadder ? item.achievements[rewardLevel] : null;
        rewardText.Text = CoinsText.CoinsTextToString(level?.achievementRewardAmount ?? PAST_LAST_REWARD, 4);
        var coins = level?.achievementRewardType == AchievementItem.AchievementType.COINS;
        coinsImage.Object.SetActive(coins);
        diamondImage.Object.SetActive(!coins);
        button.Interactable = inLadder && progressImage.FillAmount >= 1f;
        button.Object.SetActive(inLadder);
        look?.Show(button.Interactable);
        finishedMark?.SetActive(!inLadder);
    }

    /// <summary>Pays the reached level's reward, saves the next level and refreshes; below the goal nothing happens.</summary>
    public void Collect()
    {
        if (progressImage.FillAmount < 1f || rewardLevel >= item.achievements.Count)
        {
            return;
        }

        var level = item.achievements[rewardLevel];
        if (level.achievementRewardType == AchievementItem.AchievementType.DIAMONDS)
        {
            GameManager.AddDiamond((int)level.achievementRewardAmount);
            Diamond.PlayDiamondSound();
        }
        else
        {
            GameManager.instance!.AddCoins(level.achievementRewardAmount, true);
            GameEvents.Raise(GameEvent.CoinsPaid);
        }

        collectedFlash?.Show(CoinsText.CoinsTextToString(level.achievementRewardAmount, 4));
        rewardLevel += 1;
        GameData.SetInt(levelKey, rewardLevel);
        RefreshData();
    }

    public void OnTap(PointerEvent e) => Collect();

    protected override void Wake()
    {
        nameText.Text = item.name;
        keyword = item.keyword;
        levelKey = LevelKey(keyword);
        button.AddListener(Collect);
        RefreshData();
    }

    protected override void OnActivated() => RefreshData();

    protected override void FrameStep() => look?.Beat(Time.UnscaledTime);
}
