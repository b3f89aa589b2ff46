namespace Hatchery.Raylib;

/// <summary>How the desktop program wants the window to run.</summary>
public sealed record RaylibHostOptions
{
    /// <summary>Where screenshots are written (the game's data folder).</summary>
    public required string ScreenshotFolder { get; init; }

    /// <summary>content/sprites/app/icon.png, used as the window icon when it exists.</summary>
    public string? IconPath { get; init; }

    /// <summary>Take one screenshot after this many seconds, then quit (for tests and galleries).</summary>
    public double? ScreenshotAfterSeconds { get; init; }

    /// <summary>Measure the frames for this many seconds, print one line and quit (--benchmark).</summary>
    public double? BenchmarkSeconds { get; init; }

    public string Title { get; init; } = "Hatchery";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;
}
