/*
 * Pins down which species files the catalog parser accepts and the messages it gives for the rest.
 * Species and ValidFile build a small correct chain of three; the theories change one thing in it,
 * turn it back into text and pass it to SpeciesCatalog.Parse. Rejected catches the exception so
 * that a test can compare its message. Accepted files are checked through the catalog's records,
 * lookups and worlds. Only the last test goes through Load and the disk.
 */
using System.Text.Json.Nodes;
using Hatchery.Engine.Assets;
using Hatchery.Game.Content;

namespace Hatchery.Game.Tests.Content;

public class SpeciesCatalogValidationTests
{
    private const string FILE = "content/species.json";

    // lvl1 merges into lvl2, an egg-type creature that hatches into lvl3, the end of the chain;
    // lvl1 lives in the first world, lvl2 opens the second.
    private static JsonObject Species(int number, int world, bool isEgg, string hatched, string next) => new()
    {
        ["objectID"] = "lvl" + number,
        ["world"] = world,
        ["name"] = "Species " + number,
        ["longDescription"] = "A fine dragon.",
        ["coinValue"] = number,
        ["coinsCost"] = 100.5 * number,
        ["diamondCost"] = number,
        ["priceIncreaseMultipler"] = 1.1,
        ["objectIDToUnlock"] = number == 1 ? "" : "lvl" + (number - 1),
        ["storeIndex"] = number - 1,
        ["sprite"] = "creatures/lvl" + number,
        ["big_sprite"] = "encyclopedia/lvl" + number,
        ["icon_sprite"] = "creatures/lvl" + number,
        ["isEgg"] = isEgg,
        ["hatchedObjectID"] = hatched,
        ["finalObject"] = next,
    };

    /// <summary>
    /// Builds a new tree per call, so a test may edit it in place. It must stay valid, or the
    /// broken cases would fail for a reason other than their own. It also covers the values that
    /// name no species: "none" for hatching, and empty text for the end of the chain and for the
    /// first shop row.
    /// </summary>
    private static JsonObject ValidFile() => new()
    {
        ["species"] = new JsonArray(
            Species(1, 1, false, "none", "lvl2"),
            Species(2, 2, true, "lvl3", "lvl3"),
            Species(3, 2, false, "none", "")),
    };

    /// <summary>
    /// Assert.Throws wants exactly ContentException, so a JSON or number exception that slips out
    /// of the parser fails the test.
    /// </summary>
    private static ContentException Rejected(string json) =>
        Assert.Throws<ContentException>(() => SpeciesCatalog.Parse(json, FILE));

    [Fact]
    public void A_valid_file_gives_the_species_in_order_with_lookup()
    {
        var catalog = SpeciesCatalog.Parse(ValidFile().ToJsonString(), FILE);

        Assert.Equal(["lvl1", "lvl2", "lvl3"], catalog.Records.Select(r => r.objectID));
        var egg = catalog.Get("lvl2");
        Assert.True(egg.isEgg);
        Assert.Equal("lvl3", egg.hatchedObjectID);
        // 100.5 times 2; the factor has a fraction, so coin prices in the file need not be whole.
        Assert.Equal(201.0, egg.data.coinsCost);
        // Records and Species must share the same data object, not equal copies.
        Assert.Same(egg.data, catalog.Records[1]);
        Assert.Same(egg, catalog.Find("lvl2"));
        // Lookup respects case. Find answers an unknown ID with null, Get with an exception.
        Assert.Null(catalog.Find("LVL2"));
        Assert.Throws<KeyNotFoundException>(() => catalog.Get("lvl4"));
    }

