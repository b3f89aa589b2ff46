/*
 * Assembles the comeback card once and hands its parts to the behaviours that run it. PanelFrame
 * supplies the dimmer, the card and the close button, and the rows and buttons are then placed on
 * the card. ComebackBonus goes on the card's own object and receives both buttons, both amount
 * texts and the dimmer, so no amount is worked out here.
 */
using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Rewards;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the comeback popup: a card over the dimmer with the coins earned while away, large, a
/// "Take" button and a "x2" button that doubles the offer.
/// </summary>
public static class ComebackBuilder
{
    public const string Title = "Welcome back!";

    public const string Subtitle = "Your dragons earned";

    public const string TakeCaption = "Take";

    public const string DoubleCaption = "x2";

    public static readonly Vector2 CardSize = new(600f, 520f);

    /// <summary>The card picture's orange header is its top 100 units.</summary>
    public const float HeaderHeight = PanelMetrics.CardHeader;

    /// <summary>
    /// Two of these at x = -135 and 135 span 20 to 250 units either side of the middle, which
    /// leaves 40 between them and 50 to each edge of the 600-wide card.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(230f, 84f);

    private static readonly Color SubtitleColor = Color.FromHex(0x9a6420);
    private static readonly Color AmountColor = Color.FromHex(0x5a3212);

    /// <summary>Builds the popup (hidden) into the canvas, above the other panels; returns its object.</summary>
    public static SceneObject Build(Hud hud)
    {
        var (dim, card, _, close) = PanelFrame.Build(hud.Canvas, "Comeback", Title, PanelMetrics.Card(CardSize));

        var subtitle = Ui.Text(card.Object, "Subtitle", Subtitle, 32f, Ui.TopCenter, new Vector2(0f, -HeaderHeight - 56f), new Vector2(480f, 44f), SubtitleColor);
        subtitle.ShadowColor = Color.Clear;

        var coins = Ui.Rect(card.Object, "Coins", Ui.TopCenter, new Vector2(0f, -HeaderHeight - 160f), new Vector2(500f, 120f));
        Ui.Image(coins.Object, "Icon", Art.Ui("icon_coin"), Ui.LeftCenter, new Vector2(90f, 0f), new Vector2(104f, 104f));
        // The box is centred at 310 and 300 wide, so it runs from 160 to 460 in the 500-wide row,
        // clear of the icon that ends at 142. Change these together.
        var amount = Ui.Text(coins.Object, "Amount", "0", 84f, Ui.LeftCenter, new Vector2(310f, 0f), new Vector2(300f, 110f), AmountColor, TextAlign.Left);
        amount.MinFontSize = 30f;
        amount.ShadowColor = new Color(1f, 1f, 1f, 0.5f);

        var take = Ui.Button(card.Object, "TakeButton", Art.Ui("button_green"), Ui.BottomCenter, new Vector2(-135f, 78f), ButtonSize, Art.Ui("button_green_pressed"));
        Ui.Text(take.Object, "Caption", TakeCaption, 40f, Ui.Center, new Vector2(0f, 3f), new Vector2(200f, 64f));

        var doubled = Ui.Button(card.Object, "DoubleButton", Art.Ui("button_orange"), Ui.BottomCenter, new Vector2(135f, 78f), ButtonSize, Art.Ui("button_orange_pressed"));
        Ui.Image(doubled.Object, "Video", Art.Ui("icon_video"), Ui.LeftCenter, new Vector2(36f, 3f), new Vector2(48f, 48f));
        Ui.Text(doubled.Object, "Caption", DoubleCaption, 26f, Ui.Center, new Vector2(28f, 19f), new Vector2(140f, 32f));
        // Shares its x with the caption above it, shifted right of centre: its box starts at 68 on
        // the button, past the video icon's edge at 60.
        var doubleAmount = Ui.Text(doubled.Object, "Amount", "0", 32f, Ui.Center, new Vector2(28f, -13f), new Vector2(150f, 38f));
        doubleAmount.MinFontSize = 16f;

        var popup = card.Object.AddBehaviour(new ComebackBonus
        {
            takeIt = take,
            doubleReward = doubled,
            coinsImage = coins.Object,
            screenDim = dim.Object,
            rewardText = amount,
            doubleRewardText = doubleAmount,
        });

        doubled.Object.AddBehaviour(new RewardedAdsButton { myPlacementId = RewardedAdManager.DOUBLE_COMEBACK });
        // Only the card's object is switched off here; the dimmer is reachable to ComebackBonus
        // through screenDim.
        close.AddListener(() => popup.Object.SetActive(false));
        return card.Object;
    }
}
