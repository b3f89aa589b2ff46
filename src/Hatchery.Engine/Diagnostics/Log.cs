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

    public static void Info(string message) => Write(message);

    public static void Warning(string message) => Write("Warning: " + message);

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
