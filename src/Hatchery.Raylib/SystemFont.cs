using System.Diagnostics;

namespace Hatchery.Raylib;

/// <summary>
/// Finds a bold sans-serif TTF on this machine: fontconfig's answer on Linux, then the usual
/// install places of DejaVu and the system fonts of Windows and macOS. Null means the backend's
/// built-in font. The answer is remembered in the data folder, so later starts do not wait for
/// fontconfig while the font is still there.
/// </summary>
public static class SystemFont
{
    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/local/share/fonts/DejaVuSans-Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    /// <summary>The file in the data folder that remembers the font found.</summary>
    public const string CacheFile = "system-font.txt";

    /// <summary>
    /// The path of a usable font file, or null when there is none: the one remembered in
    /// <paramref name="dataFolder"/> while it is still usable, else a fresh search (remembered).
    /// </summary>
    public static string? Find(string? dataFolder)
    {
        var cache = dataFolder == null ? null : Path.Combine(dataFolder, CacheFile);
        var remembered = cache != null ? Read(cache) : null;
        if (IsUsable(remembered))
        {
            return remembered;
        }

        var found = Search();
        if (cache != null && found != null)
        {
            Write(cache, found);
        }

        return found;
    }

    private static string? Read(string cache)
    {
        try
        {
            return File.Exists(cache) ? File.ReadAllText(cache).Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Write(string cache, string path)
    {
        try
        {
            File.WriteAllText(cache, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not remembered: the next start searches again.
        }
    }

    private static string? Search()
    {
        var matched = AskFontconfig();
        if (IsUsable(matched))
        {
            return matched;
        }

        foreach (var path in KnownPaths)
        {
            if (IsUsable(path))
            {
                return path;
            }
        }

        return null;
    }

    // The native loader reads TrueType and OpenType files only; fontconfig may answer with a
    // collection or a Type 1 font, and it answers with some file even when nothing matches well.
    private static bool IsUsable(string? path) =>
        !string.IsNullOrEmpty(path)
        && File.Exists(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static string? AskFontconfig()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans:bold");
            using var process = Process.Start(start);
            if (process == null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // fontconfig is not installed.
            return null;
        }
    }
}
