namespace Hatchery.AssetGen.Creatures;

/// <summary>The ornament at the end of a dragon's tail.</summary>
internal enum TailTip
{
    None,
    Spade,
    Leaf,
    Flame,
    Icicle,
    Puff,
    Star,
    Flower,
    Comet,
    Clover,
}
