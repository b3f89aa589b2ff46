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

    /// <summary>The caption of the button that goes to the newest page.</summary>
    public const string NewestCaption = "Newest \u2192";

    public static readonly Vector2 PictureSize = new(260f, 260f);

    /// <summary>The size of one place of the strip, and the height of its middle above the panel's bottom.</summary>
    public const float StripPlace = 72f;

    /// <summary>The widest the strip grows: a world with more species than fit gets smaller places, down to <see cref="StripMostPlaces"/> of them.</summary>
    public const float StripWidth = 7 * (StripPlace + StripGap);
    private const float StripGap = 8f;

    /// <summary>The most places of the strip; a world with more species shows the stretch of them around the page.</summary>
    public const int StripMostPlaces = 9;
    public const float StripY = 178f;

    public static readonly Vector2 NameSize = new(600f, 72f);

    public static readonly Vector2 DescriptionSize = new(580f, 180f);

    /// <summary>Builds the panel into the game screen's canvas, above the interface hint, and its button into the bottom bar.</summary>
    public static Dragonpedia Build(Hud hud)
    {
        var (dim, panel, _, close) = PanelFrame.Build(hud.Canvas, "Encyclopedia", Title, PanelMetrics.Tall);

        var prev = PageButton(panel.Object, "PrevButton", "<", Ui.BottomLeft, 130f);
        prev.Interactable = false;
        var next = PageButton(panel.Object, "NextButton", ">", Ui.BottomRight, -130f);
        var page = Ui.Text(panel.Object, "PageNumber", string.Empty, size: 40f, anchor: Ui.BottomCenter, position: new Vector2(0f, 96f), boxSize: new Vector2(200f, 50f), color: Palette.Name);
        page.ShadowColor = Color.Clear;
        var found = Ui.Text(panel.Object, "Found", string.Empty, size: 22f, anchor: Ui.BottomCenter, position: new Vector2(0f, 62f), boxSize: new Vector2(200f, 28f), color: Palette.Detail);
        found.ShadowColor = Color.Clear;

        var newest = Ui.Button(panel.Object, "NewestButton", Art.Ui("button_green"), Ui.TopRight, position: new Vector2(-104f, -PanelMetrics.Header - 58f), size: new Vector2(176f, 68f), pressed: Art.Ui("button_green_pressed"));
        Ui.Text(newest.Object, "Caption", NewestCaption, size: 30f, anchor: Ui.Center, position: new Vector2(0f, 2f), boxSize: new Vector2(160f, 56f));
        newest.Object.SetActive(false);

        var data = new List<Content.CreatureItem>();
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
            pageText = page,
            newestButton = newest,
            foundText = found,
            screenDim = dim.Object,
        });
        close.AddListener(pedia.Close);
        WorldStrip(panel.Object, pedia);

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
        var top = -PanelMetrics.Header - 40f - (PictureSize.Y / 2f);
        Ui.Image(page, "Disk", Art.Ui("disk_white"), anchor: Ui.TopCenter, position: new Vector2(0f, top), size: PictureSize, color: Palette.PictureDisk);
        var picture = Ui.Image(page, "Picture", sprite: null, anchor: Ui.TopCenter, position: new Vector2(0f, top), size: PictureSize * 0.86f);
        picture.PreserveAspect = true;

        var nameY = top - (PictureSize.Y / 2f) - 50f;
        var name = Ui.Text(Ui.Rect(page, "Name", anchor: Ui.TopCenter, position: new Vector2(0f, nameY), size: NameSize), string.Empty, size: 56f, Palette.Name, shadow: false);
        name.MinFontSize = 20f;
        var incomeY = nameY - 55f;
        var income = Ui.Text(Ui.Rect(page, "Income", anchor: Ui.TopCenter, position: new Vector2(0f, incomeY), size: new Vector2(400f, 44f)), string.Empty, size: 36f, Palette.Detail, shadow: false);
        income.MinFontSize = 16f;

        var boxSize = DescriptionSize + new Vector2(40f, 30f);
        var box = Ui.Image(page, "DescriptionBox", sprite: null, anchor: Ui.TopCenter, position: new Vector2(0f, incomeY - 42f - (boxSize.Y / 2f)), size: boxSize, color: Palette.Row);
        var description = Ui.Text(Ui.Rect(box.Object, "Description", anchor: Ui.Center, position: Vector2.Zero, size: DescriptionSize), string.Empty, size: 30f, Palette.Body, shadow: false);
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

    /// <summary>The strip of the page's world under the page: found species in colour, the others as silhouettes.</summary>
    private static void WorldStrip(SceneObject panel, Dragonpedia pedia)
    {
        var disks = new List<UiImage>();
        var pictures = new List<UiImage>();
        // One place for each species of the largest world.
        var places = Math.Min(GameContent.Species.Worlds.MostSpecies, StripMostPlaces);
        var step = MathF.Min(StripPlace + StripGap, StripWidth / places);
        var size = new Vector2(step - StripGap, step - StripGap);
        for (var i = 0; i < places; i++)
        {
            var x = (i - ((places - 1) / 2f)) * step;
            disks.Add(Ui.Image(panel, "StripDisk" + i, Art.Ui("disk_white"), Ui.BottomCenter, new Vector2(x, StripY), size, Palette.Row));
            var picture = Ui.Image(panel, "StripPicture" + i, sprite: null, Ui.BottomCenter, new Vector2(x, StripY), size * 0.86f);
            picture.PreserveAspect = true;
            pictures.Add(picture);
        }

        panel.AddBehaviour(new DragonpediaWorldStrip { panel = pedia, pictures = pictures, disks = disks, spacing = step, shownDisk = Palette.PictureDisk, otherDisk = Palette.Row });
    }

    private static UiButton PageButton(SceneObject panel, string name, string arrow, Vector2 anchor, float x)
    {
        var button = Ui.Button(panel, name, Art.Ui("button_orange"), anchor, position: new Vector2(x, 84f), size: new Vector2(170f, 76f), pressed: Art.Ui("button_orange_pressed"));
        Ui.Text(button.Object, "Arrow", arrow, size: 52f, anchor: Ui.Center, position: new Vector2(0f, 3f), boxSize: new Vector2(120f, 64f));
        return button;
    }
}
