using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Creatures;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the shop: a dimmer over the game screen, the panel with its title and close button, and
/// a scrolling list with one row per species. The shop button of the bottom bar opens it.
/// </summary>
public static class ShopBuilder
{
    public const string Title = "Shop";

    public static readonly Vector2 PanelSize = new(700f, 1040f);

    /// <summary>The panel picture's blue header is the top 14 % of its height.</summary>
    public const float HeaderHeight = 150f;

    public const float ListInset = 40f;

    public static readonly Vector2 RowSize = new(600f, 123f);

    private static readonly Color RowColor = new(1f, 0.95f, 0.85f);
    private static readonly Color RowEdgeColor = new(0.86f, 0.72f, 0.53f);
    private static readonly Color PictureDiskColor = new(0.99f, 0.88f, 0.62f);
    private static readonly Color NameColor = Color.FromHex(0x5a3212);
    private static readonly Color IncomeColor = Color.FromHex(0x9a6420);

    /// <summary>Builds the shop into the game screen's canvas, under the interface hint, and wires the shop button.</summary>
    public static StoreManager Build(Hud hud)
    {
        var canvas = hud.UiHint.Object.Parent!;

        var (dim, panel, _, close) = PanelFrame.Build(canvas, "Shop", PanelSize, HeaderHeight, Title, 64f, 96f, 86f);
        dim.Object.Tag = StoreManager.SCREEN_DIM_TAG;

        var view = panel.Object.AddChildRect("List", ListInset, HeaderHeight + 14f);
        Ui.Image(view, null, Color.Clear, raycast: true);
        var content = new SceneObject("Content", view.Object).AddBehaviour(new UiRect
        {
            AnchorMin = new Vector2(0f, 1f),
            AnchorMax = Vector2.One,
            Pivot = new Vector2(0.5f, 1f),
            SizeDelta = new Vector2(0f, 600f),
        });
        var scroll = view.Object.AddBehaviour(new UiScrollView { Content = content });

        foreach (var species in GameContent.Species.Species)
        {
            Row(content.Object, species.data);
        }

        var store = panel.Object.AddBehaviour(new StoreManager { content = content, scrollView = scroll, screenDim = dim.Object });
        close.AddListener(store.Close);

        var shopButton = hud.ShopButton.Object.GetBehaviour<BuyAnimalBtn>()!;
        hud.ShopButton.AddListener(shopButton.OnClick);
        hud.ShopButton.AddListener(store.Open);
        hud.UiHint.Object.SetAsLastSibling();
        return store;
    }

    /// <summary>A rectangle filling its parent except for a margin on each side and a taller one on top.</summary>
    internal static UiRect AddChildRect(this SceneObject parent, string name, float inset, float top) =>
        new SceneObject(name, parent).AddBehaviour(new UiRect
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            AnchoredPosition = new Vector2(0f, -(top - inset) / 2f),
            SizeDelta = new Vector2(-2f * inset, -(top + inset)),
        });

    /// <summary>One species' row: picture on a disk, name and income, and the coin and diamond buy buttons.</summary>
    private static CreatureItemDisplay Row(SceneObject content, CreatureItem item)
    {
        var row = Ui.Rect(content, "Row_" + item.objectID, Ui.Center, Vector2.Zero, RowSize);
        Ui.Image(row, null, RowColor, raycast: true);
        Ui.Image(row.Object, "Edge", null, Ui.BottomCenter, new Vector2(0f, 2f), new Vector2(RowSize.X, 4f), RowEdgeColor);
        Ui.Image(row.Object, "Disk", Art.Ui("disk_white"), Ui.LeftCenter, new Vector2(66f, 0f), new Vector2(106f, 106f), PictureDiskColor);
        var picture = Ui.Image(row.Object, "Picture", null, Ui.LeftCenter, new Vector2(66f, 2f), new Vector2(100f, 100f));
        picture.PreserveAspect = true;

        var name = Ui.Text(Ui.Rect(row.Object, "Name", Ui.LeftCenter, new Vector2(252f, 20f), new Vector2(236f, 48f)), string.Empty, 34f, NameColor, TextAlign.Left, shadow: false);
        name.MinFontSize = 16f;
        var income = Ui.Text(Ui.Rect(row.Object, "Income", Ui.LeftCenter, new Vector2(252f, -24f), new Vector2(236f, 38f)), string.Empty, 28f, IncomeColor, TextAlign.Left, shadow: false);

        var coins = PriceButton(row.Object, "BuyCoins", "button_green", "icon_coin", 28f, out var coinsText);
        var diamonds = PriceButton(row.Object, "BuyDiamonds", "button_blue", "icon_diamond", -28f, out var diamondsText);

        return row.Object.AddBehaviour(new CreatureItemDisplay
        {
            item = item,
            imageField = picture,
            nameField = name,
            descriptionField = income,
            priceCoins = coinsText,
            priceDiamonds = diamondsText,
            btnCoins = coins,
            btnDiamonds = diamonds,
        });
    }

    private static UiButton PriceButton(SceneObject row, string name, string sprite, string icon, float y, out UiText price)
    {
        var button = Ui.Button(row, name, Art.Ui(sprite), Ui.RightCenter, new Vector2(-108f, y), new Vector2(196f, 52f), Art.Ui(sprite + "_pressed"));
        Ui.Image(button.Object, "Icon", Art.Ui(icon), Ui.LeftCenter, new Vector2(28f, 1f), new Vector2(36f, 36f));
        price = Ui.Text(Ui.Rect(button.Object, "Price", Ui.Center, new Vector2(18f, 1f), new Vector2(140f, 44f)), string.Empty, 30f);
        price.MinFontSize = 14f;
        return button;
    }
}
