/*
 * Draws the interface icons, one public method per picture, at fixed coordinates on a 128-unit
 * square. The methods build paths, hand them to Toy for fill, gloss and outline, and work from
 * back to front, so reordering calls changes what is visible. Coins and diamonds come from
 * BoardSprites and lettering from StrokeText. Speaker and Cross are parts of Sound, while Sound
 * and Music take a flag for their on and off looks. Methods that move, turn or clip the canvas
 * restore it before they return.
 */
using Hatchery.AssetGen.Board;
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Ui;

/// <summary>The 128-pixel icons of the interface buttons and texts.</summary>
internal static class IconSprites
{
    private static readonly SKColor Gold = Colors.Hex(0xFFC52E);
    private static readonly SKColor Ink = Colors.Hex(0x3A2A55);

    public static void Shop(SKCanvas c)
    {
        var wood = Colors.Hex(0xC8844A);
        using var counter = Shapes.RoundRect(18f, 64f, 92f, 52f, 10f);
        Toy.Shape(c, counter, wood, 5f);
        using var window = Shapes.RoundRect(32f, 74f, 36f, 30f, 6f);
        Toy.Shape(c, window, Colors.Hex(0xA8E0FF), 3.5f);
        using var door = Shapes.RoundRect(76f, 74f, 22f, 42f, 6f);
        Toy.Shape(c, door, Colors.Darken(wood, 0.25f), 3.5f, 0.5f);
        using var awning = new SKPath();
        awning.MoveTo(12f, 60f);
        awning.LineTo(24f, 28f);
        awning.LineTo(104f, 28f);
        awning.LineTo(116f, 60f);
        awning.Close();
        // Fill, stripes and outline are separate steps here, because the stripes would paint over
        // the inner half of an outline drawn by Toy.Shape.
        Toy.Fill(c, awning, Colors.Hex(0xFF5A6A));
        c.Save();
        // The stripes may run past the slanted sides: the last one starts at x = 108 while the
        // awning's top ends at 104, and the clip cuts it off.
        c.ClipPath(awning, SKClipOperation.Intersect, true);
        for (int i = 0; i < 5; i++)
        {
            using var stripe = new SKPath();
            float x = 20f + (i * 22f);
            // The lower edge shifts 1.5 further right with each stripe, from x - 4 for the first
            // to x + 2 for the last, which spreads the stripes like the awning.
            stripe.AddPoly([new(x, 28f), new(x + 11f, 28f), new(x + 9f + (i * 1.5f), 60f), new(x - 4f + (i * 1.5f), 60f)], true);
            Toy.Flat(c, stripe, Colors.Hex(0xFFF6E2));
        }
        // The clip has to end before the outline is stroked, or its outer half would be lost.
        c.Restore();
        Toy.Stroke(c, awning, Colors.Outline(Colors.Hex(0xFF5A6A)), 5f);
        for (int i = 0; i < 5; i++)
        {
            // A step of 21 is twice the radius of 10.5, so the scallops just touch. They cover the
            // awning's straight lower edge at y = 60.
            using var scallop = Shapes.Circle(22f + (i * 21f), 62f, 10.5f);
            Toy.Shape(c, scallop, i % 2 == 0 ? Colors.Hex(0xFF5A6A) : Colors.Hex(0xFFF6E2), 4f, 0f);
        }
        using var sign = Shapes.Circle(64f, 18f, 12f);
        Toy.Shape(c, sign, Gold, 4f);
    }

