using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>The look of a world egg: the first species of worlds two to five.</summary>
internal sealed record EggDesign(SKColor Shell, SKColor Mark, SKColor Accent, EggMarking Marking);
