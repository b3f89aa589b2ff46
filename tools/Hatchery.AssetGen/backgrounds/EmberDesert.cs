/*
 * Builds a dusk scene by painting over itself in depth order: sky, sun, mesas, three dune bands,
 * ground details, sparks and finally the vignette. Paint owns that order and one seeded generator,
 * which it also hands to LavaCrack. Each crack takes eight values from that shared sequence, so
 * adding a crack or changing its point count moves the rocks and sparks drawn later.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;
using static Hatchery.AssetGen.Backgrounds.Scenery;

namespace Hatchery.AssetGen.Backgrounds;

/// <summary>The second world: a desert of embers at dusk with mesas, dunes and glowing lava cracks.</summary>
internal static class EmberDesert
{
    public static void Paint(SKCanvas c)
    {
        var rnd = new SeededRandom(202u);
        Sky(c, [Colors.Hex(0x6A2A5A), Colors.Hex(0xD9503A), Colors.Hex(0xFFB060)], [0f, 0.18f, 0.32f]);
        Toy.Glow(c, new SKPoint(200f, 330f), 260f, Colors.Hex(0xFFD070), 0.85f);
        // The disc reaches down to y 420, while the far dunes painted later crest near y 400
        // there, so the sun seems to sink behind them.
        using (var sun = Shapes.Circle(200f, 330f, 90f))
        {
            Toy.Shape(c, sun, Colors.Hex(0xFFD45A), 0f, 0.5f);
        }
        using (var mesa = new SKPath())
        {
            mesa.MoveTo(380f, 420f);
            mesa.LineTo(420f, 300f);
            mesa.LineTo(560f, 290f);
            mesa.LineTo(600f, 420f);
            mesa.Close();
            // The second mesa joins the same path, so one gradient and one outline call serve
            // both.
            mesa.AddPoly([new(-10f, 420f), new(20f, 340f), new(110f, 330f), new(150f, 420f)], true);
            using var rockPaint = new SKPaint { IsAntialias = true };
            rockPaint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 290f), new SKPoint(0f, 420f), [Colors.Hex(0xC85A40), Colors.Hex(0x8A3040)], SKShaderTileMode.Clamp);
            c.DrawPath(mesa, rockPaint);
            Toy.Stroke(c, mesa, Colors.Alpha(Colors.Hex(0x6A2030), 0.6f), 4f);
        }
        using (var far = Hill([430f, 400f, 420f, 390f, 415f]))
        {
            Land(c, far, Colors.Hex(0xE88A4A), Colors.Hex(0xD9703A), 12f);
        }
        using (var mid = Hill([480f, 500f, 470f, 495f, 475f]))
        {
            Land(c, mid, Colors.Hex(0xF2B06A), Colors.Hex(0xE89A58), 16f);
        }
        using (var field = Hill([545f, 530f, 550f, 535f, 548f]))
        {
            Land(c, field, Colors.Hex(0xF7CC8A), Colors.Hex(0xE8A866), 20f);
        }
        for (int i = 0; i < 8; i++)
        {
            float y = 640f + (i * 80f);
            using var ripple = new SKPath();
            // Each ripple is 420 long. With control point 26 above and end 6 below the start, its
            // middle lies 11.5 above the start, as a quadratic curve gets only half its control
            // point's offset.
            float x0 = rnd.Range(-60f, 200f);
            ripple.MoveTo(x0, y);
            ripple.QuadTo(x0 + 200f, y - 26f, x0 + 420f, y + 6f);
            Toy.Stroke(c, ripple, Colors.Alpha(Colors.Hex(0xD98A4A), 0.35f), 6f);
        }
        LavaCrack(c, rnd, 70f, 1150f);
        LavaCrack(c, rnd, 640f, 900f);
        for (int i = 0; i < 10; i++)
        {
            // Rocks alternate between two side strips, leaving x 110 to 610 free of rock centres.
            bool left = i % 2 == 0;
            float x = left ? rnd.Range(10f, 110f) : rnd.Range(610f, 710f);
            float y = rnd.Range(620f, 1250f);
            using var rock = Shapes.Oval(x, y, rnd.Range(18f, 34f), rnd.Range(10f, 18f));
            Toy.Shape(c, rock, Colors.Hex(0xB0603E), 4f);
        }
        for (int i = 0; i < 28; i++)
        {
            float x = rnd.Range(0f, Width);
            float y = rnd.Range(380f, Height);
            Toy.Glow(c, new SKPoint(x, y), rnd.Range(5f, 10f), Colors.Hex(0xFFB040), 0.8f);
        }
        Vignette(c, 0.25f);
    }

    /// <summary>
    /// Draws a jagged crack 140 wide centred on x, with a short branch running down from near its
    /// middle.
    /// </summary>
    private static void LavaCrack(SKCanvas c, SeededRandom rnd, float x, float y)
    {
        using var crack = new SKPath();
        crack.MoveTo(x - 70f, y + rnd.Range(-6f, 6f));
        for (int i = 1; i <= 7; i++)
        {
            // Seven steps of 20 run from x - 70 to x + 70; only the height is random, so the line
            // never doubles back.
            crack.LineTo(x - 70f + (i * 20f), y + rnd.Range(-14f, 14f));
        }
        // A new contour in the same path, so the branch gets the same three strokes as the main
        // crack.
        crack.MoveTo(x - 10f, y);
        crack.LineTo(x, y + 26f);
        crack.LineTo(x + 14f, y + 40f);
        using var pool = new SKPaint
        {
            IsAntialias = true,
            Color = Colors.Alpha(Colors.Hex(0xFF6A1A), 0.35f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18f),
        };
        c.DrawOval(new SKRect(x - 90f, y - 30f, x + 90f, y + 50f), pool);
        // The strokes rely on their order: a dark 12 wide bed, a blurred orange 14 wide glow that
        // tints it, then a bright 5 wide core. Reversed, the bed would bury the core.
        Toy.Stroke(c, crack, Colors.Hex(0x7A2A20), 12f);
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 14f,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = Colors.Alpha(Colors.Hex(0xFF5A1A), 0.7f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f),
        };
        c.DrawPath(crack, glow);
        Toy.Stroke(c, crack, Colors.Hex(0xFFC23A), 5f);
    }
}
