using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Timing;
using Hatchery.Game.Data;

namespace Hatchery.Bench;

/// <summary>
/// What the once-a-second autosave costs the frame that runs it, for a store the size of a
/// well-advanced game (200 species keys and a full board's two lists): the coins change, three
/// quarter-second frames pass, and the fourth hands the store's pairs to the background writer,
/// which lays out, checks and writes the file while the game goes on.
/// Goal: at most 50 us per autosave frame. Each operation runs alone, after the writer has
/// finished the save before (as the second between two autosaves lets it in the game).
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class AutosaveBenchmark
{
    private const int KeyCount = 200;
    private const int BoardRecords = 80;

    private readonly ManualClock clock = new(new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Local));
    private readonly string[] coinTexts = new string[1024];
    private int iteration;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hatchery-bench-autosave");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Application.PersistentDataPath = folder;
        Time.Reset(clock);
        GameData.ResetStatics();
        GameData.Init();
        for (var i = 0; i < KeyCount; i++)
        {
            GameData.SetString(string.Create(CultureInfo.InvariantCulture, $"lvl{i}_price"), StoredText.FromDouble(1234.5678 * (i + 1)));
        }

        var board = new StringBuilder("{\"items\":[");
        for (var i = 0; i < BoardRecords; i++)
        {
            board.Append(CultureInfo.InvariantCulture, $"{(i == 0 ? "" : ",")}{{\"pos_x\":{i * 0.01},\"pos_y\":{-i * 0.02},\"objectID\":\"lvl{1 + (i % 30)}\"}}");
        }

        GameData.SetString(SaveKeys.SCENE_OBJECTS, board.Append("]}").ToString());
        GameData.SetString(SaveKeys.SCENE_BOXES, "{\"items\":[{\"pos_x\":0,\"pos_y\":0,\"objectID\":\"lvl1\"}]}");
        for (var i = 0; i < coinTexts.Length; i++)
        {
            coinTexts[i] = StoredText.FromInt(1_000_000 + i);
        }

        GameData.Save();
    }

    /// <summary>Only the frames are timed: the writer finishes the save before, untimed.</summary>
    [IterationSetup]
    public void LetTheWriterFinish() => GameData.WaitForWrites();

    [Benchmark]
    public void AutosaveFrame()
    {
        GameData.SetString(SaveKeys.COINS, coinTexts[iteration++ % coinTexts.Length]);
        for (var frame = 0; frame < 4; frame++)
        {
            clock.Advance(0.25);
            Time.BeginFrame();
            GameData.Tick();
        }
    }
}
