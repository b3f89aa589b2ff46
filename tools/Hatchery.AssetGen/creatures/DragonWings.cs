/*
 * Draws a pair of wings in one of several styles, to be painted before the body so that it hides
 * their roots. Paint sets up a local space for each side, with the shoulder at the origin, x
 * running outwards and y downwards, and PaintOne sends the drawing to the routine for the design's
 * wing kind. Those routines only ever draw a right-hand wing, with nearly all coordinates given as
 * fractions of the length l, and the canvas transform mirrors it for the other side. Within a wing
 * the order is fill, inner details, gloss and outline, with small variations.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>Paints a dragon's pair of wings behind its body; each wing is drawn once and mirrored.</summary>
internal static class DragonWings
{
    public static void Paint(SKCanvas canvas, DragonDesign d, DragonFrame f)
    {
        if (d.Wings == WingKind.None)
        {
            return;
        }
        // Nubs are the bat wing at a fixed length of 48, whatever span the frame gives.
        float span = d.Wings == WingKind.Nubs ? 48f : f.WingSpan;
        for (int side = -1; side <= 1; side += 2)
        {
            canvas.Save();
            canvas.Translate(f.WingRootX + (side * f.ShoulderX), f.ShoulderY);
            // Canvas transforms reach the drawing in reverse order: the wing is rotated first,
            // then mirrored, then moved to its shoulder. Because the mirror comes after the
            // rotation, one WingAngle lifts both wings alike; with the two calls swapped, one wing
            // would rise and the other sink.
            canvas.Scale(side, 1f);
            canvas.RotateDegrees(f.WingAngle);
            PaintOne(canvas, d, span);
            canvas.Restore();
        }
    }

    private static void PaintOne(SKCanvas canvas, DragonDesign d, float l)
    {
        switch (d.Wings)
        {
            case WingKind.Nubs:
            case WingKind.Bat:
                Bat(canvas, d.Wing, l, false);
                break;
            case WingKind.Starry:
                Bat(canvas, d.Wing, l, true);
                break;
            case WingKind.Leaf:
                Leaf(canvas, d.Wing, l);
                break;
            case WingKind.Feather:
                Feather(canvas, d.Wing, l);
                break;
            case WingKind.Crystal:
                Crystal(canvas, d.Wing, l);
                break;
            case WingKind.Butterfly:
                Butterfly(canvas, d.Wing, d.Mark, l);
                break;
            case WingKind.None:
                break;
        }
    }

    /// <summary>
    /// Builds the closed outline of a bat wing; the caller owns the path and must dispose it. The
    /// points where the curves meet are the wing tips, and the bones in Bat end at or just inside
    /// them, so move both together.
    /// </summary>
    private static SKPath BatPath(float l)
    {
        var p = new SKPath();
        p.MoveTo(-0.05f * l, 0.05f * l);
        p.QuadTo(0.3f * l, -0.8f * l, 0.95f * l, -0.82f * l);
        p.QuadTo(0.82f * l, -0.48f * l, 1.0f * l, -0.24f * l);
        p.QuadTo(0.72f * l, -0.17f * l, 0.74f * l, 0.06f * l);
        p.QuadTo(0.47f * l, -0.04f * l, 0.4f * l, 0.17f * l);
        p.QuadTo(0.2f * l, 0.03f * l, -0.05f * l, 0.2f * l);
        p.Close();
        return p;
    }

    private static void Bat(SKCanvas canvas, SKColor color, float l, bool starry)
    {
        using var path = BatPath(l);
        Toy.Fill(canvas, path, color);
        if (starry)
        {
            canvas.Save();
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            // The constant seed gives both wings the same stars, which the mirroring then makes
            // symmetrical.
            var rnd = new SeededRandom(0x5EED5u);
            for (int i = 0; i < 14; i++)
            {
                float x = rnd.Range(0.1f, 0.95f) * l;
                float y = rnd.Range(-0.75f, 0.12f) * l;
                float r = rnd.Range(3f, 7f);
                using var star = Shapes.Twinkle(x, y, r * 1.6f, r * 0.35f);
                Toy.Flat(canvas, star, Colors.Alpha(Colors.Hex(0xFFF3B0), 0.95f));
            }
            // The clip has to be lifted before the outline is drawn, or the outer half of that
            // stroke would be cut off on starry wings.
            canvas.Restore();
        }
        var bone = Colors.Darken(color, 0.3f);
        var root = new SKPoint(0.06f * l, -0.06f * l);
        // The floor of 3 keeps bones visible on short wings: at a length of 48 the formula gives
        // only 1.68. It stops mattering above a length of about 86.
        float w = MathF.Max(3f, l * 0.035f);
        Toy.Line(canvas, root, new SKPoint(0.95f * l, -0.82f * l), bone, w * 1.3f);
        Toy.Line(canvas, root, new SKPoint(0.98f * l, -0.25f * l), bone, w);
        Toy.Line(canvas, root, new SKPoint(0.73f * l, 0.05f * l), bone, w);
        Toy.Line(canvas, root, new SKPoint(0.4f * l, 0.15f * l), bone, w);
        Toy.Gloss(canvas, path, 0.7f);
        Toy.Stroke(canvas, path, Colors.Outline(color), 5f);
        using var claw = Shapes.Circle(0.95f * l, -0.82f * l, MathF.Max(4f, l * 0.04f));
        Toy.Shape(canvas, claw, Colors.Lighten(color, 0.5f), 3f, 0f);
    }

    /// <summary>
    /// Builds a leaf lying along the x axis from the origin to l, fuller above than below. The
    /// width is a fraction of l for the control points, and the curve stays inside them: with 0.34
    /// the upper edge is about 0.24 l from the axis at its middle. The caller disposes the path.
    /// </summary>
    private static SKPath LeafPath(float l, float width)
    {
        var p = new SKPath();
        p.MoveTo(0f, 0f);
        p.CubicTo(0.3f * l, -width * l, 0.75f * l, -width * 0.9f * l, l, 0f);
        p.CubicTo(0.75f * l, width * 0.75f * l, 0.3f * l, width * 0.8f * l, 0f, 0f);
        p.Close();
        return p;
    }

    private static void Leaf(SKCanvas canvas, SKColor color, float l)
    {
        // The shorter, darker blade goes first so that the main blade, raised by 38 degrees, lies
        // over it at the shared root.
        LeafBlade(canvas, Colors.Darken(color, 0.12f), l * 0.75f, 5f);
        LeafBlade(canvas, color, l, -38f);
    }

    private static void LeafBlade(SKCanvas canvas, SKColor color, float l, float angle)
    {
        canvas.Save();
        canvas.RotateDegrees(angle);
        using var path = LeafPath(l, 0.34f);
        Toy.Fill(canvas, path, color);
        var vein = Colors.Darken(color, 0.25f);
        Toy.Line(canvas, new SKPoint(0.05f * l, 0f), new SKPoint(0.9f * l, 0f), vein, 4f);
        for (int i = 1; i <= 3; i++)
        {
            // The side veins leave the midrib at 0.22, 0.44 and 0.66 of the length and lean 0.12
            // further towards the tip.
            float x = i * 0.22f * l;
            Toy.Line(canvas, new SKPoint(x, 0f), new SKPoint(x + (0.12f * l), -0.14f * l), vein, 3f);
            Toy.Line(canvas, new SKPoint(x, 0f), new SKPoint(x + (0.12f * l), 0.12f * l), vein, 3f);
        }
        Toy.Gloss(canvas, path, 0.7f);
        Toy.Stroke(canvas, path, Colors.Outline(color), 5f);
        canvas.Restore();
    }

    private static void Feather(SKCanvas canvas, SKColor color, float l)
    {
        // The two arrays are read by the same index, so a feather added to one needs an entry in
        // the other. The order runs from the lowest feather to the highest, and each one overlaps
        // the one before.
        float[] angles = [22f, -2f, -26f, -50f];
        float[] lengths = [0.62f, 0.8f, 0.95f, 0.9f];
        for (int i = 0; i < angles.Length; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(angles[i]);
            float len = lengths[i] * l;
            var c = i % 2 == 0 ? color : Colors.Lighten(color, 0.18f);
            using var path = Shapes.Oval(len * 0.52f, 0f, len * 0.55f, l * 0.13f);
            Toy.Fill(canvas, path, c);
            Toy.Line(canvas, new SKPoint(len * 0.1f, 0f), new SKPoint(len * 0.9f, 0f), Colors.Darken(c, 0.18f), 3f);
            Toy.Gloss(canvas, path, 0.6f);
            Toy.Stroke(canvas, path, Colors.Outline(c), 4.5f);
            canvas.Restore();
        }
        // Painted last, this lighter oval hides the place where the feathers meet at the root.
        using var covert = Shapes.Oval(l * 0.18f, -l * 0.08f, l * 0.24f, l * 0.18f);
        Toy.Shape(canvas, covert, Colors.Lighten(color, 0.3f), 4.5f);
    }

    private static void Crystal(SKCanvas canvas, SKColor color, float l)
    {
        SKPoint[] pts =
        [
            new(-0.02f * l, 0.02f * l), new(0.25f * l, -0.9f * l), new(0.52f * l, -0.58f * l),
            new(0.92f * l, -0.95f * l), new(0.84f * l, -0.38f * l), new(1.05f * l, -0.12f * l),
            new(0.6f * l, 0.1f * l), new(0.2f * l, 0.16f * l),
        ];
        using var path = new SKPath();
        path.AddPoly(pts, true);
        Toy.Fill(canvas, path, color);
        var facet = Colors.Alpha(SKColors.White, 0.55f);
        // The first and last corners are next to the root and are skipped, so the facet lines fan
        // out to the six others.
        for (int i = 1; i < pts.Length - 1; i++)
        {
            Toy.Line(canvas, new SKPoint(0.1f * l, -0.02f * l), pts[i], facet, 3f);
        }
        using var shine = new SKPath();
        shine.AddPoly([new(0.1f * l, -0.05f * l), pts[1], pts[2]], true);
        Toy.Flat(canvas, shine, Colors.Alpha(SKColors.White, 0.35f));
        Toy.Stroke(canvas, path, Colors.Outline(color), 5f);
    }

    private static void Butterfly(SKCanvas canvas, SKColor color, SKColor mark, float l)
    {
        canvas.Save();
        // Rotating about the oval's own centre tilts it without moving it, so the position can be
        // changed separately from the tilt.
        canvas.RotateDegrees(25f, 0.4f * l, 0.16f * l);
        using var lower = Shapes.Oval(0.4f * l, 0.16f * l, 0.32f * l, 0.22f * l);
        Toy.Shape(canvas, lower, Colors.Lighten(color, 0.15f), 5f);
        canvas.Restore();
        canvas.Save();
        canvas.RotateDegrees(-35f, 0.5f * l, -0.42f * l);
        using var upper = Shapes.Oval(0.5f * l, -0.42f * l, 0.55f * l, 0.36f * l);
        Toy.Fill(canvas, upper, color);
        // The spot and dot share the tilted space of the upper wing. They sit 0.12 l further out
        // along its long axis and follow it if the angle changes.
        using var spot = Shapes.Oval(0.62f * l, -0.42f * l, 0.2f * l, 0.14f * l);
        Toy.Shape(canvas, spot, mark, 3f);
        using var dot = Shapes.Circle(0.62f * l, -0.42f * l, 0.06f * l);
        Toy.Flat(canvas, dot, Colors.Alpha(SKColors.White, 0.9f));
        Toy.Gloss(canvas, upper, 0.7f);
        Toy.Stroke(canvas, upper, Colors.Outline(color), 5f);
        canvas.Restore();
    }
}
