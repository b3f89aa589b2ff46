using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>
/// The outline every creature of a world wears so it stands out from that world's background: a solid
/// band of <see cref="Color"/> <see cref="Width"/> design units wide inside a soft <see cref="Halo"/>.
/// </summary>
internal sealed record WorldRim(SKColor Color, SKColor Halo, float Width);
