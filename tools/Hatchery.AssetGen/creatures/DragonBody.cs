using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>Paints the sitting body: belly, markings, arms, feet and the neck up to the head.</summary>
internal static class DragonBody
{
    public static void Paint(SKCanvas canvas, DragonDesign d, DragonFrame f, uint seed)
    {
        float cx = DragonFrame.CenterX;
        Feet(canvas, d, f, cx, back: true);
        if (f.NeckLength > 0f)
        {
            Neck(canvas, d, f, cx);
        }
        using var body = Shapes.Egg(cx, f.BodyCenterY, f.BodyWidth, f.BodyHeight);
        Toy.Fill(canvas, body, d.Body);
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        DragonMarkings.Paint(canvas, d, body.Bounds, seed);
        canvas.Restore();
        Toy.Gloss(canvas, body);
        Toy.Stroke(canvas, body, Colors.Outline(d.Body), 6f);

        using var belly = Shapes.Egg(cx, f.BodyCenterY + (f.BodyHeight * 0.1f), f.BodyWidth * 0.56f, f.BodyHeight * 0.74f);
        Toy.Fill(canvas, belly, d.Belly);
        BellyBands(canvas, belly, d.Belly);
        Toy.Gloss(canvas, belly, 0.6f);
        Toy.Stroke(canvas, belly, Colors.Outline(d.Belly), 4f);

        Feet(canvas, d, f, cx, back: false);
        Arms(canvas, d, f, cx);
    }

    private static void BellyBands(SKCanvas canvas, SKPath belly, SKColor color)
    {
        var b = belly.Bounds;
        canvas.Save();
        canvas.ClipPath(belly, SKClipOperation.Intersect, true);
        var band = Colors.Alpha(Colors.Darken(color, 0.18f), 0.8f);
        for (int i = 1; i <= 4; i++)
        {
            float y = b.Top + (b.Height * i / 5f);
            using var arc = new SKPath();
            arc.MoveTo(b.Left, y - 6f);
            arc.QuadTo(b.MidX, y + 10f, b.Right, y - 6f);
            Toy.Stroke(canvas, arc, band, 3.5f);
        }
        canvas.Restore();
    }

    private static void Feet(SKCanvas canvas, DragonDesign d, DragonFrame f, float cx, bool back)
    {
        float footY = DragonFrame.Ground - 20f;
        float dx = f.BodyWidth * 0.26f;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = cx + (side * dx);
            if (back)
            {
                using var thigh = Shapes.Oval(x + (side * 10f), footY - 40f, f.BodyWidth * 0.2f, 44f);
                Toy.Shape(canvas, thigh, Colors.Darken(d.Body, 0.06f), 6f);
                continue;
            }
            using var foot = Shapes.Oval(x, footY, 44f, 22f);
            Toy.Shape(canvas, foot, Colors.Darken(d.Body, 0.04f), 6f);
            for (int t = -1; t <= 1; t++)
            {
                using var claw = Shapes.Oval(x + (t * 22f), footY + 12f, 8f, 6f);
                Toy.Shape(canvas, claw, Colors.Hex(0xFFF8E8), 3f, 0f);
            }
        }
    }

    private static void Arms(SKCanvas canvas, DragonDesign d, DragonFrame f, float cx)
    {
        float y = f.BodyCenterY + (f.BodyHeight * 0.02f);
        float dx = f.BodyWidth * 0.3f;
        for (int side = -1; side <= 1; side += 2)
        {
            canvas.Save();
            canvas.RotateDegrees(side * -24f, cx + (side * dx), y);
            using var arm = Shapes.Oval(cx + (side * dx), y, 20f, 34f);
            Toy.Shape(canvas, arm, Colors.Lighten(d.Body, 0.04f), 5f);
            canvas.Restore();
        }
    }

    private static void Neck(SKCanvas canvas, DragonDesign d, DragonFrame f, float cx)
    {
        float w = f.HeadWidth * 0.44f;
        float top = f.HeadCenterY;
        float bottom = f.BodyTop + 60f;
        using var neck = new SKPath();
        neck.MoveTo(cx - (w * 0.45f), top);
        neck.CubicTo(cx - (w * 0.5f), top + ((bottom - top) * 0.45f), cx - (w * 1.1f), bottom - 40f, cx - (w * 1.2f), bottom);
        neck.LineTo(cx + (w * 1.2f), bottom);
        neck.CubicTo(cx + (w * 1.1f), bottom - 40f, cx + (w * 0.5f), top + ((bottom - top) * 0.45f), cx + (w * 0.45f), top);
        neck.Close();
        Toy.Shape(canvas, neck, d.Body, 6f, 0.5f);
        using var front = Shapes.RoundRect(cx - (w * 0.26f), top + 20f, w * 0.52f, bottom - top, w * 0.26f);
        Toy.Fill(canvas, front, d.Belly);
        canvas.Save();
        canvas.ClipPath(front, SKClipOperation.Intersect, true);
        for (float y = top + 40f; y < bottom; y += 22f)
        {
            Toy.Line(canvas, new SKPoint(cx - w, y), new SKPoint(cx + w, y), Colors.Darken(d.Belly, 0.18f), 3.5f);
        }
        canvas.Restore();
        Toy.Stroke(canvas, front, Colors.Outline(d.Belly), 4f);
    }
}
