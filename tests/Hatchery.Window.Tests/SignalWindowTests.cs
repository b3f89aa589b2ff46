using System.Globalization;
using System.Runtime.InteropServices;

namespace Hatchery.Window.Tests;

/// <summary>
/// A logout or shutdown ends the game with SIGTERM or SIGHUP, Ctrl+C in its terminal with SIGINT,
/// Ctrl+\ with SIGQUIT: the game saves as when its window is
/// closed (board, leave time, version) and exits normally, instead of dying with the board unsaved.
/// </summary>
[Collection("Window")]
public sealed class SignalWindowTests : IDisposable
{
    private readonly TempFolder data = new();

    [DisplayTheory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    [InlineData("QUIT")]
    public void A_termination_signal_saves_like_closing_the_window_then_exits(string signal)
    {
        HearInterrupts();
        File.WriteAllText(Path.Combine(data.Path, "data.json"),
            "{\n\t\"pairs\":[\n\t\t{\n\t\t\t\"k\":\"first_run\",\n\t\t\t\"v\":\"1\"\n\t\t}\n\t]\n}");
        using var game = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);
        GameWindow.Find(game);
        Thread.Sleep(500);

        var (code, output) = Tool.Run("kill", "-s", signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(code == 0, output);

        Assert.Equal(0, game.WaitForExit(30));
        Assert.Contains(game.Output, l => l == "Hatchery: SIG" + signal + " received; saving and quitting");
        var saved = File.ReadAllText(Path.Combine(data.Path, "data.json"));
        Assert.Contains("\"k\":\"version\"", saved, StringComparison.Ordinal);
        Assert.Contains("\"k\":\"last_play_time\"", saved, StringComparison.Ordinal);
        Assert.Contains("\"k\":\"Sceneobjects\"", saved, StringComparison.Ordinal);
    }

    /// <summary>
    /// A shell starts a background job with SIGINT and SIGQUIT ignored, and `nohup` starts its
    /// command with SIGHUP ignored; a program inherits that (rightly: the user asked for it), so a
    /// test run started that way would start the game deaf to them. The test host takes them back
    /// to their default first.
    /// </summary>
    private static void HearInterrupts()
    {
        var ignored = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        if (ignored == null)
        {
            return;
        }

        var mask = ulong.Parse(ignored["SigIgn:".Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        foreach (var number in new[] { Hangup, Interrupt, Quit })
        {
            if ((mask & (1UL << (number - 1))) != 0)
            {
                _ = Signal(number, IntPtr.Zero);
            }
        }
    }

    private const int Hangup = 1;
    private const int Interrupt = 2;
    private const int Quit = 3;

    [DllImport("libc", EntryPoint = "signal")]
    private static extern IntPtr Signal(int number, IntPtr handler);

    public void Dispose() => data.Dispose();
}
