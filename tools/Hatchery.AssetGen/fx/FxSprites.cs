/*
 * Draws the effect pictures at fixed coordinates, each method painting straight onto the canvas it
 * is given, with no state shared between them. The order of the layers matters: the particles'
 * glows go down before the solid shapes that sit on them, while the fusion burst and the lightning
 * segment are painted first and then faded with a DstIn gradient. That blend scales whatever the
 * canvas already holds, so those two need a surface of their own.
 */
using Hatchery.AssetGen.Backgrounds;
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Fx;

/// <summary>Effect pictures: the fusion burst and aura, particles and the lightning segment.</summary>
internal static class FxSprites
{
    public static void FusionBackground(SKCanvas c)
    {
        var center = new SKPoint(384f, 384f);
        c.Save();
        using var disc = Shapes.Circle(384f, 384f, 384f);
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        TitleBackground.Rays(c, center, 18, Colors.Alpha(Colors.Hex(0xFFF2B0), 0.75f));
        // Eighteen evenly spaced rays stand 20 degrees apart, so a turn of 360 / 36 = 10 degrees
        // puts the second set midway between the first.
        c.RotateDegrees(360f / 36f, 384f, 384f);
        TitleBackground.Rays(c, center, 18, Colors.Alpha(Colors.Hex(0xFFC8F0), 0.35f));
        // Ends both the clip and the turn, so the mask covers the whole upright square.
        c.Restore();
        using var mask = new SKPaint { BlendMode = SKBlendMode.DstIn };
        // Keeps full strength out to 0.45 × 384 ≈ 173 units and fades to nothing at 384; Clamp
        // carries the transparent end on into the corners.
        mask.Shader = SKShader.CreateRadialGradient(center, 384f, [SKColors.White, SKColors.White, SKColors.Transparent], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0f, 0f, 768f, 768f, mask);
        // Comes after the mask, which would otherwise dim its outer part.
        Toy.Glow(c, center, 300f, Colors.Hex(0xFFF8D8), 0.9f);
    }

    public static void FusionAura(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The ring peaks at 0.76 × 252 ≈ 192 units from the centre and reaches zero alpha at the
        // circle's edge, so no hard rim shows.
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(256f, 256f),
            252f,
            [Colors.Alpha(SKColors.White, 0f), Colors.Alpha(SKColors.White, 0.05f), Colors.Alpha(Colors.Hex(0xFFFBE0), 0.95f), Colors.Alpha(Colors.Hex(0xFFF0B0), 0.5f), Colors.Alpha(SKColors.White, 0f)],
            [0f, 0.55f, 0.76f, 0.86f, 1f],
            SKShaderTileMode.Clamp);
        c.DrawCircle(256f, 256f, 252f, paint);
    }

    public static void ParticleStar(SKCanvas c)
    {
        Toy.Glow(c, new SKPoint(32f, 32f), 32f, Colors.Hex(0xFFF3A0), 0.6f);
        using var star = Shapes.Star(32f, 33f, 24f, 5, 0.5f);
        Toy.Shape(c, star, Colors.Hex(0xFFE04A), 3f);
    }

    public static void ParticleSpark(SKCanvas c)
    {
        Toy.Glow(c, new SKPoint(16f, 16f), 16f, SKColors.White, 1f);
        using var core = Shapes.Circle(16f, 16f, 4.5f);
        Toy.Flat(c, core, SKColors.White);
    }

    public static void ParticleSmoke(SKCanvas c)
    {
        // The puffs overlap: two layers of 0.75 alpha cover 1 - 0.25 × 0.25 ≈ 0.94, which makes
        // the middle denser than the blurred edges.
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f) };
        paint.Color = Colors.Alpha(SKColors.White, 0.75f);
        c.DrawCircle(48f, 52f, 26f, paint);
        c.DrawCircle(32f, 46f, 18f, paint);
        c.DrawCircle(64f, 44f, 20f, paint);
        c.DrawCircle(50f, 34f, 18f, paint);
    }

    public static void ParticleSparkle(SKCanvas c)
    {
        Toy.Glow(c, new SKPoint(24f, 24f), 22f, SKColors.White, 0.7f);
        using var twinkle = Shapes.Twinkle(24f, 24f, 22f, 3.5f);
        Toy.Flat(c, twinkle, SKColors.White);
    }

    /// <summary>A soft horizontal segment: bright core, glowing edges, fading at both ends so segments chain.</summary>
    public static void Lightning(SKCanvas c)
    {
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, 16f),
            [Colors.Alpha(Colors.Hex(0x9FE8FF), 0f), Colors.Alpha(Colors.Hex(0x9FE8FF), 0.7f), SKColors.White, Colors.Alpha(Colors.Hex(0x9FE8FF), 0.7f), Colors.Alpha(Colors.Hex(0x9FE8FF), 0f)],
            [0f, 0.3f, 0.5f, 0.7f, 1f],
            SKShaderTileMode.Clamp);
        c.DrawRect(0f, 0f, 64f, 16f, glow);
        using var ends = new SKPaint { BlendMode = SKBlendMode.DstIn };
        // Each end fades over 0.15 × 64 = 9.6 units.
        ends.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(64f, 0f),
            [SKColors.Transparent, SKColors.White, SKColors.White, SKColors.Transparent],
            [0f, 0.15f, 0.85f, 1f],
            SKShaderTileMode.Clamp);
        c.DrawRect(0f, 0f, 64f, 16f, ends);
    }
}
