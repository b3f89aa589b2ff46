namespace Hatchery.AssetGen.Creatures;

/// <summary>The crown, halo or diadem of the grandest dragon of each world.</summary>
internal enum CrownKind
{
    None,
    Gold,
    Flame,
    Ice,
    Halo,
    Star,
    Rainbow,
}
