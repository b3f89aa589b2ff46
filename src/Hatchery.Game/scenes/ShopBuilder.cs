using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the shop: a dimmer over the game screen, the panel with its title and close button, and
/// a scrolling list with one row per species. The shop button of the bottom bar opens it.
/// </summary>
public static class ShopBuilder
{
    public const string Title = "Shop";

    public static readonly Vector2 PanelSize = PanelMetrics.Tall.Size;

    /// <summary>The panels' shared header band.</summary>
    public const float HeaderHeight = PanelMetrics.Header;

    public const float ListInset = ScrollList.Inset;

    /// <summary>The list starts this far under the panel's top edge.</summary>
    public const float ListTop = ScrollList.Top;

    /// <summary>The list of a player with few rows is at least this tall, so the panel never looks empty or cramped.</summary>
    public const float MinListHeight = 300f;

    public static readonly Vector2 RowSize = new(600f, 123f);

    /// <summary>Builds the shop into the game screen's canvas, under the interface hint, and wires the shop button.</summary>
    public static StoreManager Build(Hud hud)
    {
        var (dim, panel, _, close) = PanelFrame.Build(hud.Canvas, "Shop", Title, PanelMetrics.Tall);
        dim.Object.Tag = StoreManager.SCREEN_DIM_TAG;

        var (content, scroll) = ScrollList.Build(panel);

        foreach (var species in GameContent.Species.Species)
        {
            Row(content.Object, species.data);
        }

        var store = panel.Object.AddBehaviour(new StoreManager
        {
            content = content,
            scrollView = scroll,
            screenDim = dim.Object,
            minSize = MinListHeight,
            fullPanelHeight = PanelSize.Y,
            panelChrome = ListTop + ListInset,
        });
        close.AddListener(store.Close);

        var shopButton = hud.ShopButton.Object.GetBehaviour<BuyAnimalBtn>()!;
        hud.ShopButton.AddListener(shopButton.OnClick);
        hud.ShopButton.AddListener(store.Open);
        hud.UiHint.Object.SetAsLastSibling();
        return store;
    }

    /// <summary>One species' row: picture on a disk, name (on two lines when long) and income, and the coin and diamond buy buttons.</summary>
    private static CreatureItemDisplay Row(SceneObject content, CreatureItem item)
    {
        var row = Ui.Rect(content, "Row_" + item.objectID, anchor: Ui.Center, position: Vector2.Zero, size: RowSize);
        Ui.Image(row, sprite: null, Palette.Row, raycast: true);
        Ui.Image(row.Object, "Edge", sprite: null, anchor: Ui.BottomCenter, position: new Vector2(0f, 2f), size: new Vector2(RowSize.X, 4f), color: Palette.RowEdge);
        Ui.Image(row.Object, "Disk", Art.Ui("disk_white"), anchor: Ui.LeftCenter, position: new Vector2(66f, 0f), size: new Vector2(106f, 106f), color: Palette.PictureDisk);
        var picture = Ui.Image(row.Object, "Picture", sprite: null, anchor: Ui.LeftCenter, position: new Vector2(66f, 2f), size: new Vector2(100f, 100f));
        picture.PreserveAspect = true;

        var nameRect = Ui.Rect(row.Object, "Name", anchor: Ui.LeftCenter, position: new Vector2(252f, 16f), size: new Vector2(236f, 72f));
        var name = Ui.Text(nameRect, string.Empty, size: 32f, Palette.Name, TextAlign.Left, shadow: false);
        name.Wrap = true;
        name.LineSpacing = 1.05f;
        name.MinFontSize = 22f;
        var incomeRect = Ui.Rect(row.Object, "Income", anchor: Ui.LeftCenter, position: new Vector2(252f, -38f), size: new Vector2(236f, 34f));
        var income = Ui.Text(incomeRect, string.Empty, size: 26f, Palette.Detail, TextAlign.Left, shadow: false);

        var coins = PriceButton(row.Object, "BuyCoins", "button_green", "icon_coin", y: 28f, out var coinsText);
        var diamonds = PriceButton(row.Object, "BuyDiamonds", "button_blue", "icon_diamond", y: -28f, out var diamondsText);

        var display = row.Object.AddBehaviour(new CreatureItemDisplay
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
        DiscountLabel(display, coins, coinsText);
        return display;
    }

    private static readonly Color TagColor = Color.FromHex(0xe8452c);

    /// <summary>
    /// The coin button's look while the discount prices it: the old price struck through at its
    /// left, the price paid at its right, and a red "-25%" tag over its top right corner.
    /// </summary>
    private static void DiscountLabel(CreatureItemDisplay display, UiButton coins, UiText price)
    {
        var old = Ui.Text(coins.Object, "OldPrice", string.Empty, size: 21f, anchor: Ui.LeftCenter, position: new Vector2(77f, 1f), boxSize: new Vector2(58f, 30f), color: new Color(1f, 1f, 0.92f, 1f));
        old.MinFontSize = 18f;
        var strike = Ui.Rect(old.Object, "Strike", anchor: Ui.Center, position: new Vector2(0f, 1f), size: new Vector2(58f, 3f));
        Ui.Image(strike, sprite: null, new Color(0.75f, 0.08f, 0.05f, 1f));
        old.Object.SetActive(false);

        var tag = Ui.Rect(coins.Object, "DiscountTag", anchor: Ui.TopRight, position: new Vector2(-40f, 4f), size: new Vector2(70f, 28f));
        HudBuilder.Sliced(Ui.Image(tag, Art.Ui("plate_dark")), border: 30f, scale: 0.3f).Color = TagColor;
        Ui.Text(tag.Object, "Text", Shell.DiscountLabel.Tag, size: 20f, anchor: Ui.Center, position: new Vector2(0f, 1f), boxSize: new Vector2(64f, 24f)).MinFontSize = 20f;
        tag.Object.SetActive(false);

        coins.Object.AddBehaviour(new Shell.DiscountLabel
        {
            row = display,
            price = price.Rect,
            plainPlace = (price.Rect.AnchoredPosition, price.Rect.SizeDelta),
            discountPlace = (new Vector2(50f, price.Rect.AnchoredPosition.Y), new Vector2(76f, price.Rect.SizeDelta.Y)),
            oldPrice = old,
            strike = strike,
            tag = tag.Object,
        });
    }

    private static UiButton PriceButton(SceneObject row, string name, string sprite, string icon, float y, out UiText price)
    {
        var button = Ui.Button(row, name, Art.Ui(sprite), anchor: Ui.RightCenter, position: new Vector2(-108f, y), size: new Vector2(196f, 52f), pressed: Art.Ui(sprite + "_pressed"));
        Ui.Image(button.Object, "Icon", Art.Ui(icon), anchor: Ui.LeftCenter, position: new Vector2(28f, 1f), size: new Vector2(36f, 36f));
        price = Ui.Text(Ui.Rect(button.Object, "Price", anchor: Ui.Center, position: new Vector2(18f, 1f), size: new Vector2(140f, 44f)), string.Empty, size: 30f);
        price.MinFontSize = 14f;
        return button;
    }
}
