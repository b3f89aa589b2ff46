/*
 * Checks the static lifetime counters: their keys, starting values and saved form, the order of
 * the start-up load, and what a reset throws away. Several tests load from a
 * RecordingCounterStore, raise counters, then compare values with the reads and writes it noted;
 * the last one runs a GameWorld and reads the result through GameData. The counters are shared
 * static state, so the constructor and Dispose reset them around each test, and the "GameState"
 * collection stops xUnit from running this class in parallel with others in that collection.
 */
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Progress;

[Collection("GameState")]
public sealed class LifetimeCountersTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so no case sees counts
    /// left by the one before.
    /// </summary>
    public LifetimeCountersTests() => LifetimeCounters.ResetStatics();

    public void Dispose() => LifetimeCounters.ResetStatics();

    /// <summary>
    /// Columns are the field's name, the saved key, the value loaded from an empty store, and
    /// whether the value is saved through SetString. The name is passed rather than the counter, so
    /// the field is read while the test runs, after the constructor's reset.
    /// </summary>
    public static TheoryData<string, string, int, bool> Counters => new()
    {
        { nameof(LifetimeCounters.dragonsHatched), "total_dragons_hatched", 0, false },
        { nameof(LifetimeCounters.totalDragonsBoughtCount), "total_dragons_bought", 0, false },
        { nameof(LifetimeCounters.totalFusionCount), "total_fusion_count", 0, false },
        { nameof(LifetimeCounters.totalDragonTaps), "total_dragon_taps", 0, true },
        { nameof(LifetimeCounters.totalDiscoveredSpecies), "total_discovered_species", 1, false },
        { nameof(LifetimeCounters.totalEggDeliveryTaps), "egg_delivery_taps", 0, false },
        { nameof(LifetimeCounters.totalChestOpened), "total_chest_opened", 0, false },
        { nameof(LifetimeCounters.totalFlyingDragonsCatched), "total_flying_dragons_catched", 0, false },
    };

    /// <summary>
    /// GetField finds public fields, and GetValue takes null because the field is static. A counter
    /// turned into a property would make this throw.
    /// </summary>
    private static LifetimeCounter ByName(string field) =>
        (LifetimeCounter)typeof(LifetimeCounters).GetField(field)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Counters))]
    public void Each_counter_has_its_key_default_and_saved_form(string field, string key, int defaultValue, bool savedAsText)
    {
        var counter = ByName(field);
        var store = new RecordingCounterStore();

        Assert.Equal(key, counter.key);
        Assert.Same(counter, LifetimeCounters.FindByKeyword(key));
        counter.Load(store);
        Assert.Equal(defaultValue, counter.value);

        counter.Increment();

        Assert.Equal(defaultValue + 1, counter.value);
        // Assert.Single returns the one entry, so this also shows that loading wrote nothing and
        // the increment wrote once, for example "string total_dragon_taps".
        Assert.Equal((savedAsText ? "string " : "int ") + key, Assert.Single(store.Writes));
        Assert.Equal((defaultValue + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), store.Saved[key]);
    }

    [Fact]
    public void Every_key_an_achievement_may_follow_is_a_counter_the_game_keeps()
    {
        // The content check accepts an achievement's keyword from this list; a key with no counter
        // behind it would load and then never move.
        Assert.All(SaveKeys.LifetimeCounterKeys, key => Assert.NotNull(LifetimeCounters.FindByKeyword(key)));
        // An unknown key gives null instead of throwing.
        Assert.Null(LifetimeCounters.FindByKeyword("coins"));
    }

    [Fact]
    public void Key_constants_name_the_saved_keys()
    {
        string[] constants =
        [
            LifetimeCounters.TOTAL_DRAGONS_HATCHED, LifetimeCounters.TOTAL_DRAGONS_BOUGHT,
            LifetimeCounters.TOTAL_DRAGONS_MERGED, LifetimeCounters.TOTAL_DRAGONS_TAPS,
            LifetimeCounters.TOTAL_DISCOVERED_SPECIES, LifetimeCounters.TOTAL_EGG_DELIVERY_TAPS,
            LifetimeCounters.TOTAL_CHEST_OPENED, LifetimeCounters.TOTAL_DRAGONS_CATCHED,
        ];

        // Sequences are compared in order, so All must list the counters in the order of the
        // constants above.
        Assert.Equal(constants, LifetimeCounters.All.Select(c => c.key));
        // The lookup is case-sensitive.
        Assert.Null(LifetimeCounters.FindByKeyword("Total_Dragons_Hatched"));
    }

    [Fact]
    public void Start_up_load_reads_six_counters_in_order_and_leaves_merges_and_flying_dragons_alone()
    {
        var store = new RecordingCounterStore();

        LifetimeCounters.Load(store);

        // Species come before taps here, unlike in All, and the fusion and flying-dragon keys are
        // absent, so those two counters keep their reset values.
        Assert.Equal(
            ["total_dragons_hatched", "total_dragons_bought", "total_discovered_species", "total_dragon_taps", "egg_delivery_taps", "total_chest_opened"],
            store.Reads);
        // Falling back to a default must not write that default into the save.
        Assert.Empty(store.Writes);
        Assert.Equal(0, LifetimeCounters.totalFusionCount.value);
    }

    [Fact]
    public void A_new_game_starts_at_zero_except_one_discovered_species()
    {
        LifetimeCounters.Load(new RecordingCounterStore());
        // The start-up load skips this counter, so it gets a load of its own.
        LifetimeCounters.totalFusionCount.Load(new RecordingCounterStore());

        foreach (var counter in LifetimeCounters.All)
        {
            Assert.Equal(counter.key == "total_discovered_species" ? 1 : 0, counter.value);
        }
    }

    [Fact]
    public void Saved_values_come_back_after_a_restart_including_the_tap_count_saved_as_text()
    {
        var store = new RecordingCounterStore();
        LifetimeCounters.Load(store);
        LifetimeCounters.totalDragonTaps.Increment();
        LifetimeCounters.totalDragonTaps.Increment();
        LifetimeCounters.totalDiscoveredSpecies.Increment();
        LifetimeCounters.totalChestOpened.Increment();

        // Plays the part of a restart: the static values go while the store keeps its saved texts.
        LifetimeCounters.ResetStatics();
        Assert.Equal(0, LifetimeCounters.totalDragonTaps.value);
        LifetimeCounters.Load(store);

        Assert.Equal(2, LifetimeCounters.totalDragonTaps.value);
        // The default of 1 plus one increment.
        Assert.Equal(2, LifetimeCounters.totalDiscoveredSpecies.value);
        Assert.Equal(1, LifetimeCounters.totalChestOpened.value);
        Assert.Equal(0, LifetimeCounters.dragonsHatched.value);
    }

    [Fact]
    public void Reset_puts_back_fresh_values_and_forgets_the_store()
    {
        var store = new RecordingCounterStore();
        store.Saved["total_discovered_species"] = "7";
        LifetimeCounters.Load(store);
        Assert.Equal(7, LifetimeCounters.totalDiscoveredSpecies.value);

        LifetimeCounters.ResetStatics();

        Assert.Equal(1, LifetimeCounters.totalDiscoveredSpecies.value);
        LifetimeCounters.totalDiscoveredSpecies.Increment();
        // Still "7": the counter went from 1 to 2 after the reset, but no longer writes to this
        // store.
        Assert.Equal("7", store.Saved["total_discovered_species"]);
    }

    [Fact]
    public void A_counter_raised_before_it_was_loaded_counts_on_and_saves_to_the_game_s_store()
    {
        using var world = new GameWorld();
        world.StartGame();
        // Drops what the start loaded, so the increments below come before any load.
        LifetimeCounters.ResetStatics();

        LifetimeCounters.totalChestOpened.Increment();
        LifetimeCounters.totalChestOpened.Increment();
        LifetimeCounters.totalDragonTaps.Increment();

        Assert.Equal(2, LifetimeCounters.totalChestOpened.value);
        Assert.Equal(2, GameData.GetInt("total_chest_opened", 0));
        // Taps are saved as text, so they are read back with GetString.
        Assert.Equal("1", GameData.GetString("total_dragon_taps", null));
        LifetimeCounters.Load(GameDataCounterStore.Instance);
        Assert.Equal(2, LifetimeCounters.totalChestOpened.value);
    }
}
