/*
 * Draws a dragon's crest, ears and crown as vector shapes on a Skia canvas; the design picks kinds
 * and colours, and the frame gives the head's position, size and horn scale. The class holds no
 * state, so layering depends on the caller: PaintBehind belongs before the head is painted and
 * PaintFront after it. Crest kinds are divided between those two methods, so both need calling for
 * any crest to show, and PaintBehind finishes with the ears. Coordinates are canvas units with y
 * growing downward, so subtracting from y moves a point up. Helpers that move or rotate the canvas
 * save and restore it, which keeps later parts in the same coordinates.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>Paints crests, ears and crowns: the parts around the head that make species easy to tell apart.</summary>
internal static class DragonHeadwear
{
    /// <summary>Parts that sit behind the head: manes, fins, spikes, flames and ears.</summary>
    public static void PaintBehind(SKCanvas canvas, DragonDesign d, DragonFrame f)
    {
        float cx = DragonFrame.CenterX;
        switch (d.Crest)
        {
            case CrestKind.Mane:
                Mane(canvas, d.Mark, cx, f);
                break;
            case CrestKind.Spikes:
                // Steps left, centre, right. Roots are 44 wide but only 34 apart, so neighbours
                // overlap by 10 and leave no gap at the base.
                for (int i = -1; i <= 1; i++)
                {
                    // Only the height follows HornScale; root width and spacing stay fixed. At
                    // scale 1 the centre spike is 62 tall and the side ones 46.
                    float h = (i == 0 ? 62f : 46f) * f.HornScale;
                    float x = cx + (i * 34f);
                    // Side spikes sit 8 lower than the centre one, following the curve of the
                    // head.
                    float y = f.HeadTop + 20f + (MathF.Abs(i) * 8f);
                    using var spike = new SKPath();
                    spike.MoveTo(x - 22f, y + 14f);
                    spike.QuadTo(x - 6f, y - (h * 0.5f), x + (i * 6f), y - h);
                    spike.QuadTo(x + 10f, y - (h * 0.45f), x + 22f, y + 14f);
                    spike.Close();
                    Toy.Shape(canvas, spike, d.Mark, 5f);
                }
                break;
            case CrestKind.Fin:
                {
                    float h = 70f * f.HornScale;
                    float y = f.HeadTop + 24f;
                    using var fin = new SKPath();
                    fin.MoveTo(cx - 50f, y + 10f);
                    fin.CubicTo(cx - 50f, y - (h * 0.9f), cx + 10f, y - (h * 1.2f), cx + 44f, y - (h * 0.7f));
                    fin.QuadTo(cx + 30f, y - (h * 0.3f), cx + 50f, y + 10f);
                    fin.Close();
                    // Fill, ribs, gloss and outline are separate steps here so that the ribs land
                    // on top of the fill but under the outline. A single Toy.Shape call would
                    // leave no place to put them in between.
                    Toy.Fill(canvas, fin, d.Mark);
                    for (int i = 0; i < 4; i++)
                    {
                        // Spreads the rib tips over the fin: t runs from about 0.16 to 0.82, which
                        // puts the tips from about 30 left of centre to 30 right. The sine makes
                        // the middle ribs taller, about 0.93h and 0.95h against 0.84h and 0.88h at
                        // the ends, to follow the arched top edge.
                        float t = (i + 0.7f) / 4.5f;
                        Toy.Line(canvas, new SKPoint(cx - 30f + (i * 20f), y + 6f), new SKPoint(cx - 44f + (t * 90f), y - (h * (0.75f + (0.2f * MathF.Sin(t * 3f))))), Colors.Darken(d.Mark, 0.2f), 4f);
                    }
                    Toy.Gloss(canvas, fin, 0.7f);
                    Toy.Stroke(canvas, fin, Colors.Outline(d.Mark), 5f);
                    break;
                }
            case CrestKind.Flame:
                {
                    // HornScale stretches just this part of the flame. The constants added below,
                    // 40 and 30, keep a minimum height: at scale 1 the outer flame gets 140 and
                    // the inner one 100, at scale 0.5 they get 90 and 65.
                    float h = 100f * f.HornScale;
                    using var outer = Shapes.Flame(cx, f.HeadTop + 40f, 110f, h + 40f);
                    Toy.Shape(canvas, outer, Colors.Hex(0xFF6A1A), 5f);
                    using var inner = Shapes.Flame(cx + 4f, f.HeadTop + 36f, 60f, (h * 0.7f) + 30f);
                    Toy.Shape(canvas, inner, Colors.Hex(0xFFD84A), 0f, 0.6f);
                    break;
                }
            case CrestKind.Petals:
                Petals(canvas, d, f);
                break;
            case CrestKind.Ribbons:
                Ribbons(canvas, d, f);
                break;
            // Shell, Sprout and Fluff land here because PaintFront draws them. A new crest kind
            // needs a case in one of the two switches, otherwise it is skipped without an error.
            default:
                break;
        }
        // Runs whatever the crest is, and last, so the ears overlap the crest where the two meet.
        PaintEars(canvas, d, f);
    }

    /// <summary>Parts that sit on top of the head: egg shell caps, sprouts and fluff.</summary>
    public static void PaintFront(SKCanvas canvas, DragonDesign d, DragonFrame f)
    {
        float cx = DragonFrame.CenterX;
        switch (d.Crest)
        {
            case CrestKind.Shell:
                {
                    // The cap spans 72% of the head width, but its height is fixed: the dome
                    // starts 26 above the head top and the rim lies 34 below it, 60 in all.
                    float w = f.HeadWidth * 0.72f;
                    float top = f.HeadTop - 26f;
                    float rim = f.HeadTop + 34f;
                    using var cap = new SKPath();
                    cap.MoveTo(cx - (w / 2f), rim);
                    cap.CubicTo(cx - (w / 2f), top + 10f, cx - (w * 0.3f), top, cx, top);
                    cap.CubicTo(cx + (w * 0.3f), top, cx + (w / 2f), top + 10f, cx + (w / 2f), rim);
                    // Must stay even. The cracked edge runs from right to left, and the last step
                    // lands on the starting corner at rim height; with an odd count it would end
                    // 16 higher and Close would add a short upright edge.
                    int teeth = 6;
                    for (int i = 1; i <= teeth; i++)
                    {
                        float x = cx + (w / 2f) - (i * w / teeth);
                        // Odd steps rise 16 above the rim and even steps return to it, which gives
                        // the zigzag. With w = 120 the points are 20 apart.
                        float y = i % 2 == 1 ? rim - 16f : rim;
                        cap.LineTo(x, y);
                    }
                    cap.Close();
                    Toy.Shape(canvas, cap, Colors.Hex(0xFFF4D6), 5f);
                    using var spot = Shapes.Oval(cx + 22f, top + 26f, 12f, 9f);
                    Toy.Flat(canvas, spot, Colors.Hex(0xB8E07A));
                    break;
                }
            case CrestKind.Sprout:
                {
                    // Shared by the stem's end and both leaf roots, so moving it keeps the sprout
                    // joined.
                    var stemTop = new SKPoint(cx + 4f, f.HeadTop - 28f);
                    Toy.Line(canvas, new SKPoint(cx, f.HeadTop + 8f), stemTop, Colors.Hex(0x3E8A2E), 7f);
                    // An unrotated leaf points right and positive angles turn clockwise, so -30
                    // aims up to the right and 200 aims left and slightly up.
                    Leaflet(canvas, stemTop, -30f, Colors.Hex(0x7CCB48));
                    Leaflet(canvas, stemTop, 200f, Colors.Hex(0x5DB43A));
                    break;
                }
            case CrestKind.Fluff:
                {
                    var c = Colors.Lighten(d.Belly, 0.3f);
                    for (int i = 0; i < 4; i++)
                    {
                        // Four puffs stand at -36, -12, 12 and 36 from the centre, with the middle
                        // two raised by 16 to round off the tuft. The 24 spacing is well below
                        // their width, so they merge into one clump.
                        float x = cx - 36f + (i * 24f);
                        float y = f.HeadTop + 6f - ((i == 1 || i == 2) ? 16f : 0f);
                        using var puff = Shapes.Circle(x, y, 22f);
                        Toy.Shape(canvas, puff, c, 4f);
                    }
                    break;
                }
            default:
                break;
        }
    }

    /// <summary>
    /// The crown is chosen separately from the crest and hangs on HeadTop. HornScale has no effect
    /// here, and just the Gold and Star crowns take their width from the head; the others have
    /// fixed sizes. An unlisted kind paints nothing.
    /// </summary>
    public static void PaintCrown(SKCanvas canvas, DragonDesign d, DragonFrame f)
    {
        float cx = DragonFrame.CenterX;
        float top = f.HeadTop;
        switch (d.Crown)
        {
            case CrownKind.Gold:
                GoldCrown(canvas, cx, top + 10f, f.HeadWidth * 0.5f, Colors.Hex(0xFFC82E), Colors.Hex(0xE8344E));
                break;
            case CrownKind.Star:
                {
                    GoldCrown(canvas, cx, top + 12f, f.HeadWidth * 0.44f, Colors.Hex(0xFFD54A), Colors.Hex(0x2EE6D6));
                    // The star is centred 4 above the crown's middle tip, which is at top + 12 -
                    // 54 - 12 = top - 54, so it covers the ball there. The glow comes first to
                    // stay behind the star.
                    Toy.Glow(canvas, new SKPoint(cx, top - 58f), 60f, Colors.Hex(0xFFF1A0), 0.8f);
                    using var star = Shapes.Star(cx, top - 58f, 30f, 5, 0.45f);
                    Toy.Shape(canvas, star, Colors.Hex(0xFFE36E), 4f);
                    break;
                }
            case CrownKind.Flame:
                for (int i = -1; i <= 1; i++)
                {
                    // The centre flame is 20 taller than its neighbours. Inner flames get 60% of
                    // the outer height, 44.4 for the centre one.
                    float h = i == 0 ? 74f : 54f;
                    float x = cx + (i * 34f);
                    using var outer = Shapes.Flame(x, top + 22f, 44f, h);
                    Toy.Shape(canvas, outer, Colors.Hex(0xFF8A1E), 4f);
                    using var inner = Shapes.Flame(x + 2f, top + 18f, 22f, h * 0.6f);
                    Toy.Shape(canvas, inner, Colors.Hex(0xFFF07A), 0f, 0.5f);
                }
                // Painted after the flames because it hides their bases, which lie at top + 22 and
                // top + 18, inside the band's span from top + 8 to top + 32. C# does not allow a
                // using declaration directly in a switch section, hence the using statement with
                // its own block.
                using (var band = Shapes.RoundRect(cx - 62f, top + 8f, 124f, 24f, 12f))
                {
                    Toy.Shape(canvas, band, Colors.Hex(0xFFC02E), 4f);
                }
                break;
            case CrownKind.Ice:
                {
                    // Symmetric, with the tallest shard in the middle. The x formula below takes
                    // index 2 as the centre, so adding or removing a height means changing that 2
                    // as well.
                    float[] heights = [40f, 58f, 78f, 58f, 40f];
                    for (int i = 0; i < heights.Length; i++)
                    {
                        float x = cx + ((i - 2) * 24f);
                        using var shard = new SKPath();
                        // Shards are 26 wide at 24 spacing, so neighbours overlap by 2. The tip is
                        // at top + 20 - height, which for the middle shard is top - 58.
                        shard.AddPoly([new(x - 13f, top + 24f), new(x, top + 20f - heights[i]), new(x + 13f, top + 24f)], true);
                        Toy.Shape(canvas, shard, Colors.Hex(0xCFF4FF), 4f);
                        // The highlight stops 6 short of the tip, so it stays inside the narrowing
                        // point.
                        Toy.Line(canvas, new SKPoint(x, top + 18f), new SKPoint(x, top + 26f - heights[i]), Colors.Alpha(SKColors.White, 0.85f), 3f);
                    }
                    // Goes over the shards to cover their flat bases at top + 24; the gem follows
                    // so that it sits on the band.
                    using var band = Shapes.RoundRect(cx - 66f, top + 10f, 132f, 22f, 11f);
                    Toy.Shape(canvas, band, Colors.Hex(0x9FD8FF), 4f);
                    using var gem = Shapes.Twinkle(cx, top + 21f, 14f, 4f);
                    Toy.Shape(canvas, gem, Colors.Hex(0xB48CFF), 2.5f, 0f);
                    break;
                }
            case CrownKind.Halo:
                {
                    // The ring's centre floats 40 above the head top. At 156 wide and 40 high, the
                    // flat ellipse reads as a circle seen at an angle.
                    float y = top - 40f;
                    using var ring = new SKPath();
                    ring.AddOval(new SKRect(cx - 78f, y - 20f, cx + 78f, y + 20f));
                    // A wide blurred stroke forms the light around the ring. It has to be drawn
                    // first, or it would haze over the crisp strokes.
                    using var glow = new SKPaint
                    {
                        IsAntialias = true,
                        Style = SKPaintStyle.Stroke,
                        StrokeWidth = 26f,
                        Color = Colors.Alpha(Colors.Hex(0xFFF2A8), 0.55f),
                        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f),
                    };
                    canvas.DrawPath(ring, glow);
                    // Three strokes on one path, each narrower than the last, build a rounded
                    // tube: 16 of dark gold under 10 of light gold leaves a 3 wide edge on both
                    // sides, and the 3 wide white line is the shine.
                    Toy.Stroke(canvas, ring, Colors.Hex(0xC9972A), 16f);
                    Toy.Stroke(canvas, ring, Colors.Hex(0xFFE27A), 10f);
                    Toy.Stroke(canvas, ring, Colors.Alpha(SKColors.White, 0.7f), 3f);
                    break;
                }
            case CrownKind.Rainbow:
                Rainbow(canvas, cx, top + 14f);
                break;
            default:
                break;
        }
    }

    /// <summary>A tiara of rainbow bands with a cloud puff at each foot and a glowing pearl on top.</summary>
    private static void Rainbow(SKCanvas canvas, float cx, float baseY)
    {
        // Ordered from the outermost band to the innermost.
        uint[] bands = [0xFF6A8A, 0xFFB04A, 0xFFE45A, 0x7EDC7A, 0x6AB8FF, 0xA98CFF];
        float r = 76f;
        Toy.Glow(canvas, new SKPoint(cx, baseY - 40f), 110f, Colors.Hex(0xFFF4C0), 0.55f);
        using (var backing = new SKPath())
        {
            // Starting at 180 degrees and sweeping 180 clockwise gives the upper half of the
            // circle. The stroke covers radii 55 to 113 while the coloured bands end near 103, so
            // about 10 of it shows as a dark outer rim.
            backing.AddArc(new SKRect(cx - r - 8f, baseY - r - 8f, cx + r + 8f, baseY + r + 8f), 180f, 180f);
            Toy.Stroke(canvas, backing, Colors.Hex(0x6A4A8A), 58f);
        }
        for (int i = 0; i < bands.Length; i++)
        {
            // Radii go 98, 89, 80, 71, 62, 53. The strokes are 9.5 wide at a spacing of 9, and
            // that half unit of overlap prevents hairline gaps between colours.
            float rr = r + 22f - (i * 9f);
            using var arc = new SKPath();
            arc.AddArc(new SKRect(cx - rr, baseY - rr, cx + rr, baseY + rr), 180f, 180f);
            Toy.Stroke(canvas, arc, Colors.Hex(bands[i]), 9.5f);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k < 3; k++)
            {
                // Three puffs per foot, centred 80 out with the middle one 10 higher. Together
                // they reach from about 47 to 113 from the centre, enough to hide the cut ends of
                // the bands, so they must follow the arcs.
                using var puff = Shapes.Circle(cx + (side * (r + 4f)) + ((k - 1) * 16f), baseY - (k == 1 ? 10f : 0f), 17f);
                Toy.Shape(canvas, puff, Colors.Hex(0xFFFFFF), 4f);
            }
        }
        using var pearl = Shapes.Circle(cx, baseY - r - 30f, 15f);
        Toy.Glow(canvas, new SKPoint(cx, baseY - r - 30f), 40f, Colors.Hex(0xFFE0F4), 0.9f);
        Toy.Shape(canvas, pearl, Colors.Hex(0xFFD6EE), 4f);
    }

    /// <summary>A ring of sunflower petals around the head, like the flower's face.</summary>
    private static void Petals(SKCanvas canvas, DragonDesign d, DragonFrame f)
    {
        float cx = DragonFrame.CenterX;
        float cy = f.HeadCenterY;
        int n = 14;
        float reach = f.HeadWidth * 0.62f;
        for (int i = 0; i < n; i++)
        {
            // Petals are 360 / 14, about 25.7 degrees, apart, and the -90 puts the first one at
            // the top. An even count keeps the two shades alternating where the ring closes.
            float deg = (i * 360f / n) - 90f;
            canvas.Save();
            // Turning the canvas around the head centre lets the same oval to the right of the
            // head serve for the whole ring. Without the Save and Restore pair the angles would
            // add up from petal to petal.
            canvas.RotateDegrees(deg, cx, cy);
            using var petal = Shapes.Oval(cx + reach, cy, f.HeadWidth * 0.2f, f.HeadWidth * 0.085f);
            Toy.Shape(canvas, petal, i % 2 == 0 ? d.Mark : Colors.Lighten(d.Mark, 0.18f), 4.5f, 0.6f);
            canvas.Restore();
        }
    }

    /// <summary>Three ribbons of polar light streaming up and back from the head.</summary>
    private static void Ribbons(SKCanvas canvas, DragonDesign d, DragonFrame f)
    {
        float cx = DragonFrame.CenterX;
        SKColor[] colors = [d.Mark, Colors.Hex(0xB48CFF), Colors.Hex(0xFF9AD8)];
        for (int i = 0; i < colors.Length; i++)
        {
            // Roots start at -36, -10 and 16 from the centre, and the ends fan out to the right at
            // 114, 126 and 138, with each later ribbon ending 30 lower. Later ribbons overlap
            // earlier ones.
            float x = cx - 36f + (i * 26f);
            var from = new SKPoint(x, f.HeadTop + 26f);
            var c1 = new SKPoint(x + 6f, f.HeadTop - 70f + (i * 10f));
            var c2 = new SKPoint(x + 100f, f.HeadTop - 80f + (i * 26f));
            var to = new SKPoint(x + 150f - (i * 14f), f.HeadTop - 16f + (i * 30f));
            using var ribbon = Shapes.Tapered(from, c1, c2, to, 30f, 8f);
            Toy.Shape(canvas, ribbon, colors[i], 4.5f, 0.8f);
            using var shine = new SKPath();
            // The highlight follows the ribbon's own centre curve as short line segments, from
            // 0.15 to about 0.8 of its length, so it stays clear of both ends.
            shine.MoveTo(Shapes.Bezier(from, c1, c2, to, 0.15f));
            for (float t = 0.2f; t <= 0.8f; t += 0.05f)
            {
                shine.LineTo(Shapes.Bezier(from, c1, c2, to, t));
            }
            Toy.Stroke(canvas, shine, Colors.Alpha(SKColors.White, 0.6f), 3f);
        }
    }

    /// <summary>
    /// Draws a three-pointed crown whose width is the caller's choice and whose height is fixed.
    /// The body reaches 10 below baseY; the outer tips flare 6 beyond the base and the middle tip
    /// stands 12 higher. A width of 100 puts the outer tips 56 from the centre and the middle one
    /// 66 above baseY.
    /// </summary>
    private static void GoldCrown(SKCanvas canvas, float cx, float baseY, float width, SKColor gold, SKColor gem)
    {
        float w = width / 2f;
        float h = 54f;
        using var crown = new SKPath();
        crown.MoveTo(cx - w, baseY + 10f);
        crown.LineTo(cx - w - 6f, baseY - h);
        crown.LineTo(cx - (w * 0.5f), baseY - (h * 0.45f));
        crown.LineTo(cx, baseY - h - 12f);
        crown.LineTo(cx + (w * 0.5f), baseY - (h * 0.45f));
        crown.LineTo(cx + w + 6f, baseY - h);
        crown.LineTo(cx + w, baseY + 10f);
        crown.Close();
        Toy.Shape(canvas, crown, gold, 5f);
        // These offsets and heights repeat the three tip points of the outline above. Change both
        // together, or the balls drift off the points.
        float[] tips = [-w - 6f, 0f, w + 6f];
        float[] tipY = [baseY - h, baseY - h - 12f, baseY - h];
        for (int i = 0; i < tips.Length; i++)
        {
            using var ball = Shapes.Circle(cx + tips[i], tipY[i], 9f);
            Toy.Shape(canvas, ball, Colors.Lighten(gold, 0.3f), 3.5f);
        }
        using var jewel = Shapes.Oval(cx, baseY - 14f, 13f, 15f);
        Toy.Shape(canvas, jewel, gem, 3.5f);
    }

    /// <summary>
    /// Draws a 50 long leaf with its root at the given point. Translating before rotating makes the
    /// leaf turn around that root instead of the canvas origin.
    /// </summary>
    private static void Leaflet(SKCanvas canvas, SKPoint at, float angle, SKColor color)
    {
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(angle);
        using var leaf = new SKPath();
        leaf.MoveTo(0f, 0f);
        leaf.CubicTo(14f, -20f, 40f, -18f, 50f, 0f);
        leaf.CubicTo(38f, 14f, 14f, 14f, 0f, 0f);
        leaf.Close();
        Toy.Shape(canvas, leaf, color, 4f);
        canvas.Restore();
    }

    private static void Mane(SKCanvas canvas, SKColor color, float cx, DragonFrame f)
    {
        int n = 11;
        float rx = f.HeadWidth * 0.56f;
        float ry = f.HeadHeight * 0.56f;
        for (int i = 0; i < n; i++)
        {
            // Eleven tufts run from 200 to 340 degrees in steps of 14, an arc over the top of the
            // head because a negative sine points up. Dividing by n - 1 puts a tuft on both ends,
            // so n must be at least 2; index 5 lands at 270, straight up.
            float a = (200f + (i * 140f / (n - 1))) * MathF.PI / 180f;
            float x = cx + (MathF.Cos(a) * rx);
            float y = f.HeadCenterY + (MathF.Sin(a) * ry) - 6f;
            using var tuft = Shapes.Circle(x, y, 30f);
            Toy.Shape(canvas, tuft, i % 2 == 0 ? color : Colors.Lighten(color, 0.15f), 5f);
        }
    }

    private static void PaintEars(SKCanvas canvas, DragonDesign d, DragonFrame f)
    {
        if (d.Ears == EarKind.None)
        {
            return;
        }
        for (int side = -1; side <= 1; side += 2)
        {
            canvas.Save();
            canvas.Translate(DragonFrame.CenterX + (side * f.HeadWidth * 0.4f), f.HeadCenterY - (f.HeadHeight * 0.12f));
            // A scale of -1 mirrors the drawing for the left side, so Ear needs to describe one
            // side only. It must follow the translation, so that the flip happens around the ear's
            // root.
            canvas.Scale(side, 1f);
            Ear(canvas, d, f);
            canvas.Restore();
        }
    }

    /// <summary>The right ear, rooted at the origin on the side of the head.</summary>
    private static void Ear(SKCanvas canvas, DragonDesign d, DragonFrame f)
    {
        switch (d.Ears)
        {
            case EarKind.Frill:
                {
                    using var frill = new SKPath();
                    frill.MoveTo(-10f, -30f);
                    frill.QuadTo(40f, -70f, 78f, -40f);
                    frill.QuadTo(62f, -22f, 82f, -6f);
                    frill.QuadTo(60f, 4f, 70f, 26f);
                    frill.QuadTo(30f, 24f, -10f, 30f);
                    frill.Close();
                    Toy.Fill(canvas, frill, d.Wing);
                    var rib = Colors.Darken(d.Wing, 0.25f);
                    // The ribs fan out from the root to just inside the frill's three outer
                    // points: (76, -40) against (78, -40), for example. The outline drawn
                    // afterwards covers their ends.
                    Toy.Line(canvas, new SKPoint(0f, 0f), new SKPoint(76f, -40f), rib, 4f);
                    Toy.Line(canvas, new SKPoint(0f, 0f), new SKPoint(80f, -6f), rib, 4f);
                    Toy.Line(canvas, new SKPoint(0f, 0f), new SKPoint(68f, 24f), rib, 4f);
                    Toy.Gloss(canvas, frill, 0.7f);
                    Toy.Stroke(canvas, frill, Colors.Outline(d.Wing), 5f);
                    break;
                }
            case EarKind.Long:
                {
                    // HornScale lengthens the ear without widening it. At scale 1 the tip is at
                    // (44, -100), and the inner patch ends at about (36, -83), leaving a border of
                    // body colour.
                    float h = 90f * f.HornScale;
                    using var ear = new SKPath();
                    ear.MoveTo(-18f, -10f);
                    ear.QuadTo(10f, -h, 44f, -h - 10f);
                    ear.QuadTo(46f, -h * 0.4f, 26f, 18f);
                    ear.Close();
                    Toy.Shape(canvas, ear, d.Body, 5f);
                    using var inner = new SKPath();
                    inner.MoveTo(-2f, -8f);
                    inner.QuadTo(16f, -h * 0.75f, 36f, -h * 0.92f);
                    inner.QuadTo(36f, -h * 0.4f, 20f, 6f);
                    inner.Close();
                    Toy.Flat(canvas, inner, Colors.Hex(0xFFB3A0));
                    break;
                }
            case EarKind.Fluffy:
                {
                    using var puff = Shapes.Circle(22f, -4f, 36f);
                    Toy.Shape(canvas, puff, Colors.Lighten(d.Mark, 0.25f), 5f);
                    using var inner = Shapes.Circle(22f, -2f, 16f);
                    Toy.Flat(canvas, inner, Colors.Alpha(Colors.Darken(d.Mark, 0.1f), 0.5f));
                    break;
                }
            case EarKind.Fins:
                {
                    using var fin = new SKPath();
                    fin.MoveTo(-6f, -22f);
                    fin.QuadTo(44f, -50f, 74f, -60f);
                    fin.QuadTo(58f, -10f, 62f, 4f);
                    fin.QuadTo(30f, 14f, -6f, 22f);
                    fin.Close();
                    Toy.Shape(canvas, fin, d.Wing, 5f);
                    break;
                }
            default:
                break;
        }
    }
}
