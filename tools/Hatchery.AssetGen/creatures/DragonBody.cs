/*
 * Draws the torso of one dragon from back to front, since later shapes cover earlier ones. Paint
 * hands a serpent over to DragonCoils, which calls back into Neck once its coils are down; the
 * other poses go through back legs, neck, body, belly, feet, optional cloud and arms. Positions
 * come from DragonFrame, colours and options from DragonDesign, and no state is kept between
 * calls. Paired limbs are mirrored with side = -1 for the left and +1 for the right. Clips and
 * rotations are undone with Restore before the next part, which would otherwise be cut or turned
 * too.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>Paints the body for the dragon's pose: belly, markings, legs, arms and the neck up to the head.</summary>
internal static class DragonBody
{
    public static void Paint(SKCanvas canvas, DragonDesign d, DragonFrame f, uint seed)
    {
        // A serpent has no legs, feet, arms or egg-shaped belly, so none of the steps below may
        // run for it.
        if (f.Pose == Pose.Serpent)
        {
            DragonCoils.Paint(canvas, d, f, seed);
            return;
        }
        float cx = DragonFrame.CenterX;
        BackLegs(canvas, d, f, cx);
        // False for a stocky dragon, and also for a default pose at growth 0, where the neck
        // length is 120 * 0 = 0 and the head sits on the centre line.
        if (f.HasNeck)
        {
            Neck(canvas, d, f);
        }
        // Painted after the legs and neck so that it hides their joints: the neck's root lies 40
        // units below BodyTop, inside the body.
        using var body = Shapes.Egg(cx, f.BodyCenterY, f.BodyWidth, f.BodyHeight);
        Toy.Fill(canvas, body, d.Body);
        // The markings are spread over the body's bounding box, so the clip cuts them to the egg.
        // It ends before the outline, whose outer half would otherwise be lost.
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

        FrontFeet(canvas, d, f, cx);
        // The cushion must follow the feet to hide them and come before the arms, which stay in
        // front of it.
        if (d.CloudSeat)
        {
            CloudSeat(canvas, f, cx);
        }
        Arms(canvas, d, f, cx);
    }

    /// <summary>A billowing white cushion across the feet.</summary>
    private static void CloudSeat(SKCanvas canvas, DragonFrame f, float cx)
    {
        // For a body 200 wide, w is 124 and y is 460: the slab runs from x 112 to 400 and from y
        // 446 to 490. The largest puff, radius 50, reaches down to 492.5, just above the ground at
        // 494.
        float w = f.BodyWidth * 0.62f;
        float y = DragonFrame.Ground - 34f;
        var white = Colors.Hex(0xFFFFFF);
        using var cloud = new SKPath();
        cloud.AddRoundRect(new SKRect(cx - w - 20f, y - 14f, cx + w + 20f, y + 30f), 22f, 22f);
        float[] xs = [-1f, -0.55f, -0.1f, 0.35f, 0.8f];
        float[] rs = [34f, 46f, 50f, 44f, 36f];
        for (int i = 0; i < xs.Length; i++)
        {
            using var puff = Shapes.Circle(cx + (xs[i] * w), y - (rs[i] * 0.35f), rs[i]);
            // Merging the puffs into one path gives the cloud a single outer outline with no lines
            // where they overlap. The result is copied back into cloud because merged is disposed
            // at the end of each pass.
            using var merged = cloud.Op(puff, SKPathOp.Union);
            cloud.Reset();
            cloud.AddPath(merged);
        }
        Toy.Shape(canvas, cloud, white, 5f);
    }

    /// <summary>The neck along the frame's curve, with a belly strip of scutes down its front.</summary>
    public static void Neck(SKCanvas canvas, DragonDesign d, DragonFrame f)
    {
        var n = f.Neck;
        using var neck = Shapes.Tapered(n[0], n[1], n[2], n[3], f.NeckRoot, f.NeckTip);
        Toy.Shape(canvas, neck, d.Body, 6f, 0.5f);
        using var front = Shapes.Tapered(n[0], n[1], n[2], n[3], f.NeckRoot * 0.42f, f.NeckTip * 0.5f);
        Toy.Fill(canvas, front, d.Belly);
        canvas.Save();
        canvas.ClipPath(front, SKClipOperation.Intersect, true);
        var band = Colors.Darken(d.Belly, 0.18f);
        // Gives eight bands, at t = 0.12, 0.23 and so on up to 0.89, leaving both ends of the neck
        // free.
        for (float t = 0.12f; t < 0.95f; t += 0.11f)
        {
            var at = Shapes.Bezier(n[0], n[1], n[2], n[3], t);
            var dir = Shapes.BezierTangent(n[0], n[1], n[2], n[3], t);
            // The lower limit prevents a division by zero where the curve's tangent vanishes.
            float len = MathF.Max(0.001f, MathF.Sqrt((dir.X * dir.X) + (dir.Y * dir.Y)));
            // The tangent turned by 90 degrees, so a band crosses the neck squarely however it
            // bends. It reaches a full NeckRoot to either side, wider than the strip, and the clip
            // trims it.
            var across = new SKPoint(-dir.Y / len * f.NeckRoot, dir.X / len * f.NeckRoot);
            Toy.Line(canvas, new SKPoint(at.X - across.X, at.Y - across.Y), new SKPoint(at.X + across.X, at.Y + across.Y), band, 3.5f);
        }
        canvas.Restore();
        Toy.Stroke(canvas, front, Colors.Outline(d.Belly), 4f);
    }

    /// <summary>
    /// Divides the belly's height into fifths and draws a band at each inner division. A band's
    /// middle lies at y + 2 and its ends at y - 6, so it sags by 8 units and suggests a round
    /// belly.
    /// </summary>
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

    /// <summary>
    /// Distance of a foot from the centre line. The switch binds tighter than the multiplication,
    /// so it picks the share of the body width: 200 * 0.26 = 52 for a default pose. BackLegs and
    /// FrontFeet both use it, which keeps legs and feet lined up.
    /// </summary>
    private static float FootSpread(DragonFrame f) => f.BodyWidth * f.Pose switch
    {
        Pose.Stocky => 0.36f,
        Pose.Rearing => 0.2f,
        Pose.Glider => 0.2f,
        _ => 0.26f,
    };

    private static void BackLegs(SKCanvas canvas, DragonDesign d, DragonFrame f, float cx)
    {
        // A hovering glider has no thighs; its feet come from FrontFeet alone.
        if (f.Pose == Pose.Glider)
        {
            return;
        }
        float dx = FootSpread(f);
        var color = Colors.Darken(d.Body, 0.06f);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = cx + (side * dx);
            if (f.Pose == Pose.Rearing)
            {
                // Standing: long thighs reach from the body down to the feet.
                using var leg = Shapes.Tapered(new SKPoint(x + (side * 14f), f.BodyBottom - 40f), new SKPoint(x + (side * 26f), f.BodyBottom), new SKPoint(x + (side * 8f), DragonFrame.Ground - 40f), new SKPoint(x, DragonFrame.Ground - 20f), 74f, 40f);
                Toy.Shape(canvas, leg, color, 6f);
                continue;
            }
            // A stocky body is much wider, so its thigh takes a smaller share: 280 * 0.16 = 44.8
            // against 200 * 0.2 = 40 for a default pose.
            float ry = f.Pose == Pose.Stocky ? 40f : 44f;
            using var thigh = Shapes.Oval(x + (side * 10f), DragonFrame.Ground - 60f, f.BodyWidth * (f.Pose == Pose.Stocky ? 0.16f : 0.2f), ry);
            Toy.Shape(canvas, thigh, color, 6f);
        }
    }

    /// <summary>
    /// Draws the one pair of feet a dragon has, over the body and the lower ends of the legs.
    /// </summary>
    private static void FrontFeet(SKCanvas canvas, DragonDesign d, DragonFrame f, float cx)
    {
        float dx = FootSpread(f);
        var color = Colors.Darken(d.Body, 0.04f);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = cx + (side * dx);
            if (f.Pose == Pose.Glider)
            {
                // Hovering: the feet hang below the body with the toes pointing down.
                float y = f.BodyBottom + 4f;
                canvas.Save();
                // Turning by side * 12 around the foot's centre leans both feet's toes towards the
                // middle. The toes are drawn before Restore so that they turn with the foot.
                canvas.RotateDegrees(side * 12f, x, y);
                using var dangle = Shapes.Oval(x, y, 22f, 30f);
                Toy.Shape(canvas, dangle, color, 5f);
                for (int t = -1; t <= 1; t++)
                {
                    using var toe = Shapes.Oval(x + (t * 11f), y + 27f, 6f, 7f);
                    Toy.Shape(canvas, toe, Colors.Hex(0xFFF8E8), 3f, 0f);
                }
                canvas.Restore();
                continue;
            }
            float footY = DragonFrame.Ground - 20f;
            // Scales the foot's width and the spacing of its claws together, so the claws stay on
            // the wider stocky foot.
            float big = f.Pose == Pose.Stocky ? 1.25f : 1f;
            using var foot = Shapes.Oval(x, footY, 44f * big, 22f);
            Toy.Shape(canvas, foot, color, 6f);
            for (int t = -1; t <= 1; t++)
            {
                using var claw = Shapes.Oval(x + (t * 22f * big), footY + 12f, 8f, 6f);
                Toy.Shape(canvas, claw, Colors.Hex(0xFFF8E8), 3f, 0f);
            }
        }
    }

    /// <summary>
    /// Rearing dragons get raised, tapering arms with claws; the other poses get a plain tilted
    /// oval lying against the body.
    /// </summary>
    private static void Arms(SKCanvas canvas, DragonDesign d, DragonFrame f, float cx)
    {
        var color = Colors.Lighten(d.Body, 0.04f);
        for (int side = -1; side <= 1; side += 2)
        {
            switch (f.Pose)
            {
                case Pose.Rearing:
                    {
                        // Raised: from the shoulder up and out, paws open above the shoulders.
                        var root = new SKPoint(cx + (side * f.BodyWidth * 0.34f), f.BodyTop + (f.BodyHeight * 0.3f));
                        var hand = new SKPoint(cx + (side * f.BodyWidth * 0.62f), f.BodyTop - 6f);
                        using var arm = Shapes.Tapered(root, new SKPoint(root.X + (side * 30f), root.Y - 10f), new SKPoint(hand.X, hand.Y + 40f), hand, 40f, 28f);
                        Toy.Shape(canvas, arm, color, 5f);
                        for (int t = -1; t <= 1; t++)
                        {
                            // The middle claw sits 4 units higher than its neighbours, giving a
                            // fan, and the side term shifts the fan outwards.
                            using var claw = Shapes.Oval(hand.X + (t * 11f) + (side * 4f), hand.Y - 14f + (MathF.Abs(t) * 4f), 6f, 8f);
                            Toy.Shape(canvas, claw, Colors.Hex(0xFFF8E8), 3f, 0f);
                        }
                        break;
                    }
                default:
                    {
                        float y = f.BodyCenterY + (f.BodyHeight * 0.02f);
                        float dx = f.BodyWidth * (f.Pose == Pose.Stocky ? 0.38f : 0.3f);
                        float turn = f.Pose switch
                        {
                            Pose.Stocky => -48f,
                            Pose.Glider => -64f,
                            _ => -24f,
                        };
                        float size = f.Pose == Pose.Stocky ? 1.2f : 1f;
                        canvas.Save();
                        // The oval turns around its own centre, so the angle changes its slant but
                        // not its place. Multiplying the negative angle by side swings the lower
                        // end outwards on both sides.
                        canvas.RotateDegrees(side * turn, cx + (side * dx), y);
                        using var arm = Shapes.Oval(cx + (side * dx), y, 20f * size, 34f * size);
                        Toy.Shape(canvas, arm, color, 5f);
                        canvas.Restore();
                        break;
                    }
            }
        }
    }
}
