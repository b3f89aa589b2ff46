using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;

namespace Hatchery.Game.Progress;

/// <summary>
/// Under an encyclopedia page, the species of its world side by side: those found in colour, those
/// not found yet as dark silhouettes, the one on the page on a lit disk. The pages and their
/// counting stay as they are; the strip only shows what is left to find.
/// </summary>
public sealed class DragonpediaWorldStrip : Behaviour
{
    /// <summary>The tint that turns a picture into a silhouette.</summary>
    public static readonly Color Silhouette = new(0.16f, 0.1f, 0.22f, 0.55f);

    /// <summary>The panel whose page the strip follows (configuration).</summary>
    public Dragonpedia panel = null!;

    /// <summary>The pictures of the strip, left to right (configuration): as many as the largest world has species, up to the strip's most.</summary>
    public List<UiImage> pictures = [];

    /// <summary>The disk behind each picture (configuration).</summary>
    public List<UiImage> disks = [];

    /// <summary>Canvas units between the middles of two places (configuration); the strip is centred.</summary>
    public float spacing = 80f;

    /// <summary>The disk colours: behind the species on the page, and behind the others (configuration).</summary>
    public Color shownDisk = Color.White;
    public Color otherDisk = Color.White;

    private readonly List<CreatureItem> world = [];
    private string? shownSpecies;
    private int shownPages = -1;

    protected override void OnActivated() => shownSpecies = null;

    protected override void FrameStep()
    {
        var items = panel.items;
        if (items.Count == 0 || panel.activeItemIndex >= items.Count)
        {
            return;
        }

        var species = items[panel.activeItemIndex].item;
        if (ReferenceEquals(species.objectID, shownSpecies) && shownPages == items.Count)
        {
            return;
        }

        shownSpecies = species.objectID;
        shownPages = items.Count;
        Show(species);
    }

    /// <summary>
    /// Shows the world of a species: pictures in colour or as silhouettes, the species itself on the
    /// lit disk. A world with more species than the strip has places shows the stretch of it around
    /// the species.
    /// </summary>
    public void Show(CreatureItem species)
    {
        var at = WorldOf(species);
        var count = Math.Min(world.Count, pictures.Count);
        var first = Math.Clamp(at - (count / 2), 0, world.Count - count);
        for (var i = 0; i < pictures.Count; i++)
        {
            var shown = i < count;
            pictures[i].Object.SetActive(shown);
            disks[i].Object.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var x = (i - ((count - 1) / 2f)) * spacing;
            Place(pictures[i], x);
            Place(disks[i], x);
            var each = world[first + i];
            pictures[i].Sprite = Engine.Assets.Content.Sprite(each.sprite);
            pictures[i].Color = Dragonpedia.IsDiscovered(each) || each.objectID == Dragonpedia.FIRST_SPECIES ? Color.White : Silhouette;
            disks[i].Color = each == species ? shownDisk : otherDisk;
        }
    }

    private static void Place(UiImage image, float x)
    {
        var rect = image.Rect;
        rect.AnchoredPosition = new System.Numerics.Vector2(x, rect.AnchoredPosition.Y);
    }

    /// <summary>Gathers the species of the same world as <paramref name="species"/>, in page order; gives the place of the species among them.</summary>
    private int WorldOf(CreatureItem species)
    {
        world.Clear();
        var catalog = GameContent.Species;
        var number = catalog.Get(species.objectID).world;
        var at = 0;
        for (var i = 0; i < panel.data.Count; i++)
        {
            if (catalog.Get(panel.data[i].objectID).world == number)
            {
                at = panel.data[i] == species ? world.Count : at;
                world.Add(panel.data[i]);
            }
        }

        return at;
    }
}
