using System.Globalization;
using Hatchery.Engine.Platform;
using Hatchery.Game.Data;

namespace Hatchery.Bench;

/// <summary>
/// One write of a store the size of a well-advanced game (species prices, discovery marks,
/// counters): builds the file text, writes and flushes the temporary file and swaps it in.
/// </summary>
internal sealed class SaveStoreBenchmark : IBenchmark
{
    private const int KeyCount = 200;

    public string Name => "SaveStore.Save200Keys";

    public string Unit => "save";

    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hatchery-bench-save-store");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Application.PersistentDataPath = folder;
        GameData.ResetStatics();
        GameData.Init();
        for (var i = 0; i < KeyCount; i++)
        {
            GameData.SetString(string.Create(CultureInfo.InvariantCulture, $"lvl{i}_price"), StoredText.FromDouble(1234.5678 * (i + 1)));
        }
    }

    public void RunIteration() => GameData.Save();
}
