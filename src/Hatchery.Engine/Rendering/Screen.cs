namespace Hatchery.Engine.Rendering;

/// <summary>
/// The game screen: the letterboxed 9:16 picture inside the window, in pixels. The host sets its
/// size; cut-outs are the display's notches (none on the desktop).
/// </summary>
public static class Screen
{
    /// <summary>Width in pixels of the game picture.</summary>
    public static int Width { get; private set; } = 540;

    /// <summary>Height in pixels of the game picture.</summary>
    public static int Height { get; private set; } = 960;

    /// <summary>The display's cut-out rectangles in screen pixels (origin bottom left).</summary>
    public static IReadOnlyList<RectF> Cutouts { get; set; } = [];

    /// <summary>Sets the game picture's size, at least one pixel each way (the host calls it when the window changes).</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
