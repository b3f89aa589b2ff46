/*
 * Draws interface sprites as vector shapes on a canvas the caller supplies, and nothing is
 * returned. Later paint covers earlier paint, so a sprite is built from the back: shadow, body
 * with a gradient, gloss or inner detail, then usually the outline. Some methods work out their
 * geometry from a given size, while the rest use fixed coordinates and need a canvas of matching
 * size. The close button builds on the round button, and the popup card on the panel. The shared
 * colours are read-only and no call leaves state for another, so sprites can be drawn in any
 * order.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Ui;

/// <summary>Bars, panels, cards, buttons, switches and progress bars of the interface.</summary>
internal static class UiSprites
{
    public static readonly SKColor Green = Colors.Hex(0x5CC83A);
    public static readonly SKColor Blue = Colors.Hex(0x3E9BF0);
    public static readonly SKColor Orange = Colors.Hex(0xFF9A2E);
    public static readonly SKColor Red = Colors.Hex(0xF0463C);
    public static readonly SKColor Cream = Colors.Hex(0xFFF6E2);
    public static readonly SKColor Bar = Colors.Hex(0x6B4FC8);
    /// <summary>
    /// Equal parts of red, green and blue, so the disk adds no hue of its own to a tint.
    /// </summary>
    public static readonly SKColor Tintable = Colors.Hex(0xF2F2F2);

    /// <summary>A bar along a screen edge: flush with the edge, rounded on the side facing the board.</summary>
    public static void EdgeBar(SKCanvas c, int width, int height, bool top)
    {
        float r = 44f;
        using var shape = new SKPath();
        if (top)
        {
            // Starts one corner radius above the canvas, so the upper curves fall between -44 and
            // 0, out of sight, and the sides are already straight at the edge. The 14 left at the
            // bottom give the outline and shadow room.
            shape.AddRoundRect(new SKRect(4f, -r, width - 4f, height - 14f), r, r);
        }
        else
        {
            // The mirror case: the lower curves begin exactly at the canvas height and fall
            // outside it.
            shape.AddRoundRect(new SKRect(4f, 14f, width - 4f, height + r), r, r);
        }
        Toy.DropShadow(c, shape, top ? 6f : -4f, 5f, 0.3f);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, height), [Colors.Lighten(Bar, 0.18f), Bar, Colors.Darken(Bar, 0.15f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(shape, fill);
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 6f,
            Color = Colors.Alpha(Colors.Lighten(Bar, 0.5f), 0.7f),
        };
        c.Save();
        // The clip must come before the shift, because a clip is placed by the matrix in force
        // when it is set. Set afterwards, it would move along with the rim and cut nothing more on
        // the board side.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // A stroke 6 wide lies half outside its path. Moving it 3 away from the board brings its
        // full width inside the shape along the rounded edge, so a light strip still shows beside
        // the outline drawn over it.
        c.Translate(0f, top ? -3f : 3f);
        c.DrawPath(shape, rim);
        c.Restore();
        Toy.Stroke(c, shape, Colors.Outline(Bar), 6f);
    }

    /// <summary>A cream panel with a coloured header band for titles.</summary>
    public static void Panel(SKCanvas c, int width, int height, float header, SKColor band)
    {
        // Leaves 8 above and 16 below, the larger gap being for the shadow. A 600 by 520 panel
        // spans 10 to 590 across and 8 to 504 down.
        using var shape = Shapes.RoundRect(10f, 8f, width - 20f, height - 24f, 44f);
        Toy.DropShadow(c, shape, 8f, 6f, 0.35f);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, height), [Cream, Colors.Hex(0xFBE8C8)], SKShaderTileMode.Clamp);
        c.DrawPath(shape, fill);
        c.Save();
        // The header band is a plain rectangle over the full width; this clip gives it the panel's
        // rounded upper corners and trims the ends of the line under it.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var bandPaint = new SKPaint { IsAntialias = true };
        // The stops at 0.45 and 0.5 lie close together to make a sharp gloss edge. With a header
        // of 96 the change happens between y 51.2 and 56.
        bandPaint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0f, 8f),
            new SKPoint(0f, header + 8f),
            [Colors.Lighten(band, 0.35f), Colors.Lighten(band, 0.1f), band, Colors.Darken(band, 0.12f)],
            [0f, 0.45f, 0.5f, 1f],
            SKShaderTileMode.Clamp);
        c.DrawRect(0f, 0f, width, header + 8f, bandPaint);
        Toy.Line(c, new SKPoint(0f, header + 8f), new SKPoint(width, header + 8f), Colors.Outline(band), 6f);
        // Ends the clip before the panel's outline is drawn, which would otherwise lose its outer
        // half.
        c.Restore();
        // The inset ends at height - 40, which is 24 above the panel's lower edge. The height must
        // exceed header + 70 or nothing is left for it: 520 with a header of 96 gives 354.
        using var inner = Shapes.RoundRect(30f, header + 30f, width - 60f, height - header - 70f, 28f);
        Toy.Flat(c, inner, Colors.Alpha(Colors.Hex(0xE8CFA8), 0.35f));
        Toy.Stroke(c, inner, Colors.Alpha(Colors.Hex(0xC8A070), 0.5f), 3f);
        Toy.Stroke(c, shape, Colors.Hex(0x9A6A3A), 7f);
    }

    /// <summary>A rounded button face with a darker lip below it; pressed buttons sit lower with a thin lip.</summary>
    public static void Button(SKCanvas c, int width, int height, SKColor color, bool pressed)
    {
        float lip = pressed ? 4f : 12f;
        // Top and lip add up to 16 in both states, so the darker base stays still and only the
        // face moves. At height 100 the base spans 16 to 94, and the face 4 to 80 when raised or
        // 12 to 88 when pressed.
        float top = pressed ? 12f : 4f;
        // Slightly less than half the face's height for a tall button: 35 against 38 at height
        // 100. Below a height of 64 it passes that half.
        float r = (height - 16f) / 2.4f;
        using var under = Shapes.RoundRect(6f, top + lip, width - 12f, height - top - lip - 6f, r);
        Toy.DropShadow(c, under, 3f, 3f, 0.3f);
        Toy.Flat(c, under, Colors.Darken(color, 0.32f));
        using var face = Shapes.RoundRect(6f, top, width - 12f, height - top - lip - 8f, r);
        var faceColor = pressed ? Colors.Darken(color, 0.08f) : color;
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, face.Bounds.Top), new SKPoint(0f, face.Bounds.Bottom), [Colors.Lighten(faceColor, 0.25f), faceColor, Colors.Darken(faceColor, 0.08f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(face, fill);
        var b = face.Bounds;
        // Insets the gloss by 0.6 of the corner radius on each side to keep it clear of the
        // curves; a radius of half its own height gives it round ends.
        using var shine = Shapes.RoundRect(b.Left + (r * 0.6f), b.Top + 6f, b.Width - (r * 1.2f), b.Height * 0.3f, b.Height * 0.15f);
        Toy.Flat(c, shine, Colors.Alpha(SKColors.White, pressed ? 0.18f : 0.3f));
        using var outline = Shapes.RoundRect(6f, top, width - 12f, height - top - 14f, r);
        Toy.Stroke(c, outline, Colors.Outline(color), 5f);
    }

    /// <summary>A round button base for icon buttons.</summary>
    public static void RoundButton(SKCanvas c, float size, SKColor color, bool pressed)
    {
        float cx = size / 2f;
        float r = (size / 2f) - 10f;
        float drop = pressed ? 3f : 8f;
        // The face offset and the drop add up to 5 in both states, so the base stays at cx + 5
        // while the face sinks. At size 90 the face centre goes from 42 to 47 and the base stays
        // at 50.
        float faceY = pressed ? cx + 2f : cx - 3f;
        using var under = Shapes.Circle(cx, faceY + drop, r);
        Toy.DropShadow(c, under, 2f, 3f, 0.3f);
        Toy.Flat(c, under, Colors.Darken(color, 0.32f));
        using var face = Shapes.Circle(cx, faceY, r);
        Toy.Shape(c, face, pressed ? Colors.Darken(color, 0.08f) : color, 0f);
        using var ring = Shapes.Circle(cx, faceY, r - 8f);
        Toy.Stroke(c, ring, Colors.Alpha(SKColors.White, 0.35f), 3f);
        using var outline = new SKPath();
        // One oval from the top of the face to the bottom of the base encloses both, so no line is
        // drawn between them. At size 90, raised, it runs from 7 to 85.
        outline.AddOval(new SKRect(cx - r, faceY - r, cx + r, faceY + r + drop));
        Toy.Stroke(c, outline, Colors.Outline(color), 5f);
    }

    /// <summary>A soft white disk with a gloss, drawn light so that a tint gives it its colour.</summary>
    public static void TintableDisk(SKCanvas c)
    {
        using var face = Shapes.Circle(64f, 64f, 58f);
        Toy.Shape(c, face, Tintable, 0f);
    }

    public static void CloseButton(SKCanvas c)
    {
        RoundButton(c, 90f, Red, false);
        // The cross is centred on the raised face of a button of size 90: 90 / 2 = 45 across and
        // 45 - 3 = 42 down. A change to that size or to the face offset has to be repeated here.
        float cx = 45f;
        float cy = 42f;
        float d = 15f;
        using var x = new SKPath();
        x.MoveTo(cx - d, cy - d);
        x.LineTo(cx + d, cy + d);
        x.MoveTo(cx + d, cy - d);
        x.LineTo(cx - d, cy + d);
        // The wider dark stroke goes first; the white one over it leaves a border of (15 - 9) / 2
        // = 3 on each side.
        Toy.Stroke(c, x, Colors.Darken(Red, 0.45f), 15f);
        Toy.Stroke(c, x, SKColors.White, 9f);
    }

    public static void NotificationMark(SKCanvas c)
    {
        using var dot = Shapes.Circle(24f, 24f, 20f);
        Toy.DropShadow(c, dot, 2f, 1.5f, 0.3f);
        Toy.Shape(c, dot, Red, 3.5f);
        StrokeText.Draw(c, "!", 27f, 24f, 24f, SKColors.White, Colors.Darken(Red, 0.35f), 4.5f);
    }

    /// <summary>
    /// The groove spans 3 to 497 by 3 to 37. Its gradient is darker at the top, which makes it look
    /// sunken.
    /// </summary>
    public static void ProgressBack(SKCanvas c)
    {
        using var track = Shapes.RoundRect(3f, 3f, 494f, 34f, 17f);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 3f), new SKPoint(0f, 37f), [Colors.Hex(0x2A1E4A), Colors.Hex(0x4A3A78)], SKShaderTileMode.Clamp);
        c.DrawPath(track, fill);
        Toy.Stroke(c, track, Colors.Hex(0x1A1030), 4f);
        using var inner = Shapes.RoundRect(8f, 8f, 484f, 10f, 5f);
        Toy.Flat(c, inner, Colors.Alpha(SKColors.Black, 0.25f));
    }

    /// <summary>
    /// Sits 2 inside the groove of ProgressBack on all sides, with a radius of 15 against 17, so
    /// the round ends stay concentric when both are drawn from the same origin. Change the two
    /// together.
    /// </summary>
    public static void ProgressFill(SKCanvas c)
    {
        var cyan = Colors.Hex(0x36D6F0);
        using var bar = Shapes.RoundRect(5f, 5f, 490f, 30f, 15f);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 5f), new SKPoint(0f, 35f), [Colors.Lighten(cyan, 0.4f), cyan, Colors.Darken(cyan, 0.2f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(bar, fill);
        using var shine = Shapes.RoundRect(16f, 9f, 468f, 8f, 4f);
        Toy.Flat(c, shine, Colors.Alpha(SKColors.White, 0.55f));
        Toy.Stroke(c, bar, Colors.Outline(cyan), 3f);
    }

    public static void Switch(SKCanvas c, bool on)
    {
        var color = on ? Green : Red;
        using var track = Shapes.RoundRect(4f, 6f, 152f, 68f, 34f);
        Toy.DropShadow(c, track, 3f, 2f, 0.3f);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 6f), new SKPoint(0f, 74f), [Colors.Darken(color, 0.2f), color], SKShaderTileMode.Clamp);
        c.DrawPath(track, fill);
        Toy.Stroke(c, track, Colors.Outline(color), 5f);
        // The two positions lie 38 to either side of the track's middle at 80. With a radius of 27
        // the knob stops 11 short of the track's end in both states.
        float knobX = on ? 118f : 42f;
        using var knob = Shapes.Circle(knobX, 38f, 27f);
        Toy.DropShadow(c, knob, 3f, 2f, 0.3f);
        Toy.Shape(c, knob, Colors.Hex(0xFBFBF6), 4f);
    }

    public static void DeliveryButton(SKCanvas c)
    {
        var body = Colors.Hex(0xFFB43A);
        // Same radius as the face but 8 lower, so a crescent of the darker colour shows as the
        // button's lip.
        using var under = Shapes.Circle(110f, 116f, 98f);
        Toy.DropShadow(c, under, 4f, 4f, 0.35f);
        Toy.Flat(c, under, Colors.Darken(body, 0.35f));
        using var face = Shapes.Circle(110f, 108f, 98f);
        Toy.Shape(c, face, body, 0f);
        using var disc = Shapes.Circle(110f, 108f, 76f);
        Toy.Shape(c, disc, Colors.Hex(0xFFF1CC), 4f, 0.5f);
        using var egg = Shapes.Egg(110f, 112f, 92f, 116f);
        Toy.Flat(c, egg, Colors.Alpha(Colors.Hex(0xF7D99A), 0.7f));
        using var outline = new SKPath();
        // Runs from the face's top, 108 - 98 = 10, to the base's bottom, 116 + 98 = 214, and so
        // encloses both.
        outline.AddOval(new SKRect(12f, 10f, 208f, 214f));
        Toy.Stroke(c, outline, Colors.Outline(body), 5f);
    }

    /// <summary>
    /// The delivery progress ring, drawn in light neutrals: the game tints it (deep red, or light
    /// blue while eggs come twice as fast), so the picture carries only its shading.
    /// </summary>
    public static void DeliveryRing(SKCanvas c)
    {
        var color = Colors.Hex(0xF4F4F4);
        using var ring = new SKPath();
        ring.AddCircle(110f, 110f, 106f);
        // The opposite direction cuts the hole: under the default winding rule the two circles
        // cancel to 0 inside radius 84 and leave 1 between 84 and 106. In the same direction they
        // would add up to 2 and fill the whole disk.
        ring.AddCircle(110f, 110f, 84f, SKPathDirection.CounterClockwise);
        using var fill = new SKPaint { IsAntialias = true };
        // The stops are fractions of the outer radius: 0.79 * 106 is about 84, the inner edge, and
        // 0.9 falls near the middle of the band, where it is lightest. New radii need new stops.
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(110f, 110f), 106f, [Colors.Darken(color, 0.1f), Colors.Lighten(color, 0.3f), color], [0.79f, 0.9f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(ring, fill);
        Toy.Stroke(c, ring, Colors.Outline(color), 3f);
    }

    /// <summary>A card for the centred popups: cream with a ribbon-coloured header.</summary>
    public static void PopupCard(SKCanvas c) => Panel(c, 600, 520, 96f, Orange);

    /// <summary>
    /// A rounded plate for counters, labels and tab rows: a dark inset with a light rim, or a
    /// cream one with a brown rim. Drawn to be sliced, so its corners keep their size.
    /// </summary>
    public static void Plate(SKCanvas c, int width, int height, bool dark)
    {
        float r = 30f;
        // The corner curves reach 34 in from the left, right and top, and 36 from the bottom.
        // Slice borders smaller than that would stretch part of a curve.
        using var shape = Shapes.RoundRect(4f, 4f, width - 8f, height - 10f, r);
        Toy.DropShadow(c, shape, 3f, 2f, 0.3f);
        var body = dark ? Colors.Hex(0x2E2058) : Colors.Hex(0xFFF3D6);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 4f), new SKPoint(0f, height - 6f), [Colors.Darken(body, dark ? 0.2f : 0.02f), Colors.Lighten(body, dark ? 0.08f : 0f)], SKShaderTileMode.Clamp);
        c.DrawPath(shape, fill);
        // Inset by 6 with a radius smaller by 6, so the rim light runs parallel to the edge round
        // the corners.
        using var inner = Shapes.RoundRect(10f, 10f, width - 20f, height - 22f, r - 6f);
        Toy.Stroke(c, inner, Colors.Alpha(SKColors.White, dark ? 0.14f : 0.6f), 3f);
        Toy.Stroke(c, shape, dark ? Colors.Hex(0xE8B84A) : Colors.Hex(0x9A6A3A), 5f);
    }

    /// <summary>A ribbon banner with folded tails for a big name; slice it by its tails' width.</summary>
    public static void Banner(SKCanvas c)
    {
        var red = Colors.Hex(0xD8344A);
        using var tails = new SKPath();
        // The inner ends reach x 76 while the band starts at 46, so the band, painted later, hides
        // the join. The right tail mirrors the left about x 320: each x becomes 640 - x.
        tails.AddPoly([new(4f, 52f), new(76f, 40f), new(76f, 126f), new(4f, 138f), new(30f, 95f)], true);
        tails.AddPoly([new(636f, 52f), new(564f, 40f), new(564f, 126f), new(636f, 138f), new(610f, 95f)], true);
        Toy.DropShadow(c, tails, 4f, 3f, 0.3f);
        Toy.Shape(c, tails, Colors.Darken(red, 0.25f), 5f, 0.3f);
        using var band = Shapes.RoundRect(46f, 14f, 548f, 104f, 16f);
        Toy.DropShadow(c, band, 5f, 4f, 0.35f);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 14f), new SKPoint(0f, 118f), [Colors.Lighten(red, 0.25f), red, Colors.Darken(red, 0.18f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(band, fill);
        // Runs 10 inside the band, and its corners end 66 from each side, within the tails' 76, so
        // the part between the tails can stretch without bending a curve.
        using var stitch = Shapes.RoundRect(56f, 24f, 528f, 84f, 10f);
        Toy.Stroke(c, stitch, Colors.Alpha(Colors.Hex(0xFFE7A0), 0.8f), 3f);
        Toy.Stroke(c, band, Colors.Outline(red), 6f);
    }
}
