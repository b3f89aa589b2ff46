/*
 * Lays out the settings panel, its statistics and backups pages and the restore question from
 * fixed sizes, and joins them to the behaviours that run them. Build creates the frames in drawing
 * order, fills the settings panel last because it needs both pages, and then ties the gear button
 * to the panel's Open. Vertical layout works with distances from the panel's top edge to the
 * centre of a row, negated when handed to the interface helpers, where down is negative. PanelSize
 * is worked out from the row tables, and both pages borrow it, so a row added there makes the
 * panel and its pages taller together.
 */
using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Settings;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the settings panel with its statistics and backups pages into a canvas, and the gear
/// button that opens it; the title and the game screen each have one. The pages open above the
/// panel and close back to it.
/// </summary>
public static class SettingsBuilder
{
    public const string Title = "Settings";

    /// <summary>
    /// The gear's object name, which differs from the "Settings" name given to the panel's frame so
    /// that a search by name can tell them apart when both hang from the same canvas.
    /// </summary>
    public const string GearName = "SettingsButton";

    /// <summary>The header band of the panel picture, the same at every panel size.</summary>
    private const float Header = PanelMetrics.Header;

    /// <summary>
    /// Kept free on both sides of the panel: 700 - 2 x 50 leaves 600 for text. The row plates take
    /// 20 more, so they are 620 wide.
    /// </summary>
    private const float Margin = 50f;
    /// <summary>
    /// The distance from one slider row to the next, gap included: the plate itself is 12 less, 80
    /// high.
    /// </summary>
    private const float SliderRow = 92f;
    /// <summary>
    /// The distance between switch rows, gap included: the plate is 10 less, 60 high.
    /// </summary>
    private const float SwitchRow = 70f;

    /// <summary>The volume rows, top to bottom: the row's name, its caption and the setting it sets.</summary>
    private static readonly (string Name, string Caption, Setting<int> Setting)[] SliderRows =
    [
        ("SoundVolume", "Sound", SaveKeys.SoundVolume),
        ("MusicVolume", "Music", SaveKeys.MusicVolume),
    ];

    /// <summary>The switch rows, top to bottom: the row's name, its caption and the setting it flips.</summary>
    private static readonly (string Name, string Caption, Setting<bool> Setting)[] SwitchRows =
    [
        ("MuteUnfocused", "Mute in the background", SaveKeys.MuteUnfocused),
        ("FullScreen", "Full screen (F11)", SaveKeys.FullScreen),
        ("ReducedMotion", "Reduced motion", SaveKeys.ReducedMotion),
        ("LargerText", "Larger text", SaveKeys.LargerText),
        ("KeepAnimating", "Keep animating in the background", SaveKeys.KeepAnimating),
    ];

    /// <summary>What lies under the last switch: the page buttons, the export message and the keys.</summary>
    private const float BelowRows = 476f;

    /// <summary>The panel is as tall as its rows make it.</summary>
    public static readonly Vector2 PanelSize = new(700f, Header + 30f + (SliderRows.Length * SliderRow) + 10f + (SwitchRows.Length * SwitchRow) + BelowRows);

    /// <summary>The pages cover the settings panel exactly.</summary>
    public static readonly Vector2 StatisticsSize = PanelSize;

    /// <summary>
    /// Static fields are set in the order they are written, so this and StatisticsSize must stay
    /// below PanelSize, and PanelSize below the two row tables. Placed above it, this would copy a
    /// zero size.
    /// </summary>
    public static readonly Vector2 BackupsSize = PanelSize;

    /// <summary>
    /// Smaller than the pages, 600 against 700 wide, so the backups page stays visible around the
    /// question. It goes through the card metrics, with the card's own header height.
    /// </summary>
    public static readonly Vector2 ConfirmSize = new(600f, 440f);

    /// <summary>
    /// The keys a player can use, in short, for a game of <paramref name="worlds"/> worlds: their
    /// digit keys, from 1 to the last world's, while there are two worlds or more to switch between.
    /// </summary>
    public static string KeysText(int worlds) =>
        "Arrows, Tab: move the ring  ·  Enter: tap\n"
        + "Space: pick up, drop" + (worlds >= 2 ? "  ·  1-" + NumberText.Of(Math.Min(worlds, KeyboardShortcuts.WorldKeys.Count)) + ": worlds" : string.Empty) + "\n"
        + "S, U, A, E: shop, upgrades, achievements, book\n"
        + "Backspace: close a panel  ·  Escape: title\n"
        + "F11: full screen";

