using Hatchery.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// The real window behind the game's window requests. Full screen is a borderless window the size
/// of the monitor (no change of video mode, so switching is quick and the desktop stays as it
/// was); the window's own place and size are kept while it covers the monitor and given back after.
/// </summary>
public sealed class RaylibWindow : IWindow
{
    /// <summary>The smallest window the host allows.</summary>
    public const int MinWidth = 90;

    public const int MinHeight = 160;

    private WindowPlacement? beforeFullScreen;

    public bool IsFocused => RL.IsWindowFocused();

    public bool KeepAnimatingInBackground { get; set; }

    public bool IsFullScreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public WindowPlacement? Placement => IsFullScreen ? beforeFullScreen : Current();

    public void SetFullScreen(bool fullScreen)
    {
        if (fullScreen == IsFullScreen)
        {
            return;
        }

        if (fullScreen)
        {
            beforeFullScreen = Current();
        }

        RL.ToggleBorderlessWindowed();
        if (!fullScreen && beforeFullScreen is { } back)
        {
            Place(back);
        }
    }

    public void Place(WindowPlacement placement)
    {
        if (IsFullScreen)
        {
            beforeFullScreen = placement;
            return;
        }

        var monitor = RL.GetCurrentMonitor();
        var monitorWidth = RL.GetMonitorWidth(monitor);
        var monitorHeight = RL.GetMonitorHeight(monitor);
        var width = Math.Max(MinWidth, placement.Width);
        var height = Math.Max(MinHeight, placement.Height);
        var x = placement.X;
        var y = placement.Y;
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            // A monitor that is gone or smaller than before must not leave the window out of reach.
            var origin = RL.GetMonitorPosition(monitor);
            width = Math.Min(width, monitorWidth);
            height = Math.Min(height, monitorHeight);
            x = Math.Clamp(x, (int)origin.X, (int)origin.X + monitorWidth - width);
            y = Math.Clamp(y, (int)origin.Y, (int)origin.Y + monitorHeight - height);
        }

        RL.SetWindowSize(width, height);
        RL.SetWindowPosition(x, y);
    }

    public void CopyToClipboard(string text) => RL.SetClipboardText(text);

    private static WindowPlacement Current()
    {
        var position = RL.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
    }
}
