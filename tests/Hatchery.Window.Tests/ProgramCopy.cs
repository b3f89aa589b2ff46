namespace Hatchery.Window.Tests;

/// <summary>
/// A copy of the built program in a temporary folder, with a content folder the test chooses, for
/// the cases where the content is broken or missing, or lies where a package puts it.
/// </summary>
public sealed class ProgramCopy : IDisposable
{
    private readonly TempFolder folder = new();

    /// <param name="content">Makes the copy's content folder (beside the program); null leaves it out.</param>
    /// <param name="under">The folder inside the copy that holds the program.</param>
    public ProgramCopy(Action<string>? content, string under = "")
    {
        var built = GameExecutable.Find();
        var source = Path.GetDirectoryName(built)!;
        ProgramFolder = Path.Combine(folder.Path, under);
        Copy(new DirectoryInfo(source), ProgramFolder, skip: Path.Combine(source, "content"));
        Executable = Path.Combine(ProgramFolder, Path.GetFileName(built));
        content?.Invoke(Path.Combine(ProgramFolder, "content"));
    }

    public string Executable { get; }

    /// <summary>The folder that holds the copied program.</summary>
    public string ProgramFolder { get; }

    /// <summary>The content folder of the built program, to copy where a test wants it.</summary>
    public static string BuiltContent => Path.Combine(Path.GetDirectoryName(GameExecutable.Find())!, "content");

    /// <summary>Copies a folder with everything in it.</summary>
    public static void CopyFolder(string from, string to) => Copy(new DirectoryInfo(from), to, skip: string.Empty);

    /// <summary>A data folder inside the copy.</summary>
    public string DataFolder => Path.Combine(folder.Path, "data");

    private static void Copy(DirectoryInfo from, string to, string skip)
    {
        Directory.CreateDirectory(to);
        foreach (var file in from.GetFiles())
        {
            file.CopyTo(Path.Combine(to, file.Name));
        }

        foreach (var dir in from.GetDirectories())
        {
            if (dir.FullName != skip)
            {
                Copy(dir, Path.Combine(to, dir.Name), skip);
            }
        }
    }

    public void Dispose() => folder.Dispose();
}
