using SkiaSharp;

namespace Hatchery.AssetGen.Backgrounds;

/// <summary>The five world backdrops; each keeps its middle calm so the dragons read on top of it.</summary>
internal static class WorldBackgrounds
{
    public static void Paint(SKCanvas c, int world)
    {
        switch (world)
        {
            case 1:
                Meadow.Paint(c);
                break;
            case 2:
                EmberDesert.Paint(c);
                break;
            case 3:
                FrozenPeaks.Paint(c);
                break;
            case 4:
                CloudKingdom.Paint(c);
                break;
            default:
                Starfield.Paint(c);
                break;
        }
    }
}
