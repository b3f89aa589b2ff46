using Hatchery.Engine.Timing;
using Hatchery.Game.Core;
using Hatchery.Game.Data;

namespace Hatchery.Game.Shop;

/// <summary>
/// The clock arithmetic of the timed boosts (<see cref="TimedBoosts"/> holds their durations):
/// how long a boost still runs, its countdown text, and how a saved start time is trusted.
/// </summary>
public static class BoostTime
{
    /// <summary>
    /// How far ahead of the clock a saved start time may lie and still count (a clock set back a
    /// little); such a start counts as now. Further ahead, the saved time is not trusted.
    /// </summary>
    public static readonly TimeSpan FutureTolerance = TimeSpan.FromMinutes(1);

    /// <summary>The boost's time left: its duration minus the time since it started.</summary>
    public static TimeSpan Remaining(DateTime start, TimeSpan duration) => duration - (Time.Now - start);

    /// <summary>A boost runs while more than zero seconds of it are left.</summary>
    public static bool IsRunning(DateTime start, TimeSpan duration) => Remaining(start, duration).TotalSeconds > 0;

    /// <summary>"0", the whole minutes left, ":", the whole seconds left on two digits; hours are not shown.</summary>
    public static string CountdownText(TimeSpan remaining)
    {
        var seconds = NumberText.Of(remaining.Seconds);
        return "0" + NumberText.Of(remaining.Minutes) + ":" + (seconds.Length != 2 ? "0" + seconds : seconds);
    }

    /// <summary>The time left on a button or chip: "09:41" under an hour, "1:59:12" from an hour up.</summary>
    public static string ShortText(TimeSpan remaining) =>
        remaining.TotalHours >= 1
            ? NumberText.Of((int)remaining.TotalHours) + ":" + TwoDigits(remaining.Minutes) + ":" + TwoDigits(remaining.Seconds)
            : TwoDigits(remaining.Minutes) + ":" + TwoDigits(remaining.Seconds);

    private static string TwoDigits(int value) => value < 10 ? "0" + NumberText.Of(value) : NumberText.Of(value);

    /// <summary>
    /// Reads a boost's saved start time. False for the empty text (never granted), for a text that
    /// does not parse and for a time further ahead of the clock than the tolerance: each of these
    /// means no boost. A start a little ahead counts as now.
    /// </summary>
    public static bool TryReadStart(SaveKey<string> key, out DateTime start)
    {
        var text = GameData.Get(key);
        if (text.Length == 0)
        {
            start = default;
            return false;
        }

        if (!GameData.TryParseTime(text, out start) || start - Time.Now > FutureTolerance)
        {
            Engine.Diagnostics.Log.Info("boost start time ignored: " + key);
            start = default;
            return false;
        }

        if (start > Time.Now)
        {
            start = Time.Now;
        }

        return true;
    }
}
