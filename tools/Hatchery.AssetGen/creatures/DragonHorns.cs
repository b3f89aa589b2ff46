/*
 * Draws the horns a design asks for, sized by the frame's horn scale and placed from its head
 * measurements. Paint chooses the layout: central pieces go to Unicorn, Crescent or Single, while
 * side horns go through Pair, which mirrors the canvas and has One draw a right-hand horn. One and
 * Single describe a horn as a Bezier curve with a width at root and tip, and Horn turns that into
 * the shaded shape. No state is kept between calls, and the canvas transform is restored after
 * each side.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>Paints horns and antlers; drawn before the head so their roots tuck under it.</summary>
internal static class DragonHorns
{
    public static void Paint(SKCanvas canvas, DragonDesign d, DragonFrame f)
    {
        float s = f.HornScale;
        float cx = DragonFrame.CenterX;
        float baseY = f.HeadCenterY - (f.HeadHeight * 0.3f);
        float baseX = f.HeadWidth * 0.25f;
        switch (d.Horns)
        {
            case HornKind.Unicorn:
                Unicorn(canvas, d.Horn, cx, f.HeadTop + 14f, s);
                return;
            case HornKind.Crescent:
                // The moon's lowest point is HeadTop - 6s + 34s, or 28 below the head top at scale
                // 1, so the head painted later hides its foot.
                Crescent(canvas, d.Horn, cx, f.HeadTop - (6f * s), s);
                Pair(canvas, d, cx, baseX, baseY, s, HornKind.Nubs);
                return;
            case HornKind.Triple:
                Pair(canvas, d, cx, baseX, baseY, s, HornKind.Straight);
                Single(canvas, d.Horn, new SKPoint(cx, f.HeadTop + 14f), new SKPoint(0f, -1f), 58f * s, 30f);
                return;
            case HornKind.Ram:
                // Ram horns root further out and lower than the usual pair. For a head 200 wide
                // and 100 high that means 72 from the centre and 18 above the middle, instead of
                // 50 and 30.
                Pair(canvas, d, cx, f.HeadWidth * 0.36f, f.HeadCenterY - (f.HeadHeight * 0.18f), s, HornKind.Ram);
                return;
            case HornKind.None:
                return;
            default:
                // Kinds without a layout of their own pass straight to One, which draws nothing
                // for a kind it has no case for.
                Pair(canvas, d, cx, baseX, baseY, s, d.Horns);
                return;
        }
    }

    private static void Pair(SKCanvas canvas, DragonDesign d, float cx, float baseX, float baseY, float s, HornKind kind)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            canvas.Save();
            canvas.Translate(cx + (side * baseX), baseY);
            // Mirrors x for the left horn. Coming after the translation, the flip pivots on the
            // horn's root.
            canvas.Scale(side, 1f);
            One(canvas, d.Horn, kind, s);
            canvas.Restore();
        }
    }

    /// <summary>One right-hand horn with its root at the origin.</summary>
    private static void One(SKCanvas canvas, SKColor color, HornKind kind, float s)
    {
        switch (kind)
        {
            case HornKind.Nubs:
                // Root and tip widths are not multiplied by s, here or in the other cases, so a
                // small scale gives shorter, stubbier horns rather than thinner ones.
                Horn(canvas, color, new(0f, 0f), new(2f, -14f * s), new(8f, -26f * s), new(12f * s, -36f * s), 34f, 12f);
                break;
            case HornKind.Straight:
                Horn(canvas, color, new(0f, 0f), new(6f * s, -30f * s), new(18f * s, -60f * s), new(28f * s, -88f * s), 36f, 6f);
                break;
            case HornKind.Curved:
                Horn(canvas, color, new(0f, 0f), new(2f * s, -44f * s), new(34f * s, -78f * s), new(78f * s, -74f * s), 36f, 6f);
                break;
            case HornKind.Ram:
                Horn(canvas, color, new(0f, 0f), new(62f * s, -58f * s), new(100f * s, 20f * s), new(46f * s, 44f * s), 40f, 16f);
                break;
            case HornKind.Antler:
                {
                    var tine = Colors.Lighten(color, 0.05f);
                    // Tines go before the main beam so that it covers their roots. This one starts
                    // at (14, -40), on the beam's centre line at about t = 0.4.
                    Horn(canvas, tine, new(14f * s, -40f * s), new(6f * s, -58f * s), new(-6f * s, -70f * s), new(-8f * s, -86f * s), 16f, 6f);
                    Horn(canvas, tine, new(32f * s, -58f * s), new(48f * s, -66f * s), new(60f * s, -70f * s), new(72f * s, -66f * s), 16f, 6f);
                    Horn(canvas, color, new(0f, 0f), new(10f * s, -36f * s), new(24f * s, -64f * s), new(42f * s, -96f * s), 28f, 8f);
                    break;
                }
            case HornKind.Curly:
                {
                    Horn(canvas, color, new(0f, 0f), new(8f * s, -40f * s), new(40f * s, -60f * s), new(44f * s, -82f * s), 16f, 9f);
                    // Centred 6s beyond the horn's tip with a radius of 14s, so the ball hides the
                    // tip at any positive scale.
                    using var ball = Shapes.Circle(44f * s, -88f * s, 14f * s);
                    Toy.Shape(canvas, ball, Colors.Lighten(color, 0.15f), 4f);
                    break;
                }
            default:
                break;
        }
    }

    private static void Horn(SKCanvas canvas, SKColor color, SKPoint p0, SKPoint c1, SKPoint c2, SKPoint p3, float w0, float w1)
    {
        using var path = Shapes.Tapered(p0, c1, c2, p3, w0, w1);
        Toy.Fill(canvas, path, color);
        var ridge = Colors.Darken(color, 0.18f);
        for (int i = 1; i <= 3; i++)
        {
            float t = i * 0.22f;
            var pt = Shapes.Bezier(p0, c1, c2, p3, t);
            var dir = Shapes.BezierTangent(p0, c1, c2, p3, t);
            // The lower limit avoids dividing by zero where the curve's tangent vanishes, as it
            // can when control points coincide.
            float len = MathF.Max(0.001f, MathF.Sqrt((dir.X * dir.X) + (dir.Y * dir.Y)));
            // Takes the horn's width at t and keeps 38% on either side, so a ridge stops short of
            // the edges. For widths 36 to 6 at t = 0.22 that is 29.4 * 0.38, about 11.2 each way.
            float w = (w0 + ((w1 - w0) * t)) * 0.38f;
            // Rotating the tangent by 90 degrees gives the direction across the horn.
            var n = new SKPoint(-dir.Y / len * w, dir.X / len * w);
            Toy.Line(canvas, new SKPoint(pt.X - n.X, pt.Y - n.Y), new SKPoint(pt.X + n.X, pt.Y + n.Y), ridge, 3f);
        }
        Toy.Gloss(canvas, path, 0.8f);
        Toy.Stroke(canvas, path, Colors.Outline(color), 5f);
    }

    /// <summary>
    /// Spaces the control points at about a third and two thirds of the way, which makes the horn
    /// straight. dir must have length 1, or the horn will not be as long as requested.
    /// </summary>
    private static void Single(SKCanvas canvas, SKColor color, SKPoint root, SKPoint dir, float length, float width)
    {
        var tip = new SKPoint(root.X + (dir.X * length), root.Y + (dir.Y * length));
        var c1 = new SKPoint(root.X + (dir.X * length * 0.33f), root.Y + (dir.Y * length * 0.33f));
        var c2 = new SKPoint(root.X + (dir.X * length * 0.66f), root.Y + (dir.Y * length * 0.66f));
        Horn(canvas, color, root, c1, c2, tip, width, 5f);
    }

    private static void Unicorn(SKCanvas canvas, SKColor color, float cx, float baseY, float s)
    {
        float h = 110f * s;
        using var path = new SKPath();
        path.MoveTo(cx - 22f, baseY);
        path.QuadTo(cx - 8f, baseY - (h * 0.6f), cx, baseY - h);
        path.QuadTo(cx + 8f, baseY - (h * 0.6f), cx + 22f, baseY);
        path.Close();
        Toy.Fill(canvas, path, color);
        var spiral = Colors.Alpha(SKColors.White, 0.7f);
        for (int i = 1; i <= 4; i++)
        {
            float t = i / 5.5f;
            float y = baseY - (h * t);
            // Stripes shrink with the taper: at scale 1 they lie 20, 40, 60 and 80 above the base
            // with half-widths 18, 14, 10 and 6. The outline drawn later tidies their ends.
            float w = 22f * (1f - t);
            Toy.Line(canvas, new SKPoint(cx - w, y + 6f), new SKPoint(cx + w, y - 6f), spiral, 3f);
        }
        Toy.Stroke(canvas, path, Colors.Outline(color), 5f);
        Toy.Glow(canvas, new SKPoint(cx, baseY - h), 22f, SKColors.White, 0.8f);
    }

    private static void Crescent(SKCanvas canvas, SKColor color, float cx, float cy, float s)
    {
        float r = 34f * s;
        using var outer = Shapes.Circle(cx, cy, r);
        using var bite = Shapes.Circle(cx, cy - (r * 0.55f), r * 0.85f);
        // Cutting a smaller circle, shifted up by 0.55r, out of the full one leaves a moon with
        // its points upward. The bite reaches 0.3r below the centre, so the thickest part is 0.7r,
        // about 24 at scale 1.
        using var moon = outer.Op(bite, SKPathOp.Difference);
        Toy.Glow(canvas, new SKPoint(cx, cy), r * 1.8f, color, 0.45f);
        Toy.Shape(canvas, moon, color, 4.5f);
    }
}
