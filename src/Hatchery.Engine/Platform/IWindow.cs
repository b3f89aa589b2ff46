namespace Hatchery.Engine.Platform;

/// <summary>
/// The parts of the desktop window the game may change: full screen, where the window stands and
/// how large it is, and the clipboard. The desktop backend drives a real window; the headless
/// host records what was asked, so tests can read it.
/// </summary>
public interface IWindow
{
    /// <summary>True while the window has the keyboard focus (the focus events say when it changes).</summary>
    bool IsFocused { get; }

    /// <summary>True while the window covers its monitor.</summary>
    bool IsFullScreen { get; }

    /// <summary>
    /// The window's place and size outside full screen: while full screen, the place it had before
    /// and will return to. Null when the backend cannot tell.
    /// </summary>
    WindowPlacement? Placement { get; }

    /// <summary>
    /// The player's choice to keep the full frame rate while the window is behind others or
    /// minimised; otherwise the backend draws a few frames a second behind other windows and none
    /// while minimised, and the game runs on with the real time either way.
    /// </summary>
    bool KeepAnimatingInBackground { get; set; }

    /// <summary>Covers the monitor, or goes back to the earlier place and size. The game's picture keeps its bars either way.</summary>
    void SetFullScreen(bool fullScreen);

    /// <summary>Moves and sizes the window (outside full screen); a place off every monitor is pulled back onto one.</summary>
    void Place(WindowPlacement placement);

    /// <summary>Puts a text on the system clipboard.</summary>
    void CopyToClipboard(string text);
}