    /// <summary>
    /// Ink is for captions and questions, SoftInk for values, messages and notes. Captions on
    /// coloured buttons pass neither and take the text helper's own colour.
    /// </summary>
    private static readonly Color Ink = Color.FromHex(0x5a3212);
    private static readonly Color SoftInk = Color.FromHex(0x9a6420);
    private static readonly Color RowColor = new(1f, 0.95f, 0.85f);

    /// <summary>
    /// Builds the panel and its pages into <paramref name="canvas"/> (all hidden) and the gear
    /// button into <paramref name="gearParent"/>. An import or a restore loads <paramref name="gameScene"/>.
    /// </summary>
    public static SettingsPanel Build(SceneObject canvas, SceneObject gearParent, Vector2 gearAnchor, Vector2 gearPosition, float gearSize, string gameScene)
    {
        // The gear first: on the title it shares the canvas with the panel, whose dimmer covers it.
        var gear = Ui.Button(gearParent, GearName, Art.Ui("button_round"), gearAnchor, gearPosition, new Vector2(gearSize, gearSize), Art.Ui("button_round_pressed"));
        // The icon scales with the gear, at 68% of its size: a gear of 100 gets an icon of 68. The
        // 2 units upward are fixed.
        Ui.Image(gear.Object, "Icon", Art.Ui("icon_settings"), Ui.Center, new Vector2(0f, 2f), new Vector2(gearSize * 0.68f, gearSize * 0.68f));

        // The name matters beyond lookup: the frame names its dimmer after it, and the game scene
        // collects the canvas children whose names end in the dimmer suffix as screen covers. The
        // frame is made before the pages so that they draw over it.
        var settingsFrame = PanelFrame.Build(canvas, "Settings", Title, PanelMetrics.Of(PanelSize));
        var statistics = BuildStatistics(canvas);
        var backups = BuildBackups(canvas, gameScene);
        // Comes after the backups page for two reasons: the card must draw above that page, and it
        // stores its texts and buttons in the page's fields.
        BuildConfirmation(canvas, backups);
        // Filled only now, since the panel's behaviour takes both pages as fields; its place in
        // the drawing order was already settled when its frame was built.
        var panel = FillSettings(settingsFrame, statistics, backups, gameScene);
        // The gear was made first for drawing order but can be wired only here, once the panel it
        // opens exists.
        gear.AddListener(panel.Open);
        return panel;
    }

