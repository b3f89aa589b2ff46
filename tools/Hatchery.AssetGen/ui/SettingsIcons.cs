using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Ui;

/// <summary>The icons of the settings panel: the gear that opens it, the statistics chart and the backups' clock.</summary>
internal static class SettingsIcons
{
    private static readonly SKColor Steel = Colors.Hex(0xC9D4E8);
    private static readonly SKColor Ink = Colors.Hex(0x3A2A55);

    /// <summary>A gear of eight rounded teeth with a hole in the middle.</summary>
    public static void Gear(SKCanvas c)
    {
        using var gear = new SKPath();
        const int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            float angle = (i / (float)(teeth * 4)) * MathF.Tau;
            float r = (i % 4) < 2 ? 54f : 40f;
            var p = new SKPoint(64f + (r * MathF.Cos(angle)), 64f + (r * MathF.Sin(angle)));
            if (i == 0)
            {
                gear.MoveTo(p);
            }
            else
            {
                gear.LineTo(p);
            }
        }

        gear.Close();
        using var corner = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(5f) };
        using var smooth = corner.GetFillPath(gear);
        using var hole = Shapes.Circle(64f, 64f, 16f);
        using var ring = smooth.Op(hole, SKPathOp.Difference);
        Toy.Shape(c, ring, Steel, 6f);
    }

    /// <summary>Three rising bars on a base line.</summary>
    public static void Chart(SKCanvas c)
    {
        var colors = new[] { Colors.Hex(0x5CD03A), Colors.Hex(0xFFC52E), Colors.Hex(0x4FA8FF) };
        for (int i = 0; i < 3; i++)
        {
            float height = 34f + (i * 24f);
            using var bar = Shapes.RoundRect(20f + (i * 32f), 108f - height, 26f, height, 6f);
            Toy.Shape(c, bar, colors[i], 5f);
        }

        Toy.Line(c, new SKPoint(12f, 112f), new SKPoint(116f, 112f), Ink, 8f);
    }

    /// <summary>A clock face with a curved arrow round it: going back to an earlier time.</summary>
    public static void Backups(SKCanvas c)
    {
        using var face = Shapes.Circle(64f, 66f, 42f);
        Toy.Shape(c, face, SKColors.White, 6f);
        Toy.Line(c, new SKPoint(64f, 66f), new SKPoint(64f, 40f), Ink, 8f);
        Toy.Line(c, new SKPoint(64f, 66f), new SKPoint(84f, 76f), Ink, 8f);
        using var arrow = new SKPath();
        arrow.AddArc(new SKRect(10f, 12f, 118f, 120f), 200f, 110f);
        Toy.Stroke(c, arrow, Ink, 12f);
        Toy.Stroke(c, arrow, Colors.Hex(0x4FA8FF), 6f);
        using var head = new SKPath();
        head.AddPoly([new(6f, 52f), new(30f, 50f), new(14f, 72f)], true);
        Toy.Shape(c, head, Colors.Hex(0x4FA8FF), 4f);
    }
}
