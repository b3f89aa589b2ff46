/*
 * Draws the board's small pictures straight onto a canvas that the caller supplies. Each picture
 * has its own fixed coordinate frame, and only the gem and the coin scale theirs to a requested
 * size. Shapes are built as paths and layered from back to front, so the order of the calls
 * decides what hides what. Wherever a method changes the canvas transform it saves the canvas
 * first and restores it at the end, so pictures can follow one another on the same canvas.
 */
using Hatchery.AssetGen.Creatures;
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Board;

/// <summary>The tap-to-open objects of the board, each on its own soft shadow, the loose shadow and the coin bubble.</summary>
internal static class BoardSprites
{
    /// <summary>The delivered egg: cream with green and yellow spots, the first world's look, on its own soft shadow.</summary>
    public static void Egg(SKCanvas c)
    {
        // The shadow goes down first so that the egg covers its upper part.
        Toy.GroundShadow(c, 96f, 209f, 74f, 8f, 0.36f, 4f);
        EggPainter.Paint(c, CreatureCatalog.DeliveredEgg, 96f, 108f, 162f, 200f, 17u, 6f);
    }

    /// <summary>The gift box, tied with a pink ribbon, on its own soft shadow.</summary>
    public static void GiftBox(SKCanvas c)
    {
        Toy.GroundShadow(c, 110f, 209f, 100f, 7f, 0.36f, 4f);
        var box = Colors.Hex(0x5BB8F0);
        var ribbon = Colors.Hex(0xFF4F7B);
        // The body, lid, bands and bow are all centred on x 110, for example 28 + 164 / 2, so
        // widening one part means moving its left edge by half as much.
        using var body = Shapes.RoundRect(28f, 92f, 164f, 116f, 16f);
        Toy.Shape(c, body, box, 6f);
        // This darker strip spans y 92 to 114, but the lid drawn next reaches down to 108. Only
        // the lowest 6 units stay visible, as the lid's shadow on the box.
        using var shade = Shapes.RoundRect(30f, 92f, 160f, 22f, 6f);
        Toy.Flat(c, shade, Colors.Alpha(Colors.Darken(box, 0.3f), 0.35f));
        using var lid = Shapes.RoundRect(16f, 66f, 188f, 42f, 14f);
        Toy.Shape(c, lid, Colors.Lighten(box, 0.08f), 6f);
        using var band = Shapes.RoundRect(92f, 92f, 36f, 116f, 6f);
        Toy.Shape(c, band, ribbon, 5f, 0.5f);
        // The body's band starts at y 92, under the lid's lower edge at 108, and is painted over
        // the lid. This slightly wider piece comes after it to hide that overlap.
        using var lidBand = Shapes.RoundRect(90f, 66f, 40f, 42f, 6f);
        Toy.Shape(c, lidBand, ribbon, 5f, 0.5f);
        // Runs twice, with side -1 and then 1, to mirror the bow about x 110. The loop's outer
        // end, for example, falls at x 48 on the left and at 172 on the right.
        for (int side = -1; side <= 1; side += 2)
        {
            using var loop = new SKPath();
            loop.MoveTo(110f, 64f);
            loop.CubicTo(110f + (side * 20f), 20f, 110f + (side * 78f), 18f, 110f + (side * 62f), 52f);
            loop.CubicTo(110f + (side * 54f), 66f, 110f + (side * 26f), 66f, 110f, 64f);
            loop.Close();
            Toy.Shape(c, loop, ribbon, 5f);
            using var tail = new SKPath();
            tail.MoveTo(110f, 66f);
            tail.LineTo(110f + (side * 30f), 98f);
            tail.LineTo(110f + (side * 18f), 102f);
            tail.LineTo(110f + (side * 8f), 92f);
            tail.Close();
            Toy.Shape(c, tail, Colors.Darken(ribbon, 0.08f), 4f, 0f);
        }
        // The knot is drawn after both sides because it hides the point where the loops and tails
        // meet.
        using var knot = Shapes.Oval(110f, 62f, 18f, 15f);
        Toy.Shape(c, knot, Colors.Lighten(ribbon, 0.1f), 5f);
        using var dot1 = Shapes.Circle(56f, 150f, 9f);
        Toy.Flat(c, dot1, Colors.Alpha(SKColors.White, 0.6f));
        using var dot2 = Shapes.Circle(162f, 176f, 7f);
        Toy.Flat(c, dot2, Colors.Alpha(SKColors.White, 0.6f));
        using var dot3 = Shapes.Circle(64f, 188f, 5f);
        Toy.Flat(c, dot3, Colors.Alpha(SKColors.White, 0.6f));
    }

