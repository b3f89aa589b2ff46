using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>Paints a whole dragon in the 512-unit design square, back parts first.</summary>
internal static class DragonPainter
{
    public static void Paint(SKCanvas canvas, DragonDesign d, uint seed, bool detailed)
    {
        var f = new DragonFrame(d);
        if (detailed)
        {
            using var shadow = Shapes.Oval(DragonFrame.CenterX, DragonFrame.Ground - 6f, f.BodyWidth * 0.62f, 16f);
            using var soft = new SKPaint
            {
                IsAntialias = true,
                Color = Colors.Alpha(SKColors.Black, 0.22f),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f),
            };
            canvas.DrawPath(shadow, soft);
        }
        if (d.Glow.Alpha > 0)
        {
            Toy.Glow(canvas, new SKPoint(DragonFrame.CenterX, f.BodyTop), 270f, d.Glow, 0.55f);
        }
        DragonWings.Paint(canvas, d, f);
        DragonTail.Paint(canvas, d, f);
        DragonBody.Paint(canvas, d, f, seed);
        DragonHeadwear.PaintBehind(canvas, d, f);
        DragonHorns.Paint(canvas, d, f);
        DragonFace.Paint(canvas, d, f);
        DragonHeadwear.PaintFront(canvas, d, f);
        DragonHeadwear.PaintCrown(canvas, d, f);
        if (d.Glow.Alpha > 0)
        {
            Sparkles(canvas, d.Glow, f, detailed ? 9 : 5, seed);
        }
    }

    private static void Sparkles(SKCanvas canvas, SKColor glow, DragonFrame f, int count, uint seed)
    {
        var rnd = new SeededRandom(seed * 7919u);
        for (int i = 0; i < count; i++)
        {
            float a = (i / (float)count * MathF.PI * 2f) + rnd.Range(-0.2f, 0.2f);
            float r = rnd.Range(170f, 215f);
            float x = DragonFrame.CenterX + (MathF.Cos(a) * r);
            float y = f.BodyTop + (MathF.Sin(a) * r * 0.9f);
            float size = rnd.Range(12f, 22f);
            Toy.Glow(canvas, new SKPoint(x, y), size * 1.8f, glow, 0.7f);
            using var star = Shapes.Twinkle(x, y, size, size * 0.22f);
            Toy.Flat(canvas, star, Colors.Lighten(glow, 0.7f));
        }
    }
}
