using Hatchery.Engine.Randomness;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Rewards;
using Hatchery.Game.Scenes;
using Hatchery.Game.Services;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Rewards;

/// <summary>Playing the ads of the game screen: the coin flip, the card, watching and skipping.</summary>
internal static class AdStage
{
    public static AdCard Card => SceneRunner.FindObjectOfType<AdCard>()!;

    public static UiButton ChestButton => SceneRunner.FindObjectOfType<ChestTimer>(includeInactive: true)!.chestButton;

    public static RandomReward Popup => SceneRunner.FindObjectOfType<RandomReward>(includeInactive: true)!;

    /// <summary>Opens the chest's popup with its draw fixed: coins, or diamonds of a given count.</summary>
    public static RandomReward OpenPopup(int? diamonds = null)
    {
        for (var seed = 1; ; seed++)
        {
            GameRandom.Seed(seed);
            var isDiamonds = GameRandom.Range(0, 10) >= 8;
            if (isDiamonds == (diamonds != null) && (diamonds == null || GameRandom.Range(3, 10) == diamonds))
            {
                GameRandom.Seed(seed);
                break;
            }
        }

        var popup = Popup;
        popup.Object.SetActive(true);
        return popup;
    }

    /// <summary>Seeds the game's random source so that its next whole number from 0 to <paramref name="range"/> - 1 is <paramref name="value"/>.</summary>
    public static void SeedNextDraw(int value, int range = 2)
    {
        for (var seed = 1; ; seed++)
        {
            GameRandom.Seed(seed);
            if (GameRandom.Range(0, range) == value)
            {
                GameRandom.Seed(seed);
                return;
            }
        }
    }

    /// <summary>Taps an ad button with the coin flip fixed: 1 tries the first service first, 0 the second.</summary>
    public static void Tap(RewardedAdsButton button, int coinFlip)
    {
        SeedNextDraw(coinFlip);
        button.ShowRewardedVideo();
    }

    /// <summary>Taps an ad button as a player would and watches its ad, shortened to a frame, to its end.</summary>
    public static void TapAndWatch(this GameWorld world, UiButton button)
    {
        world.Ads.first.adSeconds = 0.01f;
        world.Ads.second.adSeconds = 0.01f;
        world.Host.StepFrames(2);
        world.Host.TapScreen(button.TargetImage!.Rect.ScreenRect.Center);
        world.Host.StepFrames(3);
        Assert.False(Card.IsPlaying);
    }

    /// <summary>Lets the ad on the card run to its end (and a frame more for its notifications).</summary>
    public static void WatchToEnd(this GameWorld world)
    {
        Assert.True(Card.IsPlaying, "an ad is on the card");
        world.Host.Advance(Card.Current!.Seconds + 0.1);
        Assert.False(Card.IsPlaying);
    }

    /// <summary>Taps "Skip" on the card.</summary>
    public static void SkipAd(this GameWorld world)
    {
        var skip = Card.card.FindChild("Card")!.FindChild("SkipButton")!.GetBehaviour<UiButton>()!;
        world.Host.TapScreen(skip.TargetImage!.Rect.ScreenRect.Center);
        world.Host.StepFrames();
        Assert.False(Card.IsPlaying);
    }

    /// <summary>A new ad button of a placement in the game screen, as the scene would carry one.</summary>
    public static RewardedAdsButton AddButton(string placement)
    {
        var canvas = SceneRunner.FindObjectOfType<ChestTimer>()!.Object.Parent!;
        var button = Ui.Button(canvas, placement + "Button", Art.Ui("button_round"), Ui.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(80f, 80f));
        return button.Object.AddBehaviour(new RewardedAdsButton { myPlacementId = placement });
    }
}
