using System.Globalization;

namespace Hatchery.Window.Tests;

/// <summary>
/// Clicks far shorter than a frame, as quick fingers and touchpad taps make them, open the shop,
/// whose panel then covers a good part of the picture.
/// </summary>
[Collection("Window")]
public sealed class QuickClickWindowTests : IDisposable
{
    private const string Saved = "Screenshot saved: ";
    private const int Clicks = 8;

    // The shop button's centre on the interface canvas (768 units wide, origin bottom left).
    private static readonly (double X, double Y) ShopButton = (72, 98);

    private readonly TempFolder data = new();

    [DisplayFact]
    public void Four_millisecond_clicks_on_the_shop_button_open_the_shop()
    {
        // A player past the first game, so the shop button works from the start.
        File.WriteAllText(Path.Combine(data.Path, "data.json"), SaveText.With(("first_run", "1"), ("lvl2_discovered", "true")));
        using var game = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);
        var window = GameWindow.Find(game);
        window.Activate();
        var shots = 0;
        var board = Shot(game, window, ++shots);
        var shop = window.CanvasToWindow(ShopButton.X, ShopButton.Y);

        var lost = new List<int>();
        for (var click = 1; click <= Clicks; click++)
        {
            Tool.XDo("mousemove", "--window", window.Id, shop.X.ToString(CultureInfo.InvariantCulture), shop.Y.ToString(CultureInfo.InvariantCulture), "sleep", "0.1", "mousedown", "1", "sleep", "0.004", "mouseup", "1");
            Thread.Sleep(700);
            if (ChangedShare(board, Shot(game, window, ++shots)) < 0.25)
            {
                lost.Add(click);
                continue;
            }

            window.PressKey("BackSpace");
            Thread.Sleep(700);
        }

        // Read once a frame, about one such click in four was seen. On a machine so loaded that the
        // display server itself is held up for longer than the click, it hands over the press and
        // its release together and no program can tell them apart: two losses in eight are allowed.
        Assert.True(lost.Count <= 2, $"clicks {string.Join(", ", lost)} of {Clicks} did not open the shop");
        GameWindow.RequestClose();
        game.WaitForExit(5);
    }

    private static PngImage Shot(GameProcess game, GameWindow window, int count)
    {
        window.PressKey("F12");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (game.Output.Count(l => l.StartsWith(Saved, StringComparison.Ordinal)) < count)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"screenshot {count} was not saved");
            Thread.Sleep(50);
        }

        return PngImage.Read(game.Output.Where(l => l.StartsWith(Saved, StringComparison.Ordinal)).Last()[Saved.Length..]);
    }

    // The share of pixels whose colour moved by more than a little between two pictures of one size.
    private static double ChangedShare(PngImage before, PngImage after)
    {
        Assert.Equal((before.Width, before.Height), (after.Width, after.Height));
        var changed = 0;
        for (var y = 0; y < before.Height; y++)
        {
            for (var x = 0; x < before.Width; x++)
            {
                var (r0, g0, b0, _) = before.Pixel(x, y);
                var (r1, g1, b1, _) = after.Pixel(x, y);
                if (Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1) > 60)
                {
                    changed++;
                }
            }
        }

        return changed / (double)(before.Width * before.Height);
    }

    public void Dispose() => data.Dispose();
}
