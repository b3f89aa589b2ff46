using System.Numerics;
using Hatchery.Engine.Rendering;

namespace Hatchery.Raylib;

/// <summary>
/// The outline of a rectangle filled clockwise from the top, like a clock hand sweeping: the
/// centre plus points on the border, with a point at every corner the sweep passes, so a fan of
/// triangles over consecutive points covers exactly the filled part.
/// </summary>
public static class RadialFill
{
    /// <summary>Most border points a fill can need: the start, four corners and the end.</summary>
    public const int MaxPoints = 6;

    /// <summary>
    /// Writes the border points of the filled part, in sweep order, as fractions of the rectangle
    /// (0..1 from the bottom left); returns how many were written.
    /// </summary>
    public static int BorderPoints(float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return 0;
        }

        var n = 0;
        points[n++] = PointAt(0f);

        // The corners sit at one eighth, three eighths, five and seven eighths of the turn.
        for (var corner = 1; corner <= 7; corner += 2)
        {
            var at = corner / 8f;
            if (at < amount)
            {
                points[n++] = PointAt(at);
            }
        }

        points[n++] = PointAt(amount);
        return n;
    }

    /// <summary>
    /// The border point reached after a fraction of the turn, measured on the square that the
    /// rectangle stretches, so the corners fall at the eighths.
    /// </summary>
    public static Vector2 PointAt(float turn)
    {
        var angle = turn * MathF.Tau;
        var (sin, cos) = MathF.SinCos(angle);
        var reach = MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
        return new Vector2(0.5f + (0.5f * sin / reach), 0.5f + (0.5f * cos / reach));
    }

    /// <summary>Maps a fraction of the rectangle to a point in it.</summary>
    public static Vector2 InRect(RectF rect, Vector2 fraction) =>
        new(rect.X + (fraction.X * rect.Width), rect.Y + (fraction.Y * rect.Height));
}