    /// <summary>
    /// Fills the frame from top to bottom with y as a running cursor. The steps below the last
    /// switch must add up to no more than BelowRows, or the keys box runs out of the panel.
    /// </summary>
    private static SettingsPanel FillSettings(PanelFrame frame, StatisticsPage statistics, BackupsPage backups, string gameScene)
    {
        var root = frame.Panel.Object;
        // The centre of the first slider row: Header + 30 + 46 = Header + 76. The second follows
        // at Header + 168.
        var y = Header + 30f + (SliderRow / 2f);
        var sliders = new List<VolumeSlider>();
        for (var i = 0; i < SliderRows.Length; i++)
        {
            var (name, caption, setting) = SliderRows[i];
            sliders.Add(Slider(root, name, caption, setting, y + (i * SliderRow)));
        }

        // Moves from the first slider's centre to the first switch's: 92 to the last slider, 46 to
        // the end of its row, a gap of 10, then 35 to the switch's centre, giving Header + 259.
        y += ((SliderRows.Length - 1) * SliderRow) + (SliderRow / 2f) + 10f + (SwitchRow / 2f);
        var switches = new List<SettingSwitch>();
        for (var i = 0; i < SwitchRows.Length; i++)
        {
            var (name, caption, setting) = SwitchRows[i];
            // The setting is paired with its button here, so the order of SwitchRows decides the
            // layout and cannot mix up which setting a button flips.
            switches.Add(new SettingSwitch(Switch(root, name, caption, y + (i * SwitchRow)), setting));
        }

        // The loop left y at the first switch; this takes it to the last one, Header + 259 + 4 x
        // 70 = Header + 539.
        y += (SwitchRows.Length - 1) * SwitchRow;
        // Half a row, a gap of 24 and half of a button's height of 88 put the first button pair at
        // Header + 642.
        y += (SwitchRow / 2f) + 24f + 44f;
        var statisticsButton = PageButton(root, "Statistics", "Statistics", "icon_statistics", -155f, y);
        var backupsButton = PageButton(root, "Backups", "Backups", "icon_backups", 155f, y);
        // Buttons are 88 high, so a step of 104 leaves 16 between the two pairs.
        y += 104f;
        var exportButton = PageButton(root, "Export", "Export save", null, -155f, y);
        var importButton = PageButton(root, "Import", "Import save", null, 155f, y);

        // Half a button, a gap of 10 and half the message's height of 56 lead to the message's
        // centre at Header + 828.
        y += 44f + 10f + 28f;
        // Empty at first, but its room is reserved, so a message that appears later moves nothing.
        // It wraps within the 600 between the margins.
        var message = Ui.Text(Ui.Rect(root, "Message", Ui.TopCenter, new Vector2(0f, -y), new Vector2(PanelSize.X - (2f * Margin), 56f)), string.Empty, 22f, SoftInk, shadow: false);
        message.Wrap = true;
        message.MinFontSize = 16f;

        // From here y is the top edge of the keys box, not a centre: Header + 864, which is 8
        // below the message. The box therefore adds 86, half its height of 172, and ends at Header
        // + 1036, 14 short of the panel's bottom edge.
        y += 28f + 8f;
        var keysBox = Ui.Rect(root, "Keys", Ui.TopCenter, new Vector2(0f, -y - 86f), new Vector2(PanelSize.X - (2f * Margin) + 20f, 172f));
        Ui.Image(keysBox, null, RowColor);
        var keysTitle = Ui.Text(Ui.Rect(keysBox.Object, "Title", Ui.TopCenter, new Vector2(0f, -20f), new Vector2(560f, 30f)), "Keys", 24f, Ink, shadow: false);
        keysTitle.MinFontSize = 20f;
        // The world count is read once, when the panel is built: three worlds give "1-3: worlds",
        // while one leaves the digit keys out. The text has five lines, and the box's fixed height
        // is sized for them, so another line needs more room here and in BelowRows.
        var keys = Ui.Text(Ui.Rect(keysBox.Object, "List", Ui.TopCenter, new Vector2(0f, -98f), new Vector2(590f, 124f)), KeysText(GameContent.Species.Worlds.Count), 22f, SoftInk, shadow: false);
        keys.LineSpacing = 1.1f;
        keys.MinFontSize = 20f;

        // Hands the finished controls to the behaviour that runs them. No listeners are added here
        // for the switches or the four page buttons; the panel receives them as fields. The two
        // switch pictures go along so that it can show either state.
        var panel = root.AddBehaviour(new SettingsPanel
        {
            sliders = sliders,
            switches = switches,
            statisticsButton = statisticsButton,
            backupsButton = backupsButton,
            exportButton = exportButton,
            importButton = importButton,
            message = message,
            switchOn = Art.Ui("switch_on"),
            switchOff = Art.Ui("switch_off"),
            statistics = statistics,
            backups = backups,
            screenDim = frame.Dim.Object,
            gameScene = gameScene,
        });
        frame.Close.AddListener(panel.Close);
        return panel;
    }

    /// <summary>A labelled slider row: the caption, a minus button, the track with its knob, a plus button and the value.</summary>
    private static VolumeSlider Slider(SceneObject panel, string name, string caption, Setting<int> setting, float y)
    {
        // Positions inside the row count from its left edge and are centres: caption 15 to 145,
        // minus 151 to 209, track 230 to 450, plus 471 to 529. The value counts from the right
        // edge and covers 530 to 614, so widening one part means moving its neighbours.
        var row = Ui.Rect(panel, name, Ui.TopCenter, new Vector2(0f, -y), new Vector2(PanelSize.X - (2f * Margin) + 20f, SliderRow - 12f));
        Ui.Image(row, null, RowColor);
        var label = Ui.Text(Ui.Rect(row.Object, "Caption", Ui.LeftCenter, new Vector2(80f, 0f), new Vector2(130f, 44f)), caption, 32f, Ink, TextAlign.Left, shadow: false);
        label.MinFontSize = 16f;

        var minus = SmallButton(row.Object, "Minus", "-", 180f);
        var track = Ui.Rect(row.Object, "Track", Ui.LeftCenter, new Vector2(340f, 0f), new Vector2(220f, 30f));
        // The back picture takes the pointer for the track object, which is where the slider
        // behaviour sits. Its aspect is released so that it stretches to the full 220 by 30.
        var back = Ui.Image(track, Art.Ui("progress_bar_bg"), raycast: true);
        back.PreserveAspect = false;
        var fill = Ui.Image(Ui.Stretch(track.Object, "Fill"), Art.Ui("progress_bar_fill"));
        fill.PreserveAspect = false;
        // A horizontal fill lets the slider show part of the bar by uncovering the picture from
        // the side instead of squeezing it.
        fill.FillMethod = FillMethod.Horizontal;
        var knob = Ui.Rect(track.Object, "Knob", Ui.Center, Vector2.Zero, new Vector2(46f, 46f));
        Ui.Image(knob, Art.Ui("disk_white"), Color.White);
        var plus = SmallButton(row.Object, "Plus", "+", 500f);
        var value = Ui.Text(Ui.Rect(row.Object, "Value", Ui.RightCenter, new Vector2(-48f, 0f), new Vector2(84f, 40f)), string.Empty, 26f, SoftInk, TextAlign.Right, shadow: false);
        value.MinFontSize = 14f;

        var slider = track.Object.AddBehaviour(new VolumeSlider { track = track, fill = fill, knob = knob, valueText = value, setting = setting });
        // The two buttons go through the slider instead of writing the setting themselves, so
        // stepping and dragging share one owner for the knob, the value text and the setting.
        minus.AddListener(slider.StepDown);
        plus.AddListener(slider.StepUp);
        return slider;
    }

