using System.Globalization;

namespace Hatchery.Game.Data;

/// <summary>
/// The text forms of values kept in the save store. Every form is culture-invariant and reads
/// back to the value that was written, so a save made on one machine setting loads the same on
/// any other.
/// </summary>
public static class StoredText
{
    /// <summary>
    /// Time stamps are local clock time to the whole second, e.g. "2026-01-31 18:05:09". The
    /// pattern has no zone: the game only reads back on the same device what it wrote there.
    /// </summary>
    public const string TimePattern = "yyyy-MM-dd HH:mm:ss";

    public static string FromInt(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string FromULong(ulong value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shortest text that parses back to exactly the same double.</summary>
    public static string FromDouble(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Shortest text that parses back to exactly the same float.</summary>
    public static string FromFloat(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>The local time in <see cref="TimePattern"/>; the fraction of a second is dropped.</summary>
    public static string FromTime(DateTime localTime) => localTime.ToString(TimePattern, CultureInfo.InvariantCulture);

    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryParseULong(string? text, out ulong value) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    public static bool TryParseDouble(string? text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Reads a time written by <see cref="FromTime"/> as a local time. False for the empty text
    /// (a time never set) and for anything else not in <see cref="TimePattern"/>.
    /// </summary>
    public static bool TryParseTime(string? text, out DateTime localTime) =>
        DateTime.TryParseExact(text, TimePattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out localTime);
}
