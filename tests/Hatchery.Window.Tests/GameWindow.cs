using System.Globalization;
using System.Text.RegularExpressions;

namespace Hatchery.Window.Tests;

/// <summary>
/// The game's window, driven with real X input the way the window sees a person: the button held
/// for a few frames, drags as chained moves a frame or two apart. Also knows where the game
/// picture sits in the window (9:16, centred) and where the sample's camera puts world points.
/// </summary>
public sealed partial class GameWindow
{
    /// <summary>The sample camera shows 2.5 world units above and below its centre.</summary>
    private const double OrthographicSize = 2.5;

    private const double CanvasWidth = 768;

    private GameWindow(string id)
    {
        Id = id;
    }

    public string Id { get; }

    /// <summary>Waits for the process's window to appear and settle.</summary>
    public static GameWindow Find(GameProcess game)
    {
        // The search waits for the window; a game that ends first (bad content) ends the wait.
        var pid = game.Id.ToString(CultureInfo.InvariantCulture);
        var search = Task.Run(() => Tool.Run(TimeSpan.FromSeconds(20), "xdotool", "search", "--sync", "--pid", pid));
        while (!search.Wait(100) && !game.HasExited)
        {
        }

        if (!search.IsCompletedSuccessfully)
        {
            var exit = game.HasExited ? $"it ended with exit code {game.WaitForExit(1)}" : "it still runs";
            throw new InvalidOperationException(
                $"the game's window did not appear; {exit}. It printed:\n{string.Join('\n', game.Output)}\n{string.Join('\n', game.Errors)}");
        }

        var output = search.Result.Output;
        var id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[0];
        Thread.Sleep(500);
        return new GameWindow(id);
    }

    /// <summary>The window's inner size in pixels.</summary>
    public (int Width, int Height) Size()
    {
        var match = GeometryPattern().Match(Tool.XDo("getwindowgeometry", Id));
        return (int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>Where the window stands on the screen, in pixels.</summary>
    public (int X, int Y) Position()
    {
        var match = PositionPattern().Match(Tool.XDo("getwindowgeometry", Id));
        return (int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>Moves the window and waits a moment for the game to see it.</summary>
    public void Move(int x, int y)
    {
        Tool.XDo("windowmove", "--sync", Id, N(x), N(y));
        Thread.Sleep(500);
    }

    /// <summary>The game picture inside the window: left, top, width, height in window pixels.</summary>
    public (double X, double Y, double Width, double Height) Picture()
    {
        var (w, h) = Size();
        double width = w;
        double height = Math.Round(w * 16.0 / 9.0);
        if (height > h)
        {
            height = h;
            width = Math.Round(h * 9.0 / 16.0);
        }

        return (Math.Floor((w - width) / 2), Math.Floor((h - height) / 2), width, height);
    }

    /// <summary>A world point of the sample scene as a window pixel.</summary>
    public (int X, int Y) WorldToWindow(double x, double y)
    {
        var p = Picture();
        var ppu = p.Height / (2 * OrthographicSize);
        return ((int)Math.Round(p.X + (p.Width / 2) + (x * ppu)), (int)Math.Round(p.Y + (p.Height / 2) - (y * ppu)));
    }

    /// <summary>A point of the user-interface canvas (units from its bottom left) as a window pixel.</summary>
    public (int X, int Y) CanvasToWindow(double x, double y)
    {
        var p = Picture();
        var k = p.Width / CanvasWidth;
        return ((int)Math.Round(p.X + (x * k)), (int)Math.Round(p.Y + p.Height - (y * k)));
    }

    public void Tap((int X, int Y) at) =>
        Tool.XDo("mousemove", "--window", Id, N(at.X), N(at.Y), "sleep", "0.05", "mousedown", "1", "sleep", "0.05", "mouseup", "1", "sleep", "0.05");

    /// <summary>Presses at one point, moves to another in steps a couple of frames apart, releases.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to, int steps = 10)
    {
        var args = new List<string> { "mousemove", "--window", Id, N(from.X), N(from.Y), "sleep", "0.05", "mousedown", "1", "sleep", "0.05" };
        for (var i = 1; i <= steps; i++)
        {
            var x = from.X + ((to.X - from.X) * i / steps);
            var y = from.Y + ((to.Y - from.Y) * i / steps);
            args.AddRange(["mousemove", "--window", Id, N(x), N(y), "sleep", "0.03"]);
        }

        args.AddRange(["sleep", "0.05", "mouseup", "1", "sleep", "0.05"]);
        Tool.XDo([.. args]);
    }

    /// <summary>Holds a key for a few frames while the window has the focus.</summary>
    public void PressKey(string key)
    {
        Activate();
        Tool.XDo("keydown", key, "sleep", "0.05", "keyup", key, "sleep", "0.05");
    }

    public void Activate() => Tool.XDo("windowactivate", "--sync", Id);

    public void Minimize() => Tool.XDo("windowminimize", "--sync", Id);

    /// <summary>Resizes the window and waits until it has the new size and the game has drawn it.</summary>
    public void Resize(int width, int height)
    {
        Tool.XDo("windowsize", "--sync", Id, N(width), N(height));
        Thread.Sleep(500);
    }

    /// <summary>Asks the window manager to close the window, as the title bar's close button does.</summary>
    public static void RequestClose(string title = "Hatchery") => Tool.Run("wmctrl", "-c", title);

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(@"Geometry:\s*(\d+)x(\d+)")]
    private static partial Regex GeometryPattern();

    [GeneratedRegex(@"Position:\s*(-?\d+),(-?\d+)")]
    private static partial Regex PositionPattern();
}
