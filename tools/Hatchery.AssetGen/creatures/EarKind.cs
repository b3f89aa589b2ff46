namespace Hatchery.AssetGen.Creatures;

/// <summary>The ears or frills at the sides of a dragon's head.</summary>
internal enum EarKind
{
    None,
    Frill,
    Long,
    Fluffy,
    Fins,
}
