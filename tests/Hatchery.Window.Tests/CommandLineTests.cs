/*
 * Starts the built desktop program as a child process, mostly with a spoiled command line,
 * environment, content copy or data folder, and checks the exit code and the text it prints. The
 * expected codes separate the causes: 1 for bad arguments, 2 for content, 3 for the data folder, 6
 * for a window that cannot open. Each test waits for the exit before it reads the collected lines,
 * because that wait also drains the output readers. Tests that need other content run a private
 * copy of the program, so the shared build stays untouched. The "Window" collection keeps these
 * tests from running in parallel with the other window tests.
 */
using System.Reflection;

namespace Hatchery.Window.Tests;

/// <summary>The program's command line and its answers when the content is broken.</summary>
[Collection("Window")]
public sealed class CommandLineTests
{
    // The version is set once for every project (Directory.Build.props), so these tests carry
    // the same one as the program.
    [Theory]
    [InlineData("--version", null)]
    [InlineData("--help", "Usage: Hatchery [options]")]
    public void Information_options_print_and_exit_without_a_window(string option, string? expected)
    {
        // A null in the table means the version, which an attribute argument cannot compute;
        // --help brings its own text and skips this.
        expected ??= typeof(CommandLineTests).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        using var game = GameProcess.Start(GameExecutable.Find(), option);
        // WaitForExit gives null while the program still runs, so a hang fails here as well as a
        // wrong code.
        Assert.Equal(0, game.WaitForExit(30));
        Assert.Equal(expected, game.Output[0]);
    }

    /// <summary>
    /// The rows cover an unknown option, an option without its value, an unknown scene name, a word
    /// where a number belongs, and a fraction as the seed.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--scene")]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--screenshot-after", "soon")]
    [InlineData("--seed", "1.5")]
    public void A_bad_command_line_is_refused_with_exit_code_one(params string[] args)
    {
        using var game = GameProcess.Start(GameExecutable.Find(), args);
        Assert.Equal(1, game.WaitForExit(30));
        Assert.StartsWith("Hatchery: ", game.Errors[0]);
    }

