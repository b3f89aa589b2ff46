/*
 * Composes a daytime landscape from the sky forward, with each hill band hiding the lower part of
 * the one behind it. Paint scatters grass and flowers from one seeded generator and draws the
 * trees through Tree; the other pieces come from Scenery. Flower positions are gathered first and
 * sorted before drawing, while petal colours are picked during drawing, so colours follow the
 * sorted order.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;
using static Hatchery.AssetGen.Backgrounds.Scenery;

namespace Hatchery.AssetGen.Backgrounds;

/// <summary>The first world: a sunny meadow with hills, flowers and two trees on the far hill.</summary>
internal static class Meadow
{
    public static void Paint(SKCanvas c)
    {
        var rnd = new SeededRandom(101u);
        Sky(c, [Colors.Hex(0x7CCBF5), Colors.Hex(0xBDE8F7), Colors.Hex(0xFFF3C4)], [0f, 0.2f, 0.34f]);
        Toy.Glow(c, new SKPoint(590f, 120f), 220f, Colors.Hex(0xFFF3A0), 0.8f);
        using (var sun = Shapes.Circle(590f, 120f, 62f))
        {
            Toy.Shape(c, sun, Colors.Hex(0xFFE25A), 0f, 0.7f);
        }
        Cloud(c, 150f, 120f, 110f, SKColors.White, 0.95f);
        Cloud(c, 420f, 230f, 80f, SKColors.White, 0.85f);
        using (var far = Hill([380f, 330f, 360f, 310f, 350f]))
        {
            Land(c, far, Colors.Hex(0xA8DC7A), Colors.Hex(0x8CCB5E), 14f);
        }
        // Tree positions are matched by hand to the far hill. At x 560 the trunk ends near y 352,
        // below a crest of about 310, so it stands in the land; move both together.
        Tree(c, 120f, 352f, 34f);
        Tree(c, 560f, 330f, 28f);
        using (var mid = Hill([440f, 470f, 420f, 455f, 430f, 460f]))
        {
            Land(c, mid, Colors.Hex(0x8ED25A), Colors.Hex(0x6FBF48), 16f);
        }
        using (var field = Hill([520f, 505f, 530f, 510f, 525f]))
        {
            Land(c, field, Colors.Hex(0x86CC50), Colors.Hex(0x5DAF3E), 20f);
        }
        Haze(c, 250f, 760f, 200f, 60f, Colors.Hex(0xB8E67A), 0.35f);
        Haze(c, 500f, 1000f, 220f, 70f, Colors.Hex(0xB8E67A), 0.3f);
        for (int i = 0; i < 40; i++)
        {
            float x = rnd.Range(0f, Width);
            // The field's edge is never lower than y 530, and a tuft rises at most 26, so even one
            // at 560 stays on the grass.
            float y = rnd.Range(560f, Height);
            GrassTuft(c, x, y, rnd.Range(14f, 26f), Colors.Alpha(Colors.Hex(0x4E9E36), 0.45f));
        }
        SKColor[] petals = [Colors.Hex(0xFFFFFF), Colors.Hex(0xFFD84A), Colors.Hex(0xFF9EC2), Colors.Hex(0xFFB347)];
        var flowers = new List<SKPoint3>();
        for (int i = 0; i < 26; i++)
        {
            bool left = i % 2 == 0;
            float x = left ? rnd.Range(10f, 120f) : rnd.Range(600f, 710f);
            flowers.Add(new SKPoint3(x, rnd.Range(560f, 1260f), rnd.Range(8f, 14f)));
        }
        for (int i = 0; i < 10; i++)
        {
            flowers.Add(new SKPoint3(rnd.Range(40f, 680f), rnd.Range(1150f, 1270f), rnd.Range(9f, 14f)));
        }
        // Sorting by y lets nearer flowers cover the stems and petals of those behind.
        flowers.Sort((a, b) => a.Y.CompareTo(b.Y));
        foreach (var flower in flowers)
        {
            // The index relies on Next staying below 1: 0.6 gives 2.4 and so entry 2, but 1 would
            // run past the array.
            Flower(c, flower.X, flower.Y, flower.Z, petals[(int)(rnd.Next() * petals.Length)], Colors.Hex(0xF59E1E));
        }
        Vignette(c, 0.18f);
    }

    /// <summary>
    /// Sizes scale with r. The trunk starts at y - 0.4r, just inside the crown, whose underside
    /// there is about y - 0.31r, so no gap opens.
    /// </summary>
    private static void Tree(SKCanvas c, float x, float y, float r)
    {
        using var trunk = Shapes.RoundRect(x - (r * 0.18f), y - (r * 0.4f), r * 0.36f, r * 1.2f, r * 0.12f);
        Toy.Shape(c, trunk, Colors.Hex(0x9A6A42), 3f, 0f);
        using var puffs = new SKPath();
        puffs.AddCircle(x - (r * 0.55f), y - (r * 0.6f), r * 0.62f);
        puffs.AddCircle(x + (r * 0.55f), y - (r * 0.6f), r * 0.62f);
        puffs.AddCircle(x, y - (r * 1.1f), r * 0.78f);
        // Merges the three circles into one silhouette, so no arcs are left inside the crown.
        using var crown = puffs.Simplify();
        Toy.Shape(c, crown, Colors.Hex(0x5DB43A), 3.5f);
    }
}
