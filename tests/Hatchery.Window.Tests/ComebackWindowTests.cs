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

    [DisplayFact]
    [Trait("Lane", "Long")]
    public void A_minute_behind_another_window_is_paid_live_and_the_focus_coming_back_offers_nothing()
    {
        using var other = new TempFolder();
        WriteBoard(("last_play_time", ""));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var game = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);
        var window = GameWindow.Find(game);
        Thread.Sleep(500);

        // Another program's window takes the focus for longer than a comeback needs.
        using (var sample = GameProcess.Start(GameExecutable.Find(), "--scene", "Sample", "--data-dir", other.Path))
        {
            var cover = GameWindow.Find(sample);
            cover.Activate();
            Thread.Sleep(65_000);
        }

        window.Activate();
        Thread.Sleep(1000);
        var (shown, seen) = Offer(game, window);
        Assert.False(shown, "the comeback offer shows after the focus came back: " + seen);
        var ran = clock.Elapsed.TotalSeconds;
        GameWindow.RequestClose();
        Assert.Equal(0, game.WaitForExit(5));

        // 4 coins a second, paid live all along; an offer paid at the close would add 260 more.
        var coins = ulong.Parse(ValueOf(Saved(), "coins"), CultureInfo.InvariantCulture);
        Assert.InRange(coins, 4ul * 60, (ulong)(4 * (ran + 2)));
    }

    [DisplayFact]
    [Trait("Lane", "Long")]
    public void A_kill_after_a_minute_of_play_brings_no_offer_for_the_played_time()
    {
        WriteBoard(("last_play_time", ""));
        using (var game = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path))
        {
            GameWindow.Find(game);
            Thread.Sleep(62_000);
            var (code, output) = Tool.Run("kill", "-KILL", game.Id.ToString(CultureInfo.InvariantCulture));
            Assert.True(code == 0, output);
            game.WaitForExit(10);
        }

        // The autosave kept the leave time current up to the kill.
        var left = DateTime.ParseExact(ValueOf(Saved(), "last_play_time"), "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        Assert.InRange((TimeProvider.System.GetLocalNow().DateTime - left).TotalSeconds, -1, 5);

        using var again = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);
        var window = GameWindow.Find(again);
        Thread.Sleep(500);
        var (shown, seen) = Offer(again, window);
        Assert.False(shown, "the restart offers the minute the killed game had already paid: " + seen);
        GameWindow.RequestClose();
        Assert.Equal(0, again.WaitForExit(5));
    }

    [DisplayFact]
    public void Closing_the_window_with_the_offer_open_pays_it()
    {
        var hourAgo = TimeProvider.System.GetLocalNow().DateTime.AddHours(-1).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        WriteBoard(("last_play_time", hourAgo));
        using (var game = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path))
        {
            var window = GameWindow.Find(game);
            Thread.Sleep(500);
            var (shown, seen) = Offer(game, window);
            Assert.True(shown, "the comeback offer shows at the start: " + seen);
            GameWindow.RequestClose();
            Assert.Equal(0, game.WaitForExit(5));
        }

        var coins = ulong.Parse(ValueOf(Saved(), "coins"), CultureInfo.InvariantCulture);
        Assert.InRange(coins, 7200ul, 7200ul + 200ul);

        using var again = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);
        var next = GameWindow.Find(again);
        Thread.Sleep(500);
        var (again2, seen2) = Offer(again, next);
        Assert.False(again2, "the paid offer shows again: " + seen2);
        GameWindow.RequestClose();
        Assert.Equal(0, again.WaitForExit(5));
        Assert.InRange(ulong.Parse(ValueOf(Saved(), "coins"), CultureInfo.InvariantCulture), 7200ul, 7200ul + 400ul);
    }

    /// <summary>
    /// A save past the tutorial with one lvl3 (4 coins a second) on the board and no coins. Eggs
    /// come only every 4001 s, so none (live or from an hour away) stands where the offer's card is
    /// looked for: an egg's shell is as cream as the card's face.
    /// </summary>
    private void WriteBoard((string Key, string Value) leaveTime) =>
        File.WriteAllText(Path.Combine(data.Path, "data.json"), SaveWith(
            ("first_run", "1"),
            ("coins", "0"),
            ("hatch_speed_value", "4000"),
            leaveTime,
            ("Sceneobjects", "{\\\"items\\\":[{\\\"pos_x\\\":0,\\\"pos_y\\\":0,\\\"objectID\\\":\\\"lvl3\\\"}]}")));

    private string Saved() => File.ReadAllText(Path.Combine(data.Path, "data.json"));

    /// <summary>
    /// True when a screenshot shows the offer's card: its cream face on both sides of the amount and
    /// the green Take button, where the meadow (and a creature walking on it) would otherwise show.
    /// </summary>
    private static (bool Shown, string Seen) Offer(GameProcess game, GameWindow window)
    {
        window.PressKey("F12");
        var line = game.WaitForLine("Screenshot saved: ");
        var shot = PngImage.Read(line["Screenshot saved: ".Length..]);
        var face = Pixel(shot, window, window.CanvasToWindow(156, (CanvasHeight / 2) - 32));
        var take = Pixel(shot, window, window.CanvasToWindow(TakeButton.X, TakeButton.Y));
        var right = Pixel(shot, window, window.CanvasToWindow(612, (CanvasHeight / 2) - 32));
        var green = take.G > take.R + 30 && take.G > take.B + 30;
        return (IsCream(face) && IsCream(right) && green, $"face {face} and {right}, take {take}, in {line}");
    }

    private static bool IsCream((byte R, byte G, byte B) c) => c.R > 200 && c.G > 180 && c.B > 150;

    private static (byte R, byte G, byte B) Pixel(PngImage shot, GameWindow window, (int X, int Y) at)
    {
        var (r, g, b, _) = shot.Pixel(at.X * shot.Width / window.Size().Width, at.Y * shot.Height / window.Size().Height);
        return (r, g, b);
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
