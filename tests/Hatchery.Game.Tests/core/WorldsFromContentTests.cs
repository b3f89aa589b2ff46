/*
 * Rewrites the species file so that worlds begin at other species, then checks that the rest of
 * the game follows: number of worlds, tabs, number keys, legend, discovery rules and goal text.
 * `PlayWithWorldsOpenedBy` takes the first species of each world and must run before the game
 * starts, since the start builds the worlds from that file. `Legend` opens the settings panel to
 * read the key list, so the tests call it last, after their key presses.
 */
using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Settings;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

/// <summary>The worlds a player finds follow the species file: its worlds, their tabs, keys and legend.</summary>
[Collection("GameState")]
public sealed class WorldsFromContentTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>The shipped species put into worlds from the first species each opens (species numbers, in order).</summary>
    private void PlayWithWorldsOpenedBy(params int[] openers) => world.EditSpecies(file =>
    {
        foreach (var node in file["species"]!.AsArray())
        {
            // Drops the three letters of "lvl" and reads the rest as the species number, so lvl12
            // gives 12.
            var number = int.Parse(((string)node!["objectID"]!)[3..], System.Globalization.CultureInfo.InvariantCulture);
            // The world number is the count of openers at or below the species. With openers 1, 6
            // and 12, lvl7 has two of them and goes to world 2, lvl12 has three and goes to world
            // 3. The list must contain 1, or the first species would land in world 0.
            node["world"] = openers.Count(first => first <= number);
        }
    });

    [Theory]
    [InlineData(new[] { 1, 6 }, "1-2: worlds")]
    [InlineData(new[] { 1, 6, 12 }, "1-3: worlds")]
    [InlineData(new[] { 1, 6, 12, 18 }, "1-4: worlds")]
    [InlineData(new[] { 1, 6, 12, 18, 24, 28 }, "1-6: worlds")]
    public void A_file_of_other_worlds_gives_that_many_worlds_tabs_keys_and_legend(int[] openers, string legend)
    {
        PlayWithWorldsOpenedBy(openers);
        // Pictures are added for worlds past the fifth. Six openers give `Range(6, 1)`, so just
        // world 6 gets a backdrop and a tab. They have to be there before the game starts.
        if (openers.Length > 5)
        {
            // The new worlds' backdrops and tabs, here the fifth world's.
            world.AddPictures([.. Enumerable.Range(6, openers.Length - 5).SelectMany(w => new[] { ("backgrounds/world" + w, "backgrounds/world5"), ("ui/world_tab_egg" + w, "ui/world_tab_egg5") })]);
        }

        var count = openers.Length;
        var last = "lvl" + openers[^1];
        // Marks every opener but the first as discovered, which opens its world; the first world
        // is open from the start.
        var manager = world.StartPastTutorial([.. openers.Skip(1).Select(n => ("lvl" + n + "_discovered", "true"))]);

        Assert.Equal(count, manager.worlds.Count);
        Assert.Equal(count, EggsIcons.Find()!.icons.Count);
        Assert.Same(manager.worlds[count - 1], GameManager.GetWorldByObjectID("lvl30"));
        Assert.Same(manager.worlds[count - 1], GameManager.GetWorldByObjectID(last));
        // The species just before an opener still belongs to the world before: with 12 as the last
        // opener, lvl11 is in the second world and lvl12 in the third.
        Assert.Same(manager.worlds[count - 2], GameManager.GetWorldByObjectID("lvl" + (openers[^1] - 1)));

        // Every world's key shows it, the last one's included; the next digit does nothing.
        for (var w = count - 1; w >= 0; w--)
        {
            world.Host.PressKey(KeyboardShortcuts.WorldKeys[w]);
            world.Host.StepFrames(3);
            Assert.Equal(w, WorldContainer.currentWorld);
        }

        // `WorldKeys` must hold one key more than the largest case has worlds, here a seventh.
        world.Host.PressKey(KeyboardShortcuts.WorldKeys[count]);
        world.Host.StepFrames(3);
        Assert.Equal(0, WorldContainer.currentWorld);

        Assert.Contains(legend, Legend(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_of_one_world_has_no_tabs_to_open_and_no_world_keys_in_the_legend()
    {
        PlayWithWorldsOpenedBy(1);
        // lvl6 opens the second world in the shipped file; here its discovery must open nothing.
        var manager = world.StartPastTutorial(("lvl6_discovered", "true"));

        Assert.Single(manager.worlds);
        Assert.Same(manager.worlds[0], GameManager.GetWorldByObjectID("lvl30"));
        Assert.False(EggsIcons.Find()!.Object.ActiveSelf);
        world.Host.PressKey(Key.Digit2);
        world.Host.StepFrames(3);
        Assert.Equal(0, WorldContainer.currentWorld);
        Assert.DoesNotContain("worlds", Legend(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_merge_into_a_later_world_s_first_species_opens_it_and_names_its_placement()
    {
        PlayWithWorldsOpenedBy(1, 4, 9);

        // `WorldReached` answers with a world number counted from 1 for a species that opens a
        // world, and with 0 for one inside a world, as lvl6 is here.
        Assert.Equal(0, SpeciesDiscovery.WorldReached("lvl6"));
        Assert.Equal(2, SpeciesDiscovery.WorldReached("lvl4"));
        Assert.Equal(3, SpeciesDiscovery.WorldReached("lvl9"));
        Assert.Equal(string.Empty, SpeciesDiscovery.AdPlacement("lvl4"));
        Assert.Equal("world3", SpeciesDiscovery.AdPlacement("lvl9"));
        Assert.False(SpeciesDiscovery.RaisesShopMark("lvl9"));
        Assert.True(SpeciesDiscovery.RaisesShopMark("lvl6"));

        // Opens the second world, lvl4 to lvl8, where the pair to be merged lives. The third, from
        // lvl9, stays closed until the merge.
        var manager = world.StartPastTutorial(("lvl4_discovered", "true"));
        manager.worlds[1].EnableWorld(false);
        world.Put("lvl8", -0.5f, 0f);
        world.Put("lvl8", 0.5f, 0f);
        Assert.False(EggsIcons.Find()!.IsOpen(2));

        // The pair is fused by a direct call instead of a drag; two lvl8 creatures give lvl9, the
        // opener of the third world.
        var pair = BoardSetup.CreaturesIn(manager.worlds[1]);
        pair[0].Fusion(pair[1].Object);
        world.Host.Advance(1);

        Assert.True(EggsIcons.Find()!.IsOpen(2));
        // Tabs and `currentWorld` count from 0, so 2 is the third world: the merge both opens it
        // and brings it on screen.
        Assert.Equal(2, WorldContainer.currentWorld);
        // The goal names the species just before the opener, since merging two of those is what
        // opens the world.
        Assert.Equal("Merge two " + GameContent.Species.Get("lvl8").pluralName, GoalText.WorldOpening(2));
    }

    /// <summary>The key legend as the settings panel shows it.</summary>
    private static string Legend()
    {
        // The panel is searched for among inactive objects too, so it is found while closed.
        var panel = SceneRunner.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
        panel.Open();
        return panel.Object.FindChild("Keys")!.FindChild("List")!.GetBehaviour<UiText>()!.Text;
    }
}
