using System.Reflection;

namespace Hatchery.Engine.Platform;

/// <summary>
/// Facts about the running application that the game reads: where its data lives, its version,
/// and a way to ask the host to quit.
/// </summary>
public static class Application
{
    /// <summary>The per-user data folder of the game; set by the host before the first scene loads.</summary>
    public static string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "Hatchery");

    /// <summary>The folder that holds the game's content files (sprites, sounds, data).</summary>
    public static string ContentPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The version text shown to the player and saved with the game.</summary>
    public static string Version { get; set; } = ReadVersion();

    /// <summary>
    /// A message the host has for the player at start (the last run ended on an unexpected error,
    /// and where its log is), or null. The first scene with a place for it shows it and clears it,
    /// so it is said once.
    /// </summary>
    public static string? StartNotice { get; set; }

    /// <summary>True once the game asked to quit; the host ends its loop at the end of that frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Clears the quit request (a new run of the host).</summary>
    public static void ResetQuit() => QuitRequested = false;

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
        var info = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return string.IsNullOrEmpty(info) ? "0.1.0" : info;
    }
}
