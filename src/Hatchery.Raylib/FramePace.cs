using Hatchery.Engine.Timing;

namespace Hatchery.Raylib;

/// <summary>
/// How often the frame loop runs a frame, whether it draws it, and how often it reads the
/// window's events while it waits for the next one. A window nobody looks at costs little: behind
/// other windows the game draws a few frames a second, minimised it draws nothing and only steps,
/// often enough that no game time is cut (<see cref="Time.MaxDeltaTime"/>) and no step looks like
/// an absence; the player may keep the full rate everywhere.
/// </summary>
public readonly record struct FramePace(double Interval, bool Draws, double PollEvery)
{
    /// <summary>The window in front: 60 frames a second, the input read every millisecond.</summary>
    public static readonly FramePace Full = new(1.0 / 60.0, Draws: true, PollEvery: 0.001);

    /// <summary>Behind other windows: 8 frames a second, still drawn (the window may show in part).</summary>
    public static readonly FramePace Behind = new(1.0 / 8.0, Draws: true, PollEvery: 0.002);

    /// <summary>
    /// Minimised: nothing drawn, the game stepped five times a second with the real time elapsed,
    /// the window's events read every 50 ms: a restore shows within about a twentieth of a second,
    /// and the reading, which was half of what a minimised window cost, costs a fifth of that.
    /// </summary>
    public static readonly FramePace Minimized = new(Time.MaxDeltaTime * 0.8, Draws: false, PollEvery: 0.05);

    /// <summary>The pace for the window's state and the player's choice to keep animating in the background.</summary>
    public static FramePace For(bool focused, bool minimized, bool keepAnimating) =>
        keepAnimating || (focused && !minimized) ? Full : minimized ? Minimized : Behind;
}
