/*
 * Builds closed outlines that painters then fill, from plain ovals to eggs, stars, hearts and
 * flames. Each builder returns a new SKPath that the caller owns and should dispose. Coordinates
 * follow the canvas, with y growing downwards, so a smaller y is higher up. The tapered stroke is
 * the one shape computed by sampling: it walks a cubic curve with the two Bézier helpers and
 * offsets points to both sides.
 */
using SkiaSharp;

namespace Hatchery.AssetGen.Painting;

/// <summary>Path builders for the shapes that recur across the pictures.</summary>
internal static class Shapes
{
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath RoundRect(float left, float top, float width, float height, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(left, top, left + width, top + height), radius, radius);
        return p;
    }

    /// <summary>An egg: wide at the bottom, narrower at the top, centred on (cx, cy).</summary>
    public static SKPath Egg(float cx, float cy, float width, float height)
    {
        float rx = width / 2f;
        float top = cy - (height / 2f);
        float bottom = cy + (height / 2f);
        // The widest line lies below the centre, which gives the egg its shape: at height 200 the
        // waist is 20 under cy, with 120 units above it and 80 below. The control points next to
        // the waist share its x, so the upper and lower curves meet there without a corner.
        float waist = cy + (height * 0.1f);
        var p = new SKPath();
        p.MoveTo(cx, top);
        p.CubicTo(cx + (rx * 0.62f), top, cx + rx, waist - (height * 0.32f), cx + rx, waist);
        p.CubicTo(cx + rx, bottom - (height * 0.12f), cx + (rx * 0.58f), bottom, cx, bottom);
        p.CubicTo(cx - (rx * 0.58f), bottom, cx - rx, bottom - (height * 0.12f), cx - rx, waist);
        p.CubicTo(cx - rx, waist - (height * 0.32f), cx - (rx * 0.62f), top, cx, top);
        p.Close();
        return p;
    }

    /// <summary>A star with rounded-looking points; inner is the ratio of the inner radius.</summary>
    public static SKPath Star(float cx, float cy, float r, int points, float inner, float rotationDeg = -90f)
    {
        var p = new SKPath();
        int n = points * 2;
        for (int i = 0; i < n; i++)
        {
            // Corners are 180 / points degrees apart and alternate between the outer and inner
            // radius: five points give ten corners, 36 degrees apart. The default rotation of -90
            // puts the first tip straight up.
            float a = (rotationDeg + (i * 180f / points)) * MathF.PI / 180f;
            float rr = i % 2 == 0 ? r : r * inner;
            float x = cx + (MathF.Cos(a) * rr);
            float y = cy + (MathF.Sin(a) * rr);
            if (i == 0)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }
        p.Close();
        return p;
    }

    /// <summary>A four-point twinkle with concave sides.</summary>
    public static SKPath Twinkle(float cx, float cy, float r, float waist)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - r);
        // The waist places the control points, not the curve itself: with r 22 and waist 3.5 the
        // middle of a side lies 22 / 4 + 3.5 / 2 = 7.25 from the centre on each axis. Sides curve
        // inwards only while waist is below r / 2, where they become straight.
        p.QuadTo(cx + waist, cy - waist, cx + r, cy);
        p.QuadTo(cx + waist, cy + waist, cx, cy + r);
        p.QuadTo(cx - waist, cy + waist, cx - r, cy);
        p.QuadTo(cx - waist, cy - waist, cx, cy - r);
        p.Close();
        return p;
    }

    /// <summary>A heart centred on (cx, cy) of the given size.</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        float s = size / 2f;
        var p = new SKPath();
        // Starts at the bottom tip, runs up the left lobe to the notch 0.45 s above the centre,
        // and mirrors the same numbers down the right.
        p.MoveTo(cx, cy + s);
        p.CubicTo(cx - (s * 1.3f), cy + (s * 0.1f), cx - (s * 0.9f), cy - (s * 1.05f), cx, cy - (s * 0.45f));
        p.CubicTo(cx + (s * 0.9f), cy - (s * 1.05f), cx + (s * 1.3f), cy + (s * 0.1f), cx, cy + s);
        p.Close();
        return p;
    }

    /// <summary>
    /// A filled stroke along a cubic curve whose width tapers from w0 to w1: horns, tails, necks,
    /// antlers and flames all start from this.
    /// </summary>
    public static SKPath Tapered(SKPoint p0, SKPoint c1, SKPoint c2, SKPoint p3, float w0, float w1, int steps = 24)
    {
        // Holds both edges of the stroke, one pair of points per sample. Steps must be at least 1,
        // because t divides by it.
        var left = new SKPoint[steps + 1];
        var right = new SKPoint[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            var pt = Bezier(p0, c1, c2, p3, t);
            var d = BezierTangent(p0, c1, c2, p3, t);
            // The floor avoids dividing by zero where the tangent vanishes, for example at t = 0
            // when c1 equals p0; both edges then fall on the curve's own point.
            float len = MathF.Max(0.0001f, MathF.Sqrt((d.X * d.X) + (d.Y * d.Y)));
            var n = new SKPoint(-d.Y / len, d.X / len);
            // Half the width at this sample, since it is applied to each side: from 10 to 2, the
            // middle is 6 wide and w is 3.
            float w = (w0 + ((w1 - w0) * t)) / 2f;
            left[i] = new SKPoint(pt.X + (n.X * w), pt.Y + (n.Y * w));
            right[i] = new SKPoint(pt.X - (n.X * w), pt.Y - (n.Y * w));
        }
        var p = new SKPath();
        p.MoveTo(left[0]);
        for (int i = 1; i <= steps; i++)
        {
            p.LineTo(left[i]);
        }
        var end = Bezier(p0, c1, c2, p3, 1f);
        var endDir = BezierTangent(p0, c1, c2, p3, 1f);
        float endLen = MathF.Max(0.0001f, MathF.Sqrt((endDir.X * endDir.X) + (endDir.Y * endDir.Y)));
        // The control point sits this far past the end, and the rounded cap bulges half as far: a
        // width of 10 gives 6 and 3. The minimum keeps a small tip when w1 is 0.
        float cap = MathF.Max(w1 * 0.6f, 0.5f);
        p.QuadTo(end.X + (endDir.X / endLen * cap), end.Y + (endDir.Y / endLen * cap), right[steps].X, right[steps].Y);
        // Runs back from end to start so the outline goes round the stroke instead of crossing
        // itself.
        for (int i = steps - 1; i >= 0; i--)
        {
            p.LineTo(right[i]);
        }
        var startDir = BezierTangent(p0, c1, c2, p3, 0f);
        float startLen = MathF.Max(0.0001f, MathF.Sqrt((startDir.X * startDir.X) + (startDir.Y * startDir.Y)));
        float startCap = w0 * 0.6f;
        p.QuadTo(p0.X - (startDir.X / startLen * startCap), p0.Y - (startDir.Y / startLen * startCap), left[0].X, left[0].Y);
        p.Close();
        return p;
    }

    /// <summary>
    /// Weighs the four points with factors that add up to 1; t = 0 gives p0, t = 1 gives p3, and t
    /// = 0.5 uses 0.125, 0.375, 0.375 and 0.125.
    /// </summary>
    public static SKPoint Bezier(SKPoint p0, SKPoint c1, SKPoint c2, SKPoint p3, float t)
    {
        float u = 1f - t;
        float a = u * u * u;
        float b = 3f * u * u * t;
        float c = 3f * u * t * t;
        float d = t * t * t;
        return new SKPoint(
            (a * p0.X) + (b * c1.X) + (c * c2.X) + (d * p3.X),
            (a * p0.Y) + (b * c1.Y) + (c * c2.Y) + (d * p3.Y));
    }

    /// <summary>
    /// The derivative of the curve at t, pointing towards p3's end. Its length varies and can be
    /// zero, so callers normalise it themselves.
    /// </summary>
    public static SKPoint BezierTangent(SKPoint p0, SKPoint c1, SKPoint c2, SKPoint p3, float t)
    {
        float u = 1f - t;
        float a = 3f * u * u;
        float b = 6f * u * t;
        float c = 3f * t * t;
        return new SKPoint(
            (a * (c1.X - p0.X)) + (b * (c2.X - c1.X)) + (c * (p3.X - c2.X)),
            (a * (c1.Y - p0.Y)) + (b * (c2.Y - c1.Y)) + (c * (p3.Y - c2.Y)));
    }

    /// <summary>A flame: a teardrop with a wavy tip pointing up from its base centre.</summary>
    public static SKPath Flame(float cx, float baseY, float width, float height)
    {
        float w = width / 2f;
        var p = new SKPath();
        p.MoveTo(cx, baseY);
        p.CubicTo(cx - (w * 1.2f), baseY, cx - w, baseY - (height * 0.55f), cx - (w * 0.2f), baseY - (height * 0.7f));
        // The tip leans right of the centre by a tenth of the half width: a flame 40 wide has its
        // tip 2 units right of cx, at the full height.
        p.QuadTo(cx - (w * 0.35f), baseY - (height * 0.85f), cx + (w * 0.1f), baseY - height);
        p.CubicTo(cx + (w * 0.25f), baseY - (height * 0.78f), cx + (w * 1.15f), baseY - (height * 0.6f), cx + (w * 0.95f), baseY - (height * 0.3f));
        // Ends level with the base, as the first curve starts, so the bottom is round with no
        // corner at the join.
        p.CubicTo(cx + (w * 0.9f), baseY - (height * 0.05f), cx + (w * 0.5f), baseY, cx, baseY);
        p.Close();
        return p;
    }
}
