using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Shell;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the upgrades panel: a dimmer over the game screen, the panel with its title and close
/// button, and one row per upgrade with its icon, level, what the next level changes, a line in
/// plain words about what it gives, and the diamond price button. The round
/// button in the bottom bar opens it once the first game's tutorial is over.
/// </summary>
public static class UpgradesBuilder
{
    public const string Title = "Upgrades";

    public const string HatchSpeedExplanation = "Eggs arrive sooner on the first world.";

    public const string ButtonName = "UpgradesButton";

    public const string CollectingTimeExplanation = "While you are away, coins keep coming in for this long.";

    public static readonly Vector2 RowSize = new(600f, 176f);

    private static readonly UiColumn Rows = new(Top: PanelMetrics.Header + 26f, RowHeight: RowSize.Y, Spacing: 18f);

    public static readonly Vector2 PanelSize = new(700f, Rows.Top + Rows.Height(2) + 56f);

    /// <summary>
    /// Builds the panel into the game screen's canvas, above the interface hint, and its button in
    /// the bottom bar, which it gives back. The panel also owns the double income chip.
    /// </summary>
    public static UiButton Build(Hud hud, BoostsView boosts)
    {
        var (dim, panel, _, close) = PanelFrame.Build(hud.Canvas, "Upgrades", Title, PanelMetrics.Of(PanelSize));

        var hatch = Row(panel.Object, Rows.At(0), "HatchSpeed", "Hatch speed", "icon_boost_hatch", HatchSpeedExplanation);
        var collect = Row(panel.Object, Rows.At(1), "CollectingTime", "Collecting time", "icon_clock", CollectingTimeExplanation);

        var upgrades = panel.Object.AddBehaviour(new Upgrades
        {
            upgradeHatchSpeed = hatch.Button,
            upgradeCollectTime = collect.Button,
            hatchSpeedText = hatch.Change,
            hatchSpeedPriceText = hatch.Price,
            hatchSpeedLevelText = hatch.Level,
            collectingTimeText = collect.Change,
            collectingTimePriceText = collect.Price,
            collectingTimeLevelText = collect.Level,
            screenDim = dim.Object,
            doubleIncomeOfCoins = boosts.DoubleIncome,
            doubleIncomeOfCoinsText = boosts.DoubleIncomeText,
        });
        close.AddListener(upgrades.Close);

        // Grey while too dear or at the last level; the tap still answers with the reason.
        hatch.Button.Object.AddBehaviour(new AvailabilityTint
        {
            target = hatch.Button.TargetImage!,
            available = () => upgrades.hatchSpeedValue > Upgrades.MIN_HATCH_SPEED_VALUE && GameManager.instance?.IsEnaughDiamonds(upgrades.hatchSpeedPrice) == true,
        });
        collect.Button.Object.AddBehaviour(new AvailabilityTint
        {
            target = collect.Button.TargetImage!,
            available = () => GameManager.instance?.IsEnaughDiamonds(upgrades.collectingTimePrice) == true,
        });

        var button = HudBuilder.BarButton(hud, BarSlot.Upgrades, ButtonName, "icon_upgrades", Title);
        button.AddListener(upgrades.Open);
        return button;
    }

    /// <summary>The texts and the button of one upgrade's row.</summary>
    private sealed record UpgradeRow(UiButton Button, UiText Level, UiText Change, UiText Price);

    /// <summary>One upgrade's row: icon, name and level, the change the next level brings, what it gives, and the price button.</summary>
    private static UpgradeRow Row(SceneObject panel, Vector2 at, string name, string caption, string icon, string explanation)
    {
        var row = Ui.Rect(panel, name, anchor: Ui.TopCenter, position: at, size: RowSize);
        Ui.Image(row, sprite: null, Palette.Row, raycast: true);
        Ui.Image(row.Object, "Icon", Art.Ui(icon), anchor: Ui.LeftCenter, position: new Vector2(62f, 18f), size: new Vector2(92f, 92f));
        var level = Ui.Text(row.Object, "Level", string.Empty, size: 24f, anchor: Ui.LeftCenter, position: new Vector2(62f, -46f), boxSize: new Vector2(110f, 30f), color: Palette.Detail);
        level.ShadowColor = Color.Clear;

        var title = Ui.Text(row.Object, "Name", caption, size: 34f, anchor: Ui.LeftCenter, position: new Vector2(240f, 50f), boxSize: new Vector2(220f, 44f), color: Palette.Name, align: TextAlign.Left);
        title.ShadowColor = Color.Clear;
        title.MinFontSize = 16f;
        var change = Ui.Text(row.Object, "Change", string.Empty, size: 28f, anchor: Ui.LeftCenter, position: new Vector2(240f, 10f), boxSize: new Vector2(220f, 36f), color: Palette.Detail, align: TextAlign.Left);
        change.ShadowColor = Color.Clear;
        change.MinFontSize = 14f;
        var words = Ui.Text(row.Object, "Explanation", explanation, size: 22f, anchor: Ui.LeftCenter, position: new Vector2(336f, -46f), boxSize: new Vector2(412f, 60f), color: Palette.Body, align: TextAlign.Left);
        words.ShadowColor = Color.Clear;
        words.Wrap = true;
        words.MinFontSize = 14f;

        var button = Ui.Button(row.Object, "Buy", Art.Ui("button_blue"), anchor: Ui.RightCenter, position: new Vector2(-96f, 30f), size: new Vector2(172f, 60f), pressed: Art.Ui("button_blue_pressed"));
        Ui.Image(button.Object, "Icon", Art.Ui("icon_diamond"), anchor: Ui.LeftCenter, position: new Vector2(28f, 1f), size: new Vector2(38f, 38f));
        var price = Ui.Text(Ui.Rect(button.Object, "Price", anchor: Ui.Center, position: new Vector2(18f, 1f), size: new Vector2(120f, 48f)), string.Empty, size: 32f);
        price.MinFontSize = 14f;
        return new UpgradeRow(button, level, change, price);
    }
}
