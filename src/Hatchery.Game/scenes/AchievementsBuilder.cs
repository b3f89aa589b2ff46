using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Progress;
using EngineContent = Hatchery.Engine.Assets.Content;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the achievements panel: a dimmer over the game screen, the panel with its title and
/// close button, and a scrolling list with one row per achievement; and the trophy button that
/// opens it, with a mark while some row can be collected.
/// </summary>
public static class AchievementsBuilder
{
    public const string Title = "Achievements";

    public const string ButtonCaption = "Trophies";

    public const string FinishedText = "Complete";

    /// <summary>The caption over the reward of a row that can be collected now.</summary>
    public const string CollectCaption = "Collect";

    public static readonly Vector2 RowSize = new(600f, 100f);

    private static readonly Color RowColor = Palette.Row;
    private static readonly Color RowEdgeColor = Palette.RowEdge;
    private static readonly Color IconDiskColor = Palette.PictureDisk;
    private static readonly Color NameColor = Palette.Name;
    private static readonly Color FinishedColor = Palette.Detail;
    private static readonly Color GoalShadow = new(0.12f, 0.05f, 0.25f, 0.85f);
    private static readonly Color CaptionShadow = new(0.05f, 0.25f, 0.02f, 0.9f);
    private static readonly Color CollectRowColor = new(1f, 0.89f, 0.55f);
    private static readonly Color GainColor = new(1f, 0.84f, 0.2f);

    /// <summary>
    /// Builds the panel into the game screen's canvas, above the interface hint, and the trophy
    /// button, which it gives back for the first game to keep inert.
    /// </summary>
    public static UiButton Build(Hud hud)
    {
        var (dim, panel, _, close) = PanelFrame.Build(hud.Canvas, "Achievements", Title, PanelMetrics.Tall);

        var (content, scroll) = ScrollList.Build(panel);

        // The panel stacks its first row lowest, so the file's first achievement is listed last.
        var items = GameContent.Achievements.Items;
        var rows = new List<AchievementDisplay>(items.Count);
        for (var i = items.Count - 1; i >= 0; i--)
        {
            rows.Add(Row(content.Object, items[i]));
        }

        var manager = panel.Object.AddBehaviour(new AchievementsManager
        {
            itemsArray = rows,
            content = content,
            scrollView = scroll,
            screenDim = dim.Object,
        });
        close.AddListener(manager.Close);

        var button = TrophyButton(hud, items);
        button.AddListener(manager.Open);
        return button;
    }

