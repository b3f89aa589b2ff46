using System.Globalization;
using System.Numerics;
using Hatchery.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.BareRaylib;

/// <summary>
/// Draws a frame list written by the benchmark tool ("sprite PATH X Y W H", "text SIZE X Y
/// LETTERS") every frame in a 540 × 960 window, then prints the same figures as the game's
/// --benchmark. As a first Raylib program does, each picture is its own texture, loaded on the
/// first frame that draws it. With --atlas, the best way Raylib allows: every picture of the list
/// and the font's letters on one texture made at start, so the whole frame is one batch, with the
/// same bilinear filtering.
/// Usage: Hatchery.BareRaylib [--atlas] CONTENT_DIR DRAW_LIST SECONDS [FONT_FILE]
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var atlas = args.Length > 0 && args[0] == "--atlas";
        if (atlas)
        {
            args = args[1..];
        }

        if (args.Length < 3)
        {
            Console.Error.WriteLine("usage: Hatchery.BareRaylib [--atlas] CONTENT_DIR DRAW_LIST SECONDS [FONT_FILE]");
            return 1;
        }

        var content = args[0];
        var (sprites, texts) = Read(File.ReadAllLines(args[1]));
        var meter = new FrameMeter(double.Parse(args[2], CultureInfo.InvariantCulture));
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(540, 960, "bare");
        RL.SetTargetFPS(60);
        var font = args.Length > 3 ? RL.LoadFontEx(args[3], 64, null, 0) : RL.GetFontDefault();
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var textures = new Dictionary<string, Texture2D>(StringComparer.Ordinal);
        var places = new Dictionary<string, Rectangle>(StringComparer.Ordinal);
        if (atlas)
        {
            font = OneAtlas.Build(content, sprites.Select(s => s.Item1), font, places, textures);
        }

        // BARE_SCREENSHOT=FILE.png saves the 30th frame, to see that it is the game's.
        var shot = Environment.GetEnvironmentVariable("BARE_SCREENSHOT");
        var frames = 0;
        while (!RL.WindowShouldClose())
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Color(12, 10, 20, 255));
            foreach (var (path, rect) in sprites)
            {
                if (!textures.TryGetValue(path, out var texture))
                {
                    texture = RL.LoadTexture(Path.Combine(content, path));
                    RL.SetTextureFilter(texture, TextureFilter.Bilinear);
                    textures.Add(path, texture);
                }

                var source = places.TryGetValue(path, out var place) ? place : new Rectangle(0, 0, texture.Width, texture.Height);
                RL.DrawTexturePro(texture, source, rect, Vector2.Zero, 0f, Color.White);
            }

            foreach (var (size, at, letters) in texts)
            {
                RL.DrawTextEx(font, letters, at, size, 0f, Color.White);
            }

            RL.EndDrawing();
            if (shot != null && ++frames == 30)
            {
                RL.TakeScreenshot(shot);
            }

            meter.FrameShown();
            if (meter.Finished)
            {
                Console.WriteLine(meter.Report());
                break;
            }
        }

        RL.CloseWindow();
        return 0;
    }

    private static (List<(string, Rectangle)> Sprites, List<(float, Vector2, string)> Texts) Read(string[] lines)
    {
        var sprites = new List<(string, Rectangle)>();
        var texts = new List<(float, Vector2, string)>();
        foreach (var line in lines)
        {
            var parts = line.Split(' ', 5);
            if (parts[0] == "sprite")
            {
                var r = line.Split(' ');
                sprites.Add((r[1], new Rectangle(F(r[2]), F(r[3]), F(r[4]), F(r[5]))));
            }
            else if (parts[0] == "text" && parts.Length >= 4)
            {
                texts.Add((F(parts[1]), new Vector2(F(parts[2]), F(parts[3])), parts.Length == 5 ? parts[4] : string.Empty));
            }
        }

        return (sprites, texts);

        static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
    }
}
