using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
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

    /// <summary>Canvas units between the middles of two world tabs; more worlds than fit the row's widest draw closer.</summary>
    public const float WorldTabStep = 118f;

    /// <summary>The widest the world tabs row grows, inside the screen's width, and its margin around the tabs.</summary>
    public const float WorldTabsMaxWidth = 740f;
    private const float WorldTabsMargin = 30f;

    /// <summary>The reward strip under the top bar, at the right edge: the chest, then one button per timed boost.</summary>
    public static readonly Vector2 RewardStripSize = new(400f, 100f);

    /// <summary>Space kept between the strip, the fusion counter and the screen's edges.</summary>
    public const float StripMargin = 16f;

    public const float RewardButtonSize = 76f;

    public const float BarButtonSize = 96f;

    /// <summary>The settings gear at the right end of the top bar, beside the diamonds.</summary>
    public static readonly Vector2 SettingsButtonPosition = new(-48f, 4f);

    public const float SettingsButtonSize = 70f;

    /// <summary>The boost chips stack in the middle of the top bar, between the coins and the diamonds.</summary>
    public static readonly Vector2 BoostChipsPosition = new(72f, 0f);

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
        var button = Ui.Button(bottomBar.Object, name, Art.Ui("button_round"), anchor: Ui.BottomLeft, position: new Vector2(BarSlotX(slot), 98f), size: new Vector2(BarButtonSize, BarButtonSize), pressed: Art.Ui("button_round_pressed"));
        Ui.Image(button.Object, "Icon", Art.Ui(icon), anchor: Ui.Center, position: new Vector2(0f, 3f), size: new Vector2(66f, 66f));
        // The two inner slots have room toward the delivery button, so their plates grow that way
        // and "Encyclopedia" keeps the size of the other three captions.
        var inward = slot == BarSlot.Upgrades ? 1f : slot == BarSlot.Encyclopedia ? -1f : 0f;
        var width = inward == 0f ? 114f : 114f + (2f * InnerLabelGrowth);
        // With larger text the inner plates grow toward the delivery button; the outer ones, at the
        // screen's edges with short words, grow only in height.
        Label(button.Object, caption, size: 22f, position: new Vector2(inward * InnerLabelGrowth, -24f), box: new Vector2(width, 30f), growWidth: inward != 0f, toward: inward);
        return button;
    }

    /// <summary>How far the inner slots' label plates reach toward the delivery button.</summary>
    private const float InnerLabelGrowth = 18f;

    /// <summary>A smaller round button with its icon and label in one of the reward strip's slots (0 the chest, then the boosts in order).</summary>
    public static UiButton RewardButton(Hud hud, int slot, string name, string icon, string caption)
    {
        var x = (-RewardStripSize.X / 2f) + (RewardButtonSize / 2f) + (slot * (RewardStripSize.X - RewardButtonSize) / TimedBoosts.All.Count);
        // Button and label fit inside the strip, clear of the world tabs under it.
        var button = Ui.Button(hud.RewardStrip.Object, name, Art.Ui("button_round"), anchor: Ui.Center, position: new Vector2(x, 12f), size: new Vector2(RewardButtonSize, RewardButtonSize), pressed: Art.Ui("button_round_pressed"));
        Ui.Image(button.Object, "Icon", Art.Ui(icon), anchor: Ui.Center, position: new Vector2(0f, 2f), size: new Vector2(52f, 52f));
        Label(button.Object, caption, size: 20f, position: new Vector2(0f, -13f), box: new Vector2(98f, 24f), growWidth: false);
        return button;
    }

    /// <summary>A button's caption on a dark plate, readable on every world's background.</summary>
    private static UiText Label(SceneObject button, string caption, float size, Vector2 position, Vector2 box, bool growWidth = true, float toward = 0f)
    {
        var plate = Ui.Image(button, "CaptionPlate", Art.Ui("plate_dark"), anchor: Ui.BottomCenter, position: position, size: box + new Vector2(10f, 4f));
        Sliced(plate, border: 30f, scale: 0.4f);
        plate.Color = new Color(1f, 1f, 1f, 0.9f);
        var label = Ui.Text(button, "Caption", caption, size, anchor: Ui.BottomCenter, position: position + new Vector2(0f, 1f), boxSize: box);
        label.MinFontSize = 20f;
        // A plate that cannot grow wider (its neighbours or the screen's edge are beside it) keeps
        // its words inside: larger text may shrink back to the normal smallest size to fit.
        label.MinFontSizeGrows = growWidth;
        plate.Object.AddBehaviour(new GrowsWithText { rects = [plate.Rect, label.Rect], growWidth = growWidth, toward = toward });
        return label;
    }

    /// <summary>A plate picture sliced so its rounded corners keep their size at any width.</summary>
    public static UiImage Sliced(UiImage image, float border, float scale)
    {
        image.PreserveAspect = false;
        image.SliceBorder = border;
        image.SliceScale = scale;
        return image;
    }

    private static UiImage Plate(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Sliced(Ui.Image(parent, name, Art.Ui("plate_dark"), anchor, position, size), border: 30f, scale: 0.8f);

    /// <summary>The species whose first making is sure to leave the shop button working: the first merge's result.</summary>
    public const string ShopButtonWaitsFor = "lvl2";

    public static Hud Build()
    {
        var canvas = Ui.Canvas("Canvas");

        var top = Ui.Band(canvas, "TopBar", top: true, TopBarHeight);
        Ui.Image(top, Art.Ui("top_bar")).PreserveAspect = false;
        Plate(top.Object, "CoinsPlate", anchor: Ui.LeftCenter, position: new Vector2(190f, 8f), size: new Vector2(340f, 104f));
        Ui.Image(top.Object, "CoinIcon", Art.Ui("icon_coin"), anchor: Ui.LeftCenter, position: new Vector2(62f, 8f), size: new Vector2(80f, 80f));
        var coins = Ui.Text(top.Object, "Coins", "0", size: 54f, anchor: Ui.LeftCenter, position: new Vector2(258f, 22f), boxSize: new Vector2(240f, 64f), align: TextAlign.Left);
        var speed = Ui.Text(top.Object, "CoinsSpeed", "0 c/s", size: 30f, anchor: Ui.LeftCenter, position: new Vector2(258f, -22f), boxSize: new Vector2(240f, 36f), color: Palette.Income, align: TextAlign.Left);
        Plate(top.Object, "DiamondsPlate", anchor: Ui.RightCenter, position: new Vector2(-166f, 8f), size: new Vector2(162f, 84f));
        Ui.Image(top.Object, "DiamondIcon", Art.Ui("icon_diamond"), anchor: Ui.RightCenter, position: new Vector2(-214f, 8f), size: new Vector2(60f, 60f));
        var diamonds = Ui.Text(top.Object, "Diamonds", "0", size: 50f, anchor: Ui.RightCenter, position: new Vector2(-130f, 10f), boxSize: new Vector2(92f, 64f), align: TextAlign.Left);

        var chips = Ui.Rect(top.Object, "BoostChips", anchor: Ui.Center, position: BoostChipsPosition, size: BoostChipsSize);
        var strip = Ui.Rect(canvas, "RewardStrip", anchor: Ui.TopRight, position: new Vector2(-StripMargin - (RewardStripSize.X / 2f), -TopBarHeight - (RewardStripSize.Y / 2f)), size: RewardStripSize);

        var bottom = Ui.Band(canvas, "BottomBar", top: false, BottomBarHeight);
        Ui.Image(bottom, Art.Ui("bottom_bar")).PreserveAspect = false;
        var shop = BarButton(bottom, BarSlot.Shop, "ShopButton", "icon_shop", "Shop");
        var mark = Ui.Image(shop.Object, "Notification", Art.Ui("notification_mark"), anchor: Ui.TopRight, position: new Vector2(-8f, -8f), size: new Vector2(44f, 44f));
        mark.Object.SetActive(false);
        shop.Object.AddBehaviour(new BuyAnimalBtn { button = shop, notification = mark.Object, showWhenObjectIsDiscovered = ShopButtonWaitsFor });

        var (delivery, ring, timer) = DeliveryButton(canvas);

        var tabs = WorldTabs(canvas);
        var mining = DiamondProgress(canvas);
        var goal = GoalLine(canvas, tabs.Object.GetBehaviour<UiRect>()!);

        // Coin bubbles and other overlay pictures show above everything built so far, below the panels.
        Ui.Stretch(canvas, "WorldOverlay").Object.AddBehaviour<UiWorldOverlay>();
        RefusalMessage(canvas);

        // Added once everything along the top and the bottom is there: it moves them below a
        // cut-out and keeps the board clear of them.
        top.Object.AddBehaviour(new CutoutDetection
        {
            bottomBarTransf = bottom,
            topExtents = [strip, tabs.Object.GetBehaviour<UiRect>()!, mining.Object.Parent!.GetBehaviour<UiRect>()!, goal],
            bottomExtents = [delivery.TargetImage!.Rect],
        });

        var uiHint = Ui.Rect(canvas, "UiHint", anchor: Ui.BottomLeft, position: new Vector2(BarSlotX(BarSlot.Shop) + 10f, 230f), size: new Vector2(96f, 96f), pivot: new Vector2(0.2f, 0.9f));
        Ui.Image(uiHint, Art.Ui("hint_pointer"));
        uiHint.Object.SetActive(false);
        TutorialLine(canvas);

        return new Hud(canvas, coins, diamonds, speed, timer, ring, delivery, shop, mark, top, bottom, strip, chips, uiHint, tabs, mining);
    }

    public static readonly Vector2 GoalLineSize = new(600f, 44f);

    /// <summary>The next goal's line: in the world tabs' place while they are hidden, under them once they show.</summary>
    private static UiRect GoalLine(SceneObject canvas, UiRect tabRow)
    {
        var plate = Ui.Rect(canvas, "GoalLine", anchor: Ui.TopCenter, position: tabRow.AnchoredPosition, size: GoalLineSize);
        Sliced(Ui.Image(plate, Art.Ui("plate_dark")), border: 30f, scale: 0.45f).Color = new Color(1f, 1f, 1f, 0.85f);
        var text = Ui.Text(plate.Object, "Text", string.Empty, size: 24f, anchor: Ui.Center, position: new Vector2(0f, 1f), boxSize: GoalLineSize - new Vector2(28f, 10f), color: Palette.Income);
        text.MinFontSize = 20f;
        var holder = Ui.Stretch(canvas, "GoalLineKeeper").Object;
        holder.AddBehaviour(new GoalLine { plate = plate, text = text, tabRow = tabRow, underTabs = (WorldTabsRowHeight + GoalLineSize.Y) / 2f + 4f });
        plate.Object.SetActive(false);
        return plate;
    }

    public const string TutorialLineName = "TutorialLine";

    /// <summary>The first game's line of words beside the pointing hand, on a light plate.</summary>
    private static void TutorialLine(SceneObject canvas)
    {
        var holder = Ui.Stretch(canvas, TutorialLineName).Object;
        var plate = Ui.Rect(holder, "Plate", anchor: Ui.BottomLeft, position: Vector2.Zero, size: new Vector2(440f, 60f));
        Sliced(Ui.Image(plate, Art.Ui("plate_light")), border: 30f, scale: 0.5f);
        var text = Ui.Text(plate.Object, "Text", string.Empty, size: 30f, anchor: Ui.Center, position: new Vector2(0f, 1f), boxSize: new Vector2(410f, 44f), color: DeliveryInk);
        text.ShadowColor = Color.Clear;
        text.MinFontSize = 22f;
        plate.Object.SetActive(false);
        holder.AddBehaviour(new TutorialLine { plate = plate, text = text });
    }

    private static readonly Color DeliveryInk = Color.FromHex(0x8a4a12);

    /// <summary>The delivery button's captions over and under the countdown, and the board's fill beside it.</summary>
    private static void DeliveryStatus(SceneObject disc, SceneObject tapArea)
    {
        var over = Ui.Text(tapArea, "Caption", string.Empty, size: 22f, anchor: Ui.Center, position: new Vector2(0f, 44f), boxSize: new Vector2(124f, 28f), color: DeliveryInk);
        over.ShadowColor = Color.Clear;
        over.MinFontSize = 20f;
        var under = Ui.Text(tapArea, "Hint", string.Empty, size: 20f, anchor: Ui.Center, position: new Vector2(0f, -46f), boxSize: new Vector2(136f, 26f), color: DeliveryInk);
        under.ShadowColor = Color.Clear;
        under.MinFontSize = 20f;

        Plate(disc, "FillPlate", anchor: Ui.Center, position: new Vector2(150f, 70f), size: new Vector2(104f, 50f));
        var fill = Ui.Text(disc, "Fill", string.Empty, size: 28f, anchor: Ui.Center, position: new Vector2(150f, 71f), boxSize: new Vector2(90f, 40f));
        disc.AddBehaviour(new DeliveryStatus { topCaption = over, bottomCaption = under, fillText = fill });
    }

    /// <summary>The refusal message: a plate in the middle of the board, hidden until something is refused.</summary>
    private static void RefusalMessage(SceneObject canvas)
    {
        var plate = Plate(canvas, "RefusalMessage", anchor: Ui.Center, position: new Vector2(0f, -140f), size: new Vector2(520f, 96f));
        var text = Ui.Text(plate.Object, "Text", string.Empty, size: 40f, anchor: Ui.Center, position: new Vector2(0f, 2f), boxSize: new Vector2(480f, 64f));
        plate.Object.AddBehaviour(new RefusalMessage { plate = plate, text = text });
        plate.Object.SetActive(false);
    }

    /// <summary>
    /// The delivery button: its background disc, the ring that fills with the delivery progress
    /// (tinted by the double hatch speed boost), and the tap area holding the seconds, with the
    /// captions over and under them and the board's fill beside the disc.
    /// </summary>
    private static (UiButton Tap, UiImage Ring, UiText Timer) DeliveryButton(SceneObject canvas)
    {
        var background = Ui.Rect(canvas, "SpawnButton", anchor: Ui.BottomCenter, position: SpawnTimerButton.ShownPosition, size: new Vector2(220f, 220f));
        var face = Ui.Image(background, Art.Ui("delivery_button"));
        var ring = Ui.Image(background.Object, "Ring", Art.Ui("delivery_ring"), anchor: Ui.Center, position: Vector2.Zero, size: new Vector2(220f, 220f), color: SpawnTimerButton.TimerColor);
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0f;
        var area = Ui.Stretch(background.Object, "Tap");
        Ui.Image(area, sprite: null, Color.Clear, raycast: true);
        var tap = area.Object.AddBehaviour(new UiButton { TargetImage = face });
        var timer = Ui.Text(area.Object, "Timer", "-", size: 64f, anchor: Ui.Center, position: new Vector2(0f, -4f), boxSize: new Vector2(130f, 76f), color: DeliveryInk);
        timer.ShadowColor = new Color(1f, 1f, 1f, 0.6f);
        DeliveryStatus(background.Object, area.Object);
        background.Object.AddBehaviour(new SpawnTimerButton { spawnTimer = ring.Object, spawnBtn = tap, spawnBg = background });
        OtherWorldDelivery(canvas, background.Object);
        return (tap, ring, timer);
    }

    /// <summary>
    /// On the worlds after the first, a cover over the small disc: the seconds to the next egg in
    /// the first world, a caption over it that says where eggs arrive, and a tap that says it.
    /// </summary>
    private static void OtherWorldDelivery(SceneObject canvas, SceneObject background)
    {
        var size = 220f * SpawnTimerButton.HiddenScale;
        var cover = Ui.Rect(canvas, "OtherWorldDisc", anchor: Ui.BottomCenter, position: SpawnTimerButton.HiddenPosition, size: new Vector2(size, size));
        var image = Ui.Image(cover, sprite: null, Color.Clear, raycast: true);
        var disc = cover.Object.AddBehaviour(new UiButton { TargetImage = image });
        var seconds = Ui.Text(cover.Object, "Seconds", string.Empty, size: 36f, anchor: Ui.Center, position: new Vector2(0f, -2f), boxSize: new Vector2(100f, 48f), color: DeliveryInk);
        seconds.ShadowColor = new Color(1f, 1f, 1f, 0.6f);
        var plate = Plate(cover.Object, "CaptionPlate", anchor: Ui.TopCenter, position: new Vector2(0f, 26f), size: new Vector2(380f, 42f));
        plate.SliceScale = 0.45f;
        var caption = Ui.Text(cover.Object, "Caption", string.Empty, size: 24f, anchor: Ui.TopCenter, position: new Vector2(0f, 27f), boxSize: new Vector2(356f, 32f), color: Palette.Income);
        caption.MinFontSize = 20f;
        cover.Object.SetActive(false);
        var keeper = Ui.Stretch(canvas, "OtherWorldDelivery").Object;
        keeper.AddBehaviour(new OtherWorldDelivery
        {
            disc = disc,
            seconds = seconds,
            caption = caption,
            countingColor = Palette.Income,
            fill = [background.FindChild("FillPlate")!.GetBehaviour<UiRect>()!, background.FindChild("Fill")!.GetBehaviour<UiRect>()!],
        });
    }

    /// <summary>
    /// The row of world tabs under the reward strip, one per world of the species file, on a framed plate, hidden until the second
    /// world opens. Only the first world's tab starts usable; the others show a lock until their
    /// world opens. The tab of the world on screen is the larger one.
    /// </summary>
    private static EggsIcons WorldTabs(SceneObject canvas)
    {
        var count = GameContent.Species.Worlds.Count;
        var step = MathF.Min(WorldTabStep, (WorldTabsMaxWidth - WorldTabsMargin) / count);
        var row = Ui.Rect(canvas, "WorldTabs", anchor: Ui.TopCenter, position: new Vector2(0f, -TopBarHeight - RewardStripSize.Y - (WorldTabsRowHeight / 2f)), size: new Vector2((count * step) + WorldTabsMargin, WorldTabsRowHeight));
        Sliced(Ui.Image(row, Art.Ui("plate_dark")), border: 30f, scale: 1f).Color = new Color(1f, 1f, 1f, 0.85f);
        var tabs = new EggsIcons();
        for (var i = 0; i < count; i++)
        {
            var x = (i - ((count - 1) / 2f)) * step;
            var mark = Ui.Image(row.Object, "Mark" + (i + 1), Art.Ui("disk_white"), anchor: Ui.Center, position: new Vector2(x, 0f), size: new Vector2(TabMarkSize, TabMarkSize), color: TabMarkColor);
            mark.Object.SetActive(i == WorldContainer.currentWorld);
            tabs.marks.Add(mark.Object);
            var tab = Ui.Button(row.Object, "Tab" + (i + 1), Art.Ui("world_tab_egg" + (i + 1)), anchor: Ui.Center, position: new Vector2(x, 0f), size: WorldTabSize);
            tab.TargetImage!.PreserveAspect = true;
            tab.Interactable = i == 0;
            var scale = i == WorldContainer.currentWorld ? EggsIcons.MARKED_ICON_SCALE : EggsIcons.ICON_SCALE;
            tab.Object.LocalScale = new Vector3(scale, scale, scale);
            var lockIcon = Ui.Image(tab.Object, "Lock", Art.Ui("icon_lock"), anchor: Ui.Center, position: new Vector2(0f, -20f), size: new Vector2(170f, 170f));
            lockIcon.Object.SetActive(i != 0);
            tab.Object.AddBehaviour(new TabLock { tab = tab, lockIcon = lockIcon.Object, world = i });
            tabs.icons.Add(tab.Object);
        }

        row.Object.AddBehaviour(tabs);
        row.Object.SetActive(false);
        return tabs;
    }

    /// <summary>The glow behind the tab of the world on screen.</summary>
    private const float TabMarkSize = 112f;

    private static readonly Color TabMarkColor = new(1f, 0.86f, 0.35f, 0.75f);

    /// <summary>
    /// The fusion counter: a track beside the reward strip, right under the top bar, filled from
    /// the left toward the diamond that the next merges bring, with a caption that says so.
    /// </summary>
    private static UiImage DiamondProgress(SceneObject canvas)
    {
        var width = Canvas.ReferenceWidth - RewardStripSize.X - (3f * StripMargin) - 30f;
        var bar = Ui.Rect(canvas, "DiamondProgress", anchor: Ui.TopLeft, position: new Vector2(StripMargin + (width / 2f), -TopBarHeight - (RewardStripSize.Y / 2f) + 8f), size: new Vector2(width, 32f));
        var track = Ui.Image(bar, Art.Ui("progress_bar_bg"));
        track.PreserveAspect = false;
        var fillRect = Ui.Stretch(bar.Object, "Fill");
        var fill = Ui.Image(fillRect, Art.Ui("progress_bar_fill"));
        fill.PreserveAspect = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var count = Ui.Text(bar.Object, "Count", string.Empty, size: 24f, anchor: Ui.Center, position: new Vector2(-12f, 1f), boxSize: new Vector2(width - 70f, 30f));
        count.ShadowColor = new Color(0f, 0f, 0f, 0.8f);
        bar.Object.AddBehaviour(new FusionCounterText { text = count });
        Ui.Image(bar.Object, "Diamond", Art.Ui("icon_diamond"), anchor: Ui.RightCenter, position: new Vector2(14f, 0f), size: new Vector2(60f, 60f));
        var captionPlate = Plate(bar.Object, "CaptionPlate", anchor: Ui.BottomCenter, position: new Vector2(-10f, -22f), size: new Vector2(width - 40f, 34f));
        captionPlate.SliceScale = 0.4f;
        var caption = Ui.Text(bar.Object, "Caption", FusionCaption, size: 20f, anchor: Ui.BottomCenter, position: new Vector2(-10f, -21f), boxSize: new Vector2(width - 56f, 26f));
        caption.MinFontSize = 20f;
        return fill;
    }

    /// <summary>What the fusion counter's bar shows.</summary>
    public const string FusionCaption = "Merges to a diamond";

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
