namespace Hatchery.AssetGen.Creatures;

/// <summary>The tuft, fin or mane on a dragon's head.</summary>
internal enum CrestKind
{
    None,
    Shell,
    Sprout,
    Spikes,
    Fin,
    Mane,
    Flame,
    Fluff,
    Petals,
    Ribbons,
}
