namespace Hatchery.AssetGen.Creatures;

/// <summary>The pattern on a world egg's shell.</summary>
internal enum EggMarking
{
    Spots,
    Zigzag,
    Snowflakes,
    Clouds,
    Stars,
}
