using Hatchery.Game.Content;

namespace Hatchery.Balance;

/// <summary>
/// What each species is worth in first-species creatures: the first is 1, two of a species make
/// the next one (so it is worth twice as much), and an egg-type creature hatches into a species of
/// the same worth. The best-value buy compares these worths per coin.
/// </summary>
public static class SpeciesWorth
{
    /// <summary>The worth of every species of the catalog, by objectID.</summary>
    public static Dictionary<string, double> Of(IReadOnlyList<SpeciesEntry> species)
    {
        var worth = new Dictionary<string, double>(StringComparer.Ordinal);
        if (species.Count == 0)
        {
            return worth;
        }

        worth[species[0].data.objectID] = 1;
        foreach (var entry in species)
        {
            if (!worth.TryGetValue(entry.data.objectID, out var own))
            {
                continue;
            }

            if (entry.isEgg && entry.hatchedObjectID != SpeciesEntry.NO_HATCH)
            {
                worth.TryAdd(entry.hatchedObjectID, own);
            }

            if (entry.finalObjectID.Length > 0)
            {
                worth.TryAdd(entry.finalObjectID, own * 2);
            }
        }

        return worth;
    }
}
