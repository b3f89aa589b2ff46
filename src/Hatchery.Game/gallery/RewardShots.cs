using Hatchery.Engine.Hosting;
using Hatchery.Engine.Randomness;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Rewards;
using Hatchery.Game.Scenes;
using Hatchery.Game.Services;

namespace Hatchery.Game.Gallery;

/// <summary>
/// The gallery's shots of the chest, the random reward and the ad card, each on a first-world
/// board past the tutorial, with ads that load at once.
/// </summary>
internal static class RewardShots
{
    public static IEnumerable<GalleryShot> Shots(Action<int> fillWorld)
    {
        yield return new GalleryShot("chest-ready", Scene1Builder.Name, () => Board(fillWorld), 1.5f);
        yield return new GalleryShot("chest-locked", Scene1Builder.Name, () => LockedChest(fillWorld), 1.5f);
        yield return new GalleryShot("ad-card", Scene1Builder.Name, () => WatchChestAd(fillWorld), 3.4f);
        yield return new GalleryShot("random-reward-coins", Scene1Builder.Name, () => OpenRandomReward(fillWorld, diamonds: false), 1f);
        yield return new GalleryShot("random-reward-diamonds", Scene1Builder.Name, () => OpenRandomReward(fillWorld, diamonds: true), 1f);
        yield return new GalleryShot("chest-opening", Scene1Builder.Name, () => OpenRandomReward(fillWorld, diamonds: false), 0.3f);
        yield return new GalleryShot("reward-coins-flying", Scene1Builder.Name, () => TakeCoins(fillWorld), 1.35f);
    }

    private static void Board(Action<int> fillWorld)
    {
        foreach (var service in new[] { AdServices.Settings.first, AdServices.Settings.second })
        {
            service.loadSeconds = 0f;
            service.fillRate = 1f;
        }

        fillWorld(0);
    }

    /// <summary>A chest opened a moment ago: dimmed, shut, counting down from 9:59.</summary>
    private static void LockedChest(Action<int> fillWorld)
    {
        Board(fillWorld);
        SceneRunner.FindObjectOfType<ChestTimer>()!.DisableChestButton();
    }

    /// <summary>The chest tapped once the ads asked for at the start have loaded: the card plays the chest's ad.</summary>
    private static void WatchChestAd(Action<int> fillWorld)
    {
        Board(fillWorld);
        var chest = SceneRunner.FindObjectOfType<ChestTimer>()!.chestButton;
        GameManager.instance!.CallLater(chest.Click, 2.2f);
    }

    /// <summary>The popup a chest shows, with a draw of coins (for a player who once held 1.23M) or of diamonds.</summary>
    private static void OpenRandomReward(Action<int> fillWorld, bool diamonds)
    {
        Board(fillWorld);
        GameManager.maxCoinsValue = 1_234_567;
        for (var seed = 1; ; seed++)
        {
            GameRandom.Seed(seed);
            if (GameRandom.Range(0, 10) >= 8 == diamonds)
            {
                GameRandom.Seed(seed);
                break;
            }
        }

        SceneRunner.FindObjectOfType<RandomReward>(includeInactive: true)!.Object.SetActive(true);
    }

    /// <summary>The chest's coins taken a moment ago: they fly from the middle of the screen to the coin counter.</summary>
    private static void TakeCoins(Action<int> fillWorld)
    {
        OpenRandomReward(fillWorld, diamonds: false);
        var popup = SceneRunner.FindObjectOfType<RandomReward>(includeInactive: true)!;
        GameManager.instance!.CallLater(popup.takeIt.Click, 1f);
    }
}
