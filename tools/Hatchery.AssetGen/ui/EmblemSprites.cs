/*
 * Draws the title banner, the egg of a world tab and the window icon at fixed coordinates. The
 * public methods paint from back to front straight onto the given canvas, so the order of calls
 * decides what hides what. Banner and tab eggs take their design from CreatureCatalog and go
 * through EggPainter, while the icon builds its own shell. Wing serves TitleLogo and draws around
 * the origin, so its caller has to place and mirror it first.
 */
using Hatchery.AssetGen.Creatures;
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Ui;

/// <summary>The title banner, the world tab eggs and the window icon.</summary>
internal static class EmblemSprites
{
    /// <summary>A ribbon banner with a winged egg on top; the title text is drawn over the ribbon.</summary>
    public static void TitleLogo(SKCanvas c)
    {
        var ribbon = Colors.Hex(0xFF6A4A);
        var dark = Colors.Darken(ribbon, 0.3f);
        for (int side = -1; side <= 1; side += 2)
        {
            c.Save();
            c.Translate(320f, 0f);
            // A scale of -1 mirrors about x = 320, so one set of points makes both tails: x = 312
            // lands at 632 on the right and at 8 on the left.
            c.Scale(side, 1f);
            using var tail = new SKPath();
            tail.AddPoly([new(230f, 140f), new(312f, 140f), new(282f, 180f), new(312f, 222f), new(230f, 222f)], true);
            Toy.Shape(c, tail, dark, 5f, 0.3f);
            // The dark triangle sits at the tail's inner lower corner and reads as the ribbon's
            // folded back side.
            using var fold = new SKPath();
            fold.AddPoly([new(230f, 206f), new(262f, 222f), new(230f, 222f)], true);
            Toy.Flat(c, fold, Colors.Darken(ribbon, 0.5f));
            c.Restore();
        }
        // The wings come after the tails and before the band, so that the band covers whatever of
        // them reaches behind it.
        for (int side = -1; side <= 1; side += 2)
        {
            c.Save();
            c.Translate(320f + (side * 34f), 100f);
            c.Scale(side * 0.78f, 0.78f);
            Wing(c);
            c.Restore();
        }
        using var band = new SKPath();
        band.MoveTo(70f, 120f);
        // A quadratic curve goes halfway to its control point: the top edge peaks at y = (120 +
        // 96) / 2 = 108 in the middle, 12 above its ends. The lower edge bends the same way.
        band.QuadTo(320f, 96f, 570f, 120f);
        band.LineTo(570f, 206f);
        band.QuadTo(320f, 182f, 70f, 206f);
        band.Close();
        Toy.Shape(c, band, ribbon, 6f);
        // Two separate curves in one path, so a single dashed stroke draws both seams. They bend
        // like the band's edges and stay inside them: at the middle the upper seam is at y = 121,
        // the edge at 108.
        using var stitch = new SKPath();
        stitch.MoveTo(84f, 132f);
        stitch.QuadTo(320f, 110f, 556f, 132f);
        stitch.MoveTo(84f, 194f);
        stitch.QuadTo(320f, 172f, 556f, 194f);
        using var dash = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3f,
            Color = Colors.Alpha(SKColors.White, 0.6f),
            PathEffect = SKPathEffect.CreateDash([10f, 8f], 0f),
        };
        c.DrawPath(stitch, dash);
        var egg = CreatureCatalog.DeliveredEgg;
        // Painted after the band so that the egg stands in front of both ribbon and wings.
        EggPainter.Paint(c, egg, 320f, 66f, 84f, 104f, 3u, 5f);
        for (int i = 0; i < 4; i++)
        {
            // Gives two mirrored pairs around x = 320: (250, 30) and (210, 60) on the left, (390,
            // 30) and (430, 60) on the right.
            float x = i < 2 ? 250f - (i * 40f) : 390f + ((i - 2) * 40f);
            float y = 30f + ((i % 2) * 30f);
            using var twinkle = Shapes.Twinkle(x, y, 12f, 2.5f);
            Toy.Flat(c, twinkle, Colors.Hex(0xFFE66A));
        }
    }

    /// <summary>
    /// Fans four feathers out to the right of the origin; later feathers overlap earlier ones.
    /// </summary>
    private static void Wing(SKCanvas c)
    {
        // Negative angles turn upwards, since y grows downwards. Both arrays are read with the
        // same index and must stay equally long.
        float[] angles = [-4f, -22f, -40f, -58f];
        float[] lengths = [110f, 130f, 136f, 118f];
        var gold = Colors.Hex(0xD9A53A);
        for (int i = 0; i < angles.Length; i++)
        {
            // Save and Restore make the angles absolute; without them each turn would add to the
            // last.
            c.Save();
            c.RotateDegrees(angles[i]);
            float len = lengths[i];
            using var feather = Shapes.Oval(len * 0.5f, 0f, len * 0.52f, 17f);
            Toy.Fill(c, feather, i % 2 == 0 ? SKColors.White : Colors.Hex(0xFFF6DE));
            Toy.Line(c, new SKPoint(len * 0.12f, 0f), new SKPoint(len * 0.88f, 0f), Colors.Hex(0xF2DCA8), 3f);
            Toy.Stroke(c, feather, gold, 4.5f);
            c.Restore();
        }
    }

    public static void WorldTabEgg(SKCanvas c, int world)
    {
        // World 1 uses the delivered egg, and any number outside 1 to 4 gets the design of level
        // 24. The catalog has to return a design for 6, 12, 18 and 24, because the null checks are
        // silenced here.
        var design = world switch
        {
            1 => CreatureCatalog.DeliveredEgg,
            2 => CreatureCatalog.Egg(6)!,
            3 => CreatureCatalog.Egg(12)!,
            4 => CreatureCatalog.Egg(18)!,
            _ => CreatureCatalog.Egg(24)!,
        };
        using var shadow = Shapes.Oval(48f, 104f, 30f, 6f);
        Toy.Flat(c, shadow, Colors.Alpha(SKColors.Black, 0.2f));
        EggPainter.Paint(c, design, 48f, 55f, 76f, 96f, (uint)world * 31u, 4.5f);
    }

    /// <summary>The window icon: a cracked egg with a little dragon peeking out.</summary>
    public static void AppIcon(SKCanvas c)
    {
        using var plate = Shapes.RoundRect(8f, 8f, 240f, 240f, 56f);
        using var bg = new SKPaint { IsAntialias = true };
        bg.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 8f), new SKPoint(0f, 248f), [Colors.Hex(0x7CCBF5), Colors.Hex(0xBDE8A0)], SKShaderTileMode.Clamp);
        c.DrawPath(plate, bg);
        Toy.Stroke(c, plate, Colors.Hex(0x3E7AB0), 6f);
        var body = Colors.Hex(0x9BD84A);
        for (int side = -1; side <= 1; side += 2)
        {
            // The horns are mirrored through their x offsets and not by flipping the canvas, so
            // both are still lit from the top left.
            using var horn = Shapes.Tapered(new SKPoint(128f + (side * 30f), 70f), new SKPoint(128f + (side * 32f), 56f), new SKPoint(128f + (side * 36f), 46f), new SKPoint(128f + (side * 44f), 38f), 20f, 6f, 12);
            Toy.Shape(c, horn, Colors.Hex(0xFFE08A), 4f, 0f);
        }
        using var head = Shapes.Oval(128f, 108f, 58f, 50f);
        Toy.Shape(c, head, body, 5f);
        for (int side = -1; side <= 1; side += 2)
        {
            using var eye = Shapes.Oval(128f + (side * 22f), 100f, 11f, 15f);
            Toy.Flat(c, eye, Colors.Hex(0x3A2A55));
            // The 4 is not multiplied by side, so both eyes have their glint on the same side, as
            // under one light.
            using var glint = Shapes.Circle(128f + (side * 22f) + 4f, 94f, 4.5f);
            Toy.Flat(c, glint, SKColors.White);
        }
        using var snout = Shapes.Oval(128f, 124f, 22f, 12f);
        Toy.Shape(c, snout, Colors.Hex(0xD8F0A0), 3.5f, 0f);
        using var shell = new SKPath();
        shell.MoveTo(56f, 136f);
        // Heights of the cracked edge from left to right; smaller values are the peaks, here 118,
        // 116 and 120.
        float[] teeth = [136f, 118f, 140f, 116f, 138f, 120f, 136f];
        for (int i = 0; i < teeth.Length; i++)
        {
            // Seven points split the width of 144 into eight steps of 18, so x runs from 74 to 182
            // and the corners at 56 and 200 stay free.
            shell.LineTo(56f + ((i + 1) * 144f / (teeth.Length + 1)), teeth[i]);
        }
        shell.LineTo(200f, 136f);
        shell.CubicTo(204f, 200f, 170f, 236f, 128f, 236f);
        shell.CubicTo(86f, 236f, 52f, 200f, 56f, 136f);
        shell.Close();
        // The shell comes after head and snout and hides the lower part of the head, which makes
        // the dragon peek out.
        Toy.Shape(c, shell, Colors.Hex(0xFFF3D6), 6f);
        using var spot = Shapes.Oval(96f, 186f, 16f, 12f);
        Toy.Flat(c, spot, Colors.Hex(0x8CCB4A));
        using var spot2 = Shapes.Oval(158f, 200f, 12f, 10f);
        Toy.Flat(c, spot2, Colors.Hex(0xFFC93C));
    }
}
