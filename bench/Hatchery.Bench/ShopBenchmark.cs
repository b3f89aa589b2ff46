using BenchmarkDotNet.Attributes;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Data;
using Hatchery.Game.Scenes;
using Hatchery.Game.Shop;

namespace Hatchery.Bench;

/// <summary>
/// The shop of a player who discovered every species: one operation opens it (every row shown,
/// priced and laid out), runs a frame with it open, closes it and runs a frame.
/// </summary>
[MemoryDiagnoser]
public class ShopBenchmark
{
    private HeadlessHost host = null!;
    private StoreManager store = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        BenchGame.FreshStore();
        for (var i = 1; i <= 30; i++)
        {
            GameData.SetString("lvl" + i + "_discovered", "true");
            GameData.SetDouble("lvl" + i + CreatureItemDisplay.PRICE_SUFFIX, 1000 * i);
        }

        GameData.Save();
        host.Load(Scene1Builder.Name);
        BenchGame.Silence();
        store = SceneRunner.FindObjectOfType<StoreManager>(includeInactive: true)!;
        host.Advance(1);
    }

    /// <summary>Ends the host, so the engine is free for whatever runs next in this process.</summary>
    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OpenAndClose()
    {
        store.Open();
        host.StepFrames();
        store.Close();
        host.StepFrames();
    }
}
