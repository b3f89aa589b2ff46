using Hatchery.Bot;
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Board;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Tests.Soak;

/// <summary>
/// A day of play in a few seconds: the scripted player taps, drags, merges, buys, switches worlds,
/// takes boosts, taps the delivery button, collects achievements and opens the chest (ads
/// included) for 24 hours of game time in quarter-second frames, quitting every hour and starting
/// again some minutes later (when the comeback bonus pays for the time away). Throughout, nothing
/// throws, no world fills past its room (beyond what a merge into the next world may add), the
/// pools stay within the largest board seen (the creature pool, kept by species, within the most
/// of each species seen), coins move only by income, taps, rewards and prices, data.json reads
/// back to the same store at every start, and the managed memory after the last hour stays within
/// a tenth of what it was after the first. SOAK_HOURS sets another length.
/// </summary>
[Trait("Lane", "Long")]
[Collection("GameState")]
public sealed class SoakTests : IDisposable
{
    private const float Step = 0.25f;

    // A day of autosaves is 86,400 flushed writes: where the system has a memory file system, the
    // save lives there so the day does not wait on the disk.
    private readonly string folder = Directory.Exists("/dev/shm")
        ? Directory.CreateDirectory(Path.Combine("/dev/shm", "hatchery-soak-" + Guid.NewGuid().ToString("N"))).FullName
        : Directory.CreateTempSubdirectory("hatchery-soak-").FullName;
    private readonly List<FusionMaterial> creatures = [];
    private readonly List<GiftBox> boxes = [];
    private readonly List<string> faults = [];
    private readonly Dictionary<string, int> mostOfSpecies = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> ofSpecies = new(StringComparer.Ordinal);
    private int largestBoard;

