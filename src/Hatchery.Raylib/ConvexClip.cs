using System.Numerics;
using Hatchery.Engine.Rendering;

namespace Hatchery.Raylib;

/// <summary>Cuts a convex polygon down to the part inside a rectangle, keeping its winding.</summary>
public static class ConvexClip
{
    /// <summary>Most corners a triangle can have once cut by a rectangle.</summary>
    public const int MaxTriangleCorners = 7;

    /// <summary>
    /// Writes the corners of the polygon's part inside the rectangle to <paramref name="output"/>
    /// and returns how many there are (0 when nothing is inside). Both spans must hold at least the
    /// polygon's corners plus four.
    /// </summary>
    public static int ToRect(ReadOnlySpan<Vector2> polygon, RectF rect, Span<Vector2> output, Span<Vector2> scratch)
    {
        polygon.CopyTo(output);
        var count = polygon.Length;
        count = Cut(output[..count], scratch, alongX: true, rect.X, keepAbove: true);
        count = Cut(scratch[..count], output, alongX: true, rect.XMax, keepAbove: false);
        count = Cut(output[..count], scratch, alongX: false, rect.Y, keepAbove: true);
        return Cut(scratch[..count], output, alongX: false, rect.YMax, keepAbove: false);
    }

    // One edge of the rectangle (x or y = bound): keeps the corners on its inner side and adds the
    // points where the polygon's sides cross it.
    private static int Cut(ReadOnlySpan<Vector2> from, Span<Vector2> to, bool alongX, float bound, bool keepAbove)
    {
        var n = 0;
        for (var i = 0; i < from.Length; i++)
        {
            var a = from[i];
            var b = from[(i + 1) % from.Length];
            var da = Inside(a, alongX, bound, keepAbove);
            var db = Inside(b, alongX, bound, keepAbove);
            if (da >= 0f)
            {
                to[n++] = a;
            }

            if ((da >= 0f) != (db >= 0f))
            {
                to[n++] = Vector2.Lerp(a, b, da / (da - db));
            }
        }

        return n;
    }

    private static float Inside(Vector2 p, bool alongX, float bound, bool keepAbove)
    {
        var d = (alongX ? p.X : p.Y) - bound;
        return keepAbove ? d : -d;
    }
}
