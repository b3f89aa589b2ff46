/*
 * Runs the real program under a made-up home and a controlled set of folder variables, then looks
 * on disk for the save and the screenshot. Every path lies under one temporary folder that belongs
 * to the test instance, so the user's own files play no part. Both tests do their work only on
 * Linux and let --screenshot-after end the program, which must exit with 0 before the files are
 * checked.
 */
namespace Hatchery.Window.Tests;

/// <summary>
/// Where the program keeps its files: the command line beats HATCHERY_DATA_DIR, which beats the
/// per-user data folder ($XDG_DATA_HOME, else ~/.local/share, plus "Hatchery"). Screenshots go
/// beside the save when a data folder was chosen, else to the pictures folder ($XDG_PICTURES_DIR,
/// else ~/Pictures, plus "Hatchery").
/// </summary>
[Collection("Window")]
public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder temp = new();

    /// <summary>
    /// Each row drops the strongest remaining choice, so the next one must win. The first row sets
    /// everything and still expects "option" for both files; the last leaves only HOME.
    /// </summary>
    [DisplayTheory]
    [InlineData(true, true, true, true, "option", "option")]
    [InlineData(false, true, true, true, "variable", "variable")]
    [InlineData(false, false, true, true, "xdg/Hatchery", "pictures/Hatchery")]
    [InlineData(false, false, false, false, "home/.local/share/Hatchery", "home/Pictures/Hatchery")]
    public void The_data_and_screenshot_folders_are_chosen_in_order(bool option, bool variable, bool xdg, bool pictures, string expectedData, string expectedShots)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Null entries are removed from the child's environment, so values inherited from the
        // machine running the tests cannot decide the outcome.
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = Path.Combine(temp.Path, "home"),
            ["HATCHERY_DATA_DIR"] = variable ? Path.Combine(temp.Path, "variable") : null,
            ["XDG_DATA_HOME"] = xdg ? Path.Combine(temp.Path, "xdg") : null,
            ["XDG_PICTURES_DIR"] = pictures ? Path.Combine(temp.Path, "pictures") : null,
        };
        var args = new List<string> { "--screenshot-after", "0.2" };
        if (option)
        {
            args.AddRange(["--data-dir", Path.Combine(temp.Path, "option")]);
        }

        using var game = GameProcess.Start(GameExecutable.Find(), environment, [.. args]);
        Assert.Equal(0, game.WaitForExit(30));
        var data = Path.Combine(temp.Path, expectedData);
        var shots = Path.Combine(temp.Path, expectedShots);
        // Goes into the failure messages, to show what the program reported when a file is absent.
        var output = string.Join('\n', game.Output);
        Assert.True(File.Exists(Path.Combine(data, "data.json")), $"no data.json in {data}:\n{output}");
        Assert.True(File.Exists(Path.Combine(shots, "screenshot-1.png")), $"no screenshot in {shots}:\n{output}");
    }

    [DisplayFact]
    public void A_screenshot_folder_that_cannot_be_made_loses_the_picture_and_nothing_else()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The pictures folder is a plain file, so no folder can be made there.
        var blocker = Path.Combine(temp.Path, "pictures");
        File.WriteAllText(blocker, "not a folder");
        // No data folder is chosen by option or variable, since the screenshot would then go
        // beside the save and never meet the blocked path.
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = Path.Combine(temp.Path, "home"),
            ["HATCHERY_DATA_DIR"] = null,
            ["XDG_DATA_HOME"] = Path.Combine(temp.Path, "xdg"),
            ["XDG_PICTURES_DIR"] = Path.Combine(blocker, "deeper"),
        };

        using var game = GameProcess.Start(GameExecutable.Find(), environment, "--scene", "Scene1", "--screenshot-after", "0.5");
        // The failed screenshot must not change the exit code; it is only reported on standard
        // output.
        Assert.Equal(0, game.WaitForExit(30));
        var output = string.Join('\n', game.Output);
        Assert.Contains("could not write screenshot", output, StringComparison.Ordinal);
        // The save goes to the XDG data folder, and its leave time shows that it was still
        // written.
        var save = File.ReadAllText(Path.Combine(temp.Path, "xdg", "Hatchery", "data.json"));
        Assert.Contains("\"k\":\"last_play_time\"", save, StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs after the test method has ended, when its using declaration has already stopped the
    /// program that writes into this folder.
    /// </summary>
    public void Dispose() => temp.Dispose();
}
