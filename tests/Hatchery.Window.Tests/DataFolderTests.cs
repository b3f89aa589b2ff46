namespace Hatchery.Window.Tests;

/// <summary>
/// Where the program keeps its files: the command line beats HATCHERY_DATA_DIR, which beats the
/// per-user data folder ($XDG_DATA_HOME, else ~/.local/share, plus "Hatchery"). A timed
/// screenshot shows where the data folder ended up.
/// </summary>
[Collection("Window")]
public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder temp = new();

    [DisplayTheory]
    [InlineData(true, true, true, "option")]
    [InlineData(false, true, true, "variable")]
    [InlineData(false, false, true, "xdg/Hatchery")]
    [InlineData(false, false, false, "home/.local/share/Hatchery")]
    public void The_data_folder_is_chosen_in_order(bool option, bool variable, bool xdg, string expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = Path.Combine(temp.Path, "home"),
            ["HATCHERY_DATA_DIR"] = variable ? Path.Combine(temp.Path, "variable") : null,
            ["XDG_DATA_HOME"] = xdg ? Path.Combine(temp.Path, "xdg") : null,
        };
        var args = new List<string> { "--screenshot-after", "0.2" };
        if (option)
        {
            args.AddRange(["--data-dir", Path.Combine(temp.Path, "option")]);
        }

        using var game = GameProcess.Start(GameExecutable.Find(), environment, [.. args]);
        Assert.Equal(0, game.WaitForExit(30));
        var folder = Path.Combine(temp.Path, expected);
        Assert.True(File.Exists(Path.Combine(folder, "screenshot-1.png")), $"no screenshot in {folder}:\n{string.Join('\n', game.Output)}");
    }

    public void Dispose() => temp.Dispose();
}
