namespace Hatchery.Desktop;

/// <summary>
/// Where the game's content is: the "content" folder beside the program, or, when the program
/// runs inside a macOS application bundle (Hatchery.app/Contents/MacOS/Hatchery), the bundle's
/// Contents/Resources/content, where such a bundle keeps everything that is not code.
/// </summary>
public static class ContentFolder
{
    /// <summary>
    /// Picks the folder for a program in <paramref name="programFolder"/>; <paramref name="exists"/>
    /// tells whether a folder exists. When neither is there, the folder beside the program is named.
    /// </summary>
    public static string Resolve(string programFolder, Func<string, bool> exists)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(programFolder));
        var beside = Path.Combine(folder, "content");
        if (exists(beside))
        {
            return beside;
        }

        var contents = Path.GetDirectoryName(folder);
        if (Path.GetFileName(folder) == "MacOS" && contents != null && Path.GetFileName(contents) == "Contents")
        {
            var bundled = Path.Combine(contents, "Resources", "content");
            if (exists(bundled))
            {
                return bundled;
            }
        }

        return beside;
    }
}
