namespace Hatchery.AssetGen.Creatures;

/// <summary>How a dragon holds itself: the biggest part of its silhouette on the board.</summary>
internal enum Pose
{
    /// <summary>Upright on its haunches, arms folded in front.</summary>
    Sitting,

    /// <summary>A wide, low body with the head sunk between broad shoulders and the feet set far apart.</summary>
    Stocky,

    /// <summary>A slim body with a long neck that curves up and to one side, holding a small head high.</summary>
    LongNeck,

    /// <summary>Up on the hind legs, arms raised and wings lifted, head thrown back a little.</summary>
    Rearing,

    /// <summary>Hovering above its shadow with the wings spread wide and the feet dangling.</summary>
    Glider,

    /// <summary>No legs: a pile of coils with the neck rising out of them in an S.</summary>
    Serpent,
}
