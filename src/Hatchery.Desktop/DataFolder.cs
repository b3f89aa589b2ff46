namespace Hatchery.Desktop;

/// <summary>
/// Where the save lives: the folder given on the command line, else HATCHERY_DATA_DIR, else the
/// operating system's per-user data folder plus "Hatchery".
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "HATCHERY_DATA_DIR";

    /// <summary>Picks the folder; <paramref name="getEnvironment"/> reads an environment variable.</summary>
    public static string Resolve(string? commandLine, Func<string, string?> getEnvironment)
    {
        if (!string.IsNullOrWhiteSpace(commandLine))
        {
            return Path.GetFullPath(commandLine);
        }

        var fromEnvironment = getEnvironment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        return Path.GetFullPath(Path.Combine(UserDataRoot(getEnvironment), "Hatchery"));
    }

    /// <summary>Creates the folder if it is missing; false, with the reason, when that cannot be done.</summary>
    public static bool TryCreate(string folder, out string problem)
    {
        try
        {
            Directory.CreateDirectory(folder);
            problem = string.Empty;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static string UserDataRoot(Func<string, string?> getEnvironment)
    {
        // Without DoNotVerify a home folder that does not exist yet comes back empty, and the
        // save would land beside wherever the program was started.
        var home = getEnvironment("HOME") is { Length: > 0 } fromHome
            ? fromHome
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (OperatingSystem.IsWindows())
        {
            return getEnvironment("APPDATA") is { Length: > 0 } appData
                ? appData
                : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        }

        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support");
        }

        return getEnvironment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(home, ".local", "share");
    }
}