    /// <summary>
    /// A round button for one sign, with x as its centre from the row's left edge. The sign sits 3
    /// units above the middle of the picture.
    /// </summary>
    private static UiButton SmallButton(SceneObject row, string name, string sign, float x)
    {
        var button = Ui.Button(row, name, Art.Ui("button_round"), Ui.LeftCenter, new Vector2(x, 0f), new Vector2(58f, 58f), Art.Ui("button_round_pressed"));
        Ui.Text(button.Object, "Sign", sign, 40f, Ui.Center, new Vector2(0f, 3f), new Vector2(50f, 50f));
        return button;
    }

    /// <summary>A labelled on/off switch row; the panel shows the switch's state by its picture.</summary>
    private static UiButton Switch(SceneObject panel, string name, string caption, float y)
    {
        // The caption covers 20 to 460 of the row's 620 and the switch 496 to 600, which leaves
        // room for the longest caption beside it.
        var row = Ui.Rect(panel, name, Ui.TopCenter, new Vector2(0f, -y), new Vector2(PanelSize.X - (2f * Margin) + 20f, SwitchRow - 10f));
        Ui.Image(row, null, RowColor);
        var label = Ui.Text(Ui.Rect(row.Object, "Caption", Ui.LeftCenter, new Vector2(240f, 0f), new Vector2(440f, 44f)), caption, 28f, Ink, TextAlign.Left, shadow: false);
        label.MinFontSize = 14f;
        // The off picture is just the starting look, whatever the setting holds. The button
        // returned is the part that takes the tap, not the whole row.
        return Ui.Button(row.Object, "Switch", Art.Ui("switch_off"), Ui.RightCenter, new Vector2(-72f, 0f), new Vector2(104f, 52f));
    }

    /// <summary>A wide blue button, with an icon at its left when given.</summary>
    private static UiButton PageButton(SceneObject panel, string name, string caption, string? icon, float x, float y)
    {
        // The suffix is added here: "Export" becomes "ExportButton". At a width of 286, buttons
        // centred at -155 and 155 leave a gap of 24 between them.
        var button = Ui.Button(panel, name + "Button", Art.Ui("button_blue"), Ui.TopCenter, new Vector2(x, -y), new Vector2(286f, 88f), Art.Ui("button_blue_pressed"));
        if (icon != null)
        {
            Ui.Image(button.Object, "Icon", Art.Ui(icon), Ui.LeftCenter, new Vector2(46f, 2f), new Vector2(52f, 52f));
        }

        // With an icon, which ends 72 from the button's left edge, the caption moves 26 right and
        // narrows to 190, so it starts at 74. Without one it is centred and 250 wide.
        var text = Ui.Text(Ui.Rect(button.Object, "Caption", Ui.Center, new Vector2(icon == null ? 0f : 26f, 2f), new Vector2(icon == null ? 250f : 190f, 56f)), caption, 32f);
        text.MinFontSize = 14f;
        return button;
    }

