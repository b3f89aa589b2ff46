/*
 * Builds a serpent's body from the ground up, so each higher coil overlaps the one below, and then
 * has DragonBody draw the neck over the top coil, where its curve begins. Coil positions come from
 * DragonFrame.Coil, which supports exactly CoilCount indices.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>Paints a legless dragon's body: three coils lying on each other and the neck rising out of them.</summary>
internal static class DragonCoils
{
    public static void Paint(SKCanvas canvas, DragonDesign d, DragonFrame f, uint seed)
    {
        for (int i = 0; i < DragonFrame.CoilCount; i++)
        {
            var (x, y, width, thickness) = f.Coil(i, d.Growth);
            // Each coil gets its own seed for its markings, and the alternating sag moves its
            // lower edge by +3 or -4 units.
            Coil(canvas, d, x, y, width, thickness, seed + (uint)i, i % 2 == 0 ? 6f : -8f);
        }
        DragonBody.Neck(canvas, d, f);
    }

    /// <summary>One coil seen from the front: a thick rope with round ends, a band of pale scutes along its underside.</summary>
    private static void Coil(SKCanvas canvas, DragonDesign d, float cx, float y, float width, float thickness, uint seed, float sag)
    {
        float half = width / 2f;
        using var coil = new SKPath();
        coil.AddRoundRect(new SKRect(cx - half, y - (thickness / 2f), cx + half, y + (thickness / 2f) + (sag * 0.5f)), thickness / 2f, thickness / 2f);
        Toy.Fill(canvas, coil, d.Body);
        canvas.Save();
        canvas.ClipPath(coil, SKClipOperation.Intersect, true);
        DragonMarkings.Paint(canvas, d, coil.Bounds, seed);
        using var belly = new SKPath();
        float top = y + (thickness * 0.2f);
        belly.MoveTo(cx - half, top + 10f);
        belly.QuadTo(cx, top - 6f, cx + half, top + 10f);
        // The belly runs past the coil's lower edge and the clip cuts it to the rounded shape. It
        // covers the markings there.
        belly.LineTo(cx + half, y + thickness);
        belly.LineTo(cx - half, y + thickness);
        belly.Close();
        Toy.Fill(canvas, belly, d.Belly);
        var band = Colors.Darken(d.Belly, 0.2f);
        for (float x = cx - half + 18f; x < cx + half; x += 24f)
        {
            Toy.Line(canvas, new SKPoint(x, top), new SKPoint(x, y + thickness), band, 3f);
        }
        canvas.Restore();
        // Repeats the belly's upper curve as an open path, because stroking the belly itself would
        // also line its sides and bottom. Both curves must change together.
        using var edge = new SKPath();
        edge.MoveTo(cx - half, top + 10f);
        edge.QuadTo(cx, top - 6f, cx + half, top + 10f);
        canvas.Save();
        canvas.ClipPath(coil, SKClipOperation.Intersect, true);
        Toy.Stroke(canvas, edge, Colors.Outline(d.Belly), 4f);
        canvas.Restore();
        Toy.Gloss(canvas, coil);
        Toy.Stroke(canvas, coil, Colors.Outline(d.Body), 6f);
    }
}
