namespace Hatchery.AssetGen.Creatures;

/// <summary>The pattern painted on a dragon's body.</summary>
internal enum Marking
{
    None,
    Spots,
    Stripes,
    Cracks,
    Snowflakes,
    Hearts,
    Constellation,
    Stars,
    Scales,
    Bolts,
    Diamonds,
    Clovers,
}
