using System.Diagnostics;
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;

namespace Hatchery.Bot;

/// <summary>
/// Plays the game headless in the data folder until it is killed, printing the store's changes as
/// they happen (see <see cref="StoreJournal"/>). Usage: Hatchery.Bot DATA_DIR SEED [QUIT_AFTER].
/// The game runs on its own clock, four times faster than real time, so a kill soon lands amid many
/// autosaves. With QUIT_AFTER the player quits the game after that many seconds of game time, says
/// "quit" and returns from Main, as the desktop program does when its window closes: the process
/// must then end by itself.
/// </summary>
internal static class Program
{
    /// <summary>How many times faster than real time the game's clock may run.</summary>
    private const double Pace = 4;

    private static int Main(string[] args)
    {
        var quitAfter = double.PositiveInfinity;
        if (args.Length is < 2 or > 3 || !int.TryParse(args[1], out var seed)
            || (args.Length == 3 && !double.TryParse(args[2], System.Globalization.CultureInfo.InvariantCulture, out quitAfter)))
        {
            Console.Error.WriteLine("Usage: Hatchery.Bot DATA_DIR SEED [QUIT_AFTER]");
            return 1;
        }

        var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = false };
        Log.Sink = line =>
        {
            output.Write("log " + line.Replace('\n', ' ') + "\n");
            output.Flush();
        };
        var host = BotGame.Prepare(args[0], seed);
        var manager = BotGame.Start(host);
        var creatures = new List<FusionMaterial>();
        foreach (var world in manager.worlds)
        {
            world.Object.GetBehavioursInChildren(creatures, includeInactive: true);
        }

        output.Write("ready " + creatures.Count + " " + GameManager.gifts.Count + "\n");
        output.Flush();
        new SceneObject("StoreJournal").AddBehaviour(new StoreJournal(output));
        var player = new ScriptedPlayer(host, seed);
        var real = Stopwatch.StartNew();
        while (Time.TimeAsDouble < quitAfter)
        {
            player.Act();

            // Game time runs at most Pace times real time, so the background save writer (real
            // time) keeps up with the autosave (game time) as it does for a player.
            var ahead = (Time.TimeAsDouble / Pace) - real.Elapsed.TotalSeconds;
            if (ahead > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
        }

        host.Quit();
        output.Write("quit\n");
        output.Flush();
        return 0;
    }
}