    /// <summary>A faceted gem; <paramref name="size"/> is the square it fills.</summary>
    public static void Diamond(SKCanvas c, float size)
    {
        // The gem is laid out in a 128-unit square, so a size of 64 gives a scale of 0.5 and its
        // rightmost point, x 120, lands at 60. Line widths shrink by the same factor.
        float s = size / 128f;
        c.Save();
        c.Scale(s);
        var gem = Colors.Hex(0x4FD6F5);
        SKPoint[] outline = [new(34f, 22f), new(94f, 22f), new(120f, 50f), new(64f, 116f), new(8f, 50f)];
        using var shape = new SKPath();
        shape.AddPoly(outline, true);
        Toy.Glow(c, new SKPoint(64f, 66f), 64f, Colors.Hex(0xA8F0FF), 0.4f);
        Toy.Fill(c, shape, gem);
        // The eight facets tile the outline exactly and meet at two inner corners, (46, 50) and
        // (82, 50). Each of those corners belongs to five facets, so moving one means editing all
        // five or gaps will show the base fill.
        Facet(c, [new(34f, 22f), new(64f, 22f), new(46f, 50f)], Colors.Lighten(gem, 0.55f));
        Facet(c, [new(64f, 22f), new(94f, 22f), new(82f, 50f)], Colors.Lighten(gem, 0.3f));
        Facet(c, [new(46f, 50f), new(64f, 22f), new(82f, 50f)], Colors.Lighten(gem, 0.7f));
        Facet(c, [new(8f, 50f), new(34f, 22f), new(46f, 50f)], Colors.Lighten(gem, 0.15f));
        Facet(c, [new(94f, 22f), new(120f, 50f), new(82f, 50f)], Colors.Darken(gem, 0.1f));
        Facet(c, [new(8f, 50f), new(46f, 50f), new(64f, 116f)], Colors.Darken(gem, 0.05f));
        Facet(c, [new(46f, 50f), new(82f, 50f), new(64f, 116f)], Colors.Lighten(gem, 0.2f));
        Facet(c, [new(82f, 50f), new(120f, 50f), new(64f, 116f)], Colors.Darken(gem, 0.25f));
        // The outline comes after the facets so that it covers their pale edge lines along the
        // rim.
        Toy.Stroke(c, shape, Colors.Outline(gem), 5f);
        using var twinkle = Shapes.Twinkle(40f, 34f, 12f, 2.5f);
        Toy.Flat(c, twinkle, SKColors.White);
        c.Restore();
    }

    /// <summary>A gold coin with a rim and an embossed star; <paramref name="size"/> is the square it fills.</summary>
    public static void Coin(SKCanvas c, float size)
    {
        // The coin is laid out in a 96-unit square, so a size of 48 halves every coordinate and
        // line width.
        float s = size / 96f;
        c.Save();
        c.Scale(s);
        var gold = Colors.Hex(0xFFC52E);
        using var edge = Shapes.Circle(48f, 50f, 42f);
        Toy.Shape(c, edge, Colors.Darken(gold, 0.15f), 4.5f, 0f);
        // The face sits 4 units higher than the edge disc and is 2 smaller in radius. Its bottom
        // is at y 86 against 92 for the edge, which leaves a 6-unit rim below, while at the top
        // the face covers the edge. That offset gives the coin its thickness.
        using var face = Shapes.Circle(48f, 46f, 40f);
        Toy.Shape(c, face, gold, 4.5f);
        using var inner = Shapes.Circle(48f, 46f, 29f);
        Toy.Stroke(c, inner, Colors.Darken(gold, 0.2f), 3.5f);
        using var star = Shapes.Star(48f, 47f, 19f, 5, 0.48f);
        Toy.Shape(c, star, Colors.Lighten(gold, 0.25f), 3f, 0f);
        c.Restore();
    }

