using System.Text.Json.Nodes;
using Hatchery.Engine.Assets;
using Hatchery.Game.Content;

namespace Hatchery.Game.Tests.Content;

public class SpeciesCatalogValidationTests
{
    private const string FILE = "content/species.json";

    // lvl1 merges into lvl2, an egg-type creature that hatches into lvl3, the end of the chain.
    private static JsonObject Species(int number, bool isEgg, string hatched, string next) => new()
    {
        ["objectID"] = "lvl" + number,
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

    private static JsonObject ValidFile() => new()
    {
        ["species"] = new JsonArray(
            Species(1, false, "none", "lvl2"),
            Species(2, true, "lvl3", "lvl3"),
            Species(3, false, "none", "")),
    };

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
        Assert.Equal(201.0, egg.data.coinsCost);
        Assert.Same(egg.data, catalog.Records[1]);
        Assert.Same(egg, catalog.Find("lvl2"));
        Assert.Null(catalog.Find("LVL2"));
        Assert.Throws<KeyNotFoundException>(() => catalog.Get("lvl4"));
    }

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
    public void Bad_species_fields_are_rejected_naming_the_file_the_species_and_the_problem(
        string objectID, string field, string? rawValue, string problem)
    {
        var file = ValidFile();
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

        Assert.StartsWith(FILE + ": ", message, StringComparison.Ordinal);
        Assert.Contains(problem, message, StringComparison.Ordinal);
    }

    [Fact]
    public void Edited_files_may_carry_comments_and_trailing_commas()
    {
        var json = ValidFile().ToJsonString().Replace("{\"species\":[", "{ // the chain\n\"species\":[", StringComparison.Ordinal)
            .Replace("]}", ",]}", StringComparison.Ordinal);

        Assert.Equal(3, SpeciesCatalog.Parse(json, FILE).Species.Count);
    }

    [Fact]
    public void Loading_names_the_path_of_a_missing_or_broken_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hatchery-species-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, "species.json");
            Assert.StartsWith(path + ": cannot be read", Assert.Throws<ContentException>(() => SpeciesCatalog.Load(path)).Message, StringComparison.Ordinal);

            File.WriteAllText(path, "{ \"species\": [ { ] }");
            Assert.StartsWith(path + ": is not valid JSON", Assert.Throws<ContentException>(() => SpeciesCatalog.Load(path)).Message, StringComparison.Ordinal);

            File.WriteAllText(path, ValidFile().ToJsonString());
            Assert.Equal(3, SpeciesCatalog.Load(path).Species.Count);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
