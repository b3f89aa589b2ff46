using System.Numerics;
using Hatchery.Engine.Rendering;

namespace Hatchery.Raylib;

/// <summary>
/// Where the 9:16 game picture sits inside the window: the largest such rectangle that fits,
/// centred, with bars on the two spare sides. Converts between window pixels (origin top left,
/// y down) and game-screen pixels (origin bottom left, y up).
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Width over height of the game picture.</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>The picture for a window of the given size in pixels.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        int width;
        int height;
        if (w >= h * Aspect)
        {
            height = h;
            width = Math.Clamp((int)MathF.Round(h * Aspect), 1, w);
        }
        else
        {
            width = w;
            height = Math.Clamp((int)MathF.Round(w / Aspect), 1, h);
        }

        return new Letterbox((w - width) / 2, (h - height) / 2, width, height);
    }

    /// <summary>
    /// A window point as a game-screen point. Points beyond the picture are clamped to its edge,
    /// so a drag that leaves the picture keeps following along the border.
    /// </summary>
    public Vector2 WindowToGame(Vector2 window) =>
        new(Math.Clamp(window.X - X, 0f, Width), Math.Clamp(Height - (window.Y - Y), 0f, Height));

    /// <summary>A game-screen point as a window point.</summary>
    public Vector2 GameToWindow(Vector2 game) => new(X + game.X, Y + Height - game.Y);

    /// <summary>A game-screen rectangle as a window rectangle (top-left corner and size).</summary>
    public RectF GameToWindow(RectF game) => new(X + game.X, Y + Height - game.YMax, game.Width, game.Height);
}
