using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Shell;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the game screen's interface: the top bar with coins, income and diamonds; the bottom bar
/// with its four panel buttons around the delivery button; the reward strip and the fusion counter
/// under the top bar, and the place where boost chips show while a boost runs.
/// </summary>
public static class HudBuilder
{
    public const float TopBarHeight = 150f;
    public const float BottomBarHeight = 150f;

    /// <summary>The world tabs row sits right under the top bar.</summary>
    public const float WorldTabsRowHeight = 104f;

    /// <summary>A world tab's unscaled size; the tabs show at 0.3 of it, the one on screen at 0.4.</summary>
    public static readonly Vector2 WorldTabSize = new(280f, 326f);

    /// <summary>The reward strip under the top bar, at the right edge: four buttons in a row.</summary>
    public static readonly Vector2 RewardStripSize = new(372f, 100f);

    /// <summary>Space kept between the strip, the fusion counter and the screen's edges.</summary>
    public const float StripMargin = 16f;

    public const float RewardButtonSize = 84f;

    public const float BarButtonSize = 96f;

    /// <summary>The settings gear at the right end of the top bar, beside the diamonds.</summary>
    public static readonly Vector2 SettingsButtonPosition = new(-48f, 4f);

    public const float SettingsButtonSize = 70f;

    /// <summary>The boost chips stack in the middle of the top bar, between the coins and the diamonds.</summary>
    public static readonly Vector2 BoostChipsPosition = new(80f, 0f);

    public static readonly Vector2 BoostChipsSize = new(180f, 130f);

    /// <summary>The centre of a bottom bar slot, from the bar's left edge: two buttons each side of the delivery disc.</summary>
    public static float BarSlotX(BarSlot slot) => slot switch
    {
        BarSlot.Shop => 72f,
        BarSlot.Upgrades => 198f,
        BarSlot.Encyclopedia => Canvas.ReferenceWidth - 198f,
        _ => Canvas.ReferenceWidth - 72f,
    };

    /// <summary>A round button with its icon and label in one of the bottom bar's slots.</summary>
    public static UiButton BarButton(Hud hud, BarSlot slot, string name, string icon, string caption) =>
        BarButton(hud.BottomBar, slot, name, icon, caption);

    private static UiButton BarButton(UiRect bottomBar, BarSlot slot, string name, string icon, string caption)
    {
        var button = Ui.Button(bottomBar.Object, name, Art.Ui("button_round"), Ui.BottomLeft, new Vector2(BarSlotX(slot), 96f), new Vector2(BarButtonSize, BarButtonSize), Art.Ui("button_round_pressed"));
        Ui.Image(button.Object, "Icon", Art.Ui(icon), Ui.Center, new Vector2(0f, 3f), new Vector2(66f, 66f));
        var label = Ui.Text(button.Object, "Caption", caption, 22f, Ui.BottomCenter, new Vector2(0f, -26f), new Vector2(140f, 30f));
        label.MinFontSize = 12f;
        return button;
    }

    /// <summary>A smaller round button with its icon and label in one of the reward strip's slots.</summary>
    public static UiButton RewardButton(Hud hud, RewardSlot slot, string name, string icon, string caption)
    {
        var x = (-RewardStripSize.X / 2f) + (RewardButtonSize / 2f) + ((int)slot * (RewardStripSize.X - RewardButtonSize) / 3f);
        var button = Ui.Button(hud.RewardStrip.Object, name, Art.Ui("button_round"), Ui.Center, new Vector2(x, 10f), new Vector2(RewardButtonSize, RewardButtonSize), Art.Ui("button_round_pressed"));
        Ui.Image(button.Object, "Icon", Art.Ui(icon), Ui.Center, new Vector2(0f, 2f), new Vector2(56f, 56f));
        var label = Ui.Text(button.Object, "Caption", caption, 18f, Ui.BottomCenter, new Vector2(0f, -30f), new Vector2(110f, 26f));
        label.MinFontSize = 10f;
        return button;
    }

