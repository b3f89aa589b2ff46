using Hatchery.AssetGen.Painting;
using SkiaSharp;
using static Hatchery.AssetGen.Backgrounds.Scenery;

namespace Hatchery.AssetGen.Backgrounds;

/// <summary>The five world backdrops; each keeps its middle calm so the dragons read on top of it.</summary>
internal static class WorldBackgrounds
{
    public static void Paint(SKCanvas c, int world)
    {
        switch (world)
        {
            case 1:
                Meadow(c);
                break;
            case 2:
                EmberDesert(c);
                break;
            case 3:
                FrozenPeaks(c);
                break;
            case 4:
                CloudKingdom(c);
                break;
            default:
                Starfield(c);
                break;
        }
    }

    public static void Meadow(SKCanvas c)
    {
        var rnd = new SeededRandom(101u);
        Sky(c, [Colors.Hex(0x7CCBF5), Colors.Hex(0xBDE8F7), Colors.Hex(0xFFF3C4)], [0f, 0.2f, 0.34f]);
        Toy.Glow(c, new SKPoint(590f, 120f), 220f, Colors.Hex(0xFFF3A0), 0.8f);
        using (var sun = Shapes.Circle(590f, 120f, 62f))
        {
            Toy.Shape(c, sun, Colors.Hex(0xFFE25A), 0f, 0.7f);
        }
        Cloud(c, 150f, 120f, 110f, SKColors.White, 0.95f);
        Cloud(c, 420f, 230f, 80f, SKColors.White, 0.85f);
        using (var far = Hill([380f, 330f, 360f, 310f, 350f]))
        {
            Land(c, far, Colors.Hex(0xA8DC7A), Colors.Hex(0x8CCB5E), 14f);
        }
        Tree(c, 120f, 352f, 34f);
        Tree(c, 560f, 330f, 28f);
        using (var mid = Hill([440f, 470f, 420f, 455f, 430f, 460f]))
        {
            Land(c, mid, Colors.Hex(0x8ED25A), Colors.Hex(0x6FBF48), 16f);
        }
        using (var field = Hill([520f, 505f, 530f, 510f, 525f]))
        {
            Land(c, field, Colors.Hex(0x86CC50), Colors.Hex(0x5DAF3E), 20f);
        }
        Haze(c, 250f, 760f, 200f, 60f, Colors.Hex(0xB8E67A), 0.35f);
        Haze(c, 500f, 1000f, 220f, 70f, Colors.Hex(0xB8E67A), 0.3f);
        for (int i = 0; i < 40; i++)
        {
            float x = rnd.Range(0f, Width);
            float y = rnd.Range(560f, Height);
            GrassTuft(c, x, y, rnd.Range(14f, 26f), Colors.Alpha(Colors.Hex(0x4E9E36), 0.45f));
        }
        SKColor[] petals = [Colors.Hex(0xFFFFFF), Colors.Hex(0xFFD84A), Colors.Hex(0xFF9EC2), Colors.Hex(0xFFB347)];
        var flowers = new List<SKPoint3>();
        for (int i = 0; i < 26; i++)
        {
            bool left = i % 2 == 0;
            float x = left ? rnd.Range(10f, 120f) : rnd.Range(600f, 710f);
            flowers.Add(new SKPoint3(x, rnd.Range(560f, 1260f), rnd.Range(8f, 14f)));
        }
        for (int i = 0; i < 10; i++)
        {
            flowers.Add(new SKPoint3(rnd.Range(40f, 680f), rnd.Range(1150f, 1270f), rnd.Range(9f, 14f)));
        }
        flowers.Sort((a, b) => a.Y.CompareTo(b.Y));
        foreach (var flower in flowers)
        {
            Flower(c, flower.X, flower.Y, flower.Z, petals[(int)(rnd.Next() * petals.Length)], Colors.Hex(0xF59E1E));
        }
        Vignette(c, 0.18f);
    }

