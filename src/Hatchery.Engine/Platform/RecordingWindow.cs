namespace Hatchery.Engine.Platform;

/// <summary>A window without a screen: it remembers what the game asked of it, for tests.</summary>
public sealed class RecordingWindow : IWindow
{
    public bool IsFocused { get; set; } = true;

    public bool IsFullScreen { get; private set; }

    public WindowPlacement? Placement { get; private set; } = new WindowPlacement(0, 0, 540, 960);

    /// <summary>The last text put on the clipboard, or null.</summary>
    public string? ClipboardText { get; private set; }

    /// <summary>How many times full screen was switched on or off.</summary>
    public int FullScreenChanges { get; private set; }

    public void SetFullScreen(bool fullScreen)
    {
        if (fullScreen != IsFullScreen)
        {
            FullScreenChanges++;
        }

        IsFullScreen = fullScreen;
    }

    public void Place(WindowPlacement placement) => Placement = placement;

    public void CopyToClipboard(string text) => ClipboardText = text;
}
