namespace Hatchery.Raylib;

/// <summary>How the desktop program wants the window to run.</summary>
public sealed record RaylibHostOptions
{
    /// <summary>Where screenshots are written (the pictures folder, or the data folder a test chose).</summary>
    public required string ScreenshotFolder { get; init; }

    /// <summary>content/sprites/app/icon.png, used as the window icon when it exists.</summary>
    public string? IconPath { get; init; }

    /// <summary>Take one screenshot after this many seconds, then quit (for tests and galleries).</summary>
    public double? ScreenshotAfterSeconds { get; init; }

    /// <summary>Measure the frames for this many seconds, print one line and quit (--benchmark).</summary>
    public double? BenchmarkSeconds { get; init; }

    /// <summary>
    /// Asked once per frame: true when something outside the window (a termination signal) wants
    /// the game to end. The game then quits exactly as when the window is closed. It may be set
    /// from any thread.
    /// </summary>
    public Func<bool>? CloseRequested { get; init; }

    /// <summary>
    /// Called once the window is open, before the first scene loads: the program waits here for
    /// work it started in the background while the window was opening.
    /// </summary>
    public Action? WindowOpened { get; init; }

    public string Title { get; init; } = "Hatchery";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;
}
