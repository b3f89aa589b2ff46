using Hatchery.Engine.Hosting;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Randomness;
using Hatchery.Game.Core;
using Hatchery.Game.Scenes;

namespace Hatchery.Balance;

/// <summary>
/// Plays one profile on the real game scene from a first start: each session starts the game
/// scene, the player moves until the session ends, and the game quits as closing the window does;
/// the clock then jumps over the time away to the next session. Frames are a tenth of a second.
/// </summary>
public static class Simulation
{
    /// <summary>Game seconds per frame: short enough for taps and drags to take a person's time.</summary>
    public const float Step = 0.1f;

    // How often the coins and income are sampled for the charts.
    private const double SampleSeconds = 30;

    /// <summary>Plays the profile for <paramref name="seconds"/> from a first start in an empty data folder; each milestone goes to <paramref name="onMilestone"/> as it is reached.</summary>
    public static RunResult Run(PlayerProfile profile, double seconds, int seed, Action<Milestone> onMilestone, Func<RunResult, bool>? stop = null)
    {
        // Every second of game time is an autosave: where the system has a memory file system, the save lives there.
        var folder = Directory.Exists("/dev/shm")
            ? Directory.CreateDirectory(Path.Combine("/dev/shm", "hatchery-balance-" + Guid.NewGuid().ToString("N"))).FullName
            : Directory.CreateTempSubdirectory("hatchery-balance-").FullName;
        try
        {
            return Play(profile, seconds, seed, folder, onMilestone, stop ?? (_ => false));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static RunResult Play(PlayerProfile profile, double seconds, int seed, string folder, Action<Milestone> onMilestone, Func<RunResult, bool> stop)
    {
        Application.PersistentDataPath = folder;
        Engine.Assets.Content.Root = Path.Combine(AppContext.BaseDirectory, "content");
        GameScenes.Register();
        using var host = new HeadlessHost(step: Step);
        GameRandom.Seed(seed);
        var result = new RunResult(profile.Name, seconds);
        var player = new BalancePlayer(host, result);
        var nextSample = 0.0;
        foreach (var (start, end) in profile.SessionsUntil(seconds))
        {
            if (start > player.Now)
            {
                host.Clock.Advance(start - player.Now);
            }

            host.Load(Scene1Builder.Name);
            host.StepFrames();
            while (player.Now < end)
            {
                player.Act();
                foreach (var milestone in player.Added)
                {
                    onMilestone(milestone);
                }

                if (player.Now >= nextSample)
                {

                    var manager = GameManager.instance!;
                    result.Samples.Add(new Sample(player.Now, manager.coins, manager.coinsSpeed, manager.diamonds));
                    nextSample = player.Now + SampleSeconds;
                }

                if (stop(result))
                {
                    host.Quit();
                    host.Restart();
                    return result;
                }
            }

            result.Waits.Leave(player.Now);
            host.Quit();
            host.Restart();
        }

        return result;
    }
}
