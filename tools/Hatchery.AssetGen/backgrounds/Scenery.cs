/*
 * Supplies stateless drawing helpers that share one fixed canvas size of 720 by 1280, with y
 * growing downwards. Most paint directly onto the canvas at once, so the caller's order decides
 * what covers what. Hill and CloudPath instead return a new path that the caller must dispose; a
 * hill path is normally passed on to Land for filling. Randomness comes in only through the
 * generator given to Stars.
 */
using Hatchery.AssetGen.Painting;
using SkiaSharp;

namespace Hatchery.AssetGen.Backgrounds;

/// <summary>Building blocks of the portrait backdrops: skies, rolling hills, clouds, stars and flowers.</summary>
internal static class Scenery
{
    public const float Width = 720f;
    public const float Height = 1280f;

    /// <summary>
    /// Stops are fractions of the canvas height and need one entry per colour. Below the last stop
    /// its colour continues: 0.34 ends the blend at about y 435.
    /// </summary>
    public static void Sky(SKCanvas c, SKColor[] colors, float[] stops)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, Height), colors, stops, SKShaderTileMode.Clamp);
        c.DrawRect(0f, 0f, Width, Height, paint);
    }

    /// <summary>A band of land whose top edge rolls through the given heights and runs to the bottom.</summary>
    public static SKPath Hill(float[] heights)
    {
        var p = new SKPath();
        float step = Width / (heights.Length - 1);
        // The outline runs past the canvas at the sides and bottom, which keeps the rim that Land
        // strokes along those edges out of the picture.
        p.MoveTo(-20f, Height + 10f);
        p.LineTo(-20f, heights[0]);
        for (int i = 1; i < heights.Length; i++)
        {
            float x0 = (i - 1) * step;
            float x1 = i * step;
            // Both control points sit halfway across, level with their own end. The curve is
            // therefore flat at each given height, joins the next without a kink and never
            // overshoots either value.
            p.CubicTo(x0 + (step * 0.5f), heights[i - 1], x1 - (step * 0.5f), heights[i], x1, heights[i]);
        }
        p.LineTo(Width + 20f, heights[^1]);
        p.LineTo(Width + 20f, Height + 10f);
        p.Close();
        return p;
    }

    /// <summary>Fills a land band with a vertical gradient and a soft lighter rim along its top.</summary>
    public static void Land(SKCanvas c, SKPath land, SKColor top, SKColor bottom, float rim)
    {
        var b = land.Bounds;
        using var paint = new SKPaint { IsAntialias = true };
        // The blend starts at the highest point of the land and takes 600 pixels, or less if the
        // canvas ends first: a top of 505 ends at 1105.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, b.Top), new SKPoint(0f, MathF.Min(Height, b.Top + 600f)), [top, bottom], SKShaderTileMode.Clamp);
        c.DrawPath(land, paint);
        if (rim > 0f)
        {
            using var edge = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = rim,
                Color = Colors.Alpha(Colors.Lighten(top, 0.35f), 0.7f),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, rim * 0.4f),
            };
            c.Save();
            // Clipping keeps only the inner half of the stroke, so a rim of 20 shows roughly 10
            // pixels, and stops the blur from spilling into the sky. Restore must follow, or later
            // drawing would be clipped too.
            c.ClipPath(land, SKClipOperation.Intersect, true);
            c.DrawPath(land, edge);
            c.Restore();
        }
    }

    /// <summary>
    /// Here size is half the cloud's width. The cloud reaches from y - 0.82 size to y + 0.3 size,
    /// so y lies near its base.
    /// </summary>
    public static void Cloud(SKCanvas c, float x, float y, float size, SKColor color, float alpha)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Colors.Alpha(color, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.04f),
        };
        using var cloud = CloudPath(x, y, size);
        c.DrawPath(cloud, paint);
        using var shade = new SKPaint
        {
            IsAntialias = true,
            Color = Colors.Alpha(Colors.Darken(color, 0.12f), alpha * 0.5f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.06f),
        };
        c.Save();
        c.ClipPath(cloud, SKClipOperation.Intersect, true);
        // Only the top of this oval falls inside the clip: for size 100 it starts at y + 12 and
        // the cloud ends at y + 30, leaving a shaded underside.
        c.DrawOval(new SKRect(x - size, y + (size * 0.12f), x + size, y + (size * 0.6f)), shade);
        c.Restore();
    }

    public static SKPath CloudPath(float x, float y, float size)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(x - size, y - (size * 0.25f), x + size, y + (size * 0.3f)));
        p.AddCircle(x - (size * 0.45f), y - (size * 0.15f), size * 0.38f);
        p.AddCircle(x + (size * 0.05f), y - (size * 0.32f), size * 0.5f);
        p.AddCircle(x + (size * 0.55f), y - (size * 0.1f), size * 0.34f);
        using var simple = p.Simplify();
        // Returns a copy, since the simplified path is disposed on leaving; the caller owns the
        // result.
        return new SKPath(simple);
    }

    public static void Stars(SKCanvas c, SeededRandom rnd, int count, SKRect area, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < count; i++)
        {
            float x = rnd.Range(area.Left, area.Right);
            float y = rnd.Range(area.Top, area.Bottom);
            // About 85 in 100 stars are small, up to 2, and the rest start at 2.5. The 2.4 test
            // below falls in that gap, so it picks out exactly the large ones.
            float r = rnd.Next() < 0.85f ? rnd.Range(0.8f, 2f) : rnd.Range(2.5f, 4f);
            paint.Color = Colors.Alpha(color, rnd.Range(0.4f, 1f));
            c.DrawCircle(x, y, r, paint);
            if (r > 2.4f)
            {
                Toy.Glow(c, new SKPoint(x, y), r * 5f, color, 0.35f);
                using var twinkle = Shapes.Twinkle(x, y, r * 3.5f, r * 0.5f);
                Toy.Flat(c, twinkle, Colors.Alpha(color, 0.9f));
            }
        }
    }

    public static void Flower(SKCanvas c, float x, float y, float r, SKColor petal, SKColor heart)
    {
        // The stem goes first so that the petals cover its upper end.
        Toy.Line(c, new SKPoint(x, y + r), new SKPoint(x + 2f, y + (r * 3.2f)), Colors.Hex(0x3F8F3A), r * 0.35f);
        for (int i = 0; i < 5; i++)
        {
            // Petals are 72 degrees apart, and -90 points the first one straight up. For r = 10
            // their centres lie 8 out with radius 6.2, so neighbours overlap and the flower
            // reaches 14.2 from its centre.
            float a = ((i * 72f) - 90f) * MathF.PI / 180f;
            using var p = Shapes.Circle(x + (MathF.Cos(a) * r * 0.8f), y + (MathF.Sin(a) * r * 0.8f), r * 0.62f);
            Toy.Shape(c, p, petal, r * 0.14f, 0.4f);
        }
        // Drawn last to hide the hole where the petals stop short of the centre.
        using var centre = Shapes.Circle(x, y, r * 0.45f);
        Toy.Shape(c, centre, heart, r * 0.12f, 0.4f);
    }

    /// <summary>
    /// Three blades fan out from the ground line y: for h = 20 their feet are 3 apart and their
    /// tips 10.
    /// </summary>
    public static void GrassTuft(SKCanvas c, float x, float y, float h, SKColor color)
    {
        for (int i = -1; i <= 1; i++)
        {
            using var blade = Shapes.Tapered(new SKPoint(x + (i * h * 0.15f), y), new SKPoint(x + (i * h * 0.2f), y - (h * 0.4f)), new SKPoint(x + (i * h * 0.35f), y - (h * 0.7f)), new SKPoint(x + (i * h * 0.5f), y - h), h * 0.16f, 1f, 10);
            Toy.Flat(c, blade, color);
        }
    }

    /// <summary>A soft darkening towards the frame edges that keeps the eye on the middle.</summary>
    public static void Vignette(SKCanvas c, float alpha)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(Width / 2f, Height * 0.5f),
            Height * 0.72f,
            [Colors.Alpha(SKColors.Black, 0f), Colors.Alpha(SKColors.Black, 0f), Colors.Alpha(SKColors.Black, alpha)],
            [0f, 0.6f, 1f],
            SKShaderTileMode.Clamp);
        c.DrawRect(0f, 0f, Width, Height, paint);
    }

    /// <summary>A blurred blob of colour for hazes and nebulae.</summary>
    public static void Haze(SKCanvas c, float x, float y, float rx, float ry, SKColor color, float alpha)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Colors.Alpha(color, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Min(rx, ry) * 0.5f),
        };
        c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), paint);
    }
}
