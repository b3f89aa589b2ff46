/*
 * Checks the encyclopedia: which species have pages, how paging and its buttons behave, what a
 * page shows, and the strip of pictures for the page's world. Most tests start a game, mark
 * species as found by writing their save keys with Discover, and then open the panel, which is
 * when pages are made for new finds. Pages are kept between openings and added at the end, so
 * their order can differ from that of the species. Paging also works through static methods on the
 * panel's current instance, which exists only after the first opening. The save data is static
 * too, hence the shared collection.
 */
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Progress;

[Collection("GameState")]
public sealed class EncyclopediaTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Inactive objects are included because the panel is inactive until it is opened and again
    /// after it closes.
    /// </summary>
    private static Dragonpedia Panel => SceneRunner.FindObjectOfType<Dragonpedia>(includeInactive: true)!;

    private static UiButton OpenButton =>
        SceneRunner.FindObjectsOfType<UiButton>(includeInactive: true).Find(b => b.Object.Name == "EncyclopediaButton")!;

    /// <summary>
    /// Writes the save keys directly instead of playing until the species appear. An open panel
    /// does not gain pages from this, so call it before opening.
    /// </summary>
    private static void Discover(params string[] ids)
    {
        foreach (var id in ids)
        {
            GameData.SetString(id + "_discovered", "true");
        }
    }

    private Dragonpedia Open()
    {
        world.TapUi(OpenButton);
        world.Host.StepFrames();
        return Panel;
    }

    /// <summary>
    /// The species ids in page order, which is the order in which the pages were added.
    /// </summary>
    private static List<string> Pages(Dragonpedia panel) => panel.items.ConvertAll(p => p.item.objectID);

    /// <summary>
    /// Assert.Single fails on no match as well as on two, so each use also checks that exactly one
    /// page is visible.
    /// </summary>
    private static DragonpediaItem Shown(Dragonpedia panel) => Assert.Single(panel.items, p => p.Object.ActiveSelf);

    [Fact]
    public void A_new_game_has_one_page_for_the_first_species_and_no_way_forward()
    {
        world.StartGame();
        var panel = Open();

        Assert.True(panel.Object.ActiveSelf);
        Assert.True(panel.screenDim!.ActiveSelf);
        // Nothing was marked as found by the test; the first species has its page from the start.
        // Being both first and last, it leaves both buttons disabled.
        Assert.Equal(["lvl1"], Pages(panel));
        Assert.False(panel.nextButton.Interactable);
        Assert.False(panel.prevButton.Interactable);
    }

    [Fact]
    public void Only_discovered_species_get_pages_and_late_discoveries_are_appended_once()
    {
        world.StartGame();
        Discover("lvl3", "lvl5");
        var panel = Open();
        Assert.Equal(["lvl1", "lvl3", "lvl5"], Pages(panel));

        // Two steps lead from index 0 to index 2, the last of the three pages.
        world.TapUi(panel.nextButton);
        world.TapUi(panel.nextButton);
        Assert.Equal(2, panel.activeItemIndex);
        Assert.False(panel.nextButton.Interactable);
        panel.Close();

        // lvl2 comes before lvl3 in page order, but pages are only ever appended.
        Discover("lvl2", "lvl4");
        // Opened twice without a new find in between: the second opening must not add the same
        // pages again.
        panel.Open();
        world.Host.StepFrames();
        panel.Close();
        panel.Open();
        world.Host.StepFrames();

        Assert.Equal(["lvl1", "lvl3", "lvl5", "lvl2", "lvl4"], Pages(panel));
        Assert.Equal(2, panel.activeItemIndex);
        Assert.Equal("lvl5", Shown(panel).item.objectID);
        // The third page was the last one before; with two pages added behind it there is a way
        // forward again.
        Assert.True(panel.nextButton.Interactable);
    }

    [Fact]
    public void Paging_stops_at_both_ends_and_sets_the_buttons()
    {
        world.StartGame();
        Discover("lvl2", "lvl3");
        var panel = Open();

        // A direct call goes round the disabled button, so the method itself has to stop at the
        // first page.
        Dragonpedia.PrevItem();
        Assert.Equal(0, panel.activeItemIndex);
        Assert.False(panel.prevButton.Interactable);
        Assert.True(panel.nextButton.Interactable);

        world.TapUi(panel.nextButton);
        Assert.Equal("lvl2", Shown(panel).item.objectID);
        Assert.True(panel.prevButton.Interactable);
        Assert.True(panel.nextButton.Interactable);

        world.TapUi(panel.nextButton);
        // The same at the other end: the index must stay at 2 and not run past the three pages.
        Dragonpedia.NextItem();
        Assert.Equal(2, panel.activeItemIndex);
        Assert.Equal("lvl3", Shown(panel).item.objectID);
        Assert.False(panel.nextButton.Interactable);
        Assert.True(panel.prevButton.Interactable);
        // The text counts from one, so index 2 reads as page 3. The line under it counts found
        // species against all 30, not against the pages.
        Assert.Equal("3 / 3", panel.pageText!.Text);
        Assert.Equal("3 of 30 found", panel.foundText!.Text);

        world.TapUi(panel.prevButton);
        world.TapUi(panel.prevButton);
        Assert.Equal("lvl1", Shown(panel).item.objectID);
        Assert.False(panel.prevButton.Interactable);
        Assert.Equal("1 / 3", panel.pageText!.Text);
    }

    [Fact]
    public void Paging_before_the_panel_ever_opened_does_nothing()
    {
        world.StartGame();
        Dragonpedia.NextItem();
        Dragonpedia.PrevItem();

        // The panel's object is already in the scene, but the instance is not set before the first
        // opening, so the static paging calls must cope with null.
        Assert.Null(Dragonpedia.instance);
        Assert.Empty(Panel.items);
    }

    [Theory]
    [InlineData("lvl1")]
    [InlineData("lvl30")]
    public void A_page_shows_its_species_name_income_description_and_large_picture(string id)
    {
        world.StartGame();
        // For lvl1 the page exists anyway; lvl30 becomes the second page, as no species between
        // them is found.
        Discover(id);
        var panel = Open();
        var page = panel.items.Find(p => p.item.objectID == id)!;
        // The page comes from the panel's own list, so paging forward must reach it: no step for
        // lvl1, one for lvl30.
        while (!page.Object.ActiveSelf)
        {
            Dragonpedia.NextItem();
        }

        var item = page.item;
        Assert.Equal(item.name, page.nameText.Text);
        Assert.Equal(GameManager.CoinsTextToString(item.coinValue, 1) + " c/s", page.coinsText.Text);
        Assert.Equal(item.longDescription, page.descriptionText.Text);
        Assert.True(page.descriptionText.Wrap);
        Assert.Equal("encyclopedia/" + id, item.big_sprite);
        // Assert.Same wants the very sprite object that the content lookup returns, not merely one
        // with the same name.
        Assert.Same(Engine.Assets.Content.Sprite(item.big_sprite), page.image.Sprite);
    }

    /// <summary>
    /// Needs no running game, since both values are worked out by static methods from the item
    /// alone.
    /// </summary>
    [Fact]
    public void A_species_without_a_large_picture_shows_its_board_picture_and_income_has_one_decimal()
    {
        var plain = new CreatureItem
        {
            name = "Plain",
            coinValue = 1500,
            longDescription = "-",
            sprite = "creatures/lvl2",
            big_sprite = string.Empty,
            icon_sprite = string.Empty,
            coinsCost = 1,
            diamondCost = 1,
            objectID = "lvl2",
            priceIncreaseMultipler = 1f,
            objectIDToUnlock = string.Empty,
            storeIndex = 1,
        };

        // An empty big_sprite makes the page fall back to the sprite used on the board.
        Assert.Equal("creatures/lvl2", DragonpediaItem.PictureName(plain));
        Assert.Equal(GameManager.CoinsTextToString(1500, 1) + " c/s", DragonpediaItem.IncomeText(plain));
    }

    [Fact]
    public void Closing_sounds_and_hides_the_panel_and_its_dimmer_and_reopening_keeps_the_page()
    {
        world.StartGame();
        Discover("lvl2");
        var panel = Open();
        world.TapUi(panel.nextButton);
        // Drops the sounds of opening and paging, so the list checked below holds only what
        // closing plays.
        world.Host.Audio.Clear();

        panel.Close();
        world.Host.StepFrames();
        Assert.Equal(["sounds/close"], world.Host.Audio.Played);
        Assert.False(panel.Object.ActiveSelf);
        Assert.False(panel.screenDim!.ActiveSelf);

        Open();
        // The page is the second one, so a panel that went back to its start on opening would show
        // lvl1 here.
        Assert.Equal("lvl2", Shown(panel).item.objectID);
    }

    [Fact]
    public void Species_found_while_the_panel_was_closed_are_one_tap_away_and_the_page_last_viewed_stays()
    {
        world.StartGame();
        var panel = Open();
        // On the first opening there is only the page already shown, so there is nothing to jump
        // to.
        Assert.False(panel.newestButton!.Object.ActiveSelf);
        panel.Close();

        Discover("lvl2", "lvl3");
        Open();

        // The rules keep the page last viewed; the newest page waits behind its button.
        Assert.Equal("lvl1", Shown(panel).item.objectID);
        Assert.True(panel.newestButton.Object.ActiveSelf);
        // Jumps from the first page straight to the third, past lvl2, and the button then hides
        // because the newest page has been seen.
        world.TapUi(panel.newestButton);

        Assert.Equal("lvl3", Shown(panel).item.objectID);
        Assert.Equal("3 / 3", panel.pageText!.Text);
        Assert.False(panel.nextButton.Interactable);
        Assert.True(panel.prevButton.Interactable);
        Assert.False(panel.newestButton.Object.ActiveSelf);

        // Nothing new since: paging back and reopening shows no button.
        world.TapUi(panel.prevButton);
        panel.Close();
        Open();
        Assert.Equal("lvl2", Shown(panel).item.objectID);
        // The page shown is not the last one, yet the button stays hidden: it depends on pages
        // added since, not on the position.
        Assert.False(panel.newestButton.Object.ActiveSelf);
    }

    [Fact]
    public void Under_a_page_its_world_shows_found_species_in_colour_and_the_rest_as_silhouettes_without_pages_of_their_own()
    {
        world.StartGame();
        Discover("lvl2");
        var panel = Open();
        world.TapUi(panel.nextButton);
        world.Host.StepFrames();

        var strip = panel.GetBehaviour<DragonpediaWorldStrip>()!;
        // The strip keeps its pictures in a list and switches off those it does not need, so only
        // the active ones count.
        var shown = strip.pictures.FindAll(p => p.Object.ActiveSelf);
        Assert.Equal(5, shown.Count);
        Assert.Equal(Color.White, shown[0].Color);
        Assert.Equal(Color.White, shown[1].Color);
        // The first two are found and coloured; lvl3 to lvl5 complete the world of five as
        // silhouettes.
        Assert.All(shown.GetRange(2, 3), p => Assert.Equal(DragonpediaWorldStrip.Silhouette, p.Color));
        // Disks line up with pictures by index, so lvl2, the page on view, has the marked disk at
        // index 1.
        Assert.Equal(strip.shownDisk, strip.disks[1].Color);
        Assert.Equal(strip.otherDisk, strip.disks[0].Color);
        // Silhouettes belong to the strip alone: they add neither pages nor to the page count.
        Assert.Equal(["lvl1", "lvl2"], Pages(panel));
        Assert.Equal("2 / 2", panel.pageText!.Text);
    }

    [Fact]
    public void A_world_larger_than_the_strip_shows_the_stretch_of_it_around_the_page()
    {
        // The second world holds lvl6 to lvl30, 25 species.
        world.EditSpecies(file =>
        {
            foreach (var node in file["species"]!.AsArray())
            {
                // The number after "lvl" decides: lvl5 gives 5 and stays in world 1, lvl6 gives 6
                // and goes to world 2. This is done before StartGame, so the game starts with the
                // new grouping.
                node!["world"] = int.Parse(((string)node["objectID"]!)[3..], System.Globalization.CultureInfo.InvariantCulture) < 6 ? 1 : 2;
            }
        });
        world.StartGame();
        // Range takes a start and a count, so this covers lvl2 to lvl30 and, with lvl1, gives all
        // 30 species a page in order.
        Discover([.. Enumerable.Range(2, 29).Select(n => "lvl" + n)]);
        var panel = Open();
        var strip = panel.GetBehaviour<DragonpediaWorldStrip>()!;

        Dragonpedia.ShowNewest();
        world.Host.StepFrames();
        // Nine pictures fit. lvl30 is the end of its world, so the stretch stops there and runs
        // from lvl22 to lvl30, with the page at the last index, 8.
        Assert.Equal(Enumerable.Range(22, 9).Select(n => "creatures/lvl" + n), StripPictures(strip));
        Assert.Equal(strip.shownDisk, strip.disks[8].Color);

        for (var i = 0; i < 10; i++)
        {
            Dragonpedia.PrevItem();
        }

        world.Host.StepFrames();
        Assert.Equal("lvl20", Shown(panel).item.objectID);
        // Ten pages back from lvl30 is lvl20. Away from the ends the page sits in the middle, with
        // four species on each side: lvl16 to lvl24, the page at index 4.
        Assert.Equal(Enumerable.Range(16, 9).Select(n => "creatures/lvl" + n), StripPictures(strip));
        Assert.Equal(strip.shownDisk, strip.disks[4].Color);
        Assert.Equal(strip.otherDisk, strip.disks[3].Color);
    }

    /// <summary>
    /// Names the active pictures in strip order; hidden ones are left out, since they are not part
    /// of the stretch on view.
    /// </summary>
    private static List<string> StripPictures(DragonpediaWorldStrip strip) =>
        strip.pictures.FindAll(p => p.Object.ActiveSelf).ConvertAll(p => p.Sprite!.Name);
}