    /// <summary>
    /// Makes one row for each of the page's captions and leaves the values empty for the page to
    /// write.
    /// </summary>
    private static StatisticsPage BuildStatistics(SceneObject canvas)
    {
        const float header = Header;
        var frame = PanelFrame.Build(canvas, "Statistics", "Statistics", PanelMetrics.Of(StatisticsSize));
        var root = frame.Panel.Object;
        var values = new List<UiText>();
        const float rowHeight = 70f;
        // The first row's centre, Header + 69. At 70 a row, the panel's height of Header + 1050
        // holds up to 14 captions; a fifteenth would cross the bottom edge.
        var top = header + 34f + (rowHeight / 2f);
        for (var i = 0; i < StatisticsPage.Captions.Length; i++)
        {
            var row = Ui.Rect(root, "Row" + (i + 1), Ui.TopCenter, new Vector2(0f, -top - (i * rowHeight)), new Vector2(StatisticsSize.X - (2f * Margin) + 20f, rowHeight - 6f));
            // Rows at odd indexes are tinted slightly darker, so the eye can follow a caption
            // across to its value.
            Ui.Image(row, null, i % 2 == 0 ? RowColor : RowColor * new Color(0.97f, 0.94f, 0.88f));
            var caption = Ui.Text(Ui.Rect(row.Object, "Caption", Ui.LeftCenter, new Vector2(190f, 0f), new Vector2(340f, 40f)), StatisticsPage.Captions[i], 26f, Ink, TextAlign.Left, shadow: false);
            caption.MinFontSize = 14f;
            var value = Ui.Text(Ui.Rect(row.Object, "Value", Ui.RightCenter, new Vector2(-130f, 0f), new Vector2(230f, 40f)), string.Empty, 26f, SoftInk, TextAlign.Right, shadow: false);
            value.MinFontSize = 14f;
            // Added in the order of the captions, so the value at an index belongs to the caption
            // at the same index.
            values.Add(value);
        }

        var page = root.AddBehaviour(new StatisticsPage { values = values });
        frame.Close.AddListener(page.Close);
        return page;
    }

    /// <summary>
    /// Builds as many rows as backups can be kept, plus the text for an empty list. The page gets
    /// both and the rows start without times or amounts, so what they show is decided there.
    /// </summary>
    private static BackupsPage BuildBackups(SceneObject canvas, string gameScene)
    {
        const float header = Header;
        var frame = PanelFrame.Build(canvas, "Backups", "Backups", PanelMetrics.Of(BackupsSize));
        var root = frame.Panel.Object;
        var width = BackupsSize.X - (2f * Margin) + 20f;
        // The hour and the count are written out as words, so this sentence must be changed by
        // hand along with the backup interval or SaveBackups.MaxKept.
        var intro = Ui.Text(Ui.Rect(root, "Intro", Ui.TopCenter, new Vector2(0f, -header - 46f), new Vector2(width, 60f)), "A copy of the game is kept every hour of play; the last five stay.", 24f, SoftInk, shadow: false);
        intro.Wrap = true;
        intro.MinFontSize = 14f;

        var rows = new List<SceneObject>();
        var times = new List<UiText>();
        var coins = new List<UiText>();
        var restore = new List<UiButton>();
        const float rowHeight = 116f;
        var top = header + 100f + (rowHeight / 2f);
        // The row count follows MaxKept, but the panel's height does not: with the button and
        // message below, six rows fit and a seventh would push the message past the bottom edge.
        for (var i = 0; i < Data.SaveBackups.MaxKept; i++)
        {
            var row = Ui.Rect(root, "Backup" + (i + 1), Ui.TopCenter, new Vector2(0f, -top - (i * rowHeight)), new Vector2(width, rowHeight - 10f));
            Ui.Image(row, null, RowColor);
            Ui.Image(row.Object, "Icon", Art.Ui("icon_backups"), Ui.LeftCenter, new Vector2(54f, 0f), new Vector2(66f, 66f));
            var time = Ui.Text(Ui.Rect(row.Object, "Time", Ui.LeftCenter, new Vector2(250f, 18f), new Vector2(280f, 38f)), string.Empty, 30f, Ink, TextAlign.Left, shadow: false);
            time.MinFontSize = 14f;
            var amount = Ui.Text(Ui.Rect(row.Object, "Coins", Ui.LeftCenter, new Vector2(250f, -22f), new Vector2(280f, 34f)), string.Empty, 26f, SoftInk, TextAlign.Left, shadow: false);
            amount.MinFontSize = 12f;
            var button = Ui.Button(row.Object, "Restore", Art.Ui("button_green"), Ui.RightCenter, new Vector2(-96f, 0f), new Vector2(172f, 68f), Art.Ui("button_green_pressed"));
            var label = Ui.Text(Ui.Rect(button.Object, "Caption", Ui.Center, new Vector2(0f, 2f), new Vector2(140f, 44f)), "Restore", 28f);
            label.MinFontSize = 12f;
            // The four lists run in parallel: one index means the same backup in each, so a row
            // must add to all of them.
            rows.Add(row.Object);
            times.Add(time);
            coins.Add(amount);
            restore.Add(button);
        }

        // Lies over the second row's place, at Header + 274, so it and the filled rows are meant
        // to take turns.
        var empty = Ui.Text(Ui.Rect(root, "Empty", Ui.TopCenter, new Vector2(0f, -top - rowHeight), new Vector2(width, 120f)), "No backups yet. The first one is kept when the game starts.", 28f, SoftInk, shadow: false);
        empty.Wrap = true;

        // The lower edge of the last row's slot: with five rows, Header + 158 + 580 - 58 = Header
        // + 680. The button and the message hang from it, so they move down if more backups are
        // kept.
        var bottom = top + (Data.SaveBackups.MaxKept * rowHeight) - (rowHeight / 2f);
        var now = Ui.Button(root, "BackUpNow", Art.Ui("button_blue"), Ui.TopCenter, new Vector2(0f, -bottom - 56f), new Vector2(300f, 80f), Art.Ui("button_blue_pressed"));
        var nowLabel = Ui.Text(Ui.Rect(now.Object, "Caption", Ui.Center, new Vector2(0f, 2f), new Vector2(270f, 50f)), "Back up now", 30f);
        nowLabel.MinFontSize = 14f;
        var message = Ui.Text(Ui.Rect(root, "Message", Ui.TopCenter, new Vector2(0f, -bottom - 128f), new Vector2(width, 50f)), string.Empty, 22f, SoftInk, shadow: false);
        message.Wrap = true;
        message.MinFontSize = 12f;

        // The game scene's name goes to the page because a restore loads that scene. The
        // confirmation fields are not set yet; BuildConfirmation fills them in afterwards.
        var page = root.AddBehaviour(new BackupsPage
        {
            rows = rows,
            rowTimes = times,
            rowCoins = coins,
            rowRestore = restore,
            emptyText = empty,
            backUpNow = now,
            message = message,
            gameScene = gameScene,
        });
        frame.Close.AddListener(page.Close);
        return page;
    }

