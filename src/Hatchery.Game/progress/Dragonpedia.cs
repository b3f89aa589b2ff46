using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Progress;

/// <summary>
/// The encyclopedia panel: one page per discovered species (the first species always), browsed
/// with the previous and next buttons. Pages are made the first time their species qualifies and
/// only ever appended, so a species discovered out of order gets its page last. Nothing of it is
/// saved; reopening keeps the page last viewed.
/// </summary>
public sealed class Dragonpedia : Behaviour
{
    /// <summary>The species that always has a page, discovered or not.</summary>
    public const string FIRST_SPECIES = "lvl1";

    /// <summary>The saved key whose presence marks a species as discovered follows its objectID.</summary>
    public const string DISCOVERED_SUFFIX = SaveKeys.DISCOVERED_SUFFIX;

    /// <summary>The panel of the game screen, set when it starts; the buttons' class-level actions act on it.</summary>
    public static Dragonpedia? instance;

    /// <summary>The species in page order (configuration).</summary>
    public List<CreatureItem> data = [];

    /// <summary>The page every species' page is copied from (configuration).</summary>
    public DragonpediaItem template = null!;

    public UiButton nextButton = null!;
    public UiButton prevButton = null!;

    /// <summary>The dimmer shown behind the panel while it is open (configuration; optional).</summary>
    public SceneObject? screenDim;

    /// <summary>The page counter between the page buttons, "3 / 12" (configuration; optional).</summary>
    public UiText? pageText;

    /// <summary>How many species have a page out of all of them, "12 of 30 found" (configuration; optional).</summary>
    public UiText? foundText;

    /// <summary>
    /// The button that goes to the newest page in one tap (configuration; optional): shown while a
    /// page made since the panel was last closed (or before it was ever opened) is not the one
    /// shown. Reopening still keeps the page last viewed.
    /// </summary>
    public UiButton? newestButton;

    /// <summary>The pages there were when the panel was last closed.</summary>
    private int pagesSeen = -1;

    /// <summary>The pages made so far, in the order they were made.</summary>
    public List<DragonpediaItem> items = [];

    /// <summary>Index in <see cref="items"/> of the page shown.</summary>
    public int activeItemIndex;

    /// <summary>Canvas units kept free above and below the panel when the screen is too short for it.</summary>
    public float screenMargin = 20f;

    public static void ResetStatics() => instance = null;

    /// <summary>Goes one page forward; the last page stays put.</summary>
    public static void NextItem()
    {
        var panel = instance;
        if (panel == null)
        {
            return;
        }

        var count = panel.items.Count;
        if (panel.activeItemIndex < count - 1)
        {
            panel.DisableAllItems();
            panel.activeItemIndex++;
            panel.items[panel.activeItemIndex].Object.SetActive(true);
        }

        if (panel.activeItemIndex + 1 == count)
        {
            panel.nextButton.Interactable = false;
        }

        panel.prevButton.Interactable = true;
        panel.ShowPageNumber();
        panel.ShowNewestButton();
    }

    /// <summary>Goes one page back; the first page stays put.</summary>
    public static void PrevItem()
    {
        var panel = instance;
        if (panel == null)
        {
            return;
        }

        if (panel.activeItemIndex > 0)
        {
            panel.DisableAllItems();
            panel.activeItemIndex--;
            panel.items[panel.activeItemIndex].Object.SetActive(true);
        }

        if (panel.activeItemIndex == 0)
        {
            panel.prevButton.Interactable = false;
        }

        panel.nextButton.Interactable = true;
        panel.ShowPageNumber();
        panel.ShowNewestButton();
    }

    /// <summary>
    /// The species found so far, as the encyclopedia's pages count them (the first species always,
    /// then each discovered one), so the statistics page says the same.
    /// </summary>
    public static int FoundCount()
    {
        var all = GameContent.Species.Species;
        var found = 0;
        for (var i = 0; i < all.Count; i++)
        {
            var species = all[i].data;
            if (species.objectID == FIRST_SPECIES || IsDiscovered(species))
            {
                found++;
            }
        }

        return found;
    }

    /// <summary>Pages forward to the newest page, as the next button would.</summary>
    public static void ShowNewest()
    {
        var panel = instance;
        while (panel != null && panel.activeItemIndex < panel.items.Count - 1)
        {
            NextItem();
        }
    }

    /// <summary>True while the newest page holds a species found since the panel was last closed (or it never was) and another page is shown.</summary>
    public bool NewestWaiting => items.Count > pagesSeen && activeItemIndex < items.Count - 1;

    private void ShowNewestButton() => newestButton?.Object.SetActive(NewestWaiting);

    /// <summary>Whether a species is discovered: only the presence of its key counts.</summary>
    public static bool IsDiscovered(CreatureItem species) => GameData.HasKey(SaveKeys.Discovered(species.objectID));

    /// <summary>Shows the dimmer and the panel (the encyclopedia button's action).</summary>
    public void Open()
    {
        PanelToggle.Open(Object, screenDim, screenMargin);
    }

    /// <summary>Hides the panel and the dimmer (the close button's action).</summary>
    public void Close()
    {
        PanelToggle.Close(Object, screenDim);
        GameEvents.Raise(GameEvent.PanelClosed);
    }

    /// <summary>Makes the pages of species that newly qualify, then hides every page.</summary>
    public void UpdateList()
    {
        for (var i = 0; i < data.Count; i++)
        {
            var species = data[i];
            if (!IsDiscovered(species) && species.objectID != FIRST_SPECIES)
            {
                continue;
            }

            if (AlreadyExistInList(species.objectID))
            {
                continue;
            }

            template.item = species;
            var page = SceneObject.Instantiate(template.Object, Object);
            page.Name = "Page_" + species.objectID;
            items.Add(page.GetBehaviour<DragonpediaItem>()!);
        }

        DisableAllItems();
    }

    /// <summary>Whether the species already has a page.</summary>
    public bool AlreadyExistInList(string objectID)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].item.objectID == objectID)
            {
                return true;
            }
        }

        return false;
    }

    public void DisableAllItems()
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Object.SetActive(false);
        }
    }

    protected override void OnActivated()
    {
        UpdateList();
        items[activeItemIndex].Object.SetActive(true);
        nextButton.Interactable = items.Count > activeItemIndex + 1;
        ShowPageNumber();
        ShowNewestButton();
    }

    protected override void OnDeactivated() => pagesSeen = items.Count;

    /// <summary>The page shown and the pages there are, as the counter reads them.</summary>
    public static string PageNumberText(int index, int count) => NumberText.Of(index + 1) + " / " + NumberText.Of(count);

    /// <summary>The species found so far out of all of them, as the counter's second line reads them.</summary>
    public static string FoundText(int found, int all) => NumberText.Of(found) + " of " + NumberText.Of(all) + " found";

    private void ShowPageNumber()
    {
        if (pageText != null)
        {
            pageText.Text = PageNumberText(activeItemIndex, items.Count);
        }

        if (foundText != null)
        {
            foundText.Text = FoundText(items.Count, data.Count);
        }
    }

    protected override void Start()
    {
        instance = this;
        UpdateList();
        DisableAllItems();
        items[activeItemIndex].Object.SetActive(true);
        nextButton.AddListener(NextItem);
        prevButton.AddListener(PrevItem);
        newestButton?.AddListener(ShowNewest);
    }

    /// <summary>A panel left behind with its scene no longer answers the page buttons' actions.</summary>
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

}
