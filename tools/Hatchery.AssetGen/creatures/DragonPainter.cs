using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>
/// Paints a whole dragon in the 512-unit design square, back parts first. The aura, the figure and the
/// sparkles are separate layers, so the picture can put its outline around the figure alone.
/// </summary>
internal static class DragonPainter
{
    public static void Paint(SKCanvas canvas, DragonDesign d, uint seed, bool detailed)
    {
        PaintAura(canvas, d);
        PaintFigure(canvas, d, seed, blink: false);
        PaintSparkles(canvas, d, seed, detailed);
    }

    /// <summary>The soft glow behind the grandest dragon of a world; nothing for the others.</summary>
    public static void PaintAura(SKCanvas canvas, DragonDesign d)
    {
        if (d.Glow.Alpha > 0)
        {
            var f = new DragonFrame(d);
            Toy.Glow(canvas, new SKPoint(DragonFrame.CenterX, (f.HeadTop + f.BodyBottom) / 2f), 290f, d.Glow, 0.6f);
        }
    }

    /// <summary>The dragon itself; with <paramref name="blink"/> its eyes are shut.</summary>
    public static void PaintFigure(SKCanvas canvas, DragonDesign d, uint seed, bool blink)
    {
        var f = new DragonFrame(d);
        DragonWings.Paint(canvas, d, f);
        DragonTail.Paint(canvas, d, f);
        DragonBody.Paint(canvas, d, f, seed);
        canvas.Save();
        canvas.Translate(f.HeadX - DragonFrame.CenterX, 0f);
        canvas.RotateDegrees(f.HeadTilt, DragonFrame.CenterX, f.HeadCenterY);
        DragonHeadwear.PaintBehind(canvas, d, f);
        DragonHorns.Paint(canvas, d, f);
        DragonFace.Paint(canvas, d, f, blink);
        DragonHeadwear.PaintFront(canvas, d, f);
        DragonHeadwear.PaintCrown(canvas, d, f);
        canvas.Restore();
    }

    /// <summary>Twinkles around a glowing dragon.</summary>
    public static void PaintSparkles(SKCanvas canvas, DragonDesign d, uint seed, bool detailed)
    {
        if (d.Glow.Alpha == 0)
        {
            return;
        }
        var f = new DragonFrame(d);
        int count = detailed ? 9 : 6;
        var rnd = new SeededRandom(seed * 7919u);
        float cy = (f.HeadTop + f.BodyBottom) / 2f;
        for (int i = 0; i < count; i++)
        {
            // Down both sides, leaving the head and the feet clear.
            int perSide = (count + 1) / 2;
            float t = perSide == 1 ? 0.5f : (i / 2) / (float)(perSide - 1);
            float deg = (i % 2 == 0 ? -55f + (110f * t) : 125f + (110f * t)) + rnd.Range(-8f, 8f);
            float a = deg * MathF.PI / 180f;
            float r = rnd.Range(190f, 225f);
            float x = DragonFrame.CenterX + (MathF.Cos(a) * r);
            float y = cy + (MathF.Sin(a) * r * 0.95f);
            float size = rnd.Range(13f, 22f);
            Toy.Glow(canvas, new SKPoint(x, y), size * 1.8f, d.Glow, 0.7f);
            using var star = Shapes.Twinkle(x, y, size, size * 0.22f);
            Toy.Flat(canvas, star, Colors.Lighten(d.Glow, 0.7f));
        }
    }

    /// <summary>Where the dragon's ground shadow lies: centre x, half width and how dark.</summary>
    public static (float X, float HalfWidth, float Alpha) Shadow(DragonDesign d)
    {
        var f = new DragonFrame(d);
        return f.Pose switch
        {
            Pose.Glider => (DragonFrame.CenterX, f.BodyWidth * 0.42f, 0.2f),
            Pose.Serpent => (DragonFrame.CenterX, f.BodyWidth * 0.5f, 0.3f),
            _ => (DragonFrame.CenterX, f.BodyWidth * 0.62f, 0.3f),
        };
    }
}
