using Hatchery.Game.Data;

namespace Hatchery.Game.Progress;

/// <summary>
/// The eight lifetime counters that the achievements follow. The game manager loads them when the
/// game scene starts, the fusion counter loads the merge count with its own values, and nothing
/// loads or increments the flying-dragon count.
/// </summary>
public static class LifetimeCounters
{
    public const string TOTAL_DRAGONS_HATCHED = SaveKeys.TOTAL_DRAGONS_HATCHED;
    public const string TOTAL_DRAGONS_BOUGHT = SaveKeys.TOTAL_DRAGONS_BOUGHT;
    public const string TOTAL_DRAGONS_MERGED = SaveKeys.TOTAL_FUSION_COUNT;
    public const string TOTAL_DRAGONS_TAPS = SaveKeys.TOTAL_DRAGON_TAPS;
    public const string TOTAL_DISCOVERED_SPECIES = SaveKeys.TOTAL_DISCOVERED_SPECIES;
    public const string TOTAL_EGG_DELIVERY_TAPS = SaveKeys.EGG_DELIVERY_TAPS;
    public const string TOTAL_CHEST_OPENED = SaveKeys.TOTAL_CHEST_OPENED;
    public const string TOTAL_DRAGONS_CATCHED = SaveKeys.TOTAL_FLYING_DRAGONS_CATCHED;

    /// <summary>Eggs hatched.</summary>
    public static readonly LifetimeCounter dragonsHatched = new(TOTAL_DRAGONS_HATCHED, 0, false);

    /// <summary>Creatures bought in the shop, with coins or diamonds.</summary>
    public static readonly LifetimeCounter totalDragonsBoughtCount = new(TOTAL_DRAGONS_BOUGHT, 0, false);

    /// <summary>Merges of two creatures.</summary>
    public static readonly LifetimeCounter totalFusionCount = new(TOTAL_DRAGONS_MERGED, 0, false);

    /// <summary>Taps that paid a creature's coins.</summary>
    public static readonly LifetimeCounter totalDragonTaps = new(TOTAL_DRAGONS_TAPS, 0, true);

    /// <summary>Species made for the first time; the first species counts from the start.</summary>
    public static readonly LifetimeCounter totalDiscoveredSpecies = new(TOTAL_DISCOVERED_SPECIES, SaveKeys.TOTAL_DISCOVERED_SPECIES_DEFAULT, false);

    /// <summary>Taps on the egg delivery button.</summary>
    public static readonly LifetimeCounter totalEggDeliveryTaps = new(TOTAL_EGG_DELIVERY_TAPS, 0, false);

    /// <summary>Chest rewards paid.</summary>
    public static readonly LifetimeCounter totalChestOpened = new(TOTAL_CHEST_OPENED, 0, false);

    /// <summary>Nothing in the game counts this one; an achievement that follows it never moves.</summary>
    public static readonly LifetimeCounter totalFlyingDragonsCatched = new(TOTAL_DRAGONS_CATCHED, 0, false);

    private static readonly LifetimeCounter[] all =
    [
        dragonsHatched,
        totalDragonsBoughtCount,
        totalFusionCount,
        totalDragonTaps,
        totalDiscoveredSpecies,
        totalEggDeliveryTaps,
        totalChestOpened,
        totalFlyingDragonsCatched,
    ];

    // The order in which the game manager's start-up reads them.
    private static readonly LifetimeCounter[] loadedAtStartUp =
    [
        dragonsHatched,
        totalDragonsBoughtCount,
        totalDiscoveredSpecies,
        totalDragonTaps,
        totalEggDeliveryTaps,
        totalChestOpened,
    ];

    /// <summary>All eight counters, for panels that list or select them.</summary>
    public static IReadOnlyList<LifetimeCounter> All => all;

    /// <summary>Loads the counters that the game manager's start-up reads, in its order.</summary>
    public static void Load(ICounterStore store)
    {
        foreach (var counter in loadedAtStartUp)
        {
            counter.Load(store);
        }
    }

    /// <summary>The counter an achievement keyword selects, or null for a keyword no counter has.</summary>
    public static LifetimeCounter? FindByKeyword(string keyword)
    {
        foreach (var counter in all)
        {
            if (string.Equals(counter.key, keyword, StringComparison.Ordinal))
            {
                return counter;
            }
        }

        return null;
    }

    /// <summary>Back to the values of a fresh process: defaults, and no store until the next load.</summary>
    public static void ResetStatics()
    {
        foreach (var counter in all)
        {
            counter.Reset();
        }
    }
}
