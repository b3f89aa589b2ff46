using System.Globalization;
using System.Text.Json;
using Hatchery.Engine.Assets;

namespace Hatchery.Game.Content;

/// <summary>
/// Every species of the game, read from the species file and checked as a whole at load, so that a
/// broken file stops start-up with one clear message instead of failing later in a merge or a shop
/// row.
/// </summary>
public sealed class SpeciesCatalog
{
    /// <summary>The species every new game has discovered; the encyclopedia always lists it.</summary>
    public const string FIRST_SPECIES = "lvl1";

    private readonly Dictionary<string, SpeciesEntry> byObjectID;

    private SpeciesCatalog(List<SpeciesEntry> species, Dictionary<string, SpeciesEntry> byObjectID, SpeciesWorlds worlds)
    {
        Species = species;
        this.byObjectID = byObjectID;
        Worlds = worlds;
        var records = new List<CreatureItem>(species.Count);
        foreach (var entry in species)
        {
            records.Add(entry.data);
        }

        Records = records;
    }

    /// <summary>The species in file order, which is also the order of the encyclopedia pages.</summary>
    public IReadOnlyList<SpeciesEntry> Species { get; }

    /// <summary>The species records alone, in file order, for the shop rows and the encyclopedia.</summary>
    public IReadOnlyList<CreatureItem> Records { get; }

    /// <summary>The worlds the species live in: how many, and which species opens each.</summary>
    public SpeciesWorlds Worlds { get; }

    /// <summary>Reads and checks the species file; every problem is a <see cref="ContentException"/>.</summary>
    public static SpeciesCatalog Load(string path) => Parse(ContentJson.ReadText(path), path);

    /// <summary>Checks species file text; <paramref name="fileName"/> is the name the messages give.</summary>
    public static SpeciesCatalog Parse(string json, string fileName)
    {
        var species = ContentList.Read(json, fileName, "species", (element, position) => ReadEntry(fileName, element, position));
        return new SpeciesCatalog(species, CheckChain(fileName, species), SpeciesWorlds.Check(fileName, species));
    }

    /// <summary>The species with this objectID, or null when the game has none.</summary>
    public SpeciesEntry? Find(string objectID) => byObjectID.GetValueOrDefault(objectID);

    /// <summary>The species with this objectID; asking for one that does not exist is a fault of the caller.</summary>
    public SpeciesEntry Get(string objectID) =>
        byObjectID.TryGetValue(objectID, out var entry)
            ? entry
            : throw new KeyNotFoundException("There is no species '" + objectID + "'.");

    private static SpeciesEntry ReadEntry(string fileName, JsonElement element, int position)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw ContentList.NotAnObject(fileName, "species", position);
        }

        var fields = new ContentFieldReader(fileName, element, "species", position, "objectID");
        var item = new CreatureItem
        {
            name = fields.Text("name"),
            coinValue = fields.Amount("coinValue"),
            longDescription = fields.Text("longDescription"),
            sprite = fields.Text("sprite"),
            big_sprite = fields.Text("big_sprite"),
            icon_sprite = fields.Text("icon_sprite"),
            coinsCost = fields.Number("coinsCost"),
            diamondCost = fields.WholeNumber("diamondCost"),
            objectID = fields.Text("objectID"),
            priceIncreaseMultipler = fields.SingleNumber("priceIncreaseMultipler"),
            objectIDToUnlock = fields.Text("objectIDToUnlock"),
            storeIndex = fields.WholeNumber("storeIndex"),
        };
        var entry = new SpeciesEntry
        {
            data = item,
            world = WorldIndex(fields),
            isEgg = fields.Flag("isEgg"),
            hatchedObjectID = fields.Text("hatchedObjectID"),
            finalObjectID = fields.Text("finalObject"),
            pluralName = PluralName(fields.OptionalText("pluralName"), item.name),
        };
        fields.RejectUnknownFields();
        CheckValues(fields, entry);
        return entry;
    }

    /// <summary>The file counts worlds from 1, to at most <see cref="SpeciesWorlds.MAX_WORLDS"/>; the game from 0.</summary>
    private static int WorldIndex(ContentFieldReader fields)
    {
        var world = fields.WholeNumber("world");
        return world >= 1 && world <= SpeciesWorlds.MAX_WORLDS
            ? world - 1
            : throw fields.Fail("field 'world' must be from 1 to " + SpeciesWorlds.MAX_WORLDS.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The name of more than one, as the file gives it, else the name with an "s".</summary>
    private static string PluralName(string given, string name) => given.Trim().Length > 0 ? given : name + "s";

    private static void CheckValues(ContentFieldReader fields, SpeciesEntry entry)
    {
        var item = entry.data;
        if (!IsSpeciesNumber(item.objectID))
        {
            throw fields.Fail("has an objectID that is not 'lvl' followed by a number");
        }

        if (item.name.Trim().Length == 0)
        {
            throw fields.Fail("has an empty name");
        }

        if (item.sprite.Length == 0)
        {
            throw fields.Fail("has an empty sprite");
        }

        if (item.coinsCost < 0)
        {
            throw fields.Fail("field 'coinsCost' must be 0 or more");
        }

        if (item.diamondCost < 0)
        {
            throw fields.Fail("field 'diamondCost' must be 0 or more");
        }

        if (!entry.isEgg && entry.hatchedObjectID != SpeciesEntry.NO_HATCH)
        {
            throw fields.Fail("names hatched species '" + entry.hatchedObjectID + "' but is not an egg-type creature");
        }
    }

    // Every objectID is "lvl" and the species' number, which the asset tool paints its pictures by.
    private static bool IsSpeciesNumber(string objectID) =>
        objectID.StartsWith("lvl", StringComparison.Ordinal)
        && int.TryParse(objectID.AsSpan(3), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && number >= 1;

    private static Dictionary<string, SpeciesEntry> CheckChain(string fileName, List<SpeciesEntry> species)
    {
        var byObjectID = new Dictionary<string, SpeciesEntry>(species.Count, StringComparer.Ordinal);
        foreach (var entry in species)
        {
            if (!byObjectID.TryAdd(entry.data.objectID, entry))
            {
                throw new ContentException(fileName + ": species '" + entry.data.objectID + "' appears twice");
            }
        }

        if (!byObjectID.ContainsKey(FIRST_SPECIES))
        {
            throw new ContentException(fileName + ": has no species '" + FIRST_SPECIES + "', which every new game starts with");
        }

        foreach (var entry in species)
        {
            var id = entry.data.objectID;
            if (entry.finalObjectID.Length > 0 && !byObjectID.ContainsKey(entry.finalObjectID))
            {
                throw Missing(fileName, id, "names next species", entry.finalObjectID);
            }

            if (entry.hatchedObjectID != SpeciesEntry.NO_HATCH && !byObjectID.ContainsKey(entry.hatchedObjectID))
            {
                throw Missing(fileName, id, "names hatched species", entry.hatchedObjectID);
            }

            if (entry.data.objectIDToUnlock.Length > 0 && !byObjectID.ContainsKey(entry.data.objectIDToUnlock))
            {
                throw Missing(fileName, id, "is unlocked by species", entry.data.objectIDToUnlock);
            }
        }

        return byObjectID;
    }

    private static ContentException Missing(string fileName, string objectID, string relation, string other) =>
        new(fileName + ": species '" + objectID + "' " + relation + " '" + other + "', which does not exist");
}