    public static void EmberDesert(SKCanvas c)
    {
        var rnd = new SeededRandom(202u);
        Sky(c, [Colors.Hex(0x6A2A5A), Colors.Hex(0xD9503A), Colors.Hex(0xFFB060)], [0f, 0.18f, 0.32f]);
        Toy.Glow(c, new SKPoint(200f, 330f), 260f, Colors.Hex(0xFFD070), 0.85f);
        using (var sun = Shapes.Circle(200f, 330f, 90f))
        {
            Toy.Shape(c, sun, Colors.Hex(0xFFD45A), 0f, 0.5f);
        }
        using (var mesa = new SKPath())
        {
            mesa.MoveTo(380f, 420f);
            mesa.LineTo(420f, 300f);
            mesa.LineTo(560f, 290f);
            mesa.LineTo(600f, 420f);
            mesa.Close();
            mesa.AddPoly([new(-10f, 420f), new(20f, 340f), new(110f, 330f), new(150f, 420f)], true);
            using var rockPaint = new SKPaint { IsAntialias = true };
            rockPaint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 290f), new SKPoint(0f, 420f), [Colors.Hex(0xC85A40), Colors.Hex(0x8A3040)], SKShaderTileMode.Clamp);
            c.DrawPath(mesa, rockPaint);
            Toy.Stroke(c, mesa, Colors.Alpha(Colors.Hex(0x6A2030), 0.6f), 4f);
        }
        using (var far = Hill([430f, 400f, 420f, 390f, 415f]))
        {
            Land(c, far, Colors.Hex(0xE88A4A), Colors.Hex(0xD9703A), 12f);
        }
        using (var mid = Hill([480f, 500f, 470f, 495f, 475f]))
        {
            Land(c, mid, Colors.Hex(0xF2B06A), Colors.Hex(0xE89A58), 16f);
        }
        using (var field = Hill([545f, 530f, 550f, 535f, 548f]))
        {
            Land(c, field, Colors.Hex(0xF7CC8A), Colors.Hex(0xE8A866), 20f);
        }
        for (int i = 0; i < 8; i++)
        {
            float y = 640f + (i * 80f);
            using var ripple = new SKPath();
            float x0 = rnd.Range(-60f, 200f);
            ripple.MoveTo(x0, y);
            ripple.QuadTo(x0 + 200f, y - 26f, x0 + 420f, y + 6f);
            Toy.Stroke(c, ripple, Colors.Alpha(Colors.Hex(0xD98A4A), 0.35f), 6f);
        }
        LavaCrack(c, rnd, 70f, 1150f);
        LavaCrack(c, rnd, 640f, 900f);
        for (int i = 0; i < 10; i++)
        {
            bool left = i % 2 == 0;
            float x = left ? rnd.Range(10f, 110f) : rnd.Range(610f, 710f);
            float y = rnd.Range(620f, 1250f);
            using var rock = Shapes.Oval(x, y, rnd.Range(18f, 34f), rnd.Range(10f, 18f));
            Toy.Shape(c, rock, Colors.Hex(0xB0603E), 4f);
        }
        for (int i = 0; i < 28; i++)
        {
            float x = rnd.Range(0f, Width);
            float y = rnd.Range(380f, Height);
            Toy.Glow(c, new SKPoint(x, y), rnd.Range(5f, 10f), Colors.Hex(0xFFB040), 0.8f);
        }
        Vignette(c, 0.25f);
    }

    public static void FrozenPeaks(SKCanvas c)
    {
        var rnd = new SeededRandom(303u);
        Sky(c, [Colors.Hex(0x8FB8F0), Colors.Hex(0xC8DDF7), Colors.Hex(0xE8E0FA)], [0f, 0.2f, 0.33f]);
        Peaks(c, [new(-40f, 400f), new(150f, 250f), new(260f, 360f), new(450f, 220f), new(560f, 330f), new(660f, 260f), new(760f, 400f)], Colors.Hex(0xC4BEEC), Colors.Hex(0xF8FAFF));
        Peaks(c, [new(-40f, 440f), new(90f, 200f), new(210f, 380f), new(330f, 160f), new(470f, 400f), new(590f, 230f), new(760f, 440f)], Colors.Hex(0x9A94D8), Colors.Hex(0xF4F8FF));
        using (var far = Hill([430f, 410f, 440f, 415f, 435f]))
        {
            Land(c, far, Colors.Hex(0xDDE8FA), Colors.Hex(0xC4D4F2), 12f);
        }
        using (var field = Hill([520f, 500f, 525f, 505f, 520f]))
        {
            Land(c, field, Colors.Hex(0xF4F8FF), Colors.Hex(0xD8E4F7), 20f);
        }
        for (int i = 0; i < 6; i++)
        {
            float y = 640f + (i * 110f);
            float x = i % 2 == 0 ? rnd.Range(-100f, 100f) : rnd.Range(400f, 600f);
            Haze(c, x + 150f, y, 180f, 26f, Colors.Hex(0xB4A8E8), 0.25f);
        }
        var pines = new List<SKPoint3>();
        for (int i = 0; i < 8; i++)
        {
            bool left = i % 2 == 0;
            float x = left ? rnd.Range(20f, 100f) : rnd.Range(620f, 700f);
            pines.Add(new SKPoint3(x, rnd.Range(620f, 1240f), rnd.Range(70f, 110f)));
        }
        pines.Sort((a, b) => a.Y.CompareTo(b.Y));
        foreach (var pine in pines)
        {
            Pine(c, pine.X, pine.Y, pine.Z);
        }
        using var flake = new SKPaint { IsAntialias = true, Color = Colors.Alpha(SKColors.White, 0.8f) };
        for (int i = 0; i < 70; i++)
        {
            c.DrawCircle(rnd.Range(0f, Width), rnd.Range(0f, Height), rnd.Range(1.5f, 4f), flake);
        }
        Vignette(c, 0.16f);
    }

    public static void CloudKingdom(SKCanvas c)
    {
        var rnd = new SeededRandom(404u);
        Sky(c, [Colors.Hex(0x9AD4FF), Colors.Hex(0xD8E4FF), Colors.Hex(0xFFD8EC)], [0f, 0.25f, 0.45f]);
        using (var rainbow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18f })
        {
            SKColor[] bands = [Colors.Hex(0xFF9AB8), Colors.Hex(0xFFD08A), Colors.Hex(0xFFF3A0), Colors.Hex(0xB8F0B0), Colors.Hex(0xA8D8FF)];
            for (int i = 0; i < bands.Length; i++)
            {
                rainbow.Color = Colors.Alpha(bands[i], 0.45f);
                float r = 330f - (i * 18f);
                c.DrawArc(new SKRect(360f - r, 420f - r, 360f + r, 420f + r), 180f, 180f, false, rainbow);
            }
        }
        Cloud(c, 120f, 160f, 120f, Colors.Hex(0xFFF4FA), 0.95f);
        Cloud(c, 560f, 110f, 100f, Colors.Hex(0xFFFFFF), 0.9f);
        Cloud(c, 360f, 300f, 90f, Colors.Hex(0xFFF0F8), 0.8f);
        Castle(c, 600f, 380f);
        for (int i = 0; i < 5; i++)
        {
            float x = (i * 180f) - 20f;
            Cloud(c, x, 470f + ((i % 2) * 20f), 170f, Colors.Hex(0xFFE6F2), 1f);
        }
        using (var floor = Hill([520f, 505f, 525f, 510f, 520f]))
        {
            Land(c, floor, Colors.Hex(0xFFF2F8), Colors.Hex(0xF2DCF4), 20f);
        }
        for (int i = 0; i < 9; i++)
        {
            bool left = i % 2 == 0;
            float x = left ? rnd.Range(-40f, 90f) : rnd.Range(630f, 760f);
            float y = rnd.Range(640f, 1260f);
            Cloud(c, x, y, rnd.Range(60f, 100f), i % 3 == 0 ? Colors.Hex(0xFFD6EA) : Colors.Hex(0xE8F2FF), 0.9f);
        }
        for (int i = 0; i < 16; i++)
        {
            float x = rnd.Range(20f, 700f);
            float y = rnd.Range(60f, 1260f);
            using var sparkle = Shapes.Twinkle(x, y, rnd.Range(6f, 11f), 1.6f);
            Toy.Flat(c, sparkle, Colors.Alpha(SKColors.White, 0.85f));
        }
        Vignette(c, 0.1f);
    }

    public static void Starfield(SKCanvas c)
    {
        var rnd = new SeededRandom(505u);
        Sky(c, [Colors.Hex(0x120A30), Colors.Hex(0x2A1458), Colors.Hex(0x3A1C6A), Colors.Hex(0x1A1040)], [0f, 0.35f, 0.7f, 1f]);
        Haze(c, 120f, 260f, 260f, 160f, Colors.Hex(0x2EE6D6), 0.35f);
        Haze(c, 600f, 420f, 240f, 180f, Colors.Hex(0xC04AD8), 0.35f);
        Haze(c, 140f, 1080f, 260f, 170f, Colors.Hex(0x7A4AE8), 0.35f);
        Haze(c, 620f, 1180f, 220f, 150f, Colors.Hex(0x2EC8C0), 0.3f);
        Stars(c, rnd, 260, new SKRect(0f, 0f, Width, Height), Colors.Hex(0xFFFFFF));
        Stars(c, rnd, 24, new SKRect(0f, 0f, Width, Height), Colors.Hex(0xFFD54A));
        Toy.Glow(c, new SKPoint(590f, 170f), 140f, Colors.Hex(0x5CF2E6), 0.4f);
        using (var planet = Shapes.Circle(590f, 170f, 70f))
        {
            Toy.Shape(c, planet, Colors.Hex(0x6A4AD8), 5f);
        }
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9f, Color = Colors.Hex(0xFFD54A) })
        {
            c.Save();
            c.RotateDegrees(-18f, 590f, 170f);
            c.DrawOval(new SKRect(480f, 150f, 700f, 190f), ring);
            c.Restore();
        }
        using (var moon = Shapes.Circle(110f, 560f, 26f))
        {
            Toy.Shape(c, moon, Colors.Hex(0x2EC8C0), 4f);
        }
        for (int i = 0; i < 3; i++)
        {
            float x0 = rnd.Range(60f, 660f);
            float y0 = rnd.Range(80f, 1200f);
            using var trail = Shapes.Tapered(new SKPoint(x0, y0), new SKPoint(x0 - 20f, y0 - 10f), new SKPoint(x0 - 50f, y0 - 26f), new SKPoint(x0 - 90f, y0 - 44f), 5f, 0.5f, 12);
            Toy.Flat(c, trail, Colors.Alpha(Colors.Hex(0xBFFFF8), 0.6f));
        }
        Vignette(c, 0.3f);
    }

    private static void LavaCrack(SKCanvas c, SeededRandom rnd, float x, float y)
    {
        using var crack = new SKPath();
        crack.MoveTo(x - 70f, y + rnd.Range(-6f, 6f));
        for (int i = 1; i <= 7; i++)
        {
            crack.LineTo(x - 70f + (i * 20f), y + rnd.Range(-14f, 14f));
        }
        crack.MoveTo(x - 10f, y);
        crack.LineTo(x, y + 26f);
        crack.LineTo(x + 14f, y + 40f);
        using var pool = new SKPaint
        {
            IsAntialias = true,
            Color = Colors.Alpha(Colors.Hex(0xFF6A1A), 0.35f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18f),
        };
        c.DrawOval(new SKRect(x - 90f, y - 30f, x + 90f, y + 50f), pool);
        Toy.Stroke(c, crack, Colors.Hex(0x7A2A20), 12f);
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 14f,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = Colors.Alpha(Colors.Hex(0xFF5A1A), 0.7f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f),
        };
        c.DrawPath(crack, glow);
        Toy.Stroke(c, crack, Colors.Hex(0xFFC23A), 5f);
    }

    private static void Peaks(SKCanvas c, SKPoint[] ridge, SKColor rock, SKColor snow)
    {
        using var mountains = new SKPath();
        mountains.MoveTo(ridge[0]);
        for (int i = 1; i < ridge.Length; i++)
        {
            mountains.LineTo(ridge[i]);
        }
        mountains.LineTo(ridge[^1].X, 520f);
        mountains.LineTo(ridge[0].X, 520f);
        mountains.Close();
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 150f), new SKPoint(0f, 460f), [Colors.Lighten(rock, 0.2f), rock], SKShaderTileMode.Clamp);
        c.DrawPath(mountains, fill);
        for (int i = 1; i < ridge.Length - 1; i += 2)
        {
            var top = ridge[i];
            using var cap = new SKPath();
            cap.MoveTo(top);
            cap.LineTo(top.X + 62f, top.Y + 70f);
            cap.LineTo(top.X + 30f, top.Y + 60f);
            cap.LineTo(top.X + 8f, top.Y + 84f);
            cap.LineTo(top.X - 20f, top.Y + 58f);
            cap.LineTo(top.X - 56f, top.Y + 72f);
            cap.Close();
            Toy.Flat(c, cap, snow);
            using var shadow = new SKPath();
            shadow.AddPoly([top, new(top.X + 62f, top.Y + 70f), new(top.X + 30f, top.Y + 60f), new(top.X + 8f, top.Y + 84f)], true);
            Toy.Flat(c, shadow, Colors.Alpha(Colors.Hex(0xB8A8EC), 0.55f));
        }
    }

    private static void Tree(SKCanvas c, float x, float y, float r)
    {
        using var trunk = Shapes.RoundRect(x - (r * 0.18f), y - (r * 0.4f), r * 0.36f, r * 1.2f, r * 0.12f);
        Toy.Shape(c, trunk, Colors.Hex(0x9A6A42), 3f, 0f);
        using var puffs = new SKPath();
        puffs.AddCircle(x - (r * 0.55f), y - (r * 0.6f), r * 0.62f);
        puffs.AddCircle(x + (r * 0.55f), y - (r * 0.6f), r * 0.62f);
        puffs.AddCircle(x, y - (r * 1.1f), r * 0.78f);
        using var crown = puffs.Simplify();
        Toy.Shape(c, crown, Colors.Hex(0x5DB43A), 3.5f);
    }

    private static void Pine(SKCanvas c, float x, float y, float h)
    {
        var green = Colors.Hex(0x5A8AB0);
        using var ground = Shapes.Oval(x, y + 16f, h * 0.45f, 8f);
        Toy.Flat(c, ground, Colors.Alpha(Colors.Hex(0x9A8AD8), 0.35f));
        using var trunk = Shapes.RoundRect(x - 7f, y - 6f, 14f, 22f, 4f);
        Toy.Shape(c, trunk, Colors.Hex(0x8A6A5A), 3f, 0f);
        for (int tier = 0; tier < 3; tier++)
        {
            float w = h * (0.5f - (tier * 0.1f));
            float top = y - (h * (0.45f + (tier * 0.25f)));
            float bottom = y - (h * tier * 0.22f);
            using var p = new SKPath();
            p.AddPoly([new(x, top), new(x + w, bottom), new(x - w, bottom)], true);
            Toy.Shape(c, p, green, 4f, 0f);
            using var snow = new SKPath();
            snow.AddPoly([new(x, top), new(x + (w * 0.45f), top + ((bottom - top) * 0.45f)), new(x - (w * 0.45f), top + ((bottom - top) * 0.45f))], true);
            Toy.Flat(c, snow, Colors.Hex(0xF4F8FF));
        }
    }

    private static void Castle(SKCanvas c, float x, float y)
    {
        var wall = Colors.Hex(0xF7E4F7);
        var roof = Colors.Hex(0xFF9AC4);
        float[] towers = [-50f, 0f, 50f];
        float[] heights = [70f, 110f, 70f];
        for (int i = 0; i < towers.Length; i++)
        {
            float tx = x + towers[i];
            float th = heights[i];
            using var body = Shapes.RoundRect(tx - 18f, y - th, 36f, th, 6f);
            Toy.Shape(c, body, wall, 3.5f);
            using var cone = new SKPath();
            cone.AddPoly([new(tx - 24f, y - th + 4f), new(tx, y - th - 44f), new(tx + 24f, y - th + 4f)], true);
            Toy.Shape(c, cone, roof, 3.5f);
            using var window = Shapes.RoundRect(tx - 6f, y - th + 20f, 12f, 18f, 6f);
            Toy.Flat(c, window, Colors.Hex(0xA8C8FF));
        }
    }
}
