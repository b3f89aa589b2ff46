using System.Globalization;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Board;
using Hatchery.Game.Content;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Services;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Core;

/// <summary>Worlds, board capacity and the income rate.</summary>
public sealed partial class GameManager
{
    private readonly List<FusionMaterial> countedCreatures = [];
    private readonly List<Egg> countedEggs = [];
    private readonly List<GiftBox> countedBoxes = [];
    private const string SpeedUnit = " c/s";
    private ulong speedShown = ulong.MaxValue;
    private bool speedTextSet;

    /// <summary>The world of a species, as the species file gives it; a species the file lacks is a fault of the caller.</summary>
    public static WorldContainer GetWorldByObjectID(string objectID) => instance!.worlds[GameContent.Species.Get(objectID).world];

    /// <summary>The first world shown, or the first world when none is.</summary>
    public WorldContainer GetActiveWorld()
    {
        for (var i = 0; i < worlds.Count; i++)
        {
            if (worlds[i].Object.ActiveSelf)
            {
                return worlds[i];
            }
        }

        return worlds[0];
    }

    /// <summary>True while the world holds fewer than 16 board objects (its node's children minus the background).</summary>
    public bool IsEnoughSpaceInWorld(WorldContainer world) => world.ObjectCount < MAX_OBJECTS_COUNT;

    /// <summary>True while the board on screen counts fewer than 16 objects.</summary>
    public bool IsEnaughSpace() => spawnedItemsCount < MAX_OBJECTS_COUNT;

    /// <summary>
    /// Reports a newly reached world: the whole minutes since the first start (halves to even) and
    /// the chest and ad counters.
    /// </summary>
    public static void TrackWorldReached(int worldID)
    {
        GameData.TryParseTime(GameData.Get(SaveKeys.FirstPlayTime), out var firstPlay);
        var minutes = (float)(Time.Now - firstPlay).TotalMinutes;
        var wholeMinutes = (int)MathF.Round(minutes, MidpointRounding.ToEven);
        Analytics.CustomEvent(
            "world_" + worldID.ToString(CultureInfo.InvariantCulture) + "_reached",
            ("minutes", wholeMinutes),
            ("total_chest_opened", LifetimeCounters.totalChestOpened.value),
            ("total_ads_watched", totalAdsWatched));
    }

    /// <summary>Counts the active creatures, boxes and eggs, and restarts the delivery countdown if it ran out.</summary>
    public void CountSpawnedItems()
    {
        countedCreatures.Clear();
        countedEggs.Clear();
        countedBoxes.Clear();
        SceneRunner.FindObjectsOfType(countedCreatures);
        SceneRunner.FindObjectsOfType(countedEggs);
        SceneRunner.FindObjectsOfType(countedBoxes);
        spawnedItemsCount = countedCreatures.Count + countedEggs.Count + countedBoxes.Count;
        if (spawnTime <= 0f)
        {
            spawnTime = spawnTimer;
        }
    }

    /// <summary>
    /// Recomputes every world, sums their rates and shows the income. Every world, not only the one
    /// on screen: a merge that opens a new world puts that world on screen before the recount, and
    /// the world it came from must lose the two merged creatures' income.
    /// </summary>
    public void RecalculateCoinsSpeed()
    {
        ulong sum = 0;
        for (var i = 0; i < worlds.Count; i++)
        {
            worlds[i].CalculateCoinsSpeed();
            sum += worlds[i].coinSpeed;
        }

        if (Upgrades.doubleIncome)
        {
            sum *= 2;
        }

        coinsSpeed = sum;
        if (sum != speedShown || !speedTextSet)
        {
            // Written into the label's letters: a new rate allocates nothing.
            speedShown = sum;
            speedTextSet = true;
            Span<char> text = stackalloc char[CoinsText.MaxLength + SpeedUnit.Length];
            var written = CoinsText.Write(coinsSpeed, 4, text);
            SpeedUnit.CopyTo(text[written..]);
            coinsSpeedText.SetText(text[..(written + SpeedUnit.Length)]);
        }
    }
}
