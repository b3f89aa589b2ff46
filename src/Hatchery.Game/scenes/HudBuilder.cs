using System.Numerics;
using Hatchery.Engine.Rendering;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the game screen's interface: the top bar with coins, income and diamonds; the bottom bar
/// with the shop and the delivery button; the side columns where later panels' buttons sit.
/// </summary>
public static class HudBuilder
{
    public const float TopBarHeight = 150f;
    public const float BottomBarHeight = 210f;

    public static Hud Build()
    {
        var canvas = Ui.Canvas("Canvas");

        var top = Ui.Band(canvas, "TopBar", top: true, TopBarHeight);
        Ui.Image(top, Art.Ui("top_bar"));
        Ui.Image(top.Object, "CoinIcon", Art.Ui("icon_coin"), Ui.LeftCenter, new Vector2(62f, 4f), new Vector2(80f, 80f));
        var coins = Ui.Text(top.Object, "Coins", "0", 54f, Ui.LeftCenter, new Vector2(240f, 10f), new Vector2(300f, 70f), null, TextAlign.Left);
        var speed = Ui.Text(top.Object, "CoinsSpeed", "0 c/s", 30f, Ui.LeftCenter, new Vector2(240f, -38f), new Vector2(300f, 40f), Color.FromHex(0xfff3b0), TextAlign.Left);
        Ui.Image(top.Object, "DiamondIcon", Art.Ui("icon_diamond"), Ui.RightCenter, new Vector2(-200f, 4f), new Vector2(72f, 72f));
        var diamonds = Ui.Text(top.Object, "Diamonds", "0", 50f, Ui.RightCenter, new Vector2(-90f, 6f), new Vector2(150f, 70f), null, TextAlign.Left);

        var left = Ui.Rect(canvas, "LeftColumn", Ui.LeftCenter, new Vector2(70f, 60f), new Vector2(120f, 520f));
        var right = Ui.Rect(canvas, "RightColumn", Ui.RightCenter, new Vector2(-70f, 60f), new Vector2(120f, 520f));

        var bottom = Ui.Band(canvas, "BottomBar", top: false, BottomBarHeight);
        Ui.Image(bottom, Art.Ui("bottom_bar"));
        var shop = Ui.Button(bottom.Object, "ShopButton", Art.Ui("button_round"), Ui.LeftCenter, new Vector2(110f, 0f), new Vector2(150f, 150f), Art.Ui("button_round_pressed"));
        Ui.Image(shop.Object, "Icon", Art.Ui("icon_shop"), Ui.Center, new Vector2(0f, 6f), new Vector2(100f, 100f));
        Ui.Text(shop.Object, "Caption", "Shop", 26f, Ui.BottomCenter, new Vector2(0f, 2f), new Vector2(140f, 36f));
        var mark = Ui.Image(shop.Object, "Notification", Art.Ui("notification_mark"), Ui.TopRight, new Vector2(-14f, -14f), new Vector2(48f, 48f));
        mark.Object.SetActive(false);

        var delivery = Ui.Button(canvas, "SpawnButton", Art.Ui("delivery_button"), Ui.BottomCenter, new Vector2(0f, 190f), new Vector2(220f, 220f));
        var ring = Ui.Image(delivery.Object, "Ring", Art.Ui("delivery_ring"), Ui.Center, Vector2.Zero, new Vector2(220f, 220f));
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0f;
        var timer = Ui.Text(delivery.Object, "Timer", "-", 64f, Ui.Center, new Vector2(0f, -6f), new Vector2(130f, 90f));

        var uiHint = Ui.Rect(canvas, "UiHint", Ui.BottomLeft, new Vector2(110f, 230f), new Vector2(96f, 96f), new Vector2(0.2f, 0.9f));
        Ui.Image(uiHint, Art.Ui("hint_pointer"));
        uiHint.Object.SetActive(false);

        return new Hud(coins, diamonds, speed, timer, ring, delivery, shop, mark, left, right, uiHint);
    }
}
