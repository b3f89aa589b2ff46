namespace Hatchery.Window.Tests;

/// <summary>
/// Finds the built desktop program. These tests build nothing: the test command builds the
/// solution first, and the program of the same configuration as the tests is preferred.
/// HATCHERY_EXE names another build to test instead.
/// </summary>
public static class GameExecutable
{
    public static string Find()
    {
        var chosen = Environment.GetEnvironmentVariable("HATCHERY_EXE");
        if (!string.IsNullOrEmpty(chosen))
        {
            return File.Exists(chosen) ? Path.GetFullPath(chosen) : throw new FileNotFoundException($"HATCHERY_EXE names no file: {chosen}");
        }

        var root = RepositoryRoot();
        var name = OperatingSystem.IsWindows() ? "Hatchery.exe" : "Hatchery";
        var ours = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Debug{Path.DirectorySeparatorChar}", StringComparison.Ordinal) ? "Debug" : "Release";
        var other = ours == "Debug" ? "Release" : "Debug";
        foreach (var configuration in new[] { ours, other })
        {
            var path = Path.Combine(root, "src", "Hatchery.Desktop", "bin", configuration, "net10.0", name);
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException($"the desktop program is not built: run 'dotnet build Hatchery.slnx -c {ours}' in {root}");
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hatchery.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Hatchery.slnx not found above " + AppContext.BaseDirectory);
    }
}