    /// <summary>The species whose first making is sure to leave the shop button working: the first merge's result.</summary>
    public const string ShopButtonWaitsFor = "lvl2";

    public static Hud Build()
    {
        var canvas = Ui.Canvas("Canvas");

        var top = Ui.Band(canvas, "TopBar", top: true, TopBarHeight);
        Ui.Image(top, Art.Ui("top_bar")).PreserveAspect = false;
        Ui.Image(top.Object, "CoinIcon", Art.Ui("icon_coin"), Ui.LeftCenter, new Vector2(62f, 4f), new Vector2(80f, 80f));
        var coins = Ui.Text(top.Object, "Coins", "0", 54f, Ui.LeftCenter, new Vector2(240f, 10f), new Vector2(300f, 70f), null, TextAlign.Left);
        var speed = Ui.Text(top.Object, "CoinsSpeed", "0 c/s", 30f, Ui.LeftCenter, new Vector2(240f, -38f), new Vector2(300f, 40f), Color.FromHex(0xfff3b0), TextAlign.Left);
        Ui.Image(top.Object, "DiamondIcon", Art.Ui("icon_diamond"), Ui.RightCenter, new Vector2(-234f, 4f), new Vector2(62f, 62f));
        var diamonds = Ui.Text(top.Object, "Diamonds", "0", 50f, Ui.RightCenter, new Vector2(-142f, 6f), new Vector2(112f, 70f), null, TextAlign.Left);

        var chips = Ui.Rect(top.Object, "BoostChips", Ui.Center, BoostChipsPosition, BoostChipsSize);
        var strip = Ui.Rect(canvas, "RewardStrip", Ui.TopRight, new Vector2(-StripMargin - (RewardStripSize.X / 2f), -TopBarHeight - (RewardStripSize.Y / 2f)), RewardStripSize);

        var bottom = Ui.Band(canvas, "BottomBar", top: false, BottomBarHeight);
        top.Object.AddBehaviour(new CutoutDetection { bottomBarTransf = bottom });
        Ui.Image(bottom, Art.Ui("bottom_bar")).PreserveAspect = false;
        var shop = BarButton(bottom, BarSlot.Shop, "ShopButton", "icon_shop", "Shop");
        var mark = Ui.Image(shop.Object, "Notification", Art.Ui("notification_mark"), Ui.TopRight, new Vector2(-8f, -8f), new Vector2(44f, 44f));
        mark.Object.SetActive(false);
        shop.Object.AddBehaviour(new BuyAnimalBtn { button = shop, notification = mark.Object, showWhenObjectIsDiscovered = ShopButtonWaitsFor });

        var (delivery, ring, timer) = DeliveryButton(canvas);

        var tabs = WorldTabs(canvas);
        var mining = DiamondProgress(canvas);

        var uiHint = Ui.Rect(canvas, "UiHint", Ui.BottomLeft, new Vector2(BarSlotX(BarSlot.Shop) + 10f, 230f), new Vector2(96f, 96f), new Vector2(0.2f, 0.9f));
        Ui.Image(uiHint, Art.Ui("hint_pointer"));
        uiHint.Object.SetActive(false);

        return new Hud(canvas, coins, diamonds, speed, timer, ring, delivery, shop, mark, top, bottom, strip, chips, uiHint, tabs, mining);
    }

