/*
 * Paints a complete 720 by 1280 backdrop onto the caller's canvas from back to front, so each call
 * covers what came before it. Paint runs the whole sequence and calls Castle partway through,
 * while the sky, clouds, land and vignette come from Scenery. One generator with a fixed seed
 * feeds both scatter loops, so adding or reordering a random draw shifts the values after it.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;
using static Hatchery.AssetGen.Backgrounds.Scenery;

namespace Hatchery.AssetGen.Backgrounds;

/// <summary>The fourth world: a pastel sky with a rainbow, a castle and a floor of clouds.</summary>
internal static class CloudKingdom
{
    public static void Paint(SKCanvas c)
    {
        var rnd = new SeededRandom(404u);
        Sky(c, [Colors.Hex(0x9AD4FF), Colors.Hex(0xD8E4FF), Colors.Hex(0xFFD8EC)], [0f, 0.25f, 0.45f]);
        using (var rainbow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18f })
        {
            SKColor[] bands = [Colors.Hex(0xFF9AB8), Colors.Hex(0xFFD08A), Colors.Hex(0xFFF3A0), Colors.Hex(0xB8F0B0), Colors.Hex(0xA8D8FF)];
            for (int i = 0; i < bands.Length; i++)
            {
                rainbow.Color = Colors.Alpha(bands[i], 0.45f);
                // Radii shrink by the stroke width, 330, 312, 294, 276, 258, so the bands touch
                // without gap or overlap. Change both 18s together.
                float r = 330f - (i * 18f);
                c.DrawArc(new SKRect(360f - r, 420f - r, 360f + r, 420f + r), 180f, 180f, false, rainbow);
            }
        }
        Cloud(c, 120f, 160f, 120f, Colors.Hex(0xFFF4FA), 0.95f);
        Cloud(c, 560f, 110f, 100f, Colors.Hex(0xFFFFFF), 0.9f);
        Cloud(c, 360f, 300f, 90f, Colors.Hex(0xFFF0F8), 0.8f);
        Castle(c, 600f, 380f);
        // Clouds 180 apart but 340 wide merge into a bank. Drawn after the castle, they hide the
        // feet of its outer towers.
        for (int i = 0; i < 5; i++)
        {
            float x = (i * 180f) - 20f;
            Cloud(c, x, 470f + ((i % 2) * 20f), 170f, Colors.Hex(0xFFE6F2), 1f);
        }
        using (var floor = Hill([520f, 505f, 525f, 510f, 520f]))
        {
            Land(c, floor, Colors.Hex(0xFFF2F8), Colors.Hex(0xF2DCF4), 20f);
        }
        for (int i = 0; i < 9; i++)
        {
            // Alternating sides keeps these cloud centres out of the middle of the picture,
            // between x 90 and 630.
            bool left = i % 2 == 0;
            float x = left ? rnd.Range(-40f, 90f) : rnd.Range(630f, 760f);
            float y = rnd.Range(640f, 1260f);
            Cloud(c, x, y, rnd.Range(60f, 100f), i % 3 == 0 ? Colors.Hex(0xFFD6EA) : Colors.Hex(0xE8F2FF), 0.9f);
        }
        for (int i = 0; i < 16; i++)
        {
            float x = rnd.Range(20f, 700f);
            float y = rnd.Range(60f, 1260f);
            using var sparkle = Shapes.Twinkle(x, y, rnd.Range(6f, 11f), 1.6f);
            Toy.Flat(c, sparkle, Colors.Alpha(SKColors.White, 0.85f));
        }
        Vignette(c, 0.1f);
    }

    /// <summary>
    /// Here x is the centre of the middle tower and y the ground line from which the heights rise.
    /// </summary>
    private static void Castle(SKCanvas c, float x, float y)
    {
        var wall = Colors.Hex(0xF7E4F7);
        var roof = Colors.Hex(0xFF9AC4);
        float[] towers = [-50f, 0f, 50f];
        float[] heights = [70f, 110f, 70f];
        for (int i = 0; i < towers.Length; i++)
        {
            float tx = x + towers[i];
            float th = heights[i];
            using var body = Shapes.RoundRect(tx - 18f, y - th, 36f, th, 6f);
            Toy.Shape(c, body, wall, 3.5f);
            using var cone = new SKPath();
            // The roof overhangs the 36 wide body by 6 on each side and starts 4 below its top, so
            // no seam shows.
            cone.AddPoly([new(tx - 24f, y - th + 4f), new(tx, y - th - 44f), new(tx + 24f, y - th + 4f)], true);
            Toy.Shape(c, cone, roof, 3.5f);
            using var window = Shapes.RoundRect(tx - 6f, y - th + 20f, 12f, 18f, 6f);
            Toy.Flat(c, window, Colors.Hex(0xA8C8FF));
        }
    }
}
