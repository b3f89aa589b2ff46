using Hatchery.Engine.Audio;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Randomness;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Data;
using Hatchery.Game.Scenes;
using Hatchery.Game.Shop;

namespace Hatchery.Bench;

/// <summary>
/// The shop of a player who discovered every species: one iteration opens it (every row shown,
/// priced and laid out), runs a frame with it open, closes it and runs a frame.
/// </summary>
internal sealed class ShopBenchmark : IBenchmark
{
    private readonly HeadlessHost host = new();
    private StoreManager store = null!;

    public string Name => "shop open and close (30 rows)";

    public string Unit => "open+close";

    public void Setup()
    {
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("hatchery-bench-").FullName;
        Hatchery.Engine.Assets.Content.Root = Path.Combine(AppContext.BaseDirectory, "content");
        GameScenes.Register();
        GameRandom.Seed(7);
        GameData.Init();
        GameData.SetInt("first_run", 1);
        for (var i = 1; i <= 30; i++)
        {
            GameData.SetString("lvl" + i + "_discovered", "true");
            GameData.SetDouble("lvl" + i + CreatureItemDisplay.PRICE_SUFFIX, 1000 * i);
        }

        GameData.Save();
        host.Load(Scene1Builder.Name);
        AudioPlayer.Output = new SilentAudio();
        store = Runtime.FindObjectOfType<StoreManager>(includeInactive: true)!;
        host.Advance(1);
    }

    public void RunIteration()
    {
        store.Open();
        host.StepFrames();
        store.Close();
        host.StepFrames();
    }
}
