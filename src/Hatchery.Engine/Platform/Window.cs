namespace Hatchery.Engine.Platform;

/// <summary>The desktop window the game runs in; the host installs it before the first scene loads.</summary>
public static class Window
{
    /// <summary>The window now: a recording one until a host installs its own.</summary>
    public static IWindow Current { get; set; } = new RecordingWindow();
}
