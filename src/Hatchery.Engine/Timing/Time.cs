namespace Hatchery.Engine.Timing;

/// <summary>
/// Frame timing as the game reads it. The engine loop sets these once per frame from its
/// <see cref="IClock"/>; game code never reads the machine clocks directly.
/// </summary>
public static class Time
{
    /// <summary>Longest frame the game is told about, so a stall does not teleport timers.</summary>
    public const float MaxDeltaTime = 0.25f;

    /// <summary>
    /// A gap of at least this many seconds between two frames, on the wall clock, is time the
    /// program did not run: the system slept, the process was stopped, the loop was held. The game
    /// counts such a gap as time away. It lies far above any frame pace the backend may choose (a
    /// minimised window drawing a few frames a second, a long collection, a slow scene load) and
    /// far below the minute a comeback needs, so a slow frame is never an absence.
    /// </summary>
    public const double AbsenceSeconds = 5.0;

    private static IClock clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));

    /// <summary>Duration of the current frame in seconds, at most <see cref="MaxDeltaTime"/>.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>
    /// The real duration of the current frame in seconds, without the cap: a stall shows here in
    /// full (for measuring the frame rate, never for moving things).
    /// </summary>
    public static float RealDeltaTime { get; private set; }

    /// <summary>Seconds since the engine started, advanced frame by frame (unscaled game time).</summary>
    public static float UnscaledTime { get; private set; }

    /// <summary>Seconds since the engine started, as double, for schedulers that must not drift.</summary>
    public static double TimeAsDouble { get; private set; }

    /// <summary>Real seconds since start-up, read from the clock at the moment of the call.</summary>
    public static float RealTimeSinceStartup => (float)(clock.RealSeconds - startReal);

    /// <summary>
    /// The number of the current frame: 1 during the first frame, 0 before it. It moves when a frame
    /// begins, so waits and delayed calls set between frames (at a scene load, from the host) count
    /// the next frame as a new one.
    /// </summary>
    internal static int FrameCount { get; private set; }

    /// <summary>
    /// The wall-clock seconds before this frame when they reach <see cref="AbsenceSeconds"/> (time the
    /// program did not run), else 0. Measured in universal time, so a change to or from summer
    /// time is no gap; a clock set back is none either.
    /// </summary>
    public static double AwaySeconds { get; private set; }

    /// <summary>The local wall-clock time.</summary>
    public static DateTime Now => clock.LocalNow;

    /// <summary>The clock in use.</summary>
    internal static IClock Clock => clock;

    private static double startReal;
    private static double lastReal;
    private static DateTime lastWall;

    /// <summary>Installs a clock and restarts all frame timing from zero.</summary>
    public static void Reset(IClock source)
    {
        clock = source;
        startReal = source.RealSeconds;
        lastReal = startReal;
        lastWall = source.LocalNow.ToUniversalTime();
        AwaySeconds = 0;
        DeltaTime = 0f;
        RealDeltaTime = 0f;
        UnscaledTime = 0f;
        TimeAsDouble = 0;
        FrameCount = 0;
    }

    /// <summary>Called by the engine loop at the start of each frame.</summary>
    public static void BeginFrame()
    {
        var now = clock.RealSeconds;
        var delta = now - lastReal;
        lastReal = now;
        if (delta < 0)
        {
            delta = 0;
        }

        var wall = clock.LocalNow.ToUniversalTime();
        var gap = (wall - lastWall).TotalSeconds;
        lastWall = wall;
        AwaySeconds = gap >= AbsenceSeconds ? gap : 0;

        FrameCount++;
        RealDeltaTime = (float)delta;
        DeltaTime = (float)Math.Min(delta, MaxDeltaTime);
        TimeAsDouble += DeltaTime;
        UnscaledTime = (float)TimeAsDouble;
    }
}