    /// <summary>
    /// Draws a loose elliptical shadow, 192 wide and 64 high with its top left at the origin, that
    /// fades to nothing at its border.
    /// </summary>
    public static void Shadow(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(96f, 32f),
            96f,
            [Colors.Alpha(SKColors.Black, 0.42f), Colors.Alpha(SKColors.Black, 0.25f), Colors.Alpha(SKColors.Black, 0f)],
            [0f, 0.5f, 1f],
            SKShaderTileMode.Clamp);
        c.Save();
        // Squashes the vertical axis to a third about y 32, so the circle of radius 96 covers y 0
        // to 64 instead of -64 to 128. The gradient is squashed along with it, so the fade still
        // ends exactly at the ellipse's edge.
        c.Scale(1f, 1f / 3f, 96f, 32f);
        c.DrawCircle(96f, 32f, 96f, paint);
        c.Restore();
    }

    /// <summary>
    /// The soft light behind a creature whose twin is being carried: a warm white core fading out
    /// through gold, wider than tall so it sits around the creature's body and feet.
    /// </summary>
    public static void TwinGlow(SKCanvas c)
    {
        // The shape drawn here is a true circle of radius 128 that fills a 256-unit square. The
        // gradient has the same centre and radius and ends at alpha 0, so no hard edge shows. Its
        // last two stops share one colour, so beyond 0.72 of the radius only the opacity falls.
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(128f, 128f),
            128f,
            [Colors.Alpha(Colors.Hex(0xFFFFF2), 1f), Colors.Alpha(Colors.Hex(0xFFE066), 0.9f), Colors.Alpha(Colors.Hex(0xFFB020), 0.45f), Colors.Alpha(Colors.Hex(0xFFB020), 0f)],
            [0f, 0.4f, 0.72f, 1f],
            SKShaderTileMode.Clamp);
        c.DrawCircle(128f, 128f, 128f, paint);
    }

    /// <summary>
    /// The cracks of an egg about to hatch, drawn to lie over the delivered egg's picture: a dark
    /// zigzag round its middle with a pale lip below it, and two short branches.
    /// </summary>
    public static void EggCrack(SKCanvas c)
    {
        var ink = Colors.Hex(0x4A3A1E);
        var lip = Colors.Alpha(SKColors.White, 0.85f);
        // These points share the frame of Egg, which places its egg at (96, 108): the line runs
        // from x 30 to 166 and swings between y 92 and 118. A change to the egg's place or size
        // there has to be matched here.
        SKPoint[] zigzag =
        [
            new(30f, 112f), new(48f, 98f), new(62f, 116f), new(78f, 94f), new(94f, 118f),
            new(110f, 92f), new(126f, 114f), new(142f, 96f), new(156f, 116f), new(166f, 104f),
        ];
        using var crack = new SKPath();
        crack.MoveTo(zigzag[0]);
        for (int i = 1; i < zigzag.Length; i++)
        {
            crack.LineTo(zigzag[i]);
        }
        using var lower = new SKPath();
        // The lip is the same zigzag moved down by 5, built from the same array so that the two
        // stay parallel.
        lower.MoveTo(zigzag[0].X, zigzag[0].Y + 5f);
        for (int i = 1; i < zigzag.Length; i++)
        {
            lower.LineTo(zigzag[i].X, zigzag[i].Y + 5f);
        }
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        // One paint serves every line and is changed between draws, so the order matters. The lip
        // is drawn first and the 6-wide dark line then covers its upper part. On a level stretch
        // the lip would fill 3 to 7 units below the crack's centre and the dark line would end at
        // 3.
        stroke.Color = lip;
        stroke.StrokeWidth = 4f;
        c.DrawPath(lower, stroke);
        stroke.Color = ink;
        stroke.StrokeWidth = 6f;
        c.DrawPath(crack, stroke);
        stroke.StrokeWidth = 4f;
        // The branches keep the dark colour but are thinner. They start at the zigzag's fourth and
        // seventh points, (78, 94) and (126, 114), written out again here, so moving either point
        // means moving its branch too.
        c.DrawLine(78f, 94f, 72f, 76f, stroke);
        c.DrawLine(72f, 76f, 80f, 64f, stroke);
        c.DrawLine(126f, 114f, 132f, 134f, stroke);
        c.DrawLine(132f, 134f, 124f, 146f, stroke);
    }

    /// <summary>
    /// Draws a cream pill with a gold border, from x 6 to 154 and y 6 to 64. The corner radius of
    /// 29 is half the height, which makes both ends full half circles.
    /// </summary>
    public static void CoinBubble(SKCanvas c)
    {
        using var pill = Shapes.RoundRect(6f, 6f, 148f, 58f, 29f);
        Toy.DropShadow(c, pill, 4f, 3f, 0.25f);
        using var fill = new SKPaint { IsAntialias = true };
        // The gradient starts and ends at the pill's own top and bottom, 6 and 64, so a change in
        // height has to be made here as well.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 6f), new SKPoint(0f, 64f), [Colors.Hex(0xFFFFFF), Colors.Hex(0xFFF1C8)], SKShaderTileMode.Clamp);
        c.DrawPath(pill, fill);
        Toy.Gloss(c, pill, 0.6f);
        // The border goes on last so that neither the fill nor the gloss covers its inner half.
        Toy.Stroke(c, pill, Colors.Hex(0xD9A53A), 4f);
    }

    /// <summary>
    /// Fills one closed polygon and traces it with a thin translucent white line, which makes the
    /// cut edges glint. The line is centred on the edge, so 0.75 units of it fall on the
    /// neighbouring facet, and a facet drawn later paints over that part.
    /// </summary>
    private static void Facet(SKCanvas c, SKPoint[] pts, SKColor color)
    {
        using var p = new SKPath();
        p.AddPoly(pts, true);
        Toy.Flat(c, p, color);
        Toy.Stroke(c, p, Colors.Alpha(SKColors.White, 0.35f), 1.5f);
    }
}