    public void Dispose()
    {
        SceneRunner.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_day_of_play_with_a_restart_every_hour_keeps_every_invariant()
    {
        var hours = int.TryParse(Environment.GetEnvironmentVariable("SOAK_HOURS"), out var h) ? h : 24;
        using var host = BotGame.Prepare(folder, 24, Step);
        var player = new ScriptedPlayer(host, 24);

        var start = host.Clock.LocalNow;
        var away = TimeSpan.Zero;
        var awayRandom = new Random(24);
        long memoryAfterFirst = 0;
        long memoryAfterLast = 0;
        ulong coins = 0;
        BotGame.Start(host);
        for (var hour = 0; hour < hours; hour++)
        {
            var ledger = new SceneObject("CoinLedger").AddBehaviour(new CoinLedger());
            var counts = WorldCounts();
            while (host.Clock.LocalNow - start - away < TimeSpan.FromHours(hour + 1))
            {
                var faultsBefore = ledger.Faults.Count;
                ledger.Expect(TapAmounts(), ShopPrices(), Rewards());
                player.Act();
                if (ledger.Faults.Count > faultsBefore)
                {
                    ledger.Faults.Add($"  during '{player.LastMove}'");
                }

                counts = CheckBoard(player, counts);
            }

            faults.AddRange(ledger.Faults.Select(f => $"hour {hour + 1}: {f}"));
            Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
            coins = GameManager.instance!.coins;

            // The engine's log keeps up to 1,000 lines in memory: it is emptied before measuring.
            Log.Clear();
            creatures.Clear();
            boxes.Clear();
            var memory = Memory();
            memoryAfterFirst = hour == 0 ? memory : memoryAfterFirst;
            memoryAfterLast = memory;
            host.Quit();
            var saved = CheckRoundTrip();
            host.Restart();
            if (hour == hours - 1)
            {
                break;
            }

            // Some minutes away from the game, so the comeback bonus has something to pay.
            var minutes = TimeSpan.FromMinutes(awayRandom.Next(1, 40));
            host.Clock.Advance(minutes.TotalSeconds);
            away += minutes;
            BotGame.Start(host);
            CheckRestart(saved);
        }

        var drift = (memoryAfterLast - memoryAfterFirst) / (double)memoryAfterFirst;
        Console.WriteLine($"Soak: {hours} simulated hours, largest board {largestBoard}, {coins} coins, managed memory {memoryAfterFirst} -> {memoryAfterLast} bytes ({drift:+0.0%;-0.0%})");
        // A leak shows as growth; a drop is what other tests left in the shared process being collected.
        Assert.True(drift < 0.10, $"managed memory grew from {memoryAfterFirst} to {memoryAfterLast} bytes");
    }

    private static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Objects in each world; a world past its room may only have gained by a merge into it from the world before.</summary>
    private int[] CheckBoard(ScriptedPlayer player, int[] before)
    {
        var manager = GameManager.instance!;
        var counts = WorldCounts();
        var total = 0;
        for (var w = 0; w < counts.Length; w++)
        {
            total += counts[w];
            var grewByMerge = player.LastMergeCrossedWorlds && counts[w] == before[w] + 1;
            if (counts[w] > GameManager.MAX_OBJECTS_COUNT && counts[w] > before[w] && !grewByMerge)
            {
                faults.Add($"world {w + 1} holds {counts[w]} objects after '{player.LastMove}'");
            }
        }

        largestBoard = Math.Max(largestBoard, total);
        CheckCreaturePool(manager, player);
        var pools = new (string Name, int Count)[]
        {
            ("egg pool", GameManager.hatchedEggs.Count),
            ("box pool", GameManager.openedGifts.Count),
            ("bubble pool", UnusedGameObjects.instance?.Count ?? 0),
        };
        foreach (var (name, count) in pools)
        {
            if (count > largestBoard)
            {
                faults.Add($"the {name} holds {count}, the largest board was {largestBoard}, after '{player.LastMove}'");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
        return counts;
    }

    /// <summary>The creature pool is kept by species: of each, no more wait than were ever on the board at once.</summary>
    private void CheckCreaturePool(GameManager manager, ScriptedPlayer player)
    {
        creatures.Clear();
        foreach (var world in manager.worlds)
        {
            world.Object.GetBehavioursInChildren(creatures, includeInactive: true);
        }

        ofSpecies.Clear();
        foreach (var creature in creatures)
        {
            ofSpecies[creature.data.objectID] = ofSpecies.GetValueOrDefault(creature.data.objectID) + 1;
        }

        foreach (var (species, count) in ofSpecies)
        {
            mostOfSpecies[species] = Math.Max(count, mostOfSpecies.GetValueOrDefault(species));
        }

        foreach (var group in manager.usedAnimals.GroupBy(c => c.data.objectID))
        {
            if (group.Count() > mostOfSpecies.GetValueOrDefault(group.Key))
            {
                faults.Add($"the pool holds {group.Count()} {group.Key}, the board never held more than {mostOfSpecies.GetValueOrDefault(group.Key)}, after '{player.LastMove}'");
            }
        }
    }

    private static int[] WorldCounts() => [.. GameManager.instance!.worlds.Select(w => w.Object.ChildCount - 1)];

    /// <summary>A tap's pay for every creature shown, single or doubled (double income may start or end during the move).</summary>
    private HashSet<ulong> TapAmounts()
    {
        creatures.Clear();
        SceneRunner.FindObjectsOfType(creatures);
        return [.. creatures.SelectMany(c => new[] { c.data.coinValue, c.data.coinValue * 2 })];
    }

    /// <summary>The coin price of every species as its shop row charges it (the saved price, else the species' own), full or discounted.</summary>
    private static HashSet<ulong> ShopPrices()
    {
        var prices = new HashSet<ulong>();
        foreach (var species in GameContent.Species.Species)
        {
            var price = GameData.GetDouble(species.data.objectID + "_price", species.data.coinsCost);
            prices.Add(CreatureItemDisplay.WholeCoins(price));
            prices.Add(CreatureItemDisplay.WholeCoins(price + (price / -100 * CreatureItemDisplay.DISCOUNT_PERCENT)));
        }

        // A row keeps the price it shows (after a discounted buy, the raised discounted price) until it is priced again.
        var store = SceneRunner.FindObjectOfType<StoreManager>(includeInactive: true);
        foreach (var row in store?.itemsArray ?? [])
        {
            prices.Add(CreatureItemDisplay.WholeCoins(row.coinsCost));
        }

        return prices;
    }

    /// <summary>What an achievement may pay (the ledger itself follows the comeback bonus and the chest's reward).</summary>
    private static HashSet<ulong> Rewards()
    {
        var rewards = new HashSet<ulong>();

        var achievements = SceneRunner.FindObjectOfType<AchievementsManager>(includeInactive: true);
        foreach (var row in achievements?.itemsArray ?? [])
        {
            foreach (var level in row.item.achievements)
            {
                if (level.achievementRewardType == AchievementItem.AchievementType.COINS)
                {
                    rewards.Add(level.achievementRewardAmount);
                }
            }
        }

        return rewards;
    }

    /// <summary>data.json parses, and writing what it holds gives the very same text.</summary>
    private OrderedDictionary<string, string> CheckRoundTrip()
    {
        var text = File.ReadAllText(Path.Combine(folder, "data.json"));
        var pairs = new OrderedDictionary<string, string>();
        Assert.True(SaveFileText.TryParse(text, pairs, out var problem), problem);
        var again = new SaveFileLayout();
        SaveFileText.Build(pairs, again);
        Assert.Equal(text, System.Text.Encoding.UTF8.GetString(again.Bytes));
        return pairs;
    }

    /// <summary>The new start holds what the file held (one more session, a new backup time when one was due), and its board is the saved one.</summary>
    private void CheckRestart(OrderedDictionary<string, string> saved)
    {
        foreach (var (key, value) in saved)
        {
            // The start counts a session, keeps a backup when an hour of play has passed since the
            // last, and its first frame moves the leave time to now.
            if (key is not "session_num" and not "backup_play_time" and not "Sceneobjects" and not "scene_boxes" and not "scene_eggs" and not "last_play_time")
            {
                Assert.Equal(value, GameData.GetString(key, null));
            }
        }

        var manager = GameManager.instance!;
        creatures.Clear();
        boxes.Clear();
        foreach (var world in manager.worlds)
        {
            world.Object.GetBehavioursInChildren(creatures, includeInactive: true);
            world.Object.GetBehavioursInChildren(boxes, includeInactive: true);
        }

        Assert.Equal(BoardListReader.Read(saved["Sceneobjects"]).Records.Count, creatures.Count);
        Assert.Equal(BoardListReader.Read(saved["scene_boxes"]).Records.Count, boxes.Count);
        Assert.Equal(StoredText.FromInt(int.Parse(saved["session_num"], System.Globalization.CultureInfo.InvariantCulture) + 1), GameData.GetString("session_num", null));
    }
}
