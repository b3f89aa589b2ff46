/*
 * Draws a tapered tail along a cubic Bezier curve from the frame and puts an ornament on its end.
 * Paint strokes out the tail body first, then moves the canvas origin to the end of the curve and
 * turns it to the direction in which the tail leaves. PaintTip can therefore draw every ornament
 * around (0, 0) as if the tail came from below, without knowing the pose. The tip comes after the
 * tail so that it covers the blunt end.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>Paints the tail that curls out to the right of the body, with its tip ornament.</summary>
internal static class DragonTail
{
    /// <summary>
    /// The frame must supply at least four points in Tail, in curve order: root, two control
    /// points, end.
    /// </summary>
    public static void Paint(SKCanvas canvas, DragonDesign d, DragonFrame f)
    {
        var p0 = f.Tail[0];
        var c1 = f.Tail[1];
        var c2 = f.Tail[2];
        var p3 = f.Tail[3];
        // A serpent's tail grows out of its coil, so its root follows the coil thickness for this
        // growth. Other poses start at a fixed 52, and both narrow to 14 at the end.
        float root = f.Pose == Pose.Serpent ? DragonFrame.CoilThickness(d.Growth) * 0.8f : 52f;
        using var tail = Shapes.Tapered(p0, c1, c2, p3, root, 14f);
        Toy.Shape(canvas, tail, d.Body, 6f, 0.6f);
        // The tangent at t = 1 is the direction of the curve at its very end, which the ornament
        // must continue.
        var dir = Shapes.BezierTangent(p0, c1, c2, p3, 1f);
        float angle = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
        canvas.Save();
        canvas.Translate(p3.X, p3.Y);
        // Ornaments point up, which is -90 degrees here, so 90 is added to line them up with the
        // tail. A tail ending to the right has angle 0 and turns the tip by 90; one ending
        // straight up has -90 and leaves it unturned. Translating first makes the turn happen
        // around the tail end.
        canvas.RotateDegrees(angle + 90f);
        PaintTip(canvas, d);
        canvas.Restore();
    }

    /// <summary>Draws the tip at the origin pointing up (negative y).</summary>
    private static void PaintTip(SKCanvas canvas, DragonDesign d)
    {
        // The scale rises with growth, from 0.8 at a Growth of 0 to 1.25 at 1.
        float s = 0.8f + (0.45f * d.Growth);
        switch (d.Tail)
        {
            case TailTip.Spade:
                {
                    using var p = new SKPath();
                    p.MoveTo(0f, -48f * s);
                    p.CubicTo(22f * s, -30f * s, 30f * s, -8f * s, 0f, 4f * s);
                    p.CubicTo(-30f * s, -8f * s, -22f * s, -30f * s, 0f, -48f * s);
                    p.Close();
                    Toy.Shape(canvas, p, d.Horn, 5f);
                    break;
                }
            case TailTip.Leaf:
                {
                    using var p = new SKPath();
                    // The base sits a fixed 6 units below the origin, unscaled, so the leaf
                    // overlaps the tail by the same amount at any growth.
                    p.MoveTo(0f, 6f);
                    p.CubicTo(28f * s, -14f * s, 18f * s, -44f * s, 0f, -56f * s);
                    p.CubicTo(-18f * s, -44f * s, -28f * s, -14f * s, 0f, 6f);
                    p.Close();
                    Toy.Shape(canvas, p, d.Mark, 5f);
                    Toy.Line(canvas, new SKPoint(0f, 0f), new SKPoint(0f, -46f * s), Colors.Darken(d.Mark, 0.25f), 3f);
                    break;
                }
            case TailTip.Flame:
                {
                    using var outer = Shapes.Flame(0f, 10f, 46f * s, 74f * s);
                    Toy.Shape(canvas, outer, Colors.Hex(0xFF7A1A), 4f);
                    // The smaller flame is painted second, inside the larger one, to give it a
                    // bright core.
                    using var inner = Shapes.Flame(0f, 6f, 24f * s, 42f * s);
                    Toy.Shape(canvas, inner, Colors.Hex(0xFFE066), 0f, 0.5f);
                    break;
                }
            case TailTip.Icicle:
                {
                    using var p = new SKPath();
                    p.AddPoly([new(0f, -62f * s), new(16f * s, -20f * s), new(0f, 6f), new(-16f * s, -20f * s)], true);
                    Toy.Shape(canvas, p, d.Horn, 4f);
                    Toy.Line(canvas, new SKPoint(0f, -56f * s), new SKPoint(0f, 0f), Colors.Alpha(SKColors.White, 0.7f), 3f);
                    break;
                }
            case TailTip.Puff:
                {
                    var c = Colors.Lighten(d.Mark, 0.2f);
                    for (int i = 0; i < 4; i++)
                    {
                        // Subtracting 1.5 centres the fan on straight up: the four puffs lie at
                        // -162, -114, -66 and -18 degrees.
                        float a = (-90f + ((i - 1.5f) * 48f)) * MathF.PI / 180f;
                        using var puff = Shapes.Circle(MathF.Cos(a) * 16f * s, (MathF.Sin(a) * 16f * s) - (14f * s), 19f * s);
                        Toy.Shape(canvas, puff, c, 4f);
                    }
                    break;
                }
            case TailTip.Star:
                {
                    Toy.Glow(canvas, new SKPoint(0f, -22f * s), 50f * s, d.Horn, 0.6f);
                    using var p = Shapes.Star(0f, -22f * s, 32f * s, 5, 0.48f);
                    Toy.Shape(canvas, p, d.Horn, 4f);
                    break;
                }
            case TailTip.Flower:
                {
                    for (int i = 0; i < 5; i++)
                    {
                        float a = (-90f + (i * 72f)) * MathF.PI / 180f;
                        using var petal = Shapes.Circle(MathF.Cos(a) * 16f * s, (MathF.Sin(a) * 16f * s) - (18f * s), 14f * s);
                        Toy.Shape(canvas, petal, d.Mark, 3.5f);
                    }
                    // The petals are centred 16 s from the middle with a radius of 14 s, which
                    // leaves a small gap there. This disc of 10 s closes it and must come last.
                    using var heart = Shapes.Circle(0f, -18f * s, 10f * s);
                    Toy.Shape(canvas, heart, Colors.Hex(0xFFD23F), 3f);
                    break;
                }
            case TailTip.Comet:
                {
                    Toy.Glow(canvas, new SKPoint(0f, -16f * s), 60f * s, d.Mark, 0.8f);
                    using var ball = Shapes.Circle(0f, -16f * s, 20f * s);
                    Toy.Shape(canvas, ball, Colors.Lighten(d.Mark, 0.4f), 3f);
                    break;
                }
            case TailTip.Clover:
                {
                    Toy.Line(canvas, new SKPoint(0f, 0f), new SKPoint(0f, -30f * s), Colors.Darken(d.Mark, 0.35f), 6f);
                    for (int i = 0; i < 4; i++)
                    {
                        float a = (45f + (i * 90f)) * MathF.PI / 180f;
                        // The offsets turn with the angle but the hearts themselves are not
                        // rotated, so all four leaves stand the same way up.
                        using var leaf = Shapes.Heart(MathF.Cos(a) * 15f * s, (MathF.Sin(a) * 15f * s) - (34f * s), 28f * s);
                        Toy.Shape(canvas, leaf, d.Mark, 3.5f, 0.7f);
                    }
                    break;
                }
            case TailTip.None:
                break;
        }
    }
}
