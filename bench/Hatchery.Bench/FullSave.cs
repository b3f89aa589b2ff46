using Hatchery.Engine.Hosting;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Scenes;

namespace Hatchery.Bench;

/// <summary>
/// For the whole-process benchmark: writes a save with all five worlds full into a data folder
/// (and the same save left two hours before, under "away"),
/// and the lists of what the first world's screen and a first start's title draw (for the bare
/// program) beside it.
/// </summary>
internal static class FullSave
{
    public static int Write(string folder)
    {
        var host = FullBoardBenchmark.FullBoard();
        host.Advance(3);
        var manager = GameManager.instance!;
        manager.SaveObjects();

        // Last played a day ahead of now: the game finds no time away however long after this
        // the benchmark's runs start, so no welcome-back offer covers the board (the bare
        // program draws the board without one).
        GameData.SetString(SaveKeys.LAST_PLAY_TIME, GameData.TimeToText(new SystemClock().LocalNow.AddDays(1)));
        GameData.Save();
        Directory.CreateDirectory(folder);
        foreach (var file in new[] { "data.json" })
        {
            File.Copy(Path.Combine(Application.PersistentDataPath, file), Path.Combine(folder, file), overwrite: true);
        }

        WriteDrawList(Path.Combine(folder, "draw-list.txt"));

        // The same board left two hours ago, in the folder "away": it opens under the welcome-back offer.
        GameData.SetString(SaveKeys.LAST_PLAY_TIME, GameData.TimeToText(new SystemClock().LocalNow.AddHours(-2)));
        GameData.Save();
        Directory.CreateDirectory(Path.Combine(folder, "away"));
        File.Copy(Path.Combine(Application.PersistentDataPath, "data.json"), Path.Combine(folder, "away", "data.json"), overwrite: true);

        // The title as a first start shows it (a fresh store), for the bare program's title.
        var title = new HeadlessHost();
        BenchGame.FreshStore();
        title.Load(StartSceneBuilder.Name);
        BenchGame.Silence();
        title.Advance(1);
        WriteDrawList(Path.Combine(folder, "title-draw-list.txt"));
        Console.WriteLine("full board written to " + folder);
        return 0;
    }

    private static void WriteDrawList(string path)
    {
        using var list = new StreamWriter(path);
        SceneRenderer.Draw(new DrawListGraphics(list, Hatchery.Engine.Assets.Content.Root));
    }
}
