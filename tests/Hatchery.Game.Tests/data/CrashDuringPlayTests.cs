using System.Globalization;
using System.Text.Json;
using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

/// <summary>
/// The scripted player plays the real game in a process of its own and is killed with SIGKILL at
/// random moments, again and again in the same data folders. After every kill data.json must parse,
/// the next start must load it (the board included), and nothing the store held two seconds of game
/// time before the kill may be missing: the counters are at least where they were, and the board is
/// the one of that moment or a later one. The player's game clock runs four times faster than real
/// time, so each kill lands amid several autosaves.
/// </summary>
[Trait("Lane", "Long")]
public sealed class CrashDuringPlayTests
{
    private const int Chains = 4;
    private const int KillsPerChain = 13;
    private const double Window = 2.0;

    /// <summary>Keys whose saved value only grows during a run.</summary>
    private static readonly string[] growing =
    [
        "total_play_time", "session_num", "max_coins_value", "total_dragons_bought", "total_dragons_hatched",
        "total_fusion_count", "total_dragon_taps", "total_discovered_species",
    ];

    private static readonly string[] boardKeys = ["Sceneobjects", "scene_boxes"];

    /// <summary>The journal's name for the board the game had (not the store's lists of it).</summary>
    private const string BoardKey = "(board)";

    [Fact]
    public async Task Killing_the_game_at_random_moments_never_loses_the_board_or_more_than_two_seconds()
    {
        var root = Directory.CreateTempSubdirectory("hatchery-crash-").FullName;
        try
        {
            var chains = Enumerable.Range(0, Chains).Select(c => Task.Run(() => RunChain(Path.Combine(root, "chain" + c), c))).ToArray();
            var results = await Task.WhenAll(chains);
            var failures = results.SelectMany(r => r.Failures).ToList();
            Assert.True(failures.Count == 0, string.Join("\n", failures));
            Assert.Equal(Chains * KillsPerChain, results.Sum(r => r.Kills));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static (int Kills, List<string> Failures) RunChain(string folder, int chain)
    {
        var failures = new List<string>();
        var random = new Random(1000 + chain);
        var kills = 0;
        for (var i = 0; i <= KillsPerChain; i++)
        {
            var hadSave = File.Exists(Path.Combine(folder, "data.json"));
            var expected = hadSave ? SavedBoardCounts(folder) : null;
            var run = BotRun.Start(folder, (chain * 100) + i);
            try
            {
                // One kill in six comes during start-up, the others while playing.
                var early = i < KillsPerChain && random.Next(6) == 0;
                if (!early)
                {
                    var ready = run.WaitForReady(30);
                    if (expected != null && ready != expected)
                    {
                        failures.Add($"chain {chain} start {i}: loaded {ready}, the file holds {expected}\n{run.LogLines()}");
                    }
                }

                if (i == KillsPerChain)
                {
                    break;
                }

                Thread.Sleep(early ? random.Next(0, 40) : random.Next(200, 1600));
            }
            finally
            {
                run.Kill();
            }

            kills++;
            if (run.EndedByItself)
            {
                failures.Add($"chain {chain} run {i} ended before the kill:\n{run.LogLines()}");
            }

            var problem = Check(folder, run.Lines(), hadSave);
            if (problem != null)
            {
                failures.Add($"chain {chain} kill {i}: {problem}");
            }
        }

        return (kills, failures);
    }

    /// <summary>The creatures and boxes the saved lists hold, as the start-up line prints them.</summary>
    private static string? SavedBoardCounts(string folder)
    {
        var pairs = new OrderedDictionary<string, string>();
        var path = Path.Combine(folder, "data.json");
        if (!File.Exists(path) || !SaveFileText.TryParse(File.ReadAllText(path), pairs, out _))
        {
            return null;
        }

        int Count(string key) => pairs.TryGetValue(key, out var v) ? BoardListReader.Read(v).Records.Count : 0;
        return "ready " + Count("Sceneobjects") + " " + Count("scene_boxes");
    }

    /// <summary>What is wrong with data.json after a kill, judged against the store's journal; null when nothing is.</summary>
    private static string? Check(string folder, IReadOnlyList<string> journal, bool hadSave)
    {
        var path = Path.Combine(folder, "data.json");
        if (!File.Exists(path))
        {
            // Killed before the very first start wrote anything.
            return hadSave || journal.Count > 0 ? "data.json is gone" : null;
        }

        var pairs = new OrderedDictionary<string, string>();
        if (!SaveFileText.TryParse(File.ReadAllText(path), pairs, out var problem))
        {
            return "data.json does not parse: " + problem;
        }

        foreach (var line in journal)
        {
            if (line.Contains("could not be loaded", StringComparison.Ordinal) || line.Contains("left out of", StringComparison.Ordinal))
            {
                return "the start-up complained: " + line;
            }
        }

        foreach (var key in boardKeys)
        {
            if (pairs.TryGetValue(key, out var list) && BoardListReader.Read(list).Problems.Count > 0)
            {
                return key + " does not read back: " + list;
            }
        }

        var history = Replay(journal, out var killedAt);
        var before = killedAt - Window;
        foreach (var key in growing)
        {
            if (ValueAt(history, key, before) is { } then && StoredText.TryParseDouble(then, out var old))
            {
                if (!pairs.TryGetValue(key, out var now) || !StoredText.TryParseDouble(now, out var saved) || saved < old)
                {
                    return $"{key} was {then} at {before:0.00} s and the file holds {now ?? "nothing"} (killed at {killedAt:0.00} s)";
                }
            }
        }

        foreach (var (key, changes) in history)
        {
            if (key.EndsWith("_discovered", StringComparison.Ordinal) && changes[0].Time <= before && !pairs.ContainsKey(key))
            {
                return $"{key} was set at {changes[0].Time:0.00} s and is missing (killed at {killedAt:0.00} s)";
            }
        }

        List<string> Species(string key) => pairs.TryGetValue(key, out var v) ? BoardListReader.Read(v).Records.ConvertAll(r => r.objectID) : [];
        var savedBoard = Bot.StoreJournal.BoardText(Species("Sceneobjects"), Species("scene_boxes"));
        foreach (var key in boardKeys.Append(BoardKey))
        {
            var saved = key == BoardKey ? savedBoard : pairs.GetValueOrDefault(key);
            if (!history.TryGetValue(key, out var changes) || saved == null)
            {
                continue;
            }

            var allowed = changes.Where(c => c.Time > before).Select(c => c.Value).ToHashSet();
            if (ValueAt(history, key, before) is { } then)
            {
                allowed.Add(then);
            }

            // A value never journaled was written in the frame the kill interrupted.
            if (!allowed.Contains(saved) && changes.Any(c => c.Value == saved))
            {
                return $"{key} in the file is older than {before:0.00} s (killed at {killedAt:0.00} s): {saved}";
            }
        }

        return null;
    }

    private static Dictionary<string, List<(double Time, string? Value)>> Replay(IReadOnlyList<string> journal, out double lastTime)
    {
        var history = new Dictionary<string, List<(double Time, string? Value)>>(StringComparer.Ordinal);
        lastTime = 0;
        // The kill may cut the very last line short: it is left out.
        var complete = journal.Count > 0 && !IsComplete(journal[^1]) ? journal.Take(journal.Count - 1) : journal;
        foreach (var line in complete)
        {
            if (line.StartsWith("t ", StringComparison.Ordinal))
            {
                lastTime = double.Parse(line.AsSpan(2), CultureInfo.InvariantCulture);
            }
            else if (line.StartsWith("k ", StringComparison.Ordinal))
            {
                var space = line.IndexOf(' ', 2);
                var key = line[2..space];
                Add(history, key, lastTime, JsonSerializer.Deserialize<string>(line[(space + 1)..]));
            }
            else if (line.StartsWith("b ", StringComparison.Ordinal))
            {
                Add(history, BoardKey, lastTime, line[2..]);
            }
            else if (line.StartsWith("x ", StringComparison.Ordinal))
            {
                Add(history, line[2..], lastTime, null);
            }
        }

        return history;
    }

    private static bool IsComplete(string line)
    {
        if (line.StartsWith("k ", StringComparison.Ordinal))
        {
            var space = line.IndexOf(' ', 2);
            return space > 0 && line.Length > space + 1 && line.EndsWith('"') && line.Length > space + 2;
        }

        return !line.StartsWith("t ", StringComparison.Ordinal) || double.TryParse(line.AsSpan(2), CultureInfo.InvariantCulture, out _);
    }

    private static void Add(Dictionary<string, List<(double Time, string? Value)>> history, string key, double time, string? value)
    {
        if (!history.TryGetValue(key, out var list))
        {
            history[key] = list = [];
        }

        list.Add((time, value));
    }

    /// <summary>The value the store held for the key at a moment, or null when it held none.</summary>
    private static string? ValueAt(Dictionary<string, List<(double Time, string? Value)>> history, string key, double time)
    {
        string? value = null;
        if (history.TryGetValue(key, out var changes))
        {
            foreach (var change in changes)
            {
                if (change.Time > time)
                {
                    break;
                }

                value = change.Value;
            }
        }

        return value;
    }
}
