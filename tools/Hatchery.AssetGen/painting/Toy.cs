using SkiaSharp;

namespace Hatchery.AssetGen.Painting;

/// <summary>
/// The house style: every rounded shape gets a soft light from the top left, a darker outline of its
/// own colour and a small gloss spot, so all pictures look like the same set of toys.
/// </summary>
internal static class Toy
{
    /// <summary>Fills, glosses and outlines a shape.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, float outline, float gloss = 1f)
    {
        Fill(canvas, path, color);
        if (gloss > 0f)
        {
            Gloss(canvas, path, gloss);
        }
        if (outline > 0f)
        {
            Stroke(canvas, path, Colors.Outline(color), outline);
        }
    }

    /// <summary>A radial gradient fill lit from the top left.</summary>
    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        var b = path.Bounds;
        var light = new SKPoint(b.Left + (b.Width * 0.35f), b.Top + (b.Height * 0.28f));
        float radius = MathF.Max(b.Width, b.Height) * 0.95f;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        paint.Shader = SKShader.CreateRadialGradient(
            light,
            MathF.Max(radius, 1f),
            [Colors.Lighten(color, 0.32f), color, Colors.Darken(color, 0.22f)],
            [0f, 0.5f, 1f],
            SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A flat fill, for small details.</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = color,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    public static void Line(SKCanvas canvas, SKPoint a, SKPoint b, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = color,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawLine(a, b, paint);
    }

    /// <summary>The soft white spot near the top left of a rounded shape, kept inside the shape.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float strength = 1f)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        float rx = b.Width * 0.2f;
        float ry = b.Height * 0.11f;
        var oval = new SKRect(
            b.Left + (b.Width * 0.3f) - rx,
            b.Top + (b.Height * 0.2f) - ry,
            b.Left + (b.Width * 0.3f) + rx,
            b.Top + (b.Height * 0.2f) + ry);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Colors.Alpha(SKColors.White, 0.55f * strength),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.5f, MathF.Min(rx, ry) * 0.35f)),
        };
        canvas.Save();
        canvas.RotateDegrees(-20f, oval.MidX, oval.MidY);
        canvas.DrawOval(oval, paint);
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>A blurred glow of a colour around a point.</summary>
    public static void Glow(SKCanvas canvas, SKPoint center, float radius, SKColor color, float alpha)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(
            center,
            radius,
            [Colors.Alpha(color, alpha), Colors.Alpha(color, alpha * 0.45f), Colors.Alpha(color, 0f)],
            [0f, 0.45f, 1f],
            SKShaderTileMode.Clamp);
        canvas.DrawCircle(center, radius, paint);
    }

    /// <summary>A soft drop shadow under a shape, offset downwards.</summary>
    public static void DropShadow(SKCanvas canvas, SKPath path, float offsetY, float blur, float alpha)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Colors.Alpha(SKColors.Black, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        canvas.Save();
        canvas.Translate(0f, offsetY);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A soft dark oval on the ground under a board object.</summary>
    public static void GroundShadow(SKCanvas canvas, float cx, float cy, float rx, float ry, float alpha, float blur)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Colors.Alpha(SKColors.Black, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }
}
