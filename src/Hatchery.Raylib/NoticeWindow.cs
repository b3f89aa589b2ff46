using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// A small window with one message, for a program that leaves before its game window opens: the
/// Windows build has no console, so a line on standard error alone would leave the player with
/// nothing. It closes on a click, a key, its close button, or after a few seconds. Without a
/// display it shows nothing.
/// </summary>
public static class NoticeWindow
{
    private const int Width = 600;
    private const int Margin = 24;
    private const int TextSize = 20;
    private const int HintSize = 16;
    private const float LineGap = 6f;
    private const string Hint = "Click or press a key to close";

    private static readonly Color Background = new(26, 22, 40, 255);
    private static readonly Color TextColor = new(245, 240, 230, 255);
    private static readonly Color HintColor = new(170, 160, 190, 255);

    /// <summary>Shows <paramref name="message"/> for at most <paramref name="seconds"/>; <paramref name="fontPath"/> null uses the built-in font.</summary>
    public static void Show(string title, string message, string? fontPath, double seconds)
    {
        if (DisplayCheck.Missing)
        {
            return;
        }

        RL.SetTraceLogLevel(TraceLogLevel.None);
        RL.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        RL.InitWindow(Width, 160, title);
        if (!RL.IsWindowReady())
        {
            return;
        }

        var font = fontPath != null ? RL.LoadFontEx(fontPath, TextSize, null!, 0) : RL.GetFontDefault();
        try
        {
            RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            RL.SetTargetFPS(30);
            var lines = Wrap(message, font, Width - (2 * Margin));
            var height = (Margin * 2) + (lines.Count * (TextSize + LineGap)) + HintSize + Margin;
            RL.SetWindowSize(Width, (int)height);
            var until = RL.GetTime() + seconds;
            while (!RL.WindowShouldClose() && RL.GetTime() < until && RL.GetKeyPressed() == 0 && !RL.IsMouseButtonReleased(MouseButton.Left))
            {
                RL.BeginDrawing();
                RL.ClearBackground(Background);
                var y = (float)Margin;
                foreach (var line in lines)
                {
                    RL.DrawTextEx(font, line, new Vector2(Margin, y), TextSize, 1f, TextColor);
                    y += TextSize + LineGap;
                }

                RL.DrawTextEx(font, Hint, new Vector2(Margin, y + (Margin / 2f)), HintSize, 1f, HintColor);
                RL.EndDrawing();
            }
        }
        finally
        {
            if (fontPath != null)
            {
                RL.UnloadFont(font);
            }

            RL.CloseWindow();
        }
    }

    /// <summary>Breaks the text at spaces (and inside a word too long for a line, such as a path) to fit the width.</summary>
    private static List<string> Wrap(string text, Font font, float width)
    {
        var lines = new List<string>();
        var line = string.Empty;
        foreach (var word in text.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (Fits(candidate, font, width))
            {
                line = candidate;
                continue;
            }

            if (line.Length > 0)
            {
                lines.Add(line);
            }

            line = word;
            while (!Fits(line, font, width) && line.Length > 1)
            {
                var cut = line.Length - 1;
                while (cut > 1 && !Fits(line[..cut], font, width))
                {
                    cut--;
                }

                lines.Add(line[..cut]);
                line = line[cut..];
            }
        }

        if (line.Length > 0)
        {
            lines.Add(line);
        }

        return lines;
    }

    private static bool Fits(string text, Font font, float width) => RL.MeasureTextEx(font, text, TextSize, 1f).X <= width;
}