    /// <summary>
    /// The rows go from text that does not parse, through a wrong outer shape, to a bad entry. An
    /// empty list is reported as a missing lvl1, and an entry that is no object is named by its
    /// place, counted from 1.
    /// </summary>
    [Theory]
    [InlineData("{ \"species\": [ ", "is not valid JSON")]
    [InlineData("", "is not valid JSON")]
    [InlineData("[]", "must be an object with a 'species' list")]
    [InlineData("{ \"species\": {} }", "must be an object with a 'species' list")]
    [InlineData("{ \"creatures\": [] }", "must be an object with a 'species' list")]
    [InlineData("{ \"species\": [] }", "has no species 'lvl1'")]
    [InlineData("{ \"species\": [ 1 ] }", "species #1 is not an object")]
    [InlineData("{ \"species\": [ { \"objectID\": \"lvl1\", \"name\": \"a\", \"name\": \"b\" } ] }", "species 'lvl1' has the field 'name' twice")]
    public void Malformed_files_are_rejected_with_the_file_and_the_problem(string json, string problem)
    {
        var message = Rejected(json).Message;

        Assert.StartsWith(FILE + ": ", message, StringComparison.Ordinal);
        Assert.Contains(problem, message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The third value is raw JSON: null removes the field, while "null" keeps it with a JSON null,
    /// which gives a different message. The number ending in 616 is one above the largest ulong,
    /// and 3000000000 is above the largest int. A species is named by its objectID, or by its place
    /// when that is missing or not a text.
    /// </summary>
    [Theory]
    [InlineData("lvl2", "coinValue", null, "species 'lvl2' has no field 'coinValue'")]
    [InlineData("lvl3", "big_sprite", null, "species 'lvl3' has no field 'big_sprite'")]
    [InlineData("lvl2", "objectID", null, "species #2 has no field 'objectID'")]
    [InlineData("lvl2", "objectID", "7", "species #2 field 'objectID' must be a text")]
    [InlineData("lvl2", "coinValue", "-5", "species 'lvl2' field 'coinValue' must be a whole number from 0 to 18446744073709551615")]
    [InlineData("lvl2", "coinValue", "18446744073709551616", "field 'coinValue' must be a whole number")]
    [InlineData("lvl2", "coinValue", "\"10\"", "field 'coinValue' must be a whole number")]
    [InlineData("lvl2", "coinValue", "1.5", "field 'coinValue' must be a whole number")]
    [InlineData("lvl2", "diamondCost", "3000000000", "field 'diamondCost' must be a whole number")]
    [InlineData("lvl2", "coinsCost", "\"cheap\"", "field 'coinsCost' must be a number")]
    [InlineData("lvl2", "coinsCost", "-1", "species 'lvl2' field 'coinsCost' must be 0 or more")]
    [InlineData("lvl2", "diamondCost", "-1", "species 'lvl2' field 'diamondCost' must be 0 or more")]
    [InlineData("lvl2", "isEgg", "\"yes\"", "field 'isEgg' must be true or false")]
    [InlineData("lvl1", "name", "null", "species 'lvl1' field 'name' must be a text")]
    [InlineData("lvl1", "name", "\"  \"", "species 'lvl1' has an empty name")]
    [InlineData("lvl1", "sprite", "\"\"", "species 'lvl1' has an empty sprite")]
    [InlineData("lvl1", "colour", "\"green\"", "species 'lvl1' has an unknown field 'colour'")]
    [InlineData("lvl2", "objectID", "\"dragon2\"", "species 'dragon2' has an objectID that is not 'lvl' followed by a number")]
    [InlineData("lvl2", "objectID", "\"lvl0\"", "species 'lvl0' has an objectID that is not 'lvl' followed by a number")]
    [InlineData("lvl2", "objectID", "\"lvl-2\"", "has an objectID that is not 'lvl' followed by a number")]
    [InlineData("lvl2", "objectID", "\"lvl\"", "has an objectID that is not 'lvl' followed by a number")]
    [InlineData("lvl3", "objectID", "\"lvl2\"", "species 'lvl2' appears twice")]
    [InlineData("lvl1", "objectID", "\"lvl4\"", "has no species 'lvl1'")]
    [InlineData("lvl2", "finalObject", "\"lvl99\"", "species 'lvl2' names next species 'lvl99', which does not exist")]
    [InlineData("lvl1", "finalObject", "\"LVL2\"", "species 'lvl1' names next species 'LVL2', which does not exist")]
    [InlineData("lvl2", "hatchedObjectID", "\"lvl99\"", "species 'lvl2' names hatched species 'lvl99', which does not exist")]
    [InlineData("lvl3", "objectIDToUnlock", "\"lvl99\"", "species 'lvl3' is unlocked by species 'lvl99', which does not exist")]
    [InlineData("lvl1", "hatchedObjectID", "\"lvl2\"", "species 'lvl1' names hatched species 'lvl2' but is not an egg-type creature")]
    [InlineData("lvl2", "world", null, "species 'lvl2' has no field 'world'")]
    [InlineData("lvl2", "world", "\"2\"", "species 'lvl2' field 'world' must be a whole number")]
    [InlineData("lvl1", "world", "0", "species 'lvl1' field 'world' must be from 1 to 9")]
    [InlineData("lvl3", "world", "10", "species 'lvl3' field 'world' must be from 1 to 9")]
    public void Bad_species_fields_are_rejected_naming_the_file_the_species_and_the_problem(
        string objectID, string field, string? rawValue, string problem)
    {
        var file = ValidFile();
        // Finds the entry by its ID before the change, so rows that alter objectID give the old ID
        // here and expect the new one in the message.
        var entry = file["species"]!.AsArray().Single(e => (string?)e!["objectID"] == objectID)!.AsObject();
        if (rawValue == null)
        {
            entry.Remove(field);
        }
        else
        {
            entry[field] = JsonNode.Parse(rawValue);
        }

        var message = Rejected(file.ToJsonString()).Message;

        // Start and content are checked apart because many rows give only part of the message.
        Assert.StartsWith(FILE + ": ", message, StringComparison.Ordinal);
        Assert.Contains(problem, message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The array gives the world of lvl1, lvl2 and lvl3 in turn. A world may repeat or rise by one;
    /// going back, skipping one or starting above 1 is refused. For 1, 3, 2 the gap at lvl2 is
    /// reported, not the step back at lvl3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, null)]
    [InlineData(new[] { 1, 2, 2 }, null)]
    [InlineData(new[] { 1, 1, 2 }, null)]
    [InlineData(new[] { 1, 2, 3 }, null)]
    [InlineData(new[] { 1, 2, 1 }, "species 'lvl3' is in world 1 after a species of world 2: worlds must not go back along the list")]
    [InlineData(new[] { 1, 3, 2 }, "species 'lvl2' is in world 3 right after world 1: world 2 has no species")]
    [InlineData(new[] { 1, 3, 3 }, "species 'lvl2' is in world 3 right after world 1: world 2 has no species")]
    [InlineData(new[] { 1, 1, 3 }, "species 'lvl3' is in world 3 right after world 1: world 2 has no species")]
    [InlineData(new[] { 2, 2, 2 }, "species 'lvl1' is in world 2 but the first species must be in world 1")]
    public void Worlds_start_at_the_first_and_go_on_along_the_list_without_a_gap(int[] worlds, string? problem)
    {
        var file = ValidFile();
        var list = file["species"]!.AsArray();
        for (var i = 0; i < worlds.Length; i++)
        {
            list[i]!["world"] = worlds[i];
        }

        if (problem != null)
        {
            // The whole message is compared, so the parser must report the first offence along the
            // list and nothing else.
            Assert.Equal(FILE + ": " + problem, Rejected(file.ToJsonString()).Message);
            return;
        }

        var catalog = SpeciesCatalog.Parse(file.ToJsonString(), FILE);
        var species = catalog.Species;
        // With no gaps from 1 upwards, the highest world number is also the number of worlds.
        Assert.Equal(worlds.Max(), catalog.Worlds.Count);
        // The size of the largest group: 1, 2, 2 gives 2, and 1, 2, 3 gives 1.
        Assert.Equal(worlds.GroupBy(w => w).Max(g => g.Count()), catalog.Worlds.MostSpecies);
        for (var i = 0; i < species.Count; i++)
        {
            var id = species[i].data.objectID;
            // A species opens a world when it is first in the list or its world differs from the
            // one before.
            var opens = i == 0 || worlds[i] != worlds[i - 1];
            // The file counts worlds from 1, the catalog from 0.
            Assert.Equal(worlds[i] - 1, species[i].world);
            // For 1, 1, 2 the three answers are 0, -1 and 1; -1 marks a species that opens no
            // world.
            Assert.Equal(opens ? worlds[i] - 1 : -1, catalog.Worlds.OpenedBy(id));
            if (opens)
            {
                Assert.Equal(id, catalog.Worlds.FirstSpecies(worlds[i] - 1));
            }
        }
    }

    [Fact]
    public void Edited_files_may_carry_comments_and_trailing_commas()
    {
        // Relies on ToJsonString writing no spaces, otherwise nothing would be replaced and the
        // test would pass without trying anything. The line break ends the comment, and "]}"
        // occurs once, at the end, since no species field holds a list.
        var json = ValidFile().ToJsonString().Replace("{\"species\":[", "{ // the chain\n\"species\":[", StringComparison.Ordinal)
            .Replace("]}", ",]}", StringComparison.Ordinal);

        Assert.Equal(3, SpeciesCatalog.Parse(json, FILE).Species.Count);
    }

    [Fact]
    public void Loading_names_the_path_of_a_missing_or_broken_file()
    {
        // A fresh name per run keeps parallel or aborted runs from meeting in one folder.
        var folder = Path.Combine(Path.GetTempPath(), "hatchery-species-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, "species.json");
            // The order matters: the file does not exist yet here, is then written broken, and
            // last written valid under the same path.
            Assert.StartsWith(path + ": cannot be read", Assert.Throws<ContentException>(() => SpeciesCatalog.Load(path)).Message, StringComparison.Ordinal);

            File.WriteAllText(path, "{ \"species\": [ { ] }");
            Assert.StartsWith(path + ": is not valid JSON", Assert.Throws<ContentException>(() => SpeciesCatalog.Load(path)).Message, StringComparison.Ordinal);

            File.WriteAllText(path, ValidFile().ToJsonString());
            Assert.Equal(3, SpeciesCatalog.Load(path).Species.Count);
        }
        finally
        {
            // Runs after a failed assertion too, and removes the folder with what is in it.
            Directory.Delete(folder, true);
        }
    }
}
