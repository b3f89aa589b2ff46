/*
 * Draws the head in layers: skull, optional marks, snout, mouth, then each eye with its cheek and
 * the brow or lashes of the expression. Sizes are shares of the frame's head width and height, so
 * the face scales as a whole. The layout is centred on DragonFrame.CenterX and reads neither HeadX
 * nor HeadTilt, so a shift or tilt has to come from the canvas passed in. Nothing is kept between
 * calls, and the blink flag changes the eyes alone.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>Paints the head with its snout, big friendly eyes, cheeks and smile.</summary>
internal static class DragonFace
{
    public static void Paint(SKCanvas canvas, DragonDesign d, DragonFrame f, bool blink)
    {
        float cx = DragonFrame.CenterX;
        float cy = f.HeadCenterY;
        float w = f.HeadWidth;
        float h = f.HeadHeight;
        using var head = Shapes.Oval(cx, cy, w / 2f, h / 2f);
        Toy.Fill(canvas, head, d.Body);
        // The head carries just these three markings; with others it stays plain. HeadMarks relies
        // on this check, since it draws spots for whatever is not a star or heart.
        if (d.Marking is Marking.Spots or Marking.Stars or Marking.Hearts)
        {
            canvas.Save();
            canvas.ClipPath(head, SKClipOperation.Intersect, true);
            HeadMarks(canvas, d, cx, cy, w, h);
            canvas.Restore();
        }
        Toy.Gloss(canvas, head);
        Toy.Stroke(canvas, head, Colors.Outline(d.Body), 6f);

        using var snout = Shapes.Oval(cx, cy + (h * 0.25f), w * 0.3f, h * 0.17f);
        Toy.Shape(canvas, snout, Colors.Mix(Colors.Lighten(d.Body, 0.3f), d.Belly, 0.25f), 4.5f, 0.6f);
        var nostril = Colors.Darken(d.Body, 0.5f);
        for (int side = -1; side <= 1; side += 2)
        {
            using var n = Shapes.Oval(cx + (side * w * 0.08f), cy + (h * 0.21f), 5f, 3.5f);
            Toy.Flat(canvas, n, nostril);
        }
        // Must follow the snout, which covers the area where the mouth lies.
        Mouth(canvas, d, cx, cy, w, h);

        // Eyes take a smaller share of the head as the dragon grows, which makes hatchlings look
        // younger: 0.1 of the width at growth 0, 0.088 at growth 1. A head 190 by 160 at growth 0
        // gets radii of 19 and 24.
        float eyeRx = w * (0.1f - (0.012f * d.Growth));
        float eyeRy = h * (0.15f - (0.02f * d.Growth));
        var ink = Colors.Darken(d.Body, 0.5f);
        for (int side = -1; side <= 1; side += 2)
        {
            float ex = cx + (side * w * 0.2f);
            float ey = cy - (h * 0.06f);
            // A shut eye replaces the open one entirely, including the proud lid. Cheeks, brows
            // and lashes are drawn either way.
            if (blink)
            {
                ShutEye(canvas, d, ex, ey, eyeRx, eyeRy);
            }
            else
            {
                Eye(canvas, d, ex, ey, eyeRx, eyeRy);
                if (d.Expression == Expression.Proud)
                {
                    Lid(canvas, d, ex, ey, eyeRx, eyeRy);
                }
            }
            // The cheek's top lies at 1.45 - 0.35 = 1.10 eye radii below the eye's centre, just
            // clear of the white, which ends at 1.08.
            using var cheek = Shapes.Oval(ex + (side * w * 0.08f), ey + (eyeRy * 1.45f), eyeRx * 0.85f, eyeRy * 0.35f);
            Toy.Flat(canvas, cheek, Colors.Alpha(Colors.Hex(0xFF7A9A), 0.38f));
            switch (d.Expression)
            {
                case Expression.Fierce:
                    {
                        // Drawn down towards the snout.
                        var inner = new SKPoint(ex - (side * eyeRx * 0.9f), ey - (eyeRy * 1.05f));
                        var outer = new SKPoint(ex + (side * eyeRx * 1.15f), ey - (eyeRy * 1.6f));
                        Toy.Line(canvas, inner, outer, ink, 6.5f);
                        break;
                    }
                case Expression.Gentle:
                    for (int k = 0; k < 3; k++)
                    {
                        // Three lashes at -40, -12 and 16 degrees. Y grows downwards, so negative
                        // angles lie above the eye's middle, and side mirrors the cosine to keep
                        // the lashes at the outer corner.
                        float a = (-40f + (k * 28f)) * MathF.PI / 180f;
                        var root = new SKPoint(ex + (side * MathF.Cos(a) * eyeRx * 1.1f), ey + (MathF.Sin(a) * eyeRy * 1.05f));
                        var tip = new SKPoint(root.X + (side * MathF.Cos(a) * 11f), root.Y + (MathF.Sin(a) * 11f) - 3f);
                        Toy.Line(canvas, root, tip, ink, 3.5f);
                    }
                    break;
                // The lid already gives this look, so the case exists to keep the default brow
                // away.
                case Expression.Proud:
                    break;
                default:
                    // Also reached by Roaring. Younger dragons stay without a brow.
                    if (d.Growth >= 0.7f)
                    {
                        using var brow = new SKPath();
                        brow.MoveTo(ex - (side * eyeRx * 1.0f), ey - (eyeRy * 1.3f));
                        brow.QuadTo(ex, ey - (eyeRy * 1.6f), ex + (side * eyeRx * 1.1f), ey - (eyeRy * 1.5f));
                        Toy.Stroke(canvas, brow, Colors.Darken(d.Body, 0.45f), 5f);
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// The roaring mouth returns early, so the smile and the fang belong to the other expressions.
    /// </summary>
    private static void Mouth(SKCanvas canvas, DragonDesign d, float cx, float cy, float w, float h)
    {
        var ink = Colors.Darken(d.Body, 0.55f);
        if (d.Expression == Expression.Roaring)
        {
            using var open = new SKPath();
            open.MoveTo(cx - (w * 0.13f), cy + (h * 0.29f));
            open.QuadTo(cx, cy + (h * 0.27f), cx + (w * 0.13f), cy + (h * 0.29f));
            open.QuadTo(cx + (w * 0.1f), cy + (h * 0.46f), cx, cy + (h * 0.47f));
            open.QuadTo(cx - (w * 0.1f), cy + (h * 0.46f), cx - (w * 0.13f), cy + (h * 0.29f));
            open.Close();
            Toy.Flat(canvas, open, Colors.Hex(0x6A1E32));
            canvas.Save();
            canvas.ClipPath(open, SKClipOperation.Intersect, true);
            // Centred on the mouth's lowest point, so the clip leaves just the upper half visible.
            // The outline comes after Restore to cover the cut edge.
            using var tongue = Shapes.Oval(cx, cy + (h * 0.47f), w * 0.08f, h * 0.07f);
            Toy.Flat(canvas, tongue, Colors.Hex(0xFF7A8E));
            canvas.Restore();
            Toy.Stroke(canvas, open, ink, 4.5f);
            return;
        }
        using var smile = new SKPath();
        smile.MoveTo(cx - (w * 0.1f), cy + (h * 0.3f));
        smile.QuadTo(cx, cy + (h * 0.37f), cx + (w * 0.1f), cy + (h * 0.3f));
        Toy.Stroke(canvas, smile, ink, 4.5f);
        if (d.Expression == Expression.Fierce)
        {
            using var fang = new SKPath();
            // The two upper corners follow the smile: at 0.04 and 0.09 of the width the curve lies
            // at about 0.329 and 0.307 of the height, so the fang hangs from the lip.
            fang.AddPoly([new(cx + (w * 0.04f), cy + (h * 0.33f)), new(cx + (w * 0.09f), cy + (h * 0.31f)), new(cx + (w * 0.07f), cy + (h * 0.41f))], true);
            Toy.Shape(canvas, fang, Colors.Hex(0xFFFFFF), 3f, 0f);
        }
    }

    /// <summary>A heavy upper lid of the head's colour over the top of an open eye.</summary>
    private static void Lid(SKCanvas canvas, DragonDesign d, float x, float y, float rx, float ry)
    {
        // Slightly larger than the white drawn by Eye, so no pale rim shows around the lid. The
        // rectangle below is cut to this oval.
        using var white = Shapes.Oval(x, y, rx * 1.14f, ry * 1.1f);
        canvas.Save();
        canvas.ClipPath(white, SKClipOperation.Intersect, true);
        using var lid = new SKPath();
        lid.AddRect(new SKRect(x - (rx * 1.3f), y - (ry * 1.3f), x + (rx * 1.3f), y - (ry * 0.2f)));
        Toy.Flat(canvas, lid, Colors.Darken(d.Body, 0.08f));
        canvas.Restore();
        // Drawn outside the clip along the lid's lower edge; 1.12 rx is about the oval's half
        // width at that height, so the line spans the eye.
        Toy.Line(canvas, new SKPoint(x - (rx * 1.12f), y - (ry * 0.2f)), new SKPoint(x + (rx * 1.12f), y - (ry * 0.2f)), Colors.Darken(d.Body, 0.55f), 4.5f);
    }

    /// <summary>Three marks on the brow, spaced so they read as a pattern and not a smudge.</summary>
    private static void HeadMarks(SKCanvas canvas, DragonDesign d, float cx, float cy, float w, float h)
    {
        SKPoint[] at = [new(cx - (w * 0.3f), cy - (h * 0.3f)), new(cx + (w * 0.08f), cy - (h * 0.4f)), new(cx + (w * 0.34f), cy - (h * 0.22f))];
        // Pairs with the positions above by index, so both arrays need the same length. For a head
        // 190 wide the base radii are 13.3, 10.45 and 11.4; stars and hearts scale them up.
        float[] size = [0.07f, 0.055f, 0.06f];
        for (int i = 0; i < at.Length; i++)
        {
            float r = w * size[i];
            using var mark = d.Marking switch
            {
                Marking.Stars => Shapes.Star(at[i].X, at[i].Y, r * 1.4f, 5, 0.45f),
                Marking.Hearts => Shapes.Heart(at[i].X, at[i].Y, r * 2.2f),
                _ => Shapes.Oval(at[i].X, at[i].Y, r, r * 0.85f),
            };
            Toy.Flat(canvas, mark, Colors.Alpha(d.Mark, 0.9f));
        }
    }

    /// <summary>A closed eye: a lid of the head's colour with a happy curved lash line.</summary>
    private static void ShutEye(SKCanvas canvas, DragonDesign d, float x, float y, float rx, float ry)
    {
        // Same size as the white in Eye, so a blinking picture keeps the eye's place and extent.
        using var lid = Shapes.Oval(x, y, rx * 1.12f, ry * 1.08f);
        Toy.Flat(canvas, lid, Colors.Darken(d.Body, 0.06f));
        using var lash = new SKPath();
        lash.MoveTo(x - (rx * 1.05f), y + (ry * 0.05f));
        lash.QuadTo(x, y + (ry * 0.75f), x + (rx * 1.05f), y + (ry * 0.05f));
        // The line thickens with the eye but keeps a minimum: radius 19 gives 5.32, while radius
        // 14 would give 3.92 and is raised to 4.5.
        Toy.Stroke(canvas, lash, Colors.Darken(d.Body, 0.6f), MathF.Max(4.5f, rx * 0.28f));
    }

    /// <summary>
    /// Layers white, coloured iris, outline and two highlights. The outline follows the iris to
    /// stay unbroken on top of it.
    /// </summary>
    private static void Eye(SKCanvas canvas, DragonDesign d, float x, float y, float rx, float ry)
    {
        using var white = Shapes.Oval(x, y, rx * 1.12f, ry * 1.08f);
        Toy.Flat(canvas, white, SKColors.White);
        // Sits a little low: the white shows 0.13 ry above the iris but just 0.03 ry below it.
        using var eye = Shapes.Oval(x, y + (ry * 0.05f), rx, ry);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(x, y - ry),
            new SKPoint(x, y + ry),
            [d.Eye, Colors.Lighten(d.Eye, 0.35f)],
            SKShaderTileMode.Clamp);
        canvas.DrawPath(eye, paint);
        Toy.Stroke(canvas, white, Colors.Darken(d.Body, 0.5f), 3.5f);
        // The highlights are not mirrored by side, so both eyes appear lit from the same
        // direction.
        using var big = Shapes.Oval(x + (rx * 0.28f), y - (ry * 0.38f), rx * 0.38f, ry * 0.3f);
        Toy.Flat(canvas, big, SKColors.White);
        using var small = Shapes.Circle(x - (rx * 0.32f), y + (ry * 0.42f), rx * 0.16f);
        Toy.Flat(canvas, small, Colors.Alpha(SKColors.White, 0.85f));
    }
}
