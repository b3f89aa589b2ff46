using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the upgrades panel: a dimmer over the game screen, the panel with its title and close
/// button, and one row per upgrade with its level text and diamond price button. The round button
/// in the bottom bar opens it once the first game's tutorial is over.
/// </summary>
public static class UpgradesBuilder
{
    public const string Title = "Upgrades";

    public const string ButtonName = "UpgradesButton";

    public static readonly Vector2 PanelSize = new(700f, 480f);

    public static readonly Vector2 RowSize = new(600f, 150f);

    private static readonly Color RowColor = new(1f, 0.95f, 0.85f);
    private static readonly Color NameColor = Color.FromHex(0x5a3212);
    private static readonly Color LevelColor = Color.FromHex(0x9a6420);

    /// <summary>
    /// Builds the panel into the game screen's canvas, above the interface hint, and its button in
    /// the bottom bar, which it gives back. The panel also owns the double income chip.
    /// </summary>
    public static UiButton Build(Hud hud, BoostsView boosts)
    {
        var canvas = hud.UiHint.Object.Parent!;

        var header = ShopBuilder.HeaderHeight * PanelSize.Y / ShopBuilder.PanelSize.Y;
        var (dim, panel, _, close) = PanelFrame.Build(canvas, "Upgrades", PanelSize, header, Title, 54f, 70f, 70f);

        var hatch = Row(panel.Object, "HatchSpeed", "Hatch speed", -header - 40f - (RowSize.Y / 2f), out var hatchLevel, out var hatchPrice);
        var collect = Row(panel.Object, "CollectingTime", "Collecting time", -header - 60f - (RowSize.Y * 1.5f), out var collectLevel, out var collectPrice);

        var upgrades = panel.Object.AddBehaviour(new Upgrades
        {
            upgradeHatchSpeed = hatch,
            upgradeCollectTime = collect,
            hatchSpeedText = hatchLevel,
            hatchSpeedPriceText = hatchPrice,
            collectingTimeText = collectLevel,
            collectingTimePriceText = collectPrice,
            screenDim = dim.Object,
            doubleIncomeOfCoins = boosts.DoubleIncome,
            doubleIncomeOfCoinsText = boosts.DoubleIncomeText,
        });
        close.AddListener(upgrades.Close);

        var button = HudBuilder.BarButton(hud, BarSlot.Upgrades, ButtonName, "icon_upgrades", Title);
        button.AddListener(upgrades.Open);
        return button;
    }

    /// <summary>One upgrade's row: its name, the level text and the diamond price button that buys a level.</summary>
    private static UiButton Row(SceneObject panel, string name, string caption, float y, out UiText level, out UiText price)
    {
        var row = Ui.Rect(panel, name, Ui.TopCenter, new Vector2(0f, y), RowSize);
        Ui.Image(row, null, RowColor, raycast: true);
        Ui.Image(row.Object, "Icon", Art.Ui("icon_upgrades"), Ui.LeftCenter, new Vector2(66f, 0f), new Vector2(96f, 96f));
        var title = Ui.Text(Ui.Rect(row.Object, "Name", Ui.LeftCenter, new Vector2(252f, 24f), new Vector2(236f, 48f)), caption, 34f, NameColor, TextAlign.Left, shadow: false);
        title.MinFontSize = 16f;
        level = Ui.Text(Ui.Rect(row.Object, "Level", Ui.LeftCenter, new Vector2(252f, -24f), new Vector2(236f, 40f)), string.Empty, 30f, LevelColor, TextAlign.Left, shadow: false);
        level.MinFontSize = 14f;

        var button = Ui.Button(row.Object, "Buy", Art.Ui("button_blue"), Ui.RightCenter, new Vector2(-108f, 0f), new Vector2(196f, 60f), Art.Ui("button_blue_pressed"));
        Ui.Image(button.Object, "Icon", Art.Ui("icon_diamond"), Ui.LeftCenter, new Vector2(28f, 1f), new Vector2(38f, 38f));
        price = Ui.Text(Ui.Rect(button.Object, "Price", Ui.Center, new Vector2(18f, 1f), new Vector2(140f, 48f)), string.Empty, 32f);
        price.MinFontSize = 14f;
        return button;
    }
}
