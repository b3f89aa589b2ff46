/*
 * Draws three tutorial pictures from fixed coordinates. Tap and Drag share Hand and first paint
 * what belongs behind it, ripple rings or motion marks; Pointer is a picture of its own. Hand
 * moves and turns the canvas for its own drawing and restores it before returning.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Ui;

/// <summary>The tutorial hints: a pointing hand, a hand with motion marks and an arrow pointer.</summary>
internal static class HintSprites
{
    private static readonly SKColor Glove = Colors.Hex(0xFFFFFF);
    private static readonly SKColor Ink = Colors.Hex(0x3A2A55);

    /// <summary>A hand whose index fingertip is at the top left of the picture.</summary>
    public static void Tap(SKCanvas c)
    {
        // The turn in Hand brings the top of the index finger to about (37, 22), well inside the
        // outer ring around (30, 26).
        Ripple(c, 30f, 26f);
        Hand(c, 0f, 0f);
    }

    public static void Drag(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            // The marks start at x = 92, 96 and 100 but all end at 118, so they get shorter
            // downwards. White on a wider dark line keeps them readable on any background.
            float y = 64f + (i * 16f);
            Toy.Line(c, new SKPoint(92f + (i * 4f), y), new SKPoint(118f, y + 6f), Colors.Alpha(Ink, 0.55f), 6f);
            Toy.Line(c, new SKPoint(92f + (i * 4f), y), new SKPoint(118f, y + 6f), Colors.Alpha(SKColors.White, 0.9f), 3f);
        }
        Hand(c, -6f, 4f);
    }

    /// <summary>A bold arrow pointing down at the control below it.</summary>
    public static void Pointer(SKCanvas c)
    {
        var color = Colors.Hex(0xFFD23F);
        using var arrow = new SKPath();
        arrow.AddPoly([new(34f, 8f), new(62f, 8f), new(62f, 46f), new(84f, 46f), new(48f, 88f), new(12f, 46f), new(34f, 46f)], true);
        using var corner = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(8f) };
        // GetFillPath turns the corner effect into real geometry, so shadow, fill, gloss and
        // outline all follow the rounded arrow.
        using var smooth = corner.GetFillPath(arrow);
        Toy.DropShadow(c, smooth, 4f, 3f, 0.3f);
        Toy.Shape(c, smooth, color, 6f);
    }

    private static void Ripple(SKCanvas c, float x, float y)
    {
        using var ring = new SKPath();
        ring.AddCircle(x, y, 20f);
        Toy.Stroke(c, ring, Colors.Alpha(SKColors.White, 0.9f), 5f);
        using var ring2 = new SKPath();
        ring2.AddCircle(x, y, 12f);
        Toy.Stroke(c, ring2, Colors.Alpha(SKColors.White, 0.6f), 3f);
    }

    private static void Hand(SKCanvas c, float dx, float dy)
    {
        c.Save();
        // Moving before turning carries the pivot (64, 64) along, so the hand looks the same at
        // any offset.
        c.Translate(dx, dy);
        c.RotateDegrees(-28f, 64f, 64f);
        using var hand = new SKPath();
        // In order: the index finger, the palm, two folded fingers and the thumb.
        hand.AddRoundRect(new SKRect(50f, 14f, 70f, 80f), 10f, 10f);
        hand.AddRoundRect(new SKRect(42f, 60f, 108f, 118f), 24f, 24f);
        hand.AddRoundRect(new SKRect(68f, 46f, 88f, 80f), 10f, 10f);
        hand.AddRoundRect(new SKRect(84f, 52f, 104f, 84f), 10f, 10f);
        hand.AddRoundRect(new SKRect(26f, 64f, 56f, 84f), 10f, 10f);
        // Merges the overlapping parts into one silhouette; otherwise the stroke would draw their
        // edges across the hand.
        using var merged = hand.Simplify();
        Toy.DropShadow(c, merged, 4f, 3f, 0.3f);
        // Toy.Shape would derive the outline from the white glove, so the steps are called singly
        // to use Ink.
        Toy.Fill(c, merged, Glove);
        Toy.Gloss(c, merged, 0.5f);
        Toy.Stroke(c, merged, Ink, 5f);
        Toy.Line(c, new SKPoint(70f, 62f), new SKPoint(70f, 76f), Colors.Alpha(Ink, 0.7f), 3f);
        Toy.Line(c, new SKPoint(86f, 64f), new SKPoint(86f, 78f), Colors.Alpha(Ink, 0.7f), 3f);
        // Drawn last to cover the lower end of the palm, and before Restore so that it turns with
        // the hand.
        using var cuff = Shapes.RoundRect(48f, 108f, 56f, 18f, 7f);
        Toy.Shape(c, cuff, Colors.Hex(0x3E9BF0), 4f, 0f);
        c.Restore();
    }
}
