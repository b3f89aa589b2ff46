
namespace Hatchery.Game.Content;

/// <summary>
/// One species as the species file describes it: its record plus what the creature made from it
/// needs to know (whether it is an egg-type creature, what it hatches into, what two of it make).
/// </summary>
public sealed class SpeciesEntry
{
    public required CreatureItem data { get; init; }

    /// <summary>The world the species lives in, as an index from 0 (the species file counts from 1).</summary>
    public required int world { get; init; }

    /// <summary>Egg-type creatures never walk and hatch when tapped.</summary>
    public required bool isEgg { get; init; }

    /// <summary>The species a tap hatches this egg-type creature into; "none" means it does not hatch.</summary>
    public required string hatchedObjectID { get; init; }

    /// <summary>The species that two of these merge into; empty for the last species of the chain.</summary>
    public required string finalObjectID { get; init; }

    /// <summary>The name of two or more, for texts such as "Merge two Sunpetal Monarchs".</summary>
    public required string pluralName { get; init; }

    public const string NO_HATCH = "none";
}
