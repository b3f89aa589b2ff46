using Hatchery.Game.Content;
using Hatchery.Game.Creatures;

namespace Hatchery.Game.Shell;

/// <summary>
/// The words that tell a player what to aim for: what opens a locked world, and the next species
/// to make, read from the species file so they follow its names.
/// </summary>
public static class GoalText
{
    /// <summary>What a locked world's tab says: the merge that makes the world's first species.</summary>
    public static string WorldOpening(int world)
    {
        var species = GameContent.Species.Species;
        var opener = GameContent.Species.Worlds.FirstSpecies(world);
        for (var i = 1; i < species.Count; i++)
        {
            if (species[i].data.objectID == opener)
            {
                return Sentence(HowToMake(species[i - 1]));
            }
        }

        return string.Empty;
    }

    /// <summary>
    /// The next goal: how to make the first species in the chain not made yet, and whether it
    /// opens a new world; empty once every species is known.
    /// </summary>
    public static string Next()
    {
        var species = GameContent.Species.Species;
        for (var i = 1; i < species.Count; i++)
        {
            var id = species[i].data.objectID;
            if (SpeciesDiscovery.IsDiscovered(id))
            {
                continue;
            }

            var opens = SpeciesDiscovery.WorldReached(id) > 0;
            return "Next: " + HowToMake(species[i - 1]) + (opens ? " for a new world" : string.Empty);
        }

        return string.Empty;
    }

    /// <summary>"Merge two Sunpetal Monarchs", or for an egg-type creature "Tap an Ember Egg".</summary>
    private static string HowToMake(SpeciesEntry from) =>
        from.isEgg ? "tap " + Article(from.data.name) + " " + from.data.name : "merge two " + from.pluralName;

    private static string Article(string name) => "AEIOU".Contains(char.ToUpperInvariant(name[0]), StringComparison.Ordinal) ? "an" : "a";

    private static string Sentence(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
