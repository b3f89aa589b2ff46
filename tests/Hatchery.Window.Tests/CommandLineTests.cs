namespace Hatchery.Window.Tests;

/// <summary>The program's command line and its answers when the content is broken.</summary>
[Collection("Window")]
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--version", "0.1.0")]
    [InlineData("--help", "Usage: Hatchery [options]")]
    public void InformationOptionsPrintAndExitWithoutAWindow(string option, string expected)
    {
        using var game = GameProcess.Start(GameExecutable.Find(), option);
        Assert.Equal(0, game.WaitForExit(30));
        Assert.Equal(expected, game.Output[0]);
    }

    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--scene")]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--screenshot-after", "soon")]
    public void ABadCommandLineIsRefusedWithExitCodeOne(params string[] args)
    {
        using var game = GameProcess.Start(GameExecutable.Find(), args);
        Assert.Equal(1, game.WaitForExit(30));
        Assert.StartsWith("Hatchery: ", game.Errors[0]);
    }

    [Fact]
    public void AMissingContentFolderStopsStartUpWithOneLineAndExitCodeTwo()
    {
        using var copy = new ProgramCopy(content: null);
        using var game = GameProcess.Start(copy.Executable, "--data-dir", copy.DataFolder);
        Assert.Equal(2, game.WaitForExit(30));
        var line = Assert.Single(game.Errors);
        Assert.Contains("content", line);
        Assert.EndsWith("the content folder is missing", line);
    }

    [DisplayFact]
    public void AMissingPictureStopsStartUpWithOneLineNamingTheFileAndExitCodeTwo()
    {
        var content = Path.Combine(Path.GetDirectoryName(GameExecutable.Find())!, "content");
        using var copy = new ProgramCopy(content: dir =>
        {
            Directory.CreateDirectory(Path.Combine(dir, "sprites"));
            File.Copy(Path.Combine(content, "species.json"), Path.Combine(dir, "species.json"));
            File.Copy(Path.Combine(content, "ads.json"), Path.Combine(dir, "ads.json"));
        });
        using var game = GameProcess.Start(copy.Executable, "--data-dir", copy.DataFolder);
        Assert.Equal(2, game.WaitForExit(30));

        // The sound library may complain on its own lines when there is no sound card; the
        // program's own report is one line, without a stack trace.
        var line = AssertOneReport(game);
        Assert.Contains(Path.Combine("sprites", "backgrounds", "title.png"), line);
        Assert.Contains("missing picture", line);
    }

    [Theory]
    [InlineData("{ \"species\": [ { \"objectID\": \"lvl1\" } ] }", "has no field")]
    [InlineData("not json", "is not valid JSON")]
    public void AMalformedSpeciesFileStopsStartUpWithOneLineNamingTheFile(string text, string expected)
    {
        using var copy = new ProgramCopy(content: dir =>
        {
            Directory.CreateDirectory(dir);
            File.WriteAllText(Path.Combine(dir, "species.json"), text);
        });
        using var game = GameProcess.Start(copy.Executable, "--data-dir", copy.DataFolder);
        Assert.Equal(2, game.WaitForExit(30));

        var line = AssertOneReport(game);
        Assert.Contains("species.json", line);
        Assert.Contains(expected, line);
    }

    [DisplayFact]
    public void AMalformedAdsFileStopsStartUpWithOneLineNamingTheFileAndTheProblem()
    {
        var content = Path.Combine(Path.GetDirectoryName(GameExecutable.Find())!, "content");
        using var copy = new ProgramCopy(content: dir =>
        {
            Directory.CreateDirectory(dir);
            File.Copy(Path.Combine(content, "species.json"), Path.Combine(dir, "species.json"));
            File.WriteAllText(Path.Combine(dir, "ads.json"), File.ReadAllText(Path.Combine(content, "ads.json")).Replace("\"fillRate\": 0.9", "\"fillRate\": 9", StringComparison.Ordinal));
        });
        using var game = GameProcess.Start(copy.Executable, "--data-dir", copy.DataFolder);
        Assert.Equal(2, game.WaitForExit(30));

        var line = AssertOneReport(game);
        Assert.Contains("ads.json", line);
        Assert.Contains("'first' field 'fillRate' must be a number from 0 to 1", line);
    }

    private static string AssertOneReport(GameProcess game)
    {
        var line = Assert.Single(game.Errors, l => l.StartsWith("Hatchery: ", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Errors, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        return line;
    }
}