    /// <summary>The question card over the backups: a restore happens only after its yes.</summary>
    private static void BuildConfirmation(SceneObject canvas, BackupsPage page)
    {
        const float header = PanelMetrics.CardHeader;
        var frame = PanelFrame.Build(canvas, "RestoreConfirm", "Restore backup", PanelMetrics.Card(ConfirmSize));
        var card = frame.Panel;
        // Left empty because the page, which receives it as confirmText, knows which backup is
        // being asked about.
        var question = Ui.Text(Ui.Rect(card.Object, "Question", Ui.TopCenter, new Vector2(0f, -header - 100f), new Vector2(500f, 150f)), string.Empty, 30f, Ink, shadow: false);
        question.Wrap = true;
        question.MinFontSize = 16f;
        // The buttons are placed from the card's bottom edge, so a taller card widens the space
        // under the question instead of moving them. Centred at -130 and 130 and 220 wide, they
        // stand 40 apart.
        var yes = Ui.Button(card.Object, "Yes", Art.Ui("button_green"), Ui.BottomCenter, new Vector2(-130f, 76f), new Vector2(220f, 80f), Art.Ui("button_green_pressed"));
        Ui.Text(Ui.Rect(yes.Object, "Caption", Ui.Center, new Vector2(0f, 2f), new Vector2(190f, 50f)), "Restore", 32f);
        var no = Ui.Button(card.Object, "No", Art.Ui("button_orange"), Ui.BottomCenter, new Vector2(130f, 76f), new Vector2(220f, 80f), Art.Ui("button_orange_pressed"));
        Ui.Text(Ui.Rect(no.Object, "Caption", Ui.Center, new Vector2(0f, 2f), new Vector2(190f, 50f)), "Cancel", 32f);
        // Completes the page, which was built before this card existed. The dimmer is passed with
        // the card so that the page can show and hide the two together.
        page.confirm = card.Object;
        page.confirmDim = frame.Dim.Object;
        page.confirmText = question;
        page.confirmYes = yes;
        page.confirmNo = no;
        // The frame's close button dismisses the question alone and leaves the backups page open
        // beneath. Yes and No get no listeners here, just their places in the page's fields.
        frame.Close.AddListener(page.CloseQuestion);
    }
}
