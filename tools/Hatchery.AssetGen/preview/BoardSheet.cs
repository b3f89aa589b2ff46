using Hatchery.AssetGen.Creatures;
using Hatchery.AssetGen.Output;
using SkiaSharp;

namespace Hatchery.AssetGen.Preview;

/// <summary>
/// One row per world: every species of the world standing on a patch of its own background at the
/// size the board shows it, to check that neighbours in a chain are easy to tell apart.
/// </summary>
internal static class BoardSheet
{
    /// <summary>A creature picture (256 px) is 0.75 world units tall and a background (1280 px) 5 units: about 193 background pixels.</summary>
    private const float CreatureOnBackground = 1280f / 5f * 256f / 340f;

    private const int Cell = 210;

    public static void Write(string path, Func<string, byte[]?> find)
    {
        const int columns = 7;
        var png = PngFile.Render(columns * Cell, 5 * Cell, canvas =>
        {
            canvas.Clear(new SKColor(0x30, 0x30, 0x30));
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            for (int world = 1; world <= 5; world++)
            {
                var background = find($"sprites/backgrounds/world{world}.png");
                int column = 0;
                for (int level = 1; level <= CreatureCatalog.SpeciesCount; level++)
                {
                    var creature = find($"sprites/creatures/lvl{level}.png");
                    if (CreatureCatalog.World(level) != world || background is null || creature is null)
                    {
                        continue;
                    }
                    float x = column * Cell;
                    float y = (world - 1) * Cell;
                    using var back = SKImage.FromEncodedData(background);
                    float bx = 60f + (column * 90f);
                    canvas.DrawImage(back, new SKRect(bx, 640f, bx + Cell, 640f + Cell), new SKRect(x, y, x + Cell, y + Cell), sampling, null);
                    using var sprite = SKImage.FromEncodedData(creature);
                    float inset = (Cell - CreatureOnBackground) / 2f;
                    canvas.DrawImage(sprite, new SKRect(x + inset, y + inset, x + Cell - inset, y + Cell - inset), sampling, null);
                    column++;
                }
            }
        });
        File.WriteAllBytes(path, png);
    }
}
