using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Rewards;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the rewards of the game screen: the chest button in the reward strip with its lock and
/// countdown, the random reward popup it opens, and the objects that run the ads behind them.
/// </summary>
public static class RewardsBuilder
{
    public const string ChestButtonName = "ChestButton";

    /// <summary>The chest's place in the reward strip: the first, left of the boosts.</summary>
    public const int ChestSlot = 0;
    public const string RandomRewardTitle = "Chest reward";
    public const string TakeCaption = "Take";
    public const string DoubleCaption = "x2";

    public static readonly Vector2 PopupSize = new(620f, 540f);

    private static readonly Color TimerShadow = new(0.1f, 0.04f, 0f, 0.9f);
    private static readonly Color AmountColor = Color.FromHex(0x5a3212);

    /// <summary>Builds everything into the game screen; the chest must exist before the game manager loads. Gives the chest button.</summary>
    public static UiButton Build(Hud hud)
    {
        var popup = RandomRewardPopup(hud.Canvas);
        var chest = Chest(hud, popup.Object);
        new SceneObject("RewardedAdManager").AddBehaviour(new RewardedAdManager { popupToShow = popup.Object });
        new SceneObject("AdsInitialiser").AddBehaviour<AdsInitialiser>();
        return chest.chestButton;
    }

    /// <summary>The chest: a reward strip button that asks for the chest ad, dimmed with its countdown while shut.</summary>
    private static ChestTimer Chest(Hud hud, SceneObject popup)
    {
        var button = HudBuilder.RewardButton(hud, ChestSlot, ChestButtonName, "icon_chest", "Chest");
        var icon = button.Object.FindChild("Icon")!;
        var pulse = icon.AddBehaviour(new RandomPulsateObject { pulsateOnStart = true });
        var mark = AdMark(button);
        // The countdown sits on a small plate no wider than the icon, in a font that still reads at a glance.
        var plate = Ui.Image(button.Object, "TimerPlate", Art.Ui("plate_dark"), Ui.Center, new Vector2(0f, -6f), new Vector2(58f, 24f));
        HudBuilder.Sliced(plate, border: 30f, scale: 0.3f);
        plate.Color = new Color(1f, 1f, 1f, 0.85f);
        plate.Object.SetActive(false);
        var timer = Ui.Text(Ui.Rect(button.Object, "Timer", Ui.Center, new Vector2(0f, -5f), new Vector2(54f, 22f)), string.Empty, 20f);
        timer.MinFontSize = 20f;
        timer.ShadowColor = TimerShadow;
        timer.Object.SetActive(false);
        button.Object.AddBehaviour(new RewardedAdsButton { myPlacementId = RewardedAdManager.OPEN_CHEST, popupToShow = popup });
        return button.Object.AddBehaviour(new ChestTimer
        {
            chestButton = button,
            timerText = timer,
            chestIcon = icon.GetBehaviour<UiImage>()!,
            pulsateObject = pulse,
            adMark = mark.Object,
            timerPlate = plate.Object,
        });
    }

    /// <summary>The small video mark on a reward strip button that asks for an ad.</summary>
    public static UiImage AdMark(UiButton button) =>
        Ui.Image(button.Object, "AdMark", Art.Ui("icon_video"), Ui.TopRight, new Vector2(-4f, -4f), new Vector2(32f, 32f));

    /// <summary>The popup card: the kind of reward, its amount, "Take" and "x2" through an ad.</summary>
    private static RandomReward RandomRewardPopup(SceneObject canvas)
    {
        var header = PopupSize.Y * 96f / 520f;
        var (dim, panel, _, close) = PanelFrame.Build(canvas, "RandomReward", PopupSize, header, RandomRewardTitle, 46f, 64f, 64f, "popup_card");
        var coins = Ui.Image(panel.Object, "CoinsImage", Art.Ui("icon_coin"), Ui.Center, new Vector2(0f, 70f), new Vector2(150f, 150f));
        var diamonds = Ui.Image(panel.Object, "DiamondsImage", Art.Ui("icon_diamond"), Ui.Center, new Vector2(0f, 70f), new Vector2(150f, 150f));
        var amount = Ui.Text(Ui.Rect(panel.Object, "Reward", Ui.Center, new Vector2(0f, -52f), new Vector2(480f, 84f)), string.Empty, 72f, AmountColor, shadow: false);

        var take = Ui.Button(panel.Object, "TakeButton", Art.Ui("button_green"), Ui.Center, new Vector2(-132f, -170f), new Vector2(228f, 84f), Art.Ui("button_green_pressed"));
        Ui.Text(Ui.Stretch(take.Object, "Caption"), TakeCaption, 38f);

        var twice = Ui.Button(panel.Object, "DoubleButton", Art.Ui("button_orange"), Ui.Center, new Vector2(132f, -170f), new Vector2(228f, 84f), Art.Ui("button_orange_pressed"));
        Ui.Image(twice.Object, "Video", Art.Ui("icon_video"), Ui.LeftCenter, new Vector2(36f, 3f), new Vector2(48f, 48f));
        Ui.Text(twice.Object, "Times", DoubleCaption, 26f, Ui.Center, new Vector2(28f, 19f), new Vector2(140f, 32f));
        var doubled = Ui.Text(twice.Object, "Amount", string.Empty, 32f, Ui.Center, new Vector2(28f, -13f), new Vector2(150f, 38f));
        doubled.MinFontSize = 16f;
        twice.Object.AddBehaviour(new RewardedAdsButton { myPlacementId = RewardedAdManager.DOUBLE_CHEST_REWARD });

        var reward = panel.Object.AddBehaviour(new RandomReward
        {
            takeIt = take,
            doubleReward = twice,
            coinsImage = coins.Object,
            diamondsImage = diamonds.Object,
            screenDim = dim.Object,
            rewardText = amount,
            doubleText = doubled,
        });
        var chest = Ui.Image(panel.Object, "Chest", Art.Ui("icon_chest"), Ui.Center, new Vector2(0f, 40f), new Vector2(190f, 190f));
        chest.Object.SetActive(false);
        panel.Object.AddBehaviour(new RewardReveal { chest = chest.Object, pictures = [coins.Object, diamonds.Object], amount = amount.Object });
        close.AddListener(() => reward.Object.SetActive(false));
        return reward;
    }
}
