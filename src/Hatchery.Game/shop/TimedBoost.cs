using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Timing;
using Hatchery.Game.Data;

namespace Hatchery.Game.Shop;

/// <summary>
/// One timed boost: the placement whose rewarded ad grants it, the key its start time is saved
/// under, how long it runs, what it does while it runs and how it looks, with its running flag
/// and start time. It runs for its duration from its grant; only its start time is saved, so it
/// survives a restart and ends at that time plus its duration. Granting it while it runs starts
/// its full time again; effects do not stack.
/// </summary>
public sealed class TimedBoost
{
    /// <summary>The rewarded placement that grants this boost.</summary>
    public required string Placement { get; init; }

    /// <summary>The save key of its start time (a time stamp text; never removed, an old one is ignored).</summary>
    public required SaveKey<string> SaveKey { get; init; }

    public required TimeSpan Duration { get; init; }

    public required BoostLook Look { get; init; }

    /// <summary>The log line written when it is granted, if any.</summary>
    public string? GrantLog { get; init; }

    /// <summary>Its effect on the game, applied when it is granted or restored (the flag is already set).</summary>
    public Action Apply { get; init; } = () => { };

    /// <summary>What ending it undoes besides the flag (an indicator, a colour).</summary>
    public Action Undo { get; init; } = () => { };

    /// <summary>What the game recounts once it has ended (the income, the delivery period).</summary>
    public Action AfterEnd { get; init; } = () => { };

    /// <summary>Whether the boost runs.</summary>
    public bool running;

    /// <summary>When it was granted.</summary>
    public DateTime startTime;

    /// <summary>The time left while it runs; zero while it does not.</summary>
    public TimeSpan Remaining => running ? BoostTime.Remaining(startTime, Duration) : TimeSpan.Zero;

    /// <summary>Starts (or restarts) the boost now: its start saved, its flag set, its effect applied.</summary>
    public void Grant()
    {
        if (GrantLog != null)
        {
            Log.Info(GrantLog);
        }

        var now = Time.Now;
        GameData.Set(SaveKey, GameData.TimeToText(now));
        running = true;
        startTime = now;
        Apply();
    }

    /// <summary>
    /// Restores the boost at start-up when its saved start is recent enough. A flag left from an
    /// earlier game scene of this run whose time is over is cleared, and what it changed recounted.
    /// </summary>
    public void Restore()
    {
        Upgrades.Find();
        if (!BoostTime.TryReadStart(SaveKey, out startTime) || !BoostTime.IsRunning(startTime, Duration))
        {
            if (running)
            {
                End();
            }

            return;
        }

        running = true;
        Apply();
    }

    /// <summary>The check of every frame: once its time is up the boost ends. Nothing while it does not run or the panel is missing.</summary>
    public void Check()
    {
        if (running && Upgrades.instance != null && !BoostTime.IsRunning(startTime, Duration))
        {
            End();
        }
    }

    /// <summary>Clears the flag and undoes the boost's look.</summary>
    public void Disable()
    {
        running = false;
        Undo();
    }

    /// <summary>Back to never granted, as in a fresh process.</summary>
    public void Reset()
    {
        running = false;
        startTime = default;
    }

    private void End()
    {
        Disable();
        AfterEnd();
    }
}
