using System.Globalization;
using BenchmarkDotNet.Attributes;
using Hatchery.Game.Data;

namespace Hatchery.Bench;

/// <summary>
/// One write of a store the size of a well-advanced game (species prices, discovery marks,
/// counters): builds the file text, writes and flushes the temporary file and swaps it in.
/// </summary>
[MemoryDiagnoser]
public class SaveStoreBenchmark
{
    private const int KeyCount = 200;

    [GlobalSetup]
    public void Setup()
    {
        BenchGame.FreshStore();
        for (var i = 0; i < KeyCount; i++)
        {
            GameData.SetString(string.Create(CultureInfo.InvariantCulture, $"lvl{i}_price"), StoredText.FromDouble(1234.5678 * (i + 1)));
        }
    }

    [Benchmark]
    public void Save200Keys() => GameData.Save();
}
