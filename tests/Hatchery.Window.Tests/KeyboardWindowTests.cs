namespace Hatchery.Window.Tests;

/// <summary>
/// The first game played in the real window with key presses only: the egg is hatched, the shop
/// opened, the creature bought, its box opened and the two creatures merged into the next species.
/// The save file shows what happened.
/// </summary>
[Collection("Window")]
public sealed class KeyboardWindowTests : IDisposable
{
    private readonly TempFolder data = new();

    [DisplayFact]
    public void The_first_game_plays_through_with_the_keyboard_alone()
    {
        using var game = GameProcess.Start(GameExecutable.Find(), "--scene", "Scene1", "--data-dir", data.Path);
        var window = GameWindow.Find(game);

        // Tab reaches the only thing on the board, the egg; Enter hatches it.
        Keys(window, "Tab", "Return");
        Thread.Sleep(800);
        // S opens the shop; Tab passes its close button to the first row's coin price.
        Keys(window, "s");
        Thread.Sleep(800);
        Keys(window, "Tab", "Tab", "Return");
        Thread.Sleep(800);

        // Tab goes through the board in the order things came: the hatched creature pays for its
        // tap, then the box opens.
        Keys(window, "Tab", "Return");
        Thread.Sleep(600);
        Keys(window, "Tab", "Return");
        Thread.Sleep(800);

        // Space picks up the first creature, Tab carries it onto the next board object, the bought
        // twin, and Space drops it there.
        Keys(window, "Tab", "space", "Tab");
        Thread.Sleep(1500);
        Keys(window, "space");
        Thread.Sleep(3000);

        window.PressKey("Escape");
        Thread.Sleep(800);
        var saved = File.ReadAllText(Path.Combine(data.Path, "data.json"));
        Assert.Contains("\"k\":\"lvl2_discovered\",\n\t\t\t\"v\":\"true\"", saved, StringComparison.Ordinal);
        Assert.Contains("\"k\":\"total_dragons_bought\",\n\t\t\t\"v\":\"1\"", saved, StringComparison.Ordinal);
        GameWindow.RequestClose();
        game.WaitForExit(30);
    }

    private static void Keys(GameWindow window, params string[] keys)
    {
        foreach (var key in keys)
        {
            window.PressKey(key);
            Thread.Sleep(250);
        }
    }

    public void Dispose() => data.Dispose();
}
