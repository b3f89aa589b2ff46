/*
 * Paints an egg with a pattern on its shell at any position and size, and adds a glow and twinkles
 * for the eggs that stand as species. Paint does the main work: it fills the shell, clips to it
 * while Pattern draws, then lifts the clip for gloss and outline. The three species methods are
 * separate layers at fixed places in the design square, meant to be called in the order aura,
 * figure, sparkles. Only Pattern uses the seed; the sparkles are placed by calculation.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>Paints patterned eggs: the world eggs among the species and the delivered egg of the board.</summary>
internal static class EggPainter
{
    /// <summary>Paints an egg whose bounds are centred on (cx, cy).</summary>
    public static void Paint(SKCanvas canvas, EggDesign e, float cx, float cy, float width, float height, uint seed, float outline)
    {
        using var egg = Shapes.Egg(cx, cy, width, height);
        Toy.Fill(canvas, egg, e.Shell);
        canvas.Save();
        // Patterns overrun the shell freely, and one fills its whole bounding rectangle, so this
        // clip is what gives them the egg's shape.
        canvas.ClipPath(egg, SKClipOperation.Intersect, true);
        var area = egg.Bounds;
        Pattern(canvas, e, area, seed, outline);
        // Restoring before the outline matters because half of that stroke lies outside the shell
        // and would be clipped away.
        canvas.Restore();
        Toy.Gloss(canvas, egg, 1.2f);
        Toy.Stroke(canvas, egg, Colors.Outline(e.Shell), outline);
    }

    /// <summary>A world egg as a species, sitting on the ground line: the glow of its world behind it.</summary>
    public static void PaintSpeciesAura(SKCanvas canvas, EggDesign e) =>
        Toy.Glow(canvas, new SKPoint(256f, 300f), 250f, e.Accent, 0.35f);

    /// <summary>The egg itself.</summary>
    public static void PaintSpeciesFigure(SKCanvas canvas, EggDesign e, uint seed) =>
        Paint(canvas, e, 256f, 282f, 300f, 400f, seed, 8f);

    /// <summary>Twinkles in the egg's accent colour over its top.</summary>
    public static void PaintSpeciesSparkles(SKCanvas canvas, EggDesign e, bool detailed)
    {
        int n = detailed ? 6 : 4;
        for (int i = 0; i < n; i++)
        {
            // Spreads the twinkles evenly over an arc from -150 to -30 degrees, which is above the
            // egg since y grows downwards. Six twinkles are 24 degrees apart and four are 40. The
            // division needs n to be at least 2.
            float a = (-150f + (i * 120f / (n - 1))) * MathF.PI / 180f;
            float x = 256f + (MathF.Cos(a) * 200f);
            float y = 250f + (MathF.Sin(a) * 190f);
            using var twinkle = Shapes.Twinkle(x, y, 20f, 4.5f);
            Toy.Glow(canvas, new SKPoint(x, y), 32f, e.Accent, 0.7f);
            Toy.Flat(canvas, twinkle, Colors.Lighten(e.Accent, 0.7f));
        }
    }

    /// <summary>
    /// Draws the pattern into the egg's bounds and relies on the clip set by Paint. The outline
    /// width only affects the spots, whose rims are half as thick. A marking without a case here
    /// leaves the shell plain.
    /// </summary>
    private static void Pattern(SKCanvas canvas, EggDesign e, SKRect area, uint seed, float outline)
    {
        var rnd = new SeededRandom(seed);
        // Unit scale for sizes written for an egg 300 wide, the width of the species egg. On an
        // egg 150 wide u is 0.5, so strokes, blurs and shapes shrink with the shell.
        float u = area.Width / 300f;
        switch (e.Marking)
        {
            case EggMarking.Spots:
                for (int row = 0; row < 4; row++)
                {
                    int columns = row % 2 == 0 ? 3 : 2;
                    for (int col = 0; col < columns; col++)
                    {
                        // Rows alternate between three and two spots. The extra half column puts
                        // the pair in the gaps: 1/6, 1/2 and 5/6 of the width in even rows, 1/3
                        // and 2/3 in odd ones. The small random shift then loosens the grid.
                        float fx = (col + 0.5f + (row % 2 == 0 ? 0f : 0.5f)) / 3f;
                        float x = area.Left + (area.Width * (fx + rnd.Range(-0.06f, 0.06f)));
                        float y = area.Top + (area.Height * (0.2f + (row * 0.2f) + rnd.Range(-0.04f, 0.04f)));
                        float r = area.Width * rnd.Range(0.06f, 0.1f);
                        using var spot = Shapes.Oval(x, y, r, r * 0.8f);
                        Toy.Shape(canvas, spot, (row + col) % 2 == 0 ? e.Mark : e.Accent, outline * 0.5f, 0.6f);
                    }
                }
                break;
            case EggMarking.Zigzag:
                for (int band = 0; band < 2; band++)
                {
                    float y = area.Top + (area.Height * (0.36f + (band * 0.28f)));
                    using var zig = new SKPath();
                    zig.MoveTo(area.Left - 10f, y);
                    int teeth = 8;
                    for (int i = 0; i <= teeth; i++)
                    {
                        float x = area.Left + (area.Width * i / teeth);
                        // Even corners go up and odd ones down by 18 u. Eight steps need nine
                        // corners, hence the inclusive loop bound, and the last one lands on the
                        // right edge.
                        zig.LineTo(x, y + (i % 2 == 0 ? -18f * u : 18f * u));
                    }
                    // The same path is stroked twice, wide and then narrow, which leaves a rim of
                    // 4 u on each side of the band.
                    Toy.Stroke(canvas, zig, Colors.Outline(e.Mark), 30f * u);
                    Toy.Stroke(canvas, zig, e.Mark, 22f * u);
                }
                for (int i = 0; i < 7; i++)
                {
                    float x = area.Left + (area.Width * rnd.Range(0.15f, 0.85f));
                    // Embers alternate between the top and the bottom of the shell, keeping clear
                    // of the bands at 0.36 and 0.64 of the height.
                    float y = area.Top + (area.Height * (i % 2 == 0 ? rnd.Range(0.12f, 0.25f) : rnd.Range(0.78f, 0.9f)));
                    Toy.Glow(canvas, new SKPoint(x, y), 18f * u, e.Accent, 0.9f);
                    using var ember = Shapes.Circle(x, y, 7f * u);
                    Toy.Flat(canvas, ember, Colors.Lighten(e.Accent, 0.5f));
                }
                break;
            case EggMarking.Snowflakes:
                {
                    using var shade = new SKPaint { IsAntialias = true };
                    shade.Shader = SKShader.CreateLinearGradient(
                        new SKPoint(area.Left, area.Top),
                        new SKPoint(area.Right, area.Bottom),
                        [Colors.Alpha(e.Accent, 0f), Colors.Alpha(e.Accent, 0.55f)],
                        SKShaderTileMode.Clamp);
                    // The tint runs from clear at the top left to 0.55 opacity at the bottom
                    // right, and goes under the flakes so that they keep their full colour.
                    canvas.DrawRect(area, shade);
                    for (int i = 0; i < 8; i++)
                    {
                        float x = area.Left + (area.Width * rnd.Range(0.1f, 0.9f));
                        float y = area.Top + (area.Height * rnd.Range(0.12f, 0.9f));
                        float r = rnd.Range(14f, 26f) * u;
                        for (int k = 0; k < 3; k++)
                        {
                            float a = k * MathF.PI / 3f;
                            var p1 = new SKPoint(x - (MathF.Cos(a) * r), y - (MathF.Sin(a) * r));
                            var p2 = new SKPoint(x + (MathF.Cos(a) * r), y + (MathF.Sin(a) * r));
                            Toy.Line(canvas, p1, p2, e.Mark, 6f * u);
                        }
                        using var dot = Shapes.Circle(x, y, r * 0.28f);
                        Toy.Flat(canvas, dot, e.Mark);
                    }
                    break;
                }
            case EggMarking.Clouds:
                for (int i = 0; i < 4; i++)
                {
                    float y = area.Top + (area.Height * (0.22f + (i * 0.22f)));
                    float x = area.Left + (area.Width * (i % 2 == 0 ? 0.3f : 0.68f));
                    for (int k = -1; k <= 1; k++)
                    {
                        // The middle puff is larger and 12 u higher than its neighbours. At 28 u
                        // apart the three circles overlap and, being drawn without outlines, read
                        // as one cloud.
                        using var puff = Shapes.Circle(x + (k * 28f * u), y - (k == 0 ? 12f * u : 0f), (k == 0 ? 30f : 22f) * u);
                        Toy.Flat(canvas, puff, e.Mark);
                    }
                }
                for (int i = 0; i < 6; i++)
                {
                    float x = area.Left + (area.Width * rnd.Range(0.1f, 0.9f));
                    float y = area.Top + (area.Height * rnd.Range(0.1f, 0.9f));
                    using var heart = Shapes.Heart(x, y, 26f * u);
                    Toy.Flat(canvas, heart, e.Accent);
                }
                break;
            case EggMarking.Stars:
                {
                    using var swirl = new SKPath();
                    swirl.MoveTo(area.Left, area.Top + (area.Height * 0.55f));
                    swirl.CubicTo(area.Left + (area.Width * 0.3f), area.Top + (area.Height * 0.35f), area.Left + (area.Width * 0.6f), area.Top + (area.Height * 0.75f), area.Right, area.Top + (area.Height * 0.5f));
                    // The soft band is laid down first, then the thin bright line over it, and the
                    // stars on top of both. Width and blur both scale with u, so the band looks
                    // the same on a small egg.
                    using var glow = new SKPaint
                    {
                        IsAntialias = true,
                        Style = SKPaintStyle.Stroke,
                        StrokeWidth = 46f * u,
                        Color = Colors.Alpha(e.Accent, 0.55f),
                        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10f * u),
                    };
                    canvas.DrawPath(swirl, glow);
                    Toy.Stroke(canvas, swirl, Colors.Alpha(Colors.Lighten(e.Accent, 0.4f), 0.8f), 8f * u);
                    for (int i = 0; i < 12; i++)
                    {
                        float x = area.Left + (area.Width * rnd.Range(0.08f, 0.92f));
                        float y = area.Top + (area.Height * rnd.Range(0.08f, 0.92f));
                        float r = rnd.Range(8f, 20f) * u;
                        using var star = Shapes.Star(x, y, r, 5, 0.45f);
                        Toy.Flat(canvas, star, e.Mark);
                    }
                    break;
                }
        }
    }
}
