/*
 * Clips triangles to the unit square and checks the area, corner count and winding of what
 * remains. The tests hand ConvexClip.ToRect an output and a scratch buffer on the stack, then look
 * only at the first count corners of the output. Area and SignedArea measure that slice with the
 * shoelace formula; the winding test uses the signed form because its sign tells the corner order.
 */
using System.Numerics;
using Hatchery.Engine.Rendering;

namespace Hatchery.Raylib.Tests;

public sealed class ConvexClipTests
{
    private static readonly RectF Unit = new(0f, 0f, 1f, 1f);

    [Theory]
    // Inside: unchanged.
    [InlineData(0.1f, 0.1f, 0.9f, 0.1f, 0.5f, 0.9f, 0.32f, 3)]
    // Outside: nothing.
    [InlineData(2f, 2f, 3f, 2f, 2f, 3f, 0f, 0)]
    // Over the right edge: the part left of x = 1 of a right triangle with legs 2, a trapezium.
    [InlineData(0f, 0f, 2f, 0f, 0f, 1f, 0.75f, 4)]
    // Larger than the rectangle in every direction: the whole rectangle.
    [InlineData(-5f, -5f, 10f, -5f, -5f, 10f, 1f, 4)]
    public void A_triangle_keeps_exactly_its_part_inside_the_rectangle(float ax, float ay, float bx, float by, float cx, float cy, float area, int corners)
    {
        Span<Vector2> output = stackalloc Vector2[ConvexClip.MaxTriangleCorners + 1];
        Span<Vector2> scratch = stackalloc Vector2[ConvexClip.MaxTriangleCorners + 1];
        var count = ConvexClip.ToRect([new(ax, ay), new(bx, by), new(cx, cy)], Unit, output, scratch);
        Assert.Equal(corners, count);
        Assert.Equal(area, Area(output[..count]), 4);
        foreach (var p in output[..count])
        {
            Assert.True(p.X is >= -1e-5f and <= 1.00001f && p.Y is >= -1e-5f and <= 1.00001f, $"{p} lies outside");
        }
    }

    [Fact]
    public void The_cut_keeps_the_triangles_winding()
    {
        Span<Vector2> output = stackalloc Vector2[ConvexClip.MaxTriangleCorners + 1];
        Span<Vector2> scratch = stackalloc Vector2[ConvexClip.MaxTriangleCorners + 1];
        // In this corner order the triangle's signed area is -3.125. The cut leaves the square
        // from (0.5, 0.5) to (1, 1), so a result in the same order measures -0.25.
        var clockwise = ConvexClip.ToRect([new(0.5f, 0.5f), new(0.5f, 3f), new(3f, 0.5f)], Unit, output, scratch);
        Assert.True(SignedArea(output[..clockwise]) < 0f);
    }

    private static float Area(ReadOnlySpan<Vector2> polygon) => MathF.Abs(SignedArea(polygon));

    private static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            // The modulo joins the last corner to the first. With no corners the loop never runs
            // and the area is 0, as the outside case expects.
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        return sum / 2f;
    }
}
