using Hatchery.Engine.Hosting;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Randomness;
using Hatchery.Game.Core;
using Hatchery.Game.Scenes;

namespace Hatchery.Bot;

/// <summary>The real game scene on the headless host, keeping its save in a given folder.</summary>
public static class BotGame
{
    /// <summary>A save past the first game's tutorial, with some coins to start buying.</summary>
    public const string ReturningPlayerSave =
        "{\n\t\"pairs\":[\n\t\t{\n\t\t\t\"k\":\"first_run\",\n\t\t\t\"v\":\"1\"\n\t\t},\n\t\t{\n\t\t\t\"k\":\"coins\",\n\t\t\t\"v\":\"2000\"\n\t\t}\n\t]\n}";

    /// <summary>Points the game at the folder (writing a returning player's save when it has none) and makes a host.</summary>
    public static HeadlessHost Prepare(string dataFolder, int seed, float step = 1f / 60f)
    {
        Directory.CreateDirectory(dataFolder);
        var save = Path.Combine(dataFolder, "data.json");
        if (!File.Exists(save))
        {
            File.WriteAllText(save, ReturningPlayerSave);
        }

        Application.PersistentDataPath = dataFolder;
        Engine.Assets.Content.Root = Path.Combine(AppContext.BaseDirectory, "content");
        GameScenes.Register();
        var host = new HeadlessHost(step: step);
        GameRandom.Seed(seed);
        return host;
    }

    /// <summary>Loads the game scene and runs its first frame.</summary>
    public static GameManager Start(HeadlessHost host)
    {
        host.Load(Scene1Builder.Name);
        host.StepFrames();
        return GameManager.instance!;
    }
}
