/*
 * Layers two mountain ranges, two snowfields, haze, pines and snowflakes over a sky, from the
 * farthest to the nearest. Paint sets the order and supplies the random positions; Peaks turns a
 * list of ridge points into a range with snow caps, and Pine draws one tree. The trees are
 * collected and sorted before any is drawn, because their overlap depends on height in the
 * picture. The vignette comes last so that it darkens the finished scene.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;
using static Hatchery.AssetGen.Backgrounds.Scenery;

namespace Hatchery.AssetGen.Backgrounds;

/// <summary>The third world: snowy peaks with violet shadows, a snowfield, pines and falling snow.</summary>
internal static class FrozenPeaks
{
    public static void Paint(SKCanvas c)
    {
        var rnd = new SeededRandom(303u);
        Sky(c, [Colors.Hex(0x8FB8F0), Colors.Hex(0xC8DDF7), Colors.Hex(0xE8E0FA)], [0f, 0.2f, 0.33f]);
        Peaks(c, [new(-40f, 400f), new(150f, 250f), new(260f, 360f), new(450f, 220f), new(560f, 330f), new(660f, 260f), new(760f, 400f)], Colors.Hex(0xC4BEEC), Colors.Hex(0xF8FAFF));
        Peaks(c, [new(-40f, 440f), new(90f, 200f), new(210f, 380f), new(330f, 160f), new(470f, 400f), new(590f, 230f), new(760f, 440f)], Colors.Hex(0x9A94D8), Colors.Hex(0xF4F8FF));
        using (var far = Hill([430f, 410f, 440f, 415f, 435f]))
        {
            Land(c, far, Colors.Hex(0xDDE8FA), Colors.Hex(0xC4D4F2), 12f);
        }
        using (var field = Hill([520f, 500f, 525f, 505f, 520f]))
        {
            Land(c, field, Colors.Hex(0xF4F8FF), Colors.Hex(0xD8E4F7), 20f);
        }
        for (int i = 0; i < 6; i++)
        {
            float y = 640f + (i * 110f);
            // Bands alternate between left and right; with the 150 added below, their centres fall
            // in 50 to 250 or 550 to 750.
            float x = i % 2 == 0 ? rnd.Range(-100f, 100f) : rnd.Range(400f, 600f);
            Haze(c, x + 150f, y, 180f, 26f, Colors.Hex(0xB4A8E8), 0.25f);
        }
        var pines = new List<SKPoint3>();
        for (int i = 0; i < 8; i++)
        {
            bool left = i % 2 == 0;
            float x = left ? rnd.Range(20f, 100f) : rnd.Range(620f, 700f);
            // The third coordinate carries the tree height, not a depth.
            pines.Add(new SKPoint3(x, rnd.Range(620f, 1240f), rnd.Range(70f, 110f)));
        }
        // Trees lower in the picture count as nearer, so they must be painted later to overlap
        // those behind.
        pines.Sort((a, b) => a.Y.CompareTo(b.Y));
        foreach (var pine in pines)
        {
            Pine(c, pine.X, pine.Y, pine.Z);
        }
        using var flake = new SKPaint { IsAntialias = true, Color = Colors.Alpha(SKColors.White, 0.8f) };
        for (int i = 0; i < 70; i++)
        {
            c.DrawCircle(rnd.Range(0f, Width), rnd.Range(0f, Height), rnd.Range(1.5f, 4f), flake);
        }
        Vignette(c, 0.16f);
    }

    /// <summary>
    /// The ridge must alternate valley and summit, beginning and ending with a valley, because snow
    /// goes on the odd indices only. Seven points give caps at 1, 3 and 5.
    /// </summary>
    private static void Peaks(SKCanvas c, SKPoint[] ridge, SKColor rock, SKColor snow)
    {
        using var mountains = new SKPath();
        mountains.MoveTo(ridge[0]);
        for (int i = 1; i < ridge.Length; i++)
        {
            mountains.LineTo(ridge[i]);
        }
        // The flat base at y 520 stays out of sight because the snowfields painted afterwards
        // start higher up.
        mountains.LineTo(ridge[^1].X, 520f);
        mountains.LineTo(ridge[0].X, 520f);
        mountains.Close();
        using var fill = new SKPaint { IsAntialias = true };
        // The gradient is fixed to the canvas, not to the ridge, so equal heights in both ranges
        // are shaded to the same degree.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 150f), new SKPoint(0f, 460f), [Colors.Lighten(rock, 0.2f), rock], SKShaderTileMode.Clamp);
        c.DrawPath(mountains, fill);
        for (int i = 1; i < ridge.Length - 1; i += 2)
        {
            var top = ridge[i];
            using var cap = new SKPath();
            cap.MoveTo(top);
            // Offsets are in pixels from the summit, so caps have the same size on tall and low
            // peaks.
            cap.LineTo(top.X + 62f, top.Y + 70f);
            cap.LineTo(top.X + 30f, top.Y + 60f);
            cap.LineTo(top.X + 8f, top.Y + 84f);
            cap.LineTo(top.X - 20f, top.Y + 58f);
            cap.LineTo(top.X - 56f, top.Y + 72f);
            cap.Close();
            Toy.Flat(c, cap, snow);
            using var shadow = new SKPath();
            // Reuses the summit and the three right-hand points of the cap; change them in both
            // places or the shadow will leave the snow.
            shadow.AddPoly([top, new(top.X + 62f, top.Y + 70f), new(top.X + 30f, top.Y + 60f), new(top.X + 8f, top.Y + 84f)], true);
            Toy.Flat(c, shadow, Colors.Alpha(Colors.Hex(0xB8A8EC), 0.55f));
        }
    }

    private static void Pine(SKCanvas c, float x, float y, float h)
    {
        var green = Colors.Hex(0x5A8AB0);
        using var ground = Shapes.Oval(x, y + 16f, h * 0.45f, 8f);
        Toy.Flat(c, ground, Colors.Alpha(Colors.Hex(0x9A8AD8), 0.35f));
        using var trunk = Shapes.RoundRect(x - 7f, y - 6f, 14f, 22f, 4f);
        Toy.Shape(c, trunk, Colors.Hex(0x8A6A5A), 3f, 0f);
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers narrow and overlap going up. For h = 100 they span y - 45 to y, y - 70 to y -
            // 22 and y - 95 to y - 44, with half-widths 50, 40 and 30.
            float w = h * (0.5f - (tier * 0.1f));
            float top = y - (h * (0.45f + (tier * 0.25f)));
            float bottom = y - (h * tier * 0.22f);
            using var p = new SKPath();
            p.AddPoly([new(x, top), new(x + w, bottom), new(x - w, bottom)], true);
            Toy.Shape(c, p, green, 4f, 0f);
            using var snow = new SKPath();
            // Width and depth both use 0.45 of the tier, which keeps the snow's edges exactly on
            // the tier's slopes.
            snow.AddPoly([new(x, top), new(x + (w * 0.45f), top + ((bottom - top) * 0.45f)), new(x - (w * 0.45f), top + ((bottom - top) * 0.45f))], true);
            Toy.Flat(c, snow, Colors.Hex(0xF4F8FF));
        }
    }
}