    /// <summary>
    /// The delivery button: its background disc, the ring that fills with the delivery progress
    /// (tinted by the double hatch speed boost), and the tap area holding the seconds.
    /// </summary>
    private static (UiButton Tap, UiImage Ring, UiText Timer) DeliveryButton(SceneObject canvas)
    {
        var background = Ui.Rect(canvas, "SpawnButton", Ui.BottomCenter, SpawnTimerButton.ShownPosition, new Vector2(220f, 220f));
        var face = Ui.Image(background, Art.Ui("delivery_button"));
        var ring = Ui.Image(background.Object, "Ring", Art.Ui("delivery_ring"), Ui.Center, Vector2.Zero, new Vector2(220f, 220f), SpawnTimerButton.TimerColor);
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0f;
        var area = Ui.Stretch(background.Object, "Tap");
        Ui.Image(area, null, Color.Clear, raycast: true);
        var tap = area.Object.AddBehaviour(new UiButton { TargetImage = face });
        var timer = Ui.Text(area.Object, "Timer", "-", 64f, Ui.Center, new Vector2(0f, -6f), new Vector2(130f, 90f), Color.FromHex(0x8a4a12));
        timer.ShadowColor = new Color(1f, 1f, 1f, 0.6f);
        background.Object.AddBehaviour(new SpawnTimerButton { spawnTimer = ring.Object, spawnBtn = tap, spawnBg = background });
        return (tap, ring, timer);
    }

    /// <summary>
    /// The row of world tabs under the top bar, hidden until the second world opens. Only the
    /// first world's tab starts usable; the tab of the world on screen is the larger one.
    /// </summary>
    private static EggsIcons WorldTabs(SceneObject canvas)
    {
        var row = Ui.Rect(canvas, "WorldTabs", Ui.TopCenter, new Vector2(0f, -TopBarHeight - RewardStripSize.Y - (WorldTabsRowHeight / 2f)), new Vector2(600f, WorldTabsRowHeight));
        var plate = Ui.Image(row, Art.Ui("panel"), new Color(0.2f, 0.12f, 0.3f, 0.35f));
        plate.PreserveAspect = false;
        var tabs = new EggsIcons();
        for (var i = 0; i < Scene1Builder.WorldBackgrounds.Length; i++)
        {
            var x = (i - 2) * 118f;
            var tab = Ui.Button(row.Object, "Tab" + (i + 1), Art.Ui("world_tab_egg" + (i + 1)), Ui.Center, new Vector2(x, 0f), WorldTabSize);
            tab.TargetImage!.PreserveAspect = true;
            tab.Interactable = i == 0;
            var scale = i == WorldContainer.currentWorld ? EggsIcons.MARKED_ICON_SCALE : EggsIcons.ICON_SCALE;
            tab.Object.LocalScale = new Vector3(scale, scale, scale);
            tabs.icons.Add(tab.Object);
        }

        row.Object.AddBehaviour(tabs);
        row.Object.SetActive(false);
        return tabs;
    }

    /// <summary>
    /// The fusion counter: a track beside the reward strip, right under the top bar, filled from
    /// the left toward the diamond that the next merges bring.
    /// </summary>
    private static UiImage DiamondProgress(SceneObject canvas)
    {
        var width = Canvas.ReferenceWidth - RewardStripSize.X - (3f * StripMargin) - 30f;
        var bar = Ui.Rect(canvas, "DiamondProgress", Ui.TopLeft, new Vector2(StripMargin + (width / 2f), -TopBarHeight - (RewardStripSize.Y / 2f)), new Vector2(width, 32f));
        var track = Ui.Image(bar, Art.Ui("progress_bar_bg"));
        track.PreserveAspect = false;
        var fillRect = Ui.Stretch(bar.Object, "Fill");
        var fill = Ui.Image(fillRect, Art.Ui("progress_bar_fill"));
        fill.PreserveAspect = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        Ui.Image(bar.Object, "Diamond", Art.Ui("icon_diamond"), Ui.RightCenter, new Vector2(14f, 0f), new Vector2(60f, 60f));
        return fill;
    }

    /// <summary>Each tab puts its world on screen, with the pop sound.</summary>
    public static void BindWorldTabs(EggsIcons tabs, List<WorldContainer> worlds)
    {
        for (var i = 0; i < tabs.icons.Count && i < worlds.Count; i++)
        {
            var world = worlds[i];
            tabs.icons[i].GetBehaviour<UiButton>()!.AddListener(() => world.EnableWorld(true));
        }
    }
}
