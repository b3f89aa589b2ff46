using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Randomness;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Scenes;

namespace Hatchery.Bench;

/// <summary>
/// The game scene with all five worlds full (80 creatures, 16 on screen) walking, breathing and
/// showing coin bubbles, with the income paid every second, the coin text changing and the store
/// saved: one operation is one headless frame on a running clock. The save folder is on the disk
/// (the file flushed to the device once a second, as a player's is) or in memory (/dev/shm, where
/// the flush costs nothing: what the frame costs once the write is off the game thread).
/// </summary>
[MemoryDiagnoser]
public class FullBoardBenchmark
{
    private HeadlessHost host = null!;

    [Params("disk", "memory")]
    public string Store { get; set; } = "disk";

    [GlobalSetup]
    public void Setup()
    {
        host = FullBoard(Store == "memory" && Directory.Exists("/dev/shm") ? "/dev/shm" : null);
        // Past the start-up: bubbles, walks and the first payments under way.
        host.Advance(10);
    }

    /// <summary>Ends the host, so the engine is free for whatever runs next in this process.</summary>
    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.StepFrames();

    /// <summary>The loaded game scene with every world full; its store in a fresh folder under <paramref name="storeUnder"/> (the temporary folder by default).</summary>
    public static HeadlessHost FullBoard(string? storeUnder = null)
    {
        var host = new HeadlessHost();
        BenchGame.FreshStore(storeUnder);
        foreach (var opening in new[] { "lvl6", "lvl12", "lvl18", "lvl24" })
        {
            GameData.SetString(opening + "_discovered", "true");
        }

        GameData.Save();
        host.Load(Scene1Builder.Name);
        BenchGame.Silence();
        var manager = GameManager.instance!;
        for (var w = 0; w < manager.worlds.Count; w++)
        {
            for (var i = 0; i < GameManager.MAX_OBJECTS_COUNT; i++)
            {
                var creature = manager.SpawnAnimal("lvl" + ((w * 6) + 1 + (i % 5)))!;
                creature.Object.Position = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1.3f, 1.3f), 0f);
                creature.Object.SetActive(true);
            }
        }

        manager.RecalculateCoinsSpeed();
        return host;
    }
}
