namespace Hatchery.Window.Tests;

/// <summary>
/// A copy of the built program in a temporary folder, with a content folder the test chooses, for
/// the cases where the content is broken or missing.
/// </summary>
public sealed class ProgramCopy : IDisposable
{
    private readonly TempFolder folder = new();

    /// <param name="content">Makes the copy's content folder; null leaves it out.</param>
    public ProgramCopy(Action<string>? content)
    {
        var built = GameExecutable.Find();
        var source = Path.GetDirectoryName(built)!;
        Copy(new DirectoryInfo(source), folder.Path, skip: Path.Combine(source, "content"));
        Executable = Path.Combine(folder.Path, Path.GetFileName(built));
        content?.Invoke(Path.Combine(folder.Path, "content"));
    }

    public string Executable { get; }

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
