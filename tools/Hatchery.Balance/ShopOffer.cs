namespace Hatchery.Balance;

/// <summary>One shop row as the player weighs it: its price now, its worth and whether its world has room.</summary>
public readonly record struct ShopOffer(string ObjectID, ulong Price, double Worth, bool HasRoom);
