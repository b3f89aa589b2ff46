/*
 * Paints the title scene from back to front: sky, rays, glow, clouds, two hills, flowers, three
 * creatures, an egg and a closing vignette. The creatures are the regular sprites, moved and
 * shrunk by a local helper that stands each one on a given ground point. The rays come from a
 * helper that is also open to other callers.
 */
using Hatchery.AssetGen.Creatures;
using Hatchery.AssetGen.Painting;
using SkiaSharp;
using static Hatchery.AssetGen.Backgrounds.Scenery;

namespace Hatchery.AssetGen.Backgrounds;

/// <summary>The title backdrop: a sunny sky with a sunburst and a few first-world dragons on the hill.</summary>
internal static class TitleBackground
{
    public static void Paint(SKCanvas c)
    {
        var rnd = new SeededRandom(909u);
        Sky(c, [Colors.Hex(0x5FB8F2), Colors.Hex(0xA8DEF7), Colors.Hex(0xFFF0C0)], [0f, 0.4f, 0.7f]);
        // The rays and the glow share the centre (360, 430), so moving the sun means changing
        // both.
        Rays(c, new SKPoint(360f, 430f), 24, Colors.Alpha(SKColors.White, 0.16f));
        Toy.Glow(c, new SKPoint(360f, 430f), 360f, Colors.Hex(0xFFF6C8), 0.6f);
        Cloud(c, 110f, 150f, 120f, SKColors.White, 0.95f);
        Cloud(c, 610f, 230f, 100f, SKColors.White, 0.9f);
        Cloud(c, 360f, 80f, 70f, SKColors.White, 0.7f);
        // The far hill has to come first, because the near one is painted over it.
        using (var far = Hill([930f, 880f, 910f, 870f, 920f]))
        {
            Land(c, far, Colors.Hex(0xA8DC7A), Colors.Hex(0x8CCB5E), 14f);
        }
        using (var near = Hill([1010f, 990f, 1020f, 995f, 1010f]))
        {
            Land(c, near, Colors.Hex(0x86CC50), Colors.Hex(0x5DAF3E), 20f);
        }
        SKColor[] petals = [Colors.Hex(0xFFFFFF), Colors.Hex(0xFFD84A), Colors.Hex(0xFF9EC2)];
        for (int i = 0; i < 18; i++)
        {
            // The arguments are evaluated left to right, so each flower draws x, then y, then size
            // from the generator. Taking the index modulo 3 cycles the petal colours, giving six
            // flowers of each over the 18 passes.
            Flower(c, rnd.Range(20f, 700f), rnd.Range(1040f, 1250f), rnd.Range(8f, 13f), petals[i % petals.Length], Colors.Hex(0xF59E1E));
        }
        Creature(c, 2, 110f, 1100f, 0.42f);
        Creature(c, 1, 270f, 1150f, 0.32f);
        Creature(c, 3, 605f, 1105f, 0.38f);
        EggPainter.Paint(c, CreatureCatalog.DeliveredEgg, 430f, 1150f, 70f, 88f, 5u, 4f);
        Vignette(c, 0.15f);
    }

    /// <summary>
    /// Paints one creature so that the point (256, 494) of its own drawing lands on (x, groundY),
    /// whatever the scale.
    /// </summary>
    private static void Creature(SKCanvas c, int level, float x, float groundY, float scale)
    {
        c.Save();
        c.Translate(x, groundY);
        c.Scale(scale);
        // Canvas transforms apply to points in reverse order of the calls: this shift first, then
        // the scale, then the move to the ground point. With x 110, groundY 1100 and scale 0.42, a
        // point 100 units above the feet lands at y 1058.
        c.Translate(-256f, -494f);
        using var shadow = Shapes.Oval(256f, 494f, 130f, 22f);
        Toy.Flat(c, shadow, Colors.Alpha(SKColors.Black, 0.18f));
        CreatureSprite.Paint(c, level, false);
        c.Restore();
    }

    /// <summary>
    /// Fills evenly spaced triangular wedges around a centre, each as wide as the gap after it. A
    /// count of zero or less draws nothing.
    /// </summary>
    public static void Rays(SKCanvas c, SKPoint center, int count, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        // This is the length of each wedge's two sides; it must exceed the distance from the
        // centre to the farthest canvas corner, or the outer ends would show.
        float reach = 1600f;
        for (int i = 0; i < count; i++)
        {
            float a0 = i * MathF.PI * 2f / count;
            // Wedges start every 2π / count and span half of that. With 24 rays they start 15
            // degrees apart and are 7.5 degrees wide.
            float a1 = a0 + (MathF.PI / count);
            using var ray = new SKPath();
            ray.MoveTo(center);
            ray.LineTo(center.X + (MathF.Cos(a0) * reach), center.Y + (MathF.Sin(a0) * reach));
            ray.LineTo(center.X + (MathF.Cos(a1) * reach), center.Y + (MathF.Sin(a1) * reach));
            ray.Close();
            c.DrawPath(ray, paint);
        }
    }
}
