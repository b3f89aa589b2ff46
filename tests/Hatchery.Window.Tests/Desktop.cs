namespace Hatchery.Window.Tests;

/// <summary>What the machine offers for driving a window: the display and the X tools.</summary>
public static class Desktop
{
    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? MissingForWindowTests()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return "no X display: DISPLAY is not set (run under xvfb-run, as ./test.sh does)";
        }

        foreach (var tool in new[] { "xdotool", "wmctrl", "openbox" })
        {
            if (FindTool(tool) == null)
            {
                return $"{tool} is not installed (apt-get install xdotool wmctrl openbox)";
            }
        }

        return null;
    }

    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? FindTool(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
