using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;

namespace Hatchery.Game.Rewards;

/// <summary>
/// What a watched rewarded ad pays, by its placement, and the count and time stamp written when
/// an ad ends. Both services pay through here.
/// </summary>
public static partial class AdRewards
{
    /// <summary>The tag of a scene object that an opened chest hides.</summary>
    public const string CHEST_TAG = "chest";

    /// <summary>Pays the reward of a placement; a placement that pays nothing (or no placement at all) does nothing.</summary>
    public static void Pay(string placement, SceneObject? popupToShow)
    {
        switch (RewardedAdManager.PlacementNamed(placement)?.Payout)
        {
            case AdPayout.OpenChest:
                OpenChest(popupToShow);
                break;
            case AdPayout.DoubleChestReward:
                RandomReward.OnDoubleReward();
                break;
            case AdPayout.TimedBoost:
                StartBoost(placement);
                break;
            case AdPayout.DoubleComeback:
                DoubleComeback();
                break;
        }
    }

    /// <summary>The chest reward: counted, the chest locked, the random reward shown, the tagged chest hidden.</summary>
    private static void OpenChest(SceneObject? popupToShow)
    {
        LifetimeCounters.totalChestOpened.Increment();
        var chest = SceneRunner.FindObjectOfType<ChestTimer>();
        chest?.DisableChestButton();
        popupToShow?.SetActive(true);
        var tagged = SceneRunner.FindWithTag(CHEST_TAG);
        if (tagged != null && tagged.ActiveInHierarchy)
        {
            tagged.SetActive(false);
        }
    }

    /// <summary>One more ad watched, saved at once.</summary>
    public static void CountWatchedAd()
    {
        GameManager.totalAdsWatched += 1;
        GameData.Set(SaveKeys.TotalAdsWatched, GameManager.totalAdsWatched);
    }

    /// <summary>The player was here now: an ad's end counts as play for the comeback bonus.</summary>
    public static void SaveLastPlayTime() => GameData.SetString(SaveKeys.LAST_PLAY_TIME, GameData.TimeToText(Time.Now));
}
