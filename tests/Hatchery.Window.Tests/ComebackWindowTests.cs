using System.Globalization;

namespace Hatchery.Window.Tests;

/// <summary>
/// A player back after an hour: the real window opens on the comeback offer over the game screen,
/// a click on "Take" pays it, and the save file holds the coins after the window closes.
/// </summary>
[Collection("Window")]
public sealed class ComebackWindowTests : IDisposable
{
    private const double CanvasHeight = 960 * 768 / 540.0;

    // The card (600 x 520) is centred 10 units below the middle; "Take" sits 78 above its bottom, left of centre.
    private static readonly (double X, double Y) TakeButton = (384 - 135, (CanvasHeight / 2) - 10 - 260 + 78);

    private readonly TempFolder data = new();

    [DisplayFact]
    public void The_game_opens_on_the_comeback_offer_and_take_pays_it()
    {
        // One lvl3 (4 coins a second) on the board, last seen an hour ago: 30 minutes are paid, 7200 coins.
        var hourAgo = TimeProvider.System.GetLocalNow().DateTime.AddHours(-1).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        File.WriteAllText(Path.Combine(data.Path, "data.json"), SaveWith(
            ("first_run", "1"),
            ("coins", "0"),
            ("last_play_time", hourAgo),
            ("Sceneobjects", "{\\\"items\\\":[{\\\"pos_x\\\":0,\\\"pos_y\\\":0,\\\"objectID\\\":\\\"lvl3\\\"}]}")));
        using var game = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);
        var window = GameWindow.Find(game);

        window.PressKey("F12");
        var shot = PngImage.Read(game.WaitForLine("Screenshot saved: ")["Screenshot saved: ".Length..]);
        Screenshots.AssertShowsAScene(shot);
        var take = window.CanvasToWindow(TakeButton.X, TakeButton.Y);
        var (r, g, b, _) = shot.Pixel(take.X * shot.Width / window.Size().Width, take.Y * shot.Height / window.Size().Height);
        Assert.True(g > r && g > b, $"the green Take button shows at the offer's place (saw {r},{g},{b})");

        window.Tap(take);
        Thread.Sleep(2500);
        GameWindow.RequestClose();
        Assert.Equal(0, game.WaitForExit(30));

        var saved = File.ReadAllText(Path.Combine(data.Path, "data.json"));
        var coins = ulong.Parse(ValueOf(saved, "coins"), CultureInfo.InvariantCulture);
        Assert.InRange(coins, 7200ul, 7200ul + 200ul);
    }

    private static string ValueOf(string save, string key)
    {
        var at = save.IndexOf("\"k\":\"" + key + "\"", StringComparison.Ordinal);
        var start = save.IndexOf("\"v\":\"", at, StringComparison.Ordinal) + 5;
        return save[start..save.IndexOf('"', start)];
    }

    private static string SaveWith(params (string Key, string Value)[] pairs) =>
        "{\n\t\"pairs\":[" + string.Join(",", pairs.Select(p => $"\n\t\t{{\n\t\t\t\"k\":\"{p.Key}\",\n\t\t\t\"v\":\"{p.Value}\"\n\t\t}}")) + "\n\t]\n}";

    public void Dispose() => data.Dispose();
}
