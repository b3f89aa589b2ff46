/*
 * Merges creatures by dragging one onto its twin and checks what becomes of the pair, the new
 * creature, the counters, the worlds and the shop. Most tests go through DropOn and then read the
 * outcome from the manager's worlds and from statics such as FusionGate and LifetimeCounters.
 * Which species are saved as discovered before the start decides the path: a new species is
 * presented and counted, a known one only merges, and the first species of a later world opens
 * that world. Refused merges and plain drops are covered as well.
 */
using System.Numerics;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Shell;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Creatures;

[Collection("GameState")]
public sealed class MergingTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Drags the creature onto the other one and drops it there; returns where it was dropped.</summary>
    private Vector3 DropOn(FusionMaterial dragged, FusionMaterial target)
    {
        // Long idle times keep both creatures in place during the drag. They also let a test see
        // whether the drop gave out a new idle time, since that would be far below 100.
        dragged.walkTimer = 100f;
        target.walkTimer = 100f;
        world.Host.Drag(dragged.Object.Position, target.Object.Position, frames: 10);
        // After a merge the dragged creature is already back in the pool, but its position still
        // tells where it was let go. Tests compare the new creature with it.
        return dragged.Object.Position;
    }

    /// <summary>
    /// Creatures that are switched off are left out, so a count gives those in play in the given
    /// world.
    /// </summary>
    private static List<FusionMaterial> ShownCreatures(WorldContainer w) =>
        BoardSetup.CreaturesIn(w).FindAll(c => c.Object.ActiveSelf);

    [Fact]
    public void Two_of_the_first_species_make_one_of_the_second_where_the_dragged_one_was_dropped()
    {
        var manager = world.StartPastTutorial();
        var a = world.Put("lvl1", -0.4f, 0f);
        var b = world.Put("lvl1", 0.4f, 0.1f);
        world.Host.Drag(a.Object.Position, b.Object.Position, frames: 10);
        // Worked out from the starting points instead of being read from the creature: x is -0.4 +
        // 0.9 * 0.8 = 0.32 and y is 0.09.
        var dropped = Vector3.Lerp(new Vector3(-0.4f, 0f, 0f), new Vector3(0.4f, 0.1f, 0f), 0.9f);

        var made = Assert.Single(ShownCreatures(manager.worlds[0]));
        Assert.Equal("lvl2", made.data.objectID);
        Assert.Equal(dropped.X, made.Object.Position.X, 3);
        Assert.Equal(dropped.Y, made.Object.Position.Y, 3);
        Assert.Contains(a, manager.usedAnimals);
        Assert.Contains(b, manager.usedAnimals);
        Assert.False(a.Object.ActiveSelf);
        Assert.Null(a.Object.Parent);
        Assert.Null(a.collisionObject);
        // Two creatures left the board and one arrived. The income of 2 below is that of the
        // single lvl2.
        Assert.Equal(1, manager.spawnedItemsCount);
        Assert.Equal(2ul, manager.coinsSpeed);
        Assert.Equal(1, FusionGate.fusionCount);
        Assert.Equal(1, LifetimeCounters.totalFusionCount.value);
        // One species was counted from the start and lvl2 is the second.
        Assert.Equal(2, LifetimeCounters.totalDiscoveredSpecies.value);
        Assert.False(BuyAnimalBtn.instance!.notification!.ActiveSelf);

        // Within a second the file holds the discovery and the counters.
        world.Host.Advance(1.1);
        var saved = world.SavedText();
        Assert.Contains("lvl2_discovered", saved);
        Assert.Contains("\"total_fusion_count\"", saved);
        Assert.Equal(1, GameData.GetInt("fusion_count", 0));
        Assert.Equal(2, GameData.GetInt("total_discovered_species", 0));
    }

    [Fact]
    public void A_repeat_merge_of_a_known_species_plays_the_merge_sound_and_poof_and_discovers_nothing()
    {
        var manager = world.StartPastTutorial(("lvl2_discovered", "true"));
        var a = world.Put("lvl1", -0.4f, 0f);
        var b = world.Put("lvl1", 0.4f, 0f);
        // Sounds from the start and the placing are dropped, so those checked below belong to the
        // merge.
        world.Host.Audio.Clear();

        var dropped = DropOn(a, b);

        Assert.Equal("lvl2", Assert.Single(ShownCreatures(manager.worlds[0])).data.objectID);
        Assert.Contains("sounds/fused", world.Host.Audio.Played);
        // The swish belongs to a plain drop, so the merge sound has to take its place, not join
        // it.
        Assert.DoesNotContain("sounds/swish", world.Host.Audio.Played);
        Assert.True(manager.magicPoofEffect.ActiveSelf);
        Assert.Equal(dropped.X, manager.magicPoofEffect.Position.X, 3);
        Assert.Equal(1, LifetimeCounters.totalDiscoveredSpecies.value);
        Assert.Equal(1, FusionGate.fusionCount);
    }

    [Fact]
    public void The_first_discovery_in_a_new_game_ends_the_tutorial_and_starts_egg_delivery()
    {
        // This start leaves the tutorial running, unlike StartPastTutorial, so egg delivery is
        // still held and the timer shows HeldText until the first merge.
        var manager = world.StartGame();
        Assert.True(GameManager.firstRun);
        var a = world.Put("lvl1", -0.5f, -0.6f);
        var b = world.Put("lvl1", 0.3f, -0.6f);
        world.Host.StepFrames(5);
        Assert.Equal(GameManager.HeldText, manager.spawnTimerText.Text);

        DropOn(a, b);
        world.Host.StepFrames(2);

        Assert.False(GameManager.firstRun);
        Assert.False(manager.clickHint.ActiveSelf);
        Assert.NotEqual(GameManager.HeldText, manager.spawnTimerText.Text);
        Assert.True(manager.spawnButton.FillAmount > 0f);
    }

    /// <summary>
    /// The same merge is tried twice in a full world: with a price of 0 it is refused, with a price
    /// of 1 it goes through.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_merge_into_a_full_world_is_refused_unless_the_result_has_a_diamond_price(int diamondCost, bool merges)
    {
        var manager = world.StartPastTutorial();
        var template = manager.fusionMaterials.Find(t => t.Name == "lvl2")!.GetBehaviour<FusionMaterial>()!;
        // The price is changed on the lvl2 template before the merge, since it is the result's
        // price that decides, not that of the two lvl1.
        template.data = WithDiamondCost(template.data, diamondCost);
        var a = world.Put("lvl1", -0.4f, 0f);
        var b = world.Put("lvl1", 0.4f, 0f);
        // The pair takes two of the places and the loop fills the rest. The fillers are lvl3 in a
        // row at height 1.2, so they are neither twins of the pair nor in the way of the drag.
        for (var i = 0; i < GameManager.MAX_OBJECTS_COUNT - 2; i++)
        {
            world.Put("lvl3", -1f + (0.15f * i), 1.2f);
        }

        Assert.False(manager.IsEnoughSpaceInWorld(manager.worlds[0]));
        DropOn(a, b);

        Assert.Equal(merges, !a.Object.ActiveSelf);
        Assert.Equal(merges, !b.Object.ActiveSelf);
        Assert.Equal(merges ? 1 : 0, FusionGate.fusionCount);
        Assert.Equal(merges ? 1 : 0, LifetimeCounters.totalFusionCount.value);
        Assert.Equal(merges, GameData.HasKey("lvl2_discovered"));
        // A merge turns 16 creatures into 16 - 2 + 1 = 15, while a refusal leaves all 16.
        Assert.Equal(merges ? 15 : 16, ShownCreatures(manager.worlds[0]).Count);
        if (!merges)
        {
            // A refused merge keeps the twin in mind and hands the dropped creature a new idle time.
            Assert.Same(b.Object, a.collisionObject);
            // DropOn set this to 100, so a value from 3 to 7 can only be a new idle time.
            Assert.InRange(a.walkTimer, 3f, 7f);
            Assert.Equal(RefusalMessage.BoardFull, RefusalMessage.Last);
        }
    }

    [Fact]
    public void Dropping_on_another_species_or_the_last_species_on_its_twin_is_a_plain_drop()
    {
        // The saved discoveries are the first species of the second to fifth worlds, which lets
        // the fifth world be shown later for lvl30.
        var manager = world.StartPastTutorial(("lvl6_discovered", "true"), ("lvl12_discovered", "true"), ("lvl18_discovered", "true"), ("lvl24_discovered", "true"));
        var a = world.Put("lvl1", -0.4f, 0f);
        var other = world.Put("lvl2", 0.4f, 0f);
        world.Host.Audio.Clear();

        var dropped = DropOn(a, other);

        Assert.True(a.Object.ActiveSelf);
        Assert.True(other.Object.ActiveSelf);
        Assert.Equal(dropped, a.Object.Position);
        Assert.Null(a.collisionObject);
        // A drop on another species gives no new idle time: the 100 has only lost the frames of
        // the drag. The last species on its twin does get a new one, as checked further down.
        Assert.InRange(a.walkTimer, 99f, 100f);
        Assert.Contains("sounds/swish", world.Host.Audio.Played);
        Assert.Equal(0, FusionGate.fusionCount);

        manager.worlds[4].EnableWorld(false);
        var lastA = world.Put("lvl30", -0.4f, -1f);
        var lastB = world.Put("lvl30", 0.4f, -1f);
        DropOn(lastA, lastB);

        Assert.True(lastA.Object.ActiveSelf);
        Assert.True(lastB.Object.ActiveSelf);
        Assert.Equal(0, FusionGate.fusionCount);
        Assert.InRange(lastA.walkTimer, 3f, 7f);
        Assert.True(lastA.squeezeCoroutine.IsRunning);
        Assert.Equal(2, ShownCreatures(manager.worlds[4]).Count);
    }

    [Fact]
    public void A_twin_touched_on_the_way_and_left_before_the_drop_is_forgotten()
    {
        var manager = world.StartPastTutorial();
        var a = world.Put("lvl1", -0.8f, 0f);
        var b = world.Put("lvl1", 0f, 0f);
        a.walkTimer = 100f;
        b.walkTimer = 100f;

        // The drag ends well away from b, so a merge here could only come from a twin still
        // remembered after contact was lost.
        world.Host.Drag(a.Object.Position, new Vector3(0.9f, 0.9f, 0f), frames: 12);

        Assert.True(a.Object.ActiveSelf);
        Assert.True(b.Object.ActiveSelf);
        Assert.Null(a.collisionObject);
        Assert.Equal(0, FusionGate.fusionCount);
        Assert.Equal(2, ShownCreatures(manager.worlds[0]).Count);
    }

    [Theory]
    [InlineData("lvl5", "lvl6", 1, "", 1)]
    [InlineData("lvl11", "lvl12", 2, "world3", 1)]
    public void A_merge_into_the_first_species_of_the_next_world_opens_that_world_and_puts_it_on_screen(
        string species, string result, int worldIndex, string placement, int discoveredAfter)
    {
        // The third world is reached from the second, so that row needs the second world open
        // already. The other row starts from the first world and needs nothing saved.
        var saved = worldIndex == 2 ? new[] { ("lvl6_discovered", "true") } : [];
        var manager = world.StartPastTutorial(saved);
        var from = worldIndex - 1;
        manager.worlds[from].EnableWorld(false);
        var a = world.Put(species, -0.4f, 0f);
        var b = world.Put(species, 0.4f, 0f);

        var dropped = DropOn(a, b);

        Assert.Equal(worldIndex, WorldContainer.currentWorld);
        Assert.True(manager.worlds[worldIndex].Object.ActiveSelf);
        Assert.False(manager.worlds[from].Object.ActiveSelf);
        Assert.True(EggsIcons.instance!.Object.ActiveSelf);
        Assert.True(EggsIcons.instance.IsOpen(worldIndex));
        var made = Assert.Single(ShownCreatures(manager.worlds[worldIndex]));
        Assert.Equal(result, made.data.objectID);
        Assert.Equal(dropped, made.Object.Position);
        Assert.Equal(placement, FusionGate.adLocation);

        // A world egg is not counted as a discovered species and raises no shop mark.
        Assert.Equal(discoveredAfter, LifetimeCounters.totalDiscoveredSpecies.value);
        Assert.False(BuyAnimalBtn.instance!.notification!.ActiveSelf);
        var events = File.ReadAllText(Path.Combine(world.DataFolder, "analytics.jsonl"));
        // The event counts worlds from one while the index counts from zero, so index 1 gives
        // world_2_reached.
        Assert.Contains("world_" + (worldIndex + 1) + "_reached", events);
    }

    [Fact]
    public void A_merge_that_opens_the_next_world_takes_the_two_creatures_income_out_of_the_world_they_left()
    {
        var manager = world.StartPastTutorial();
        manager.StopAllSequences();
        // This creature stays behind, so the old world keeps an income of 1 after the pair has
        // gone.
        world.Put("lvl1", 0.6f, 1f);
        var a = world.Put("lvl5", -0.4f, 0f);
        var b = world.Put("lvl5", 0.4f, 0f);
        // The rate is brought up to date after the placing. It is 1 + 16 + 16 = 33.
        manager.RecalculateCoinsSpeed();
        Assert.Equal("33 c/s", manager.coinsSpeedText.Text);

        DropOn(a, b);

        Assert.Equal(1, WorldContainer.currentWorld);
        Assert.Equal(1ul, manager.worlds[0].coinSpeed);
        // The old world still earns 1 and the new lvl6 earns 24, so worlds off screen count
        // towards the total.
        Assert.Equal(25ul, manager.coinsSpeed);
        Assert.Equal("25 c/s", manager.coinsSpeedText.Text);

        // The income paid from then on is the new rate.
        var coins = manager.coins;
        // The sequences were stopped at the start, so the income routine has to be started again
        // by hand. The 1.05 seconds are enough for one payment of 25 and too short for a second.
        manager.StartSequence(manager.AddCoinsRoutine());
        world.Host.Advance(1.05);
        Assert.Equal(coins + 25, manager.coins);
    }

    [Fact]
    public void Making_a_known_world_egg_again_pulses_the_next_world_tab_and_leaves_the_world_on_screen()
    {
        var manager = world.StartPastTutorial(("lvl6_discovered", "true"));
        var tab = EggsIcons.instance!.icons[1];
        var a = world.Put("lvl5", -0.4f, 0f);
        var b = world.Put("lvl5", 0.4f, 0f);

        DropOn(a, b);

        // The tab must be read straight after the drop, while it is still enlarged. Thirty frames
        // later it has to be back at its usual size.
        Assert.True(tab.LocalScale.X > EggsIcons.ICON_SCALE);
        Assert.Equal(0, WorldContainer.currentWorld);
        // The new egg goes into the second world although the first one stays on screen, so it is
        // looked for there without regard to what is shown.
        Assert.Equal("lvl6", Assert.Single(BoardSetup.CreaturesIn(manager.worlds[1])).data.objectID);
        Assert.False(FusionGate.instance!.IsPresenting);
        world.Host.StepFrames(30);
        Assert.Equal(EggsIcons.ICON_SCALE, tab.LocalScale.X, 4);
    }

    [Fact]
    public void Discovering_an_ordinary_species_raises_the_shop_mark()
    {
        // lvl2 and lvl3 are saved as known, so lvl4 is the one new species this merge can bring.
        var manager = world.StartPastTutorial(("lvl2_discovered", "true"), ("lvl3_discovered", "true"));
        var a = world.Put("lvl3", -0.4f, 0f);
        var b = world.Put("lvl3", 0.4f, 0f);

        DropOn(a, b);

        Assert.Equal("lvl4", Assert.Single(ShownCreatures(manager.worlds[0])).data.objectID);
        Assert.True(BuyAnimalBtn.instance!.notification!.ActiveSelf);
        Assert.Equal(2, LifetimeCounters.totalDiscoveredSpecies.value);
    }

    /// <summary>
    /// The button waits for lvl2. Only the first row makes it for the first time: the second makes
    /// it again, and the third makes lvl4, which the button does not wait for.
    /// </summary>
    [Theory]
    [InlineData("lvl1", "", true)]
    [InlineData("lvl1", "lvl2", false)]
    [InlineData("lvl3", "lvl2 lvl3", false)]
    public void The_first_making_of_the_species_the_shop_button_waits_for_enables_it(string merged, string known, bool enables)
    {
        // "lvl2 lvl3" becomes two saved pairs, lvl2_discovered and lvl3_discovered. Removing empty
        // entries makes an empty text give no pairs instead of one with a blank species.
        world.StartPastTutorial([.. known.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(id => (id + "_discovered", "true"))]);
        Assert.Equal("lvl2", BuyAnimalBtn.objectID);
        var shop = BuyAnimalBtn.instance!.button;
        // Switched off by hand first, so that only the merge can be what enables it.
        shop.Enabled = false;

        DropOn(world.Put(merged, -0.4f, 0f), world.Put(merged, 0.4f, 0f));

        Assert.Equal(enables, shop.Enabled);
    }

    /// <summary>
    /// Builds a new item with the other values carried over, so the item passed in keeps its own
    /// price. A field added to CreatureItem has to be listed here too, or the copy will hold its
    /// default.
    /// </summary>
    private static CreatureItem WithDiamondCost(CreatureItem d, int diamondCost) => new()
    {
        name = d.name,
        coinValue = d.coinValue,
        longDescription = d.longDescription,
        sprite = d.sprite,
        big_sprite = d.big_sprite,
        icon_sprite = d.icon_sprite,
        coinsCost = d.coinsCost,
        diamondCost = diamondCost,
        objectID = d.objectID,
        priceIncreaseMultipler = d.priceIncreaseMultipler,
        objectIDToUnlock = d.objectIDToUnlock,
        storeIndex = d.storeIndex,
    };
}
