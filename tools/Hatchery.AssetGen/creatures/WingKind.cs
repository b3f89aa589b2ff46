namespace Hatchery.AssetGen.Creatures;

/// <summary>The shape of a dragon's wings.</summary>
internal enum WingKind
{
    None,
    Nubs,
    Bat,
    Leaf,
    Feather,
    Crystal,
    Butterfly,
    Starry,
}
