using Hatchery.Engine.Platform;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;
using Hatchery.Game.Core;
using Hatchery.Game.Data;

namespace Hatchery.Bench;

/// <summary>
/// For the whole-process benchmark: writes a save with all five worlds full into a data folder,
/// and the list of what the first world's screen draws (for the bare program) beside it.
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

        using var list = new StreamWriter(Path.Combine(folder, "draw-list.txt"));
        SceneRenderer.Draw(new DrawListGraphics(list, Hatchery.Engine.Assets.Content.Root));
        Console.WriteLine("full board written to " + folder);
        return 0;
    }
}
