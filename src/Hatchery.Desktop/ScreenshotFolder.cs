namespace Hatchery.Desktop;

/// <summary>
/// Where F12 screenshots go: the user's pictures folder plus "Hatchery" (XDG_PICTURES_DIR, else
/// ~/Pictures on Linux; the system's pictures folder elsewhere), so they never fill the disk the
/// save lives on. A data folder chosen on the command line (or through HATCHERY_DATA_DIR) keeps
/// them beside the save, where tests look for them.
/// </summary>
public static class ScreenshotFolder
{
    /// <summary>Picks the folder; <paramref name="getEnvironment"/> reads an environment variable.</summary>
    public static string Resolve(string? commandLine, string dataFolder, Func<string, string?> getEnvironment)
    {
        if (!string.IsNullOrWhiteSpace(commandLine) || !string.IsNullOrWhiteSpace(getEnvironment(DataFolder.EnvironmentVariable)))
        {
            return dataFolder;
        }

        return Path.GetFullPath(Path.Combine(PicturesRoot(getEnvironment), "Hatchery"));
    }

    private static string PicturesRoot(Func<string, string?> getEnvironment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        }

        if (getEnvironment("XDG_PICTURES_DIR") is { Length: > 0 } xdg && Path.IsPathRooted(xdg))
        {
            return xdg;
        }

        var home = getEnvironment("HOME") is { Length: > 0 } fromHome
            ? fromHome
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(home, "Pictures");
    }
}
