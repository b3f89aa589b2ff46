/*
 * Holds the shipped species list to the game's design rules: the chain, the worlds, prices, texts
 * and pictures. The tests share one catalog, loaded on first use from the species.json in the
 * source tree, and find the pictures in the sprites folder next to it. Rules about order compare
 * the number in an objectID with the record's place in the list. Adding or moving a species
 * therefore means changing worldEggs and the counts here as well.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Hatchery.Game.Content;

namespace Hatchery.Game.Tests.Content;

public class ShippedSpeciesTests
{
    // The first species of the second to the fifth world.
    private static readonly int[] worldEggs = [6, 12, 18, 24];

    /// <summary>
    /// Lazy loads the catalog once for all tests of the class, so they must only read it.
    /// </summary>
    private static readonly Lazy<SpeciesCatalog> shipped = new(() => SpeciesCatalog.Load(FindSpeciesFile()));

    private static SpeciesCatalog Catalog => shipped.Value;

    /// <summary>
    /// Climbs from the test binaries until a folder holds both the species file and the solution
    /// file. A content folder without the solution beside it is passed over, so the source copy is
    /// the one tested.
    /// </summary>
    private static string FindSpeciesFile()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content", "species.json");
            if (File.Exists(candidate) && File.Exists(Path.Combine(folder.FullName, "Hatchery.slnx")))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("content/species.json not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Width and height from a PNG file's header.</summary>
    private static (int Width, int Height) PngSize(string path)
    {
        // Eight signature bytes and the eight-byte start of the first chunk come before the width
        // at 16 and the height at 20, both big-endian, so 24 bytes are enough. A shorter file
        // makes ReadExactly throw.
        var header = new byte[24];
        using (var file = File.OpenRead(path))
        {
            file.ReadExactly(header);
        }

        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20)));
    }

    /// <summary>
    /// Cuts off the three letters "lvl", so "lvl12" gives 12. An empty ID throws, so callers must
    /// not pass one.
    /// </summary>
    private static int Number(string objectID) => int.Parse(objectID.AsSpan(3), CultureInfo.InvariantCulture);

    [Fact]
    public void Thirty_species_form_one_chain_with_an_egg_opening_each_later_world()
    {
        Assert.Equal(Enumerable.Range(1, 30).Select(n => "lvl" + n), Catalog.Records.Select(r => r.objectID));

        foreach (var species in Catalog.Species)
        {
            var n = Number(species.data.objectID);
            var isWorldEgg = worldEggs.Contains(n);
            Assert.Equal(isWorldEgg, species.isEgg);
            // The egg lvl6 hatches into lvl7, which is also its next species in the chain; other
            // species carry the word "none".
            Assert.Equal(isWorldEgg ? "lvl" + (n + 1) : "none", species.hatchedObjectID);
            Assert.Equal(n == 30 ? "" : "lvl" + (n + 1), species.finalObjectID);
        }
    }

    [Fact]
    public void Five_worlds_each_opened_by_its_egg_with_a_backdrop_and_a_tab()
    {
        var worlds = Catalog.Worlds;
        // FirstSpecies counts worlds from 0, so the expected list is lvl1, lvl6, lvl12, lvl18,
        // lvl24.
        Assert.Equal(["lvl1", .. worldEggs.Select(n => "lvl" + n)], Enumerable.Range(0, worlds.Count).Select(worlds.FirstSpecies));
        // The worlds hold 5, 6, 6, 6 and 7 species; the last one, lvl24 to lvl30, is the largest.
        Assert.Equal(7, worlds.MostSpecies);

        var sprites = Path.Combine(Path.GetDirectoryName(FindSpeciesFile())!, "sprites");
        // Picture names count worlds from 1, unlike FirstSpecies above.
        for (var w = 1; w <= worlds.Count; w++)
        {
            Assert.True(File.Exists(Path.Combine(sprites, "backgrounds", "world" + w + ".png")), "world " + w + " has its backdrop");
            Assert.True(File.Exists(Path.Combine(sprites, "ui", "world_tab_egg" + w + ".png")), "world " + w + " has its tab");
        }
    }

    [Fact]
    public void Income_and_prices_grow_along_the_chain_and_a_merge_never_loses_income()
    {
        var records = Catalog.Records;
        for (var i = 1; i < records.Count; i++)
        {
            Assert.True(records[i].coinValue > records[i - 1].coinValue, records[i].objectID + " earns more than the species before it");
            Assert.True(records[i].coinsCost > records[i - 1].coinsCost, records[i].objectID + " costs more coins than the species before it");
            // Neighbours may share a diamond price, while income and coin price must rise
            // strictly.
            Assert.True(records[i].diamondCost >= records[i - 1].diamondCost, records[i].objectID + " costs at least the diamonds of the species before it");
        }

        foreach (var species in Catalog.Species)
        {
            // Two creatures become one of the next species; an egg-type result is tapped open at once.
            if (species.isEgg || species.finalObjectID.Length == 0)
            {
                continue;
            }

            var result = Catalog.Get(species.finalObjectID);
            // Merging two lvl5 gives the egg lvl6, so the income compared is that of lvl7, which
            // comes out of it.
            var earned = result.isEgg ? Catalog.Get(result.hatchedObjectID).data.coinValue : result.data.coinValue;
            Assert.True(earned >= 2 * species.data.coinValue, "merging two " + species.data.objectID + " never lowers the income");
        }
    }

    [Fact]
    public void The_shop_opens_with_an_affordable_first_row_and_no_free_diamond_buys()
    {
        var records = Catalog.Records;
        Assert.Equal("", records[0].objectIDToUnlock);
        Assert.True(records[0].coinsCost <= 200, "a new game's 200 coins buy the first row in the tutorial");

        for (var i = 0; i < records.Count; i++)
        {
            var item = records[i];
            Assert.Equal(i, item.storeIndex);
            Assert.True(item.diamondCost >= 1, item.objectID + " has a diamond price");
            Assert.True(item.priceIncreaseMultipler > 1f);
            // The first row has an empty unlock ID, which Number cannot parse.
            if (i > 0)
            {
                // Compared as numbers because text order would put lvl10 before lvl9. The row for
                // lvl4 may name lvl4 or a later species.
                Assert.True(Number(item.objectIDToUnlock) >= Number(item.objectID), item.objectID + " row opens no earlier than the species itself can be made");
            }
        }
    }

    [Fact]
    public void Every_species_has_its_pictures_a_unique_name_and_a_description_of_a_few_sentences()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in Catalog.Records)
        {
            Assert.Equal("creatures/" + item.objectID, item.sprite);
            Assert.Equal("creatures/" + item.objectID, item.icon_sprite);
            Assert.Equal("encyclopedia/" + item.objectID, item.big_sprite);
            Assert.True(names.Add(item.name), item.name + " is used once");
            // Counts end marks followed by a space or the end of the text, so "1.5" adds nothing
            // and "?!" counts once.
            var sentences = Regex.Matches(item.longDescription, @"[.!?](\s|$)").Count;
            Assert.InRange(sentences, 2, 4);
        }
    }

    [Fact]
    public void Every_dragon_has_an_eyes_shut_picture_the_size_of_its_board_picture()
    {
        var sprites = Path.Combine(Path.GetDirectoryName(FindSpeciesFile())!, "sprites");
        foreach (var species in Catalog.Species)
        {
            var board = Path.Combine(sprites, species.data.sprite + ".png");
            var blink = Path.Combine(sprites, species.data.sprite + "_blink.png");
            Assert.True(File.Exists(board), board);
            // Works both ways: a dragon without the picture fails, and so does an egg that has
            // one.
            Assert.Equal(!species.isEgg, File.Exists(blink));
            if (!species.isEgg)
            {
                Assert.Equal(PngSize(board), PngSize(blink));
            }
        }
    }
}
