using System.Globalization;
using Hatchery.Engine.Assets;

namespace Hatchery.Game.Content;

/// <summary>
/// The worlds as the species file lays them out. Each species names its world (counted from 1 in
/// the file); along the species list the worlds start at the first, never go back and leave none
/// out, so the number of worlds, their order and the species that opens each follow the file.
/// </summary>
public sealed class SpeciesWorlds
{
    /// <summary>The digit keys 1 to 9 put a world on screen, so the game has at most nine.</summary>
    public const int MAX_WORLDS = 9;

    private readonly string[] firstSpecies;

    private SpeciesWorlds(string[] firstSpecies, int mostSpecies)
    {
        this.firstSpecies = firstSpecies;
        MostSpecies = mostSpecies;
    }

    /// <summary>How many worlds the game has.</summary>
    public int Count => firstSpecies.Length;

    /// <summary>The most species any one world has.</summary>
    public int MostSpecies { get; }

    /// <summary>The objectID of the first species of a world (index from 0), whose discovery opens it.</summary>
    public string FirstSpecies(int world) => firstSpecies[world];

    /// <summary>The world (index from 0) that this species opens, being its first; -1 for every other species.</summary>
    public int OpenedBy(string objectID)
    {
        for (var i = 0; i < firstSpecies.Length; i++)
        {
            if (string.Equals(firstSpecies[i], objectID, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Checks the worlds of the species in file order: the first species is in the first world,
    /// and each next species is in the same world as the one before or in the world right after.
    /// </summary>
    internal static SpeciesWorlds Check(string fileName, IReadOnlyList<SpeciesEntry> species)
    {
        var first = new List<string>();
        var mostSpecies = 0;
        var inWorld = 0;
        foreach (var entry in species)
        {
            var world = entry.world;
            var id = entry.data.objectID;
            if (world < first.Count - 1)
            {
                throw Fail(fileName, id, world, "after a species of world " + Number(first.Count - 1) + ": worlds must not go back along the list");
            }

            if (world > first.Count)
            {
                throw first.Count == 0
                    ? Fail(fileName, id, world, "but the first species must be in world 1")
                    : Fail(fileName, id, world, "right after world " + Number(first.Count - 1) + ": world " + Number(first.Count) + " has no species");
            }

            if (world == first.Count)
            {
                first.Add(id);
                inWorld = 0;
            }

            mostSpecies = Math.Max(mostSpecies, ++inWorld);
        }

        return new SpeciesWorlds([.. first], mostSpecies);
    }

    private static ContentException Fail(string fileName, string objectID, int world, string problem) =>
        new(fileName + ": species '" + objectID + "' is in world " + Number(world) + " " + problem);

    // Messages count worlds from 1, as the file does.
    private static string Number(int world) => (world + 1).ToString(CultureInfo.InvariantCulture);
}
