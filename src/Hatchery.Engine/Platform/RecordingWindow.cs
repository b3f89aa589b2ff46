namespace Hatchery.Engine.Platform;

/// <summary>A window without a screen: it remembers what the game asked of it, for tests.</summary>
public sealed class RecordingWindow : IWindow
{
    /// <summary>Whether the window has the focus; the headless host's focus events set it.</summary>
    public bool IsFocused { get; set; } = true;

    /// <summary>Whether full screen was last asked for.</summary>
    public bool IsFullScreen { get; private set; }

    /// <summary>The place last asked for; the usual 540 × 960 window at first.</summary>
    public WindowPlacement? Placement { get; private set; } = new WindowPlacement(0, 0, 540, 960);

    /// <summary>The player's choice as last set.</summary>
    public bool KeepAnimatingInBackground { get; set; }

    /// <summary>The last text put on the clipboard, or null.</summary>
    public string? ClipboardText { get; private set; }

    /// <summary>How many times full screen was switched on or off.</summary>
    public int FullScreenChanges { get; private set; }

    /// <summary>Records the state and counts a change.</summary>
    public void SetFullScreen(bool fullScreen)
    {
        if (fullScreen != IsFullScreen)
        {
            FullScreenChanges++;
        }

        IsFullScreen = fullScreen;
    }

    /// <summary>Records the place as the window's.</summary>
    public void Place(WindowPlacement placement) => Placement = placement;

    /// <summary>Records the text as the clipboard's.</summary>
    public void CopyToClipboard(string text) => ClipboardText = text;
}
