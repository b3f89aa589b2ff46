using System.Numerics;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Randomness;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Scenes;

namespace Hatchery.Bench;

/// <summary>
/// The game scene with all five worlds full (80 creatures, 16 on screen) walking, breathing and
/// showing coin bubbles, with the income paid every second: one iteration is one headless frame.
/// </summary>
internal sealed class FullBoardBenchmark : IBenchmark
{
    private readonly HeadlessHost host = new();

    public string Name => "full board (5 worlds x 16 creatures)";

    public string Unit => "frame";

    public void Setup()
    {
        Application.PersistentDataPath = Directory.CreateTempSubdirectory("hatchery-bench-").FullName;
        Hatchery.Engine.Assets.Content.Root = Path.Combine(AppContext.BaseDirectory, "content");
        GameScenes.Register();
        GameRandom.Seed(7);
        GameData.Init();
        GameData.SetInt("first_run", 1);
        foreach (var opening in new[] { "lvl6", "lvl12", "lvl18", "lvl24" })
        {
            GameData.SetString(opening + "_discovered", "true");
        }

        GameData.Save();
        host.Load(Scene1Builder.Name);
        AudioPlayer.Output = new SilentAudio();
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
        host.Advance(10);
    }

    public void RunIteration() => host.StepFrames();
}
