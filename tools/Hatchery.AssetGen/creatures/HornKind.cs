namespace Hatchery.AssetGen.Creatures;

/// <summary>What grows on top of a dragon's head.</summary>
internal enum HornKind
{
    None,
    Nubs,
    Straight,
    Curved,
    Ram,
    Antler,
    Unicorn,
    Curly,
    Crescent,
    Triple,
}