    [Fact]
    public void A_missing_content_folder_stops_start_up_with_one_line_and_exit_code_two()
    {
        using var copy = new ProgramCopy(content: null);
        using var game = GameProcess.Start(copy.Executable, "--data-dir", copy.DataFolder);
        Assert.Equal(2, game.WaitForExit(30));
        // Stricter than AssertOneReport: standard error must hold exactly one line in all, so any
        // extra output fails the test.
        var line = Assert.Single(game.Errors);
        Assert.Contains("content", line);
        Assert.EndsWith("the content folder is missing", line);
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_exits_with_six_instead_of_crashing()
    {
        // Elsewhere the test ends here and counts as passed, since the two variables removed below
        // select a display only on Linux.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var data = new TempFolder();
        // A null value makes GameProcess.Start remove the variable from the child's environment,
        // so the test also works on a machine that has a display.
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        using var game = GameProcess.Start(GameExecutable.Find(), noDisplay, "--data-dir", data.Path, "--scene", "Scene1");
        Assert.Equal(6, game.WaitForExit(30));
        const string Said = "Hatchery: the window cannot be opened (no display, or no OpenGL 3.3 driver)";
        // Errors is a list, so this looks for a whole line equal to the text; other lines may
        // stand around it.
        Assert.Contains(Said, game.Errors);
        // The log must end with the same report; TrimEnd drops the closing line break, which would
        // otherwise defeat EndsWith.
        Assert.EndsWith(Said, File.ReadAllText(Path.Combine(data.Path, "hatchery.log")).TrimEnd(), StringComparison.Ordinal);
        // A start that never got a window must not leave a save behind.
        Assert.False(File.Exists(Path.Combine(data.Path, "data.json")));
    }

    [DisplayFact]
    public void Inside_a_macOS_application_bundle_the_program_finds_its_content_in_the_bundles_resources()
    {
        using var copy = new ProgramCopy(content: null, under: Path.Combine("Hatchery.app", "Contents", "MacOS"));
        // From Contents/MacOS the ".." leads to Contents, so the content lands in
        // Contents/Resources/content and not beside the executable.
        ProgramCopy.CopyFolder(ProgramCopy.BuiltContent, Path.Combine(copy.ProgramFolder, "..", "Resources", "content"));
        // Nothing closes the window here: the program is expected to end by itself after the
        // screenshot taken at half a second.
        using var game = GameProcess.Start(copy.Executable, "--data-dir", copy.DataFolder, "--scene", "Scene1", "--screenshot-after", "0.5");
        Assert.Equal(0, game.WaitForExit(30));
        Screenshots.AssertShowsAScene(PngImage.Read(Path.Combine(copy.DataFolder, "screenshot-1.png")));
    }

    [DisplayFact]
    public void A_missing_picture_stops_start_up_with_one_line_naming_the_file_and_exit_code_two()
    {
        using var copy = new ProgramCopy(content: dir =>
        {
            // Creates the content folder along with an empty sprites folder. The data files are
            // then complete, so the first thing found missing is a picture.
            Directory.CreateDirectory(Path.Combine(dir, "sprites"));
            CopyShippedData(dir);
        });
        using var game = GameProcess.Start(copy.Executable, "--data-dir", copy.DataFolder);
        Assert.Equal(2, game.WaitForExit(30));

        // The sound library may complain on its own lines when there is no sound card; the
        // program's own report is one line, without a stack trace.
        var line = AssertOneReport(game);
        Assert.Contains(Path.Combine("sprites", "backgrounds", "title.png"), line);
        Assert.Contains("missing picture", line);
    }

    /// <summary>
    /// The rows break a file in three ways: valid JSON lacking a field, text that is not JSON, and
    /// a well-formed goal of 0 where the least allowed is 1.
    /// </summary>
    [Theory]
    [InlineData("species.json", "{ \"species\": [ { \"objectID\": \"lvl1\" } ] }", "has no field")]
    [InlineData("species.json", "not json", "is not valid JSON")]
    [InlineData("achievements.json", "{ \"achievements\": [ { \"name\": \"A\", \"keyword\": \"total_dragons_hatched\", \"achievements\": [ { \"achievementGoal\": 0, \"achievementRewardType\": \"COINS\", \"achievementRewardAmount\": 1 } ] } ] }", "must be 1 or more")]
    public void A_malformed_content_file_stops_start_up_with_one_line_naming_the_file(string file, string text, string expected)
    {
        using var copy = new ProgramCopy(content: dir =>
        {
            Directory.CreateDirectory(dir);
            CopyShippedData(dir);
            // Must come after the copy: this overwrites the shipped file, while File.Copy throws
            // when its target already exists.
            File.WriteAllText(Path.Combine(dir, file), text);
        });
        using var game = GameProcess.Start(copy.Executable, "--data-dir", copy.DataFolder);
        Assert.Equal(2, game.WaitForExit(30));

        var line = AssertOneReport(game);
        Assert.Contains(file, line);
        Assert.Contains(expected, line);
    }

    [DisplayFact]
    public void A_malformed_ads_file_stops_start_up_with_one_line_naming_the_file_and_the_problem()
    {
        var content = Path.Combine(Path.GetDirectoryName(GameExecutable.Find())!, "content");
        using var copy = new ProgramCopy(content: dir =>
        {
            Directory.CreateDirectory(dir);
            CopyShippedData(dir);
            // The replacement needs this exact spelling in the shipped file. If it no longer
            // matches, the content stays valid, the program does not exit with 2 and the test
            // fails.
            File.WriteAllText(Path.Combine(dir, "ads.json"), File.ReadAllText(Path.Combine(content, "ads.json")).Replace("\"fillRate\": 0.9", "\"fillRate\": 9", StringComparison.Ordinal));
        });
        using var game = GameProcess.Start(copy.Executable, "--data-dir", copy.DataFolder);
        Assert.Equal(2, game.WaitForExit(30));

        var line = AssertOneReport(game);
        Assert.Contains("ads.json", line);
        Assert.Contains("'first' field 'fillRate' must be a number from 0 to 1", line);
    }

    /// <summary>
    /// The empty row passes the path of the plain file itself; "below" passes a folder beneath that
    /// file, such as taken/below.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("below")]
    public void A_data_folder_that_cannot_be_created_stops_start_up_with_one_line_and_exit_code_three(string below)
    {
        using var temp = new TempFolder();
        var file = Path.Combine(temp.Path, "taken");
        File.WriteAllText(file, "a file where the folder should be");
        var folder = below.Length == 0 ? file : Path.Combine(file, below);

        using var game = GameProcess.Start(GameExecutable.Find(), "--data-dir", folder);
        Assert.Equal(3, game.WaitForExit(30));

        var line = AssertOneReport(game);
        Assert.Contains(folder, line);
        Assert.Contains("the data folder cannot be created", line);
    }

    /// <summary>Copies every data file the game ships (species, achievements and the rest) into a content folder.</summary>
    private static void CopyShippedData(string contentDir)
    {
        // Takes only the JSON files at the top level, so pictures and other subfolders stay out.
        // The target folder must already exist.
        foreach (var file in Directory.GetFiles(Path.Combine(Path.GetDirectoryName(GameExecutable.Find())!, "content"), "*.json"))
        {
            File.Copy(file, Path.Combine(contentDir, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// Returns the single line with the program's prefix and ignores other lines, but fails if any
    /// line starts like a stack frame ("at " after indentation). Call it after WaitForExit, or late
    /// lines may be missed.
    /// </summary>
    private static string AssertOneReport(GameProcess game)
    {
        var line = Assert.Single(game.Errors, l => l.StartsWith("Hatchery: ", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Errors, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        return line;
    }
}