    public static void Upgrades(SKCanvas c)
    {
        var green = Colors.Hex(0x5CD03A);
        using var arrow = new SKPath();
        arrow.MoveTo(64f, 10f);
        arrow.LineTo(112f, 60f);
        arrow.LineTo(84f, 60f);
        arrow.LineTo(84f, 112f);
        arrow.LineTo(44f, 112f);
        arrow.LineTo(44f, 60f);
        arrow.LineTo(16f, 60f);
        arrow.Close();
        using var rounded = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(10f) };
        // Bakes the rounded corners into the path itself. Toy strokes with a paint of its own, so
        // an effect left on this paint would not reach the outline.
        using var smooth = rounded.GetFillPath(arrow);
        Toy.Shape(c, smooth, green, 6f);
        using var band = Shapes.RoundRect(50f, 76f, 28f, 8f, 4f);
        Toy.Flat(c, band, Colors.Alpha(SKColors.White, 0.5f));
        using var band2 = Shapes.RoundRect(50f, 92f, 28f, 8f, 4f);
        Toy.Flat(c, band2, Colors.Alpha(SKColors.White, 0.5f));
    }

    public static void Trophy(SKCanvas c)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            using var handle = new SKPath();
            handle.AddCircle(64f + (side * 38f), 42f, 17f);
            // Two strokes of the same circle make an outlined tube: 14 under 8 leaves 3 of the
            // darker colour on both sides. The cup is painted afterwards and hides the inner part
            // of the handles.
            Toy.Stroke(c, handle, Colors.Outline(Gold), 14f);
            Toy.Stroke(c, handle, Gold, 8f);
        }
        using var cup = new SKPath();
        cup.MoveTo(28f, 16f);
        cup.LineTo(100f, 16f);
        cup.CubicTo(100f, 60f, 88f, 78f, 64f, 80f);
        cup.CubicTo(40f, 78f, 28f, 60f, 28f, 16f);
        cup.Close();
        Toy.Shape(c, cup, Gold, 5.5f);
        using var stem = Shapes.RoundRect(54f, 76f, 20f, 20f, 4f);
        Toy.Shape(c, stem, Colors.Darken(Gold, 0.1f), 4.5f, 0f);
        // The foot starts at y = 94 and the stem ends at 96, so the overlap hides the joint.
        using var foot = Shapes.RoundRect(32f, 94f, 64f, 22f, 8f);
        Toy.Shape(c, foot, Colors.Hex(0xA8643A), 5f);
        using var plate = Shapes.RoundRect(48f, 100f, 32f, 10f, 3f);
        Toy.Flat(c, plate, Colors.Hex(0xFFE08A));
        using var star = Shapes.Star(64f, 42f, 15f, 5, 0.48f);
        Toy.Shape(c, star, Colors.Hex(0xFFF3B0), 3f, 0f);
    }

    public static void Book(SKCanvas c)
    {
        var cover = Colors.Hex(0x4A8AE8);
        // The pages reach 8 further right and 6 further down than the cover painted over them, and
        // that strip is what stays visible.
        using var pages = Shapes.RoundRect(26f, 20f, 82f, 96f, 10f);
        Toy.Shape(c, pages, Colors.Hex(0xFFF6E2), 4.5f, 0f);
        using var back = Shapes.RoundRect(20f, 14f, 80f, 96f, 12f);
        Toy.Shape(c, back, cover, 5.5f);
        using var spine = Shapes.RoundRect(20f, 14f, 18f, 96f, 8f);
        Toy.Flat(c, spine, Colors.Darken(cover, 0.2f));
        // The flat spine has covered the inner half of the cover's outline on the left, so the
        // outline is stroked once more.
        Toy.Stroke(c, back, Colors.Outline(cover), 5.5f);
        using var label = Shapes.RoundRect(48f, 30f, 40f, 26f, 6f);
        Toy.Shape(c, label, Colors.Hex(0xFFE08A), 3.5f, 0f);
        using var egg = Shapes.Egg(68f, 82f, 24f, 30f);
        Toy.Shape(c, egg, Colors.Hex(0x9BD84A), 3.5f);
        using var bookmark = new SKPath();
        // The fifth point, (84, 118), cuts the notch into the ribbon's end. Drawn last, it hangs
        // over the cover's lower edge at y = 110.
        bookmark.AddPoly([new(78f, 108f), new(90f, 108f), new(90f, 124f), new(84f, 118f), new(78f, 124f)], true);
        Toy.Shape(c, bookmark, Colors.Hex(0xF0463C), 3f, 0f);
    }

    public static void Chest(SKCanvas c)
    {
        var wood = Colors.Hex(0xB8703A);
        var trim = Gold;
        using var body = Shapes.RoundRect(14f, 58f, 100f, 56f, 10f);
        Toy.Shape(c, body, wood, 5.5f);
        using var lid = new SKPath();
        lid.MoveTo(14f, 62f);
        lid.LineTo(14f, 44f);
        lid.CubicTo(14f, 20f, 40f, 14f, 64f, 14f);
        lid.CubicTo(88f, 14f, 114f, 20f, 114f, 44f);
        lid.LineTo(114f, 62f);
        lid.Close();
        Toy.Shape(c, lid, Colors.Lighten(wood, 0.1f), 5.5f);
        for (int side = -1; side <= 1; side += 2)
        {
            // The bands are 14 wide, so subtracting 7 centres them on x = 34 and x = 94. They run
            // over lid and body alike and are therefore drawn after both.
            using var band = Shapes.RoundRect(64f + (side * 30f) - 7f, 16f, 14f, 98f, 4f);
            Toy.Shape(c, band, trim, 3.5f, 0f);
        }
        // The lid ends at y = 62 and the body starts at 58; the rim spans 56 to 68 and hides that
        // seam. The lock plate then goes on top of it.
        using var rim = Shapes.RoundRect(12f, 56f, 104f, 12f, 5f);
        Toy.Shape(c, rim, trim, 4f, 0f);
        using var lockPlate = Shapes.RoundRect(52f, 54f, 24f, 30f, 7f);
        Toy.Shape(c, lockPlate, Colors.Lighten(trim, 0.2f), 4f);
        using var hole = Shapes.Circle(64f, 66f, 4.5f);
        Toy.Flat(c, hole, Colors.Hex(0x5A3A1A));
    }

    public static void BoostIncome(SKCanvas c)
    {
        c.Save();
        // The coin painter takes just a canvas and a size, so the position comes from moving the
        // canvas. Save and Restore keep the first offset from adding to the second.
        c.Translate(4f, 18f);
        BoardSprites.Coin(c, 84f);
        c.Restore();
        c.Save();
        c.Translate(22f, 4f);
        BoardSprites.Coin(c, 72f);
        c.Restore();
        // The "2" ends near x = 108 and the outline adds about 8.6, so the text stays within the
        // 128-unit picture.
        StrokeText.Draw(c, "x2", 86f, 94f, 40f, SKColors.White, Colors.Hex(0x2E8A1E), 9f);
    }

    public static void BoostHatch(SKCanvas c)
    {
        using var egg = Shapes.Egg(50f, 62f, 74f, 94f);
        Toy.Shape(c, egg, Colors.Hex(0xFFF3D6), 5f);
        using var spot = Shapes.Circle(36f, 52f, 9f);
        Toy.Flat(c, spot, Colors.Hex(0x8CCB4A));
        using var spot2 = Shapes.Circle(58f, 84f, 7f);
        Toy.Flat(c, spot2, Colors.Hex(0xFFC93C));
        var blue = Colors.Hex(0x3E9BF0);
        // The clock is painted after the egg and overlaps its lower right side.
        using var face = Shapes.Circle(88f, 86f, 32f);
        Toy.Shape(c, face, blue, 5f);
        using var dial = Shapes.Circle(88f, 86f, 23f);
        // Zero outline and zero gloss reduce Toy.Shape to its gradient fill, as the blue face
        // already frames the dial.
        Toy.Shape(c, dial, SKColors.White, 0f, 0f);
        Toy.Line(c, new SKPoint(88f, 86f), new SKPoint(88f, 70f), Ink, 5f);
        Toy.Line(c, new SKPoint(88f, 86f), new SKPoint(100f, 92f), Ink, 5f);
        for (int i = 0; i < 3; i++)
        {
            float y = 30f + (i * 14f);
            // The speed lines grow downwards, with lengths of 18, 20 and 22, and their left ends
            // step back by 4 each time.
            Toy.Line(c, new SKPoint(104f - (i * 4f), y), new SKPoint(122f - (i * 2f), y), Colors.Alpha(blue, 0.8f), 5f);
        }
    }

    public static void BoostDiscount(SKCanvas c)
    {
        var tag = Colors.Hex(0xFF5A6A);
        c.Save();
        // The turn stays in force until Restore, so tag, hole and lettering tilt together around
        // the picture's centre.
        c.RotateDegrees(-18f, 64f, 64f);
        using var shape = new SKPath();
        // The single point at the left, halfway between the edges at 34 and 94, gives the tag its
        // tapered end, where the hole goes.
        shape.MoveTo(10f, 64f);
        shape.LineTo(36f, 34f);
        shape.LineTo(118f, 34f);
        shape.LineTo(118f, 94f);
        shape.LineTo(36f, 94f);
        shape.Close();
        using var corner = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(10f) };
        using var smooth = corner.GetFillPath(shape);
        Toy.Shape(c, smooth, tag, 5f);
        using var hole = Shapes.Circle(32f, 64f, 7f);
        Toy.Shape(c, hole, Colors.Hex(0xFFF6E2), 3f, 0f);
        StrokeText.Draw(c, "-25%", 78f, 64f, 34f, SKColors.White, Colors.Darken(tag, 0.45f), 6f);
        c.Restore();
    }

    public static void Video(SKCanvas c)
    {
        var color = Colors.Hex(0xF0463C);
        using var screen = Shapes.RoundRect(12f, 26f, 104f, 76f, 22f);
        Toy.Shape(c, screen, color, 5.5f);
        using var play = new SKPath();
        play.AddPoly([new(52f, 44f), new(86f, 64f), new(52f, 84f)], true);
        using var corner = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(6f) };
        // The rounded path takes the place of the sharp triangle, and without outline or gloss it
        // stays a plain white sign.
        using var smooth = corner.GetFillPath(play);
        Toy.Shape(c, smooth, SKColors.White, 0f, 0f);
    }

    public static void Coin(SKCanvas c)
    {
        c.Save();
        c.Translate(8f, 8f);
        BoardSprites.Coin(c, 112f);
        c.Restore();
    }

    public static void Diamond(SKCanvas c)
    {
        c.Save();
        c.Translate(4f, 6f);
        BoardSprites.Diamond(c, 120f);
        c.Restore();
    }

    /// <summary>
    /// The speaker is the same for both states; on adds two sound waves, off adds a red cross in
    /// their place.
    /// </summary>
    public static void Sound(SKCanvas c, bool on)
    {
        Speaker(c);
        if (on)
        {
            for (int i = 0; i < 2; i++)
            {
                using var wave = new SKPath();
                float r = 22f + (i * 18f);
                // Angles start at the right and run clockwise, so -45 with a sweep of 90 gives an
                // arc open to the left, centred on (62, 64). The radii are 22 and 40.
                wave.AddArc(new SKRect(62f - r, 64f - r, 62f + r, 64f + r), -45f, 90f);
                Toy.Stroke(c, wave, Ink, 13f);
                Toy.Stroke(c, wave, SKColors.White, 7f);
            }
        }
        else
        {
            Cross(c, 96f, 64f, 16f);
        }
    }

    public static void Music(SKCanvas c, bool on)
    {
        var note = SKColors.White;
        using var stem1 = Shapes.RoundRect(46f, 22f, 10f, 70f, 4f);
        using var stem2 = Shapes.RoundRect(96f, 14f, 10f, 70f, 4f);
        using var beam = new SKPath();
        beam.AddPoly([new(46f, 22f), new(106f, 12f), new(106f, 32f), new(46f, 42f)], true);
        using var head1 = Shapes.Oval(40f, 94f, 20f, 15f);
        using var head2 = Shapes.Oval(90f, 86f, 20f, 15f);
        // Stems, beam and heads are collected and simplified into one silhouette, so no inner
        // edges show up in the dark stroke.
        using var all = new SKPath();
        all.AddPath(stem1);
        all.AddPath(stem2);
        all.AddPath(beam);
        all.AddPath(head1);
        all.AddPath(head2);
        using var merged = all.Simplify();
        // Stroked before the fill: the white then covers the inner half, leaving 5 of the 10
        // visible and the note at its full thickness.
        Toy.Stroke(c, merged, Ink, 10f);
        Toy.Shape(c, merged, note, 0f, 0f);
        if (!on)
        {
            // The slash goes over the finished note, with an 18-wide dark line leaving a border of
            // 4 around the 10-wide red one.
            Toy.Line(c, new SKPoint(18f, 18f), new SKPoint(110f, 110f), Ink, 18f);
            Toy.Line(c, new SKPoint(18f, 18f), new SKPoint(110f, 110f), Colors.Hex(0xF0463C), 10f);
        }
    }

    private static void Speaker(SKCanvas c)
    {
        using var speaker = new SKPath();
        speaker.AddPoly([new(18f, 48f), new(40f, 48f), new(66f, 24f), new(66f, 104f), new(40f, 80f), new(18f, 80f)], true);
        using var corner = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(6f) };
        using var smooth = corner.GetFillPath(speaker);
        // The dark stroke lies under the white fill, so the outline grows outwards and does not
        // thin the shape.
        Toy.Stroke(c, smooth, Ink, 10f);
        Toy.Shape(c, smooth, SKColors.White, 0f, 0f);
    }

    private static void Cross(SKCanvas c, float cx, float cy, float d)
    {
        // Both diagonals share one path; drawn one by one, the dark edge of the second would cut
        // through the red of the first. The parameter d is half the width of the cross.
        using var x = new SKPath();
        x.MoveTo(cx - d, cy - d);
        x.LineTo(cx + d, cy + d);
        x.MoveTo(cx + d, cy - d);
        x.LineTo(cx - d, cy + d);
        Toy.Stroke(c, x, Ink, 16f);
        Toy.Stroke(c, x, Colors.Hex(0xF0463C), 9f);
    }

    /// <summary>A padlock for the worlds not open yet.</summary>
    public static void Lock(SKCanvas c)
    {
        var steel = Colors.Hex(0xB8C0D0);
        using var shackle = new SKPath();
        // Starting at 180 degrees and sweeping 180 gives the upper half of the oval, from (36, 45)
        // over the top to (92, 45).
        shackle.AddArc(new SKRect(36f, 14f, 92f, 76f), 180f, 180f);
        Toy.Stroke(c, shackle, Colors.Outline(steel), 20f);
        Toy.Stroke(c, shackle, steel, 11f);
        using var body = Shapes.RoundRect(22f, 56f, 84f, 62f, 14f);
        Toy.Shape(c, body, Gold, 5f);
        using var hole = Shapes.Circle(64f, 80f, 9f);
        Toy.Flat(c, hole, Ink);
        // Overlaps the round hole, which ends at y = 89, so that the two read as one keyhole.
        using var slot = Shapes.RoundRect(60f, 82f, 8f, 20f, 3f);
        Toy.Flat(c, slot, Ink);
    }

    /// <summary>A clock face for time-based upgrades.</summary>
    public static void Clock(SKCanvas c)
    {
        var rim = Colors.Hex(0x3E9BF0);
        using var face = Shapes.Circle(64f, 66f, 50f);
        Toy.Shape(c, face, rim, 5f);
        using var dial = Shapes.Circle(64f, 66f, 38f);
        Toy.Shape(c, dial, Colors.Hex(0xFFF6E2), 3.5f, 0.3f);
        for (int i = 0; i < 12; i++)
        {
            // The angle counts clockwise from twelve o'clock, hence sine for x and minus cosine
            // for y. For i = 3 it is a quarter turn, and the mark runs from (90, 66) to (98, 66).
            float a = i * MathF.PI / 6f;
            // Marks end at radius 34; the quarter hours start further in and are 8 long, the
            // others 4.
            float r0 = i % 3 == 0 ? 26f : 30f;
            Toy.Line(c, new SKPoint(64f + (MathF.Sin(a) * r0), 66f - (MathF.Cos(a) * r0)), new SKPoint(64f + (MathF.Sin(a) * 34f), 66f - (MathF.Cos(a) * 34f)), Ink, i % 3 == 0 ? 5f : 3f);
        }
        Toy.Line(c, new SKPoint(64f, 66f), new SKPoint(64f, 40f), Ink, 6f);
        Toy.Line(c, new SKPoint(64f, 66f), new SKPoint(84f, 74f), Ink, 6f);
        // Drawn last to cover the point where the two hands meet.
        using var pin = Shapes.Circle(64f, 66f, 6f);
        Toy.Flat(c, pin, Colors.Hex(0xF0463C));
    }
}
