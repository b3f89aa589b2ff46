namespace Hatchery.Window.Tests;

/// <summary>
/// The chest and its ad in the real window, with ads that load at once and run two seconds: one
/// player watches the ad to its end and takes the chest's reward, another skips the ad and gets
/// nothing. The save file shows what was paid.
/// </summary>
[Collection("Window")]
public sealed class AdWindowTests : IDisposable
{
    // The interface canvas is 768 units wide; on the 540 x 960 picture it is 1365.33 units tall.
    private const double CanvasHeight = 960 * 768 / 540.0;

    // The chest is the first button of the reward strip under the top bar, on the right.
    private static readonly (double X, double Y) ChestButton = (768 - 16 - 186 - 144, CanvasHeight - 150 - 50 + 10);
    private static readonly (double X, double Y) SkipButton = (384, (CanvasHeight / 2) - 196);
    private static readonly (double X, double Y) TakeButton = (384 - 132, (CanvasHeight / 2) - 10 - 170);

    private readonly ProgramCopy program = new(content: QuickAds);

    private static void QuickAds(string dir)
    {
        var built = Path.Combine(Path.GetDirectoryName(GameExecutable.Find())!, "content");
        CopyFolder(built, dir);
        var ads = File.ReadAllText(Path.Combine(built, "ads.json"))
            .Replace("\"loadSeconds\": 1.5", "\"loadSeconds\": 0", StringComparison.Ordinal)
            .Replace("\"loadSeconds\": 2", "\"loadSeconds\": 0", StringComparison.Ordinal)
            .Replace("\"fillRate\": 0.9", "\"fillRate\": 1", StringComparison.Ordinal)
            .Replace("\"fillRate\": 0.8", "\"fillRate\": 1", StringComparison.Ordinal)
            .Replace("\"adSeconds\": 5", "\"adSeconds\": 2", StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(dir, "ads.json"), ads);
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var dir in Directory.GetDirectories(from))
        {
            CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
        }
    }

    /// <summary>A player past the tutorial with an empty board, no coins and no diamonds, in the game screen.</summary>
    private (GameProcess Game, GameWindow Window) Start()
    {
        Directory.CreateDirectory(program.DataFolder);
        File.WriteAllText(Path.Combine(program.DataFolder, "data.json"), "{\n\t\"pairs\":[\n\t\t{\n\t\t\t\"k\":\"first_run\",\n\t\t\t\"v\":\"1\"\n\t\t}\n\t]\n}");
        var game = GameProcess.Start(program.Executable, "--scene", "Scene1", "--data-dir", program.DataFolder);
        var window = GameWindow.Find(game);
        Thread.Sleep(500);
        return (game, window);
    }

    private string Saved(GameProcess game)
    {
        GameWindow.RequestClose();
        Assert.Equal(0, game.WaitForExit(30));
        return File.ReadAllText(Path.Combine(program.DataFolder, "data.json"));
    }

    private static string Pair(string key, string value) => $"\"k\":\"{key}\",\n\t\t\t\"v\":\"{value}\"";

    [DisplayFact]
    public void Opening_the_chest_and_watching_its_ad_to_the_end_pays_the_reward_when_it_is_taken()
    {
        var (game, window) = Start();
        using var _ = game;

        window.Tap(window.CanvasToWindow(ChestButton.X, ChestButton.Y));
        Thread.Sleep(800);
        window.PressKey("F12");
        Screenshots.AssertShowsAScene(PngImage.Read(game.WaitForLine("Screenshot saved: ")["Screenshot saved: ".Length..]));
        Thread.Sleep(2500);
        window.Tap(window.CanvasToWindow(TakeButton.X, TakeButton.Y));
        Thread.Sleep(2500);

        var saved = Saved(game);
        Assert.Contains("Ad watched to the end", game.Output);
        Assert.Contains(Pair("total_chest_opened", "1"), saved, StringComparison.Ordinal);
        Assert.Contains(Pair("total_ads_watched", "1"), saved, StringComparison.Ordinal);
        Assert.Contains("\"k\":\"last_ad_time\"", saved, StringComparison.Ordinal);
        var paidCoins = !saved.Contains(Pair("coins", "0"), StringComparison.Ordinal);
        var paidDiamonds = saved.Contains("\"k\":\"diamonds\"", StringComparison.Ordinal) && !saved.Contains(Pair("diamonds", "0"), StringComparison.Ordinal);
        Assert.True(paidCoins ^ paidDiamonds, "the chest paid its coins or its diamonds");
    }

    [DisplayFact]
    public void Skipping_the_chests_ad_pays_nothing()
    {
        var (game, window) = Start();
        using var _ = game;

        window.Tap(window.CanvasToWindow(ChestButton.X, ChestButton.Y));
        Thread.Sleep(700);
        window.Tap(window.CanvasToWindow(SkipButton.X, SkipButton.Y));
        Thread.Sleep(2500);

        // The chest is still ready: a second tap opens another ad, skipped as well.
        window.Tap(window.CanvasToWindow(ChestButton.X, ChestButton.Y));
        Thread.Sleep(700);
        window.Tap(window.CanvasToWindow(SkipButton.X, SkipButton.Y));
        Thread.Sleep(500);

        var saved = Saved(game);
        Assert.DoesNotContain("\"k\":\"total_chest_opened\",\n\t\t\t\"v\":\"1\"", saved, StringComparison.Ordinal);
        Assert.DoesNotContain("\"k\":\"last_ad_time\"", saved, StringComparison.Ordinal);
        Assert.Contains(Pair("coins", "0"), saved, StringComparison.Ordinal);
        Assert.True(!saved.Contains("\"k\":\"diamonds\"", StringComparison.Ordinal) || saved.Contains(Pair("diamonds", "0"), StringComparison.Ordinal));
        Assert.Equal(2, game.Output.Count(l => l.StartsWith("Ad playing: ", StringComparison.Ordinal) && l.EndsWith(", chest_opened", StringComparison.Ordinal)));
        Assert.Equal(2, game.Output.Count(l => l == "Ad skipped"));
    }

    public void Dispose() => program.Dispose();
}