    /// <summary>
    /// One achievement's row: a trophy on a disk, the name, the bar with the counter against the
    /// goal, and the collect button showing the reward; a finished row covers the button with a plate.
    /// </summary>
    private static AchievementDisplay Row(SceneObject content, AchievementItem item)
    {
        var row = Ui.Rect(content, "Row_" + item.keyword, anchor: Ui.Center, position: Vector2.Zero, size: RowSize);
        var background = Ui.Image(row, sprite: null, RowColor, raycast: true);
        Ui.Image(row.Object, "Edge", sprite: null, anchor: Ui.BottomCenter, position: new Vector2(0f, 2f), size: new Vector2(RowSize.X, 4f), color: RowEdgeColor);
        Ui.Image(row.Object, "Disk", Art.Ui("disk_white"), anchor: Ui.LeftCenter, position: new Vector2(54f, 0f), size: new Vector2(84f, 84f), color: IconDiskColor);
        Ui.Image(row.Object, "Icon", EngineContent.Sprite(item.icon), anchor: Ui.LeftCenter, position: new Vector2(54f, 2f), size: new Vector2(62f, 62f));

        var name = Ui.Text(Ui.Rect(row.Object, "Name", anchor: Ui.LeftCenter, position: new Vector2(236f, 30f), size: new Vector2(240f, 32f)), string.Empty, size: 28f, NameColor, TextAlign.Left, shadow: false);
        name.MinFontSize = 16f;
        var counts = Ui.Text(Ui.Rect(row.Object, "Description", anchor: Ui.LeftCenter, position: new Vector2(236f, 4f), size: new Vector2(240f, 22f)), item.description, size: 19f, Palette.Detail, TextAlign.Left, shadow: false);
        counts.MinFontSize = 13f;

        var bar = Ui.Rect(row.Object, "Progress", anchor: Ui.LeftCenter, position: new Vector2(236f, -26f), size: new Vector2(240f, 28f));
        Ui.Image(bar, Art.Ui("progress_bar_bg")).PreserveAspect = false;
        var fill = Ui.Image(Ui.Stretch(bar.Object, "Fill"), Art.Ui("progress_bar_fill"));
        fill.PreserveAspect = false;
        fill.FillMethod = FillMethod.Horizontal;
        var goal = Ui.Text(Ui.Stretch(bar.Object, "Goal"), string.Empty, 24f);
        goal.MinFontSize = 12f;
        goal.ShadowColor = GoalShadow;

        // A level still on its way shows its reward on a flat plate; the green button, its
        // "Collect" caption and its beat appear only once the reward can be taken.
        var button = Ui.Button(row.Object, "Collect", Art.Ui("button_green"), anchor: Ui.RightCenter, position: new Vector2(-104f, 0f), size: new Vector2(188f, 68f), pressed: Art.Ui("button_green_pressed"));
        var waiting = Ui.Image(button.Object, "Waiting", Art.Ui("plate_light"), anchor: Ui.Center, position: Vector2.Zero, size: new Vector2(180f, 60f));
        waiting.PreserveAspect = false;
        waiting.SliceBorder = 30f;
        waiting.SliceScale = 0.6f;
        var caption = Ui.Text(Ui.Rect(button.Object, "Caption", anchor: Ui.TopCenter, position: new Vector2(0f, -19f), size: new Vector2(170f, 28f)), CollectCaption, 24f);
        caption.ShadowColor = CaptionShadow;
        var coins = Ui.Image(button.Object, "CoinIcon", Art.Ui("icon_coin"), anchor: Ui.LeftCenter, position: new Vector2(30f, 1f), size: new Vector2(40f, 40f));
        var diamonds = Ui.Image(button.Object, "DiamondIcon", Art.Ui("icon_diamond"), anchor: Ui.LeftCenter, position: new Vector2(30f, 1f), size: new Vector2(40f, 40f));
        var reward = Ui.Text(Ui.Rect(button.Object, "Reward", anchor: Ui.Center, position: new Vector2(20f, 1f), size: new Vector2(124f, 48f)), string.Empty, 32f);
        reward.MinFontSize = 14f;

        // A finished row says so in words where the button stood: nothing there to press.
        var finished = Ui.Text(Ui.Rect(row.Object, "Finished", anchor: Ui.RightCenter, position: new Vector2(-104f, 0f), size: new Vector2(188f, 68f)), FinishedText, 30f, FinishedColor, shadow: false);
        finished.MinFontSize = 14f;
        finished.Object.SetActive(false);

        var gain = Ui.Text(Ui.Rect(row.Object, "Gain", anchor: Ui.RightCenter, position: new Vector2(-104f, 24f), size: new Vector2(188f, 40f)), string.Empty, 34f, GainColor);
        gain.ShadowColor = CaptionShadow;
        var flash = gain.Object.AddBehaviour(new CollectedFlash { text = gain });
        gain.Object.SetActive(false);

        return row.Object.AddBehaviour(new AchievementDisplay
        {
            item = item,
            nameText = name,
            goalText = goal,
            rewardText = reward,
            coinsImage = coins,
            diamondImage = diamonds,
            progressImage = fill,
            button = button,
            finishedMark = finished.Object,
            collectedFlash = flash,
            look = new AchievementRewardLook
            {
                button = button,
                waitingPlate = waiting,
                caption = caption,
                rewardText = reward,
                coinsImage = coins,
                diamondImage = diamonds,
                waitingText = Palette.Detail,
                collectShadow = Ui.TextShadow,
                row = background,
                waitingRow = RowColor,
                collectRow = CollectRowColor,
            },
        });
    }

    /// <summary>The trophy button in the bottom bar, with its collect mark.</summary>
    private static UiButton TrophyButton(Hud hud, IReadOnlyList<AchievementItem> items)
    {
        var button = HudBuilder.BarButton(hud, BarSlot.Achievements, "AchievementsButton", "icon_achievements", ButtonCaption);
        var mark = Ui.Image(button.Object, "Notification", Art.Ui("notification_mark"), anchor: Ui.TopRight, position: new Vector2(-8f, -8f), size: new Vector2(44f, 44f));
        mark.Object.SetActive(false);
        button.Object.AddBehaviour(new AchievementsNotification { items = items, notification = mark.Object });
        return button;
    }
}
