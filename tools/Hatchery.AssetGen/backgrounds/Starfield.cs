/*
 * Paints a night-sky backdrop in one call, laying every element over the ones before it: sky,
 * haze, stars, planet, ring, moon, trails and finally the vignette. WorldBackgrounds.Paint comes
 * here from its default case, so any world number outside 1 to 4 gets this scene. The positions
 * are fixed coordinates, while the stars' area follows Width and Height.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;
using static Hatchery.AssetGen.Backgrounds.Scenery;

namespace Hatchery.AssetGen.Backgrounds;

/// <summary>The fifth world: deep purple space with nebulae, stars, a ringed planet and shooting stars.</summary>
internal static class Starfield
{
    public static void Paint(SKCanvas c)
    {
        // One generator with a fixed seed serves both star passes and then the trails, so adding,
        // removing or reordering draws shifts everything that is placed after them.
        var rnd = new SeededRandom(505u);
        Sky(c, [Colors.Hex(0x120A30), Colors.Hex(0x2A1458), Colors.Hex(0x3A1C6A), Colors.Hex(0x1A1040)], [0f, 0.35f, 0.7f, 1f]);
        Haze(c, 120f, 260f, 260f, 160f, Colors.Hex(0x2EE6D6), 0.35f);
        Haze(c, 600f, 420f, 240f, 180f, Colors.Hex(0xC04AD8), 0.35f);
        Haze(c, 140f, 1080f, 260f, 170f, Colors.Hex(0x7A4AE8), 0.35f);
        Haze(c, 620f, 1180f, 220f, 150f, Colors.Hex(0x2EC8C0), 0.3f);
        Stars(c, rnd, 260, new SKRect(0f, 0f, Width, Height), Colors.Hex(0xFFFFFF));
        Stars(c, rnd, 24, new SKRect(0f, 0f, Width, Height), Colors.Hex(0xFFD54A));
        Toy.Glow(c, new SKPoint(590f, 170f), 140f, Colors.Hex(0x5CF2E6), 0.4f);
        using (var planet = Shapes.Circle(590f, 170f, 70f))
        {
            Toy.Shape(c, planet, Colors.Hex(0x6A4AD8), 5f);
        }
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9f, Color = Colors.Hex(0xFFD54A) })
        {
            // The canvas turns about the planet's centre (590, 170), which is also the oval's
            // centre, so the ring tilts without drifting. It reaches 110 to each side against the
            // planet's radius of 70. Restore keeps the tilt off the moon and the trails.
            c.Save();
            c.RotateDegrees(-18f, 590f, 170f);
            c.DrawOval(new SKRect(480f, 150f, 700f, 190f), ring);
            c.Restore();
        }
        using (var moon = Shapes.Circle(110f, 560f, 26f))
        {
            Toy.Shape(c, moon, Colors.Hex(0x2EC8C0), 4f);
        }
        for (int i = 0; i < 3; i++)
        {
            float x0 = rnd.Range(60f, 660f);
            float y0 = rnd.Range(80f, 1200f);
            // The four points run up and to the left from the random start: a start of (300, 500)
            // ends at (210, 456).
            using var trail = Shapes.Tapered(new SKPoint(x0, y0), new SKPoint(x0 - 20f, y0 - 10f), new SKPoint(x0 - 50f, y0 - 26f), new SKPoint(x0 - 90f, y0 - 44f), 5f, 0.5f, 12);
            Toy.Flat(c, trail, Colors.Alpha(Colors.Hex(0xBFFFF8), 0.6f));
        }
        Vignette(c, 0.3f);
    }
}
