using Hatchery.Engine.Audio;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Randomness;
using Hatchery.Game.Data;
using Hatchery.Game.Scenes;

namespace Hatchery.Bench;

/// <summary>Puts the game's class-level state in place for a benchmark, inside its own setup.</summary>
internal static class BenchGame
{
    /// <summary>
    /// A fresh store in an empty folder (under <paramref name="under"/>, else the temporary
    /// folder), the content found, the scenes registered.
    /// </summary>
    public static void FreshStore(string? under = null)
    {
        Application.PersistentDataPath = under == null
            ? Directory.CreateTempSubdirectory("hatchery-bench-").FullName
            : Directory.CreateDirectory(Path.Combine(under, "hatchery-bench-" + Guid.NewGuid().ToString("N"))).FullName;
        Hatchery.Engine.Assets.Content.Root = ContentFolder();
        GameScenes.Register();
        GameRandom.Seed(7);
        GameData.ResetStatics();
        GameData.Init();
        GameData.SetInt("first_run", 1);
    }

    /// <summary>Sound goes nowhere once the scene is loaded.</summary>
    public static void Silence() => AudioPlayer.Output = new SilentAudio();

    // Benchmark runs start from a generated project's folder; the content is found beside the
    // program or in a folder above it (the repository's own).
    private static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "species.json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("no content folder beside or above " + AppContext.BaseDirectory);
    }
}
