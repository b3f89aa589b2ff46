namespace Hatchery.Engine.Diagnostics;

/// <summary>
/// The engine's log: information and warning lines. The desktop program prints them; tests read
/// <see cref="Lines"/> to check what the game reported.
/// </summary>
public static class Log
{
    private static readonly List<string> lines = [];

    /// <summary>Every line written since the last <see cref="Clear"/>, oldest first.</summary>
    public static IReadOnlyList<string> Lines => lines;

    /// <summary>Where lines go besides the in-memory list; the desktop program sets the console.</summary>
    public static Action<string>? Sink { get; set; }

    /// <summary>Writes an information line as given.</summary>
    public static void Info(string message) => Write(message);

    /// <summary>Writes a line about something that went wrong but did not stop the game, marked "Warning: ".</summary>
    public static void Warning(string message) => Write("Warning: " + message);

    /// <summary>Forgets every line (tests start from an empty log).</summary>
    public static void Clear() => lines.Clear();

    private static void Write(string line)
    {
        // Keep the list bounded so a long session does not grow it forever.
        if (lines.Count >= 1000)
        {
            lines.RemoveRange(0, 500);
        }

        lines.Add(line);
        Sink?.Invoke(line);
    }
}
