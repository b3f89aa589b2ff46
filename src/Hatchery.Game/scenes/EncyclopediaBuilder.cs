using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Progress;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the encyclopedia: a dimmer over the game screen, the panel with its title, close button
/// and page buttons, and the page template every species' page is copied from. Its round button
/// sits in the bottom bar, right of the delivery button.
/// </summary>
public static class EncyclopediaBuilder
{
    public const string Title = "Encyclopedia";

    public const string ButtonCaption = "Encyclopedia";

    public static readonly Vector2 PictureSize = new(360f, 360f);

    public static readonly Vector2 NameSize = new(600f, 72f);

    public static readonly Vector2 DescriptionSize = new(580f, 180f);

    private static readonly Color PictureDiskColor = new(0.99f, 0.88f, 0.62f);
    private static readonly Color BoxColor = new(1f, 0.95f, 0.85f);
    private static readonly Color NameColor = Color.FromHex(0x5a3212);
    private static readonly Color IncomeColor = Color.FromHex(0x9a6420);
    private static readonly Color DescriptionColor = Color.FromHex(0x6b4420);

    /// <summary>Builds the panel into the game screen's canvas, above the interface hint, and its button into the bottom bar.</summary>
    public static Dragonpedia Build(Hud hud)
    {
        var canvas = hud.UiHint.Object.Parent!;

        var (dim, panel, _, close) = PanelFrame.Build(canvas, "Encyclopedia", ShopBuilder.PanelSize, ShopBuilder.HeaderHeight, Title, 64f, 96f, 86f);

        var prev = PageButton(panel.Object, "PrevButton", "<", Ui.BottomLeft, 130f);
        prev.Interactable = false;
        var next = PageButton(panel.Object, "NextButton", ">", Ui.BottomRight, -130f);

        var data = new List<Creatures.CreatureItem>();
        foreach (var species in GameContent.Species.Species)
        {
            data.Add(species.data);
        }

        var pedia = panel.Object.AddBehaviour(new Dragonpedia
        {
            data = data,
            template = PageTemplate(),
            nextButton = next,
            prevButton = prev,
            screenDim = dim.Object,
        });
        close.AddListener(pedia.Close);

        var button = HudBuilder.BarButton(hud, BarSlot.Encyclopedia, "EncyclopediaButton", "icon_encyclopedia", ButtonCaption);
        button.AddListener(pedia.Open);
        return pedia;
    }

    /// <summary>
    /// One page, covering the panel under its header: the large picture on a disk, the name, the
    /// income and the description, wrapped and shrunk to stay inside its box.
    /// </summary>
    private static DragonpediaItem PageTemplate()
    {
        var page = SceneObject.CreateTemplate("DragonpediaItem");
        page.AddBehaviour(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        var top = -ShopBuilder.HeaderHeight - 20f - (PictureSize.Y / 2f);
        Ui.Image(page, "Disk", Art.Ui("disk_white"), Ui.TopCenter, new Vector2(0f, top), PictureSize, PictureDiskColor);
        var picture = Ui.Image(page, "Picture", null, Ui.TopCenter, new Vector2(0f, top), PictureSize * 0.95f);
        picture.PreserveAspect = true;

        var nameY = top - (PictureSize.Y / 2f) - 45f;
        var name = Ui.Text(Ui.Rect(page, "Name", Ui.TopCenter, new Vector2(0f, nameY), NameSize), string.Empty, 56f, NameColor, shadow: false);
        name.MinFontSize = 20f;
        var incomeY = nameY - 55f;
        var income = Ui.Text(Ui.Rect(page, "Income", Ui.TopCenter, new Vector2(0f, incomeY), new Vector2(400f, 44f)), string.Empty, 36f, IncomeColor, shadow: false);
        income.MinFontSize = 16f;

        var boxSize = DescriptionSize + new Vector2(40f, 30f);
        var box = Ui.Image(page, "DescriptionBox", null, Ui.TopCenter, new Vector2(0f, incomeY - 42f - (boxSize.Y / 2f)), boxSize, BoxColor);
        var description = Ui.Text(Ui.Rect(box.Object, "Description", Ui.Center, Vector2.Zero, DescriptionSize), string.Empty, 30f, DescriptionColor, shadow: false);
        description.Wrap = true;
        description.MinFontSize = 12f;

        return page.AddBehaviour(new DragonpediaItem
        {
            image = picture,
            nameText = name,
            coinsText = income,
            descriptionText = description,
        });
    }

    private static UiButton PageButton(SceneObject panel, string name, string arrow, Vector2 anchor, float x)
    {
        var button = Ui.Button(panel, name, Art.Ui("button_orange"), anchor, new Vector2(x, 84f), new Vector2(170f, 76f), Art.Ui("button_orange_pressed"));
        Ui.Text(button.Object, "Arrow", arrow, 52f, Ui.Center, new Vector2(0f, 3f), new Vector2(120f, 64f));
        return button;
    }
}
