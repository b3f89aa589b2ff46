/*
 * Draws one species pattern over the rectangle of a body part, chosen by the design's Marking and
 * coloured from its Mark. Paint seeds one generator and then runs a single switch case, which
 * either scatters shapes with random draws or sets them out on a fixed grid. Positions are mostly
 * fractions of the rectangle, so a pattern follows the size of the part, while several shape sizes
 * are plain design units. Bolt and Snowflake draw a single motif around a centre that Paint has
 * picked. Shapes may cross the rectangle's edges, so the caller's clip must be active before Paint
 * runs.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>Paints a species' markings inside a body part; the caller clips to the part.</summary>
internal static class DragonMarkings
{
    public static void Paint(SKCanvas canvas, DragonDesign d, SKRect area, uint seed)
    {
        // The scattered patterns take their values from this one generator in call order. Adding,
        // removing or reordering a Range call inside a case therefore moves the shapes that come
        // after it for the same seed.
        var rnd = new SeededRandom(seed);
        var c = d.Mark;
        switch (d.Marking)
        {
            case Marking.Spots:
                for (int i = 0; i < 9; i++)
                {
                    float x = area.Left + (area.Width * rnd.Range(0.05f, 0.95f));
                    float y = area.Top + (area.Height * rnd.Range(0.05f, 0.8f));
                    float r = area.Width * rnd.Range(0.05f, 0.09f);
                    using var spot = Shapes.Oval(x, y, r, r * 0.85f);
                    Toy.Flat(canvas, spot, Colors.Alpha(c, 0.9f));
                }
                break;
            case Marking.Stripes:
                for (int i = 0; i < 4; i++)
                {
                    // The four stripes sit at 0.18, 0.38, 0.58 and 0.78 of the height, with no
                    // random draw.
                    float y = area.Top + (area.Height * (0.18f + (i * 0.2f)));
                    using var stripe = new SKPath();
                    // Starting and ending 10 units outside the area lets the clip cut the stripe,
                    // so its ends don't show inside the part. The control point is 0.14 of the
                    // height above the ends, and a quadratic curve reaches half of that, so the
                    // middle rises by 0.07.
                    stripe.MoveTo(area.Left - 10f, y);
                    stripe.QuadTo(area.MidX, y - (area.Height * 0.14f), area.Right + 10f, y);
                    Toy.Stroke(canvas, stripe, Colors.Alpha(c, 0.85f), area.Height * 0.07f);
                }
                break;
            case Marking.Cracks:
                for (int i = 0; i < 6; i++)
                {
                    var from = new SKPoint(area.Left + (area.Width * rnd.Range(0f, 1f)), area.Top + (area.Height * rnd.Range(0.1f, 0.8f)));
                    using var crack = new SKPath();
                    crack.MoveTo(from);
                    var at = from;
                    for (int k = 0; k < 3; k++)
                    {
                        // Each step goes 10 to 24 units down and at most 22 sideways, so after
                        // three steps a crack ends 30 to 72 units below its start. These steps are
                        // not scaled by the area.
                        at = new SKPoint(at.X + rnd.Range(-22f, 22f), at.Y + rnd.Range(10f, 24f));
                        crack.LineTo(at);
                    }
                    // The wide blurred stroke has to be drawn before the thin light one, or it
                    // would veil the bright core of the crack.
                    using var glow = new SKPaint
                    {
                        IsAntialias = true,
                        Style = SKPaintStyle.Stroke,
                        StrokeWidth = 12f,
                        StrokeJoin = SKStrokeJoin.Round,
                        StrokeCap = SKStrokeCap.Round,
                        Color = Colors.Alpha(c, 0.6f),
                        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f),
                    };
                    canvas.DrawPath(crack, glow);
                    Toy.Stroke(canvas, crack, Colors.Lighten(c, 0.45f), 4f);
                }
                break;
            case Marking.Snowflakes:
                for (int i = 0; i < 6; i++)
                {
                    float x = area.Left + (area.Width * rnd.Range(0.08f, 0.92f));
                    float y = area.Top + (area.Height * rnd.Range(0.1f, 0.8f));
                    Snowflake(canvas, x, y, rnd.Range(10f, 16f), c);
                }
                break;
            case Marking.Hearts:
                for (int i = 0; i < 6; i++)
                {
                    float x = area.Left + (area.Width * rnd.Range(0.08f, 0.92f));
                    float y = area.Top + (area.Height * rnd.Range(0.1f, 0.8f));
                    using var heart = Shapes.Heart(x, y, rnd.Range(20f, 30f));
                    Toy.Flat(canvas, heart, Colors.Alpha(c, 0.9f));
                }
                break;
            case Marking.Constellation:
                {
                    var pts = new SKPoint[7];
                    for (int i = 0; i < pts.Length; i++)
                    {
                        // The x positions are evenly spaced and only the height is random, so the
                        // chain runs left to right without crossing itself: i = 0 gives 0.1 of the
                        // width, i = 3 gives 0.5 and i = 6 gives 0.9. The float factor comes
                        // first, which keeps the division by 6 from being an integer one.
                        pts[i] = new SKPoint(area.Left + (area.Width * (0.1f + (0.8f * i / (pts.Length - 1)))), area.Top + (area.Height * rnd.Range(0.15f, 0.7f)));
                    }
                    for (int i = 1; i < pts.Length; i++)
                    {
                        // The links are drawn in a loop of their own before the stars, so that
                        // glows and twinkles cover the line ends.
                        Toy.Line(canvas, pts[i - 1], pts[i], Colors.Alpha(c, 0.6f), 3f);
                    }
                    foreach (var p in pts)
                    {
                        Toy.Glow(canvas, p, 16f, c, 0.9f);
                        using var star = Shapes.Twinkle(p.X, p.Y, 9f, 2.5f);
                        Toy.Flat(canvas, star, Colors.Lighten(c, 0.6f));
                    }
                    break;
                }
            case Marking.Stars:
                for (int i = 0; i < 8; i++)
                {
                    float x = area.Left + (area.Width * rnd.Range(0.05f, 0.95f));
                    float y = area.Top + (area.Height * rnd.Range(0.05f, 0.8f));
                    using var star = Shapes.Star(x, y, rnd.Range(8f, 14f), 5, 0.45f);
                    Toy.Flat(canvas, star, c);
                }
                break;
            case Marking.Scales:
                for (int row = 0; row < 6; row++)
                {
                    float y = area.Top + (area.Height * (0.1f + (row * 0.14f)));
                    for (int col = 0; col < 8; col++)
                    {
                        // Odd rows shift by half a column, which puts each scale between two of
                        // the row above. Dividing by 7.5 makes the last scale of an odd row land
                        // exactly on the right edge: (7 + 0.5) / 7.5 = 1.
                        float x = area.Left + (area.Width * ((col + ((row % 2) * 0.5f)) / 7.5f));
                        using var scale = new SKPath();
                        // With y growing downwards, the sweep from 20 to 160 degrees is the lower
                        // part of the oval, so each scale is an open cup.
                        scale.AddArc(new SKRect(x - 14f, y - 12f, x + 14f, y + 12f), 20f, 140f);
                        Toy.Stroke(canvas, scale, Colors.Alpha(c, 0.7f), 3.5f);
                    }
                }
                break;
            case Marking.Bolts:
                for (int i = 0; i < 5; i++)
                {
                    float x = area.Left + (area.Width * (0.12f + (i * 0.19f)));
                    // Even bolts hang at 0.3 of the height and odd ones at 0.55, so the five form
                    // a zigzag row.
                    float y = area.Top + (area.Height * (i % 2 == 0 ? 0.3f : 0.55f));
                    Bolt(canvas, x, y, area.Height * 0.16f, c);
                }
                break;
            case Marking.Diamonds:
                for (int row = 0; row < 3; row++)
                {
                    float y = area.Top + (area.Height * (0.22f + (row * 0.26f)));
                    for (int col = 0; col < 7; col++)
                    {
                        // Even rows run from edge to edge. The half-column shift takes the last
                        // diamond of the middle row to 6.5 / 6, about 1.08 of the width, so its
                        // centre lies beyond the right edge and the clip trims it.
                        float x = area.Left + (area.Width * ((col + ((row % 2) * 0.5f)) / 6f));
                        float s = area.Height * 0.11f;
                        using var rhomb = new SKPath();
                        rhomb.AddPoly([new(x, y - s), new(x + (s * 1.2f), y), new(x, y + s), new(x - (s * 1.2f), y)], true);
                        Toy.Flat(canvas, rhomb, Colors.Alpha(c, 0.9f));
                        using var eye = Shapes.Circle(x, y, s * 0.3f);
                        Toy.Flat(canvas, eye, Colors.Alpha(Colors.Lighten(c, 0.6f), 0.9f));
                    }
                }
                break;
            case Marking.Clovers:
                for (int i = 0; i < 6; i++)
                {
                    float x = area.Left + (area.Width * rnd.Range(0.1f, 0.9f));
                    float y = area.Top + (area.Height * rnd.Range(0.12f, 0.75f));
                    float r = rnd.Range(8f, 11f);
                    for (int k = 0; k < 4; k++)
                    {
                        // The leaves lie on the diagonals at 45, 135, 225 and 315 degrees.
                        // Neighbouring centres are about 1.41 r apart and the radius is 0.95 r, so
                        // the leaves overlap into one clover.
                        float a = (45f + (k * 90f)) * MathF.PI / 180f;
                        using var leaf = Shapes.Circle(x + (MathF.Cos(a) * r), y + (MathF.Sin(a) * r), r * 0.95f);
                        Toy.Flat(canvas, leaf, Colors.Alpha(c, 0.9f));
                    }
                }
                break;
            case Marking.None:
                break;
        }
    }

    /// <summary>
    /// Here h is half the height of the bolt, as the points run from y - h to y + h. Paint passes
    /// 0.16 of the area's height, so a bolt spans 0.32 of it.
    /// </summary>
    private static void Bolt(SKCanvas canvas, float x, float y, float h, SKColor c)
    {
        using var bolt = new SKPath();
        bolt.AddPoly(
        [
            new(x + (h * 0.2f), y - h), new(x - (h * 0.35f), y + (h * 0.1f)), new(x, y + (h * 0.1f)),
            new(x - (h * 0.2f), y + h), new(x + (h * 0.4f), y - (h * 0.2f)), new(x + (h * 0.05f), y - (h * 0.2f)),
        ], true);
        Toy.Flat(canvas, bolt, c);
        Toy.Stroke(canvas, bolt, Colors.Outline(c), 3f);
    }

    private static void Snowflake(SKCanvas canvas, float x, float y, float r, SKColor c)
    {
        for (int k = 0; k < 3; k++)
        {
            // Three full lines through the centre at 0, 60 and 120 degrees are enough for six
            // arms, and the dot drawn afterwards covers their crossing.
            float a = k * MathF.PI / 3f;
            float dx = MathF.Cos(a) * r;
            float dy = MathF.Sin(a) * r;
            Toy.Line(canvas, new SKPoint(x - dx, y - dy), new SKPoint(x + dx, y + dy), c, 3.5f);
        }
        using var dot = Shapes.Circle(x, y, r * 0.25f);
        Toy.Flat(canvas, dot, c);
    }
}
