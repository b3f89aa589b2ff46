/*
 * Checks the board's way into the save and back. Tests place creatures, eggs or nothing, trigger a
 * save through a pause, lost focus, quitting, Escape, SaveObjects or the autosave, and then
 * compare the stored text or start the game again on the same data. GameData.GetString shows the
 * value in the store, while SavedText shows the file, where the same list appears with escaped
 * quotes. The eggs and the first-run flag are static, so they are read again after a restart.
 */
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Data;

[Collection("GameState")]
public sealed class BoardSnapshotTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A walk timer of 100 outlasts the few seconds these tests run, so the creature is saved
    /// exactly where it was put.
    /// </summary>
    private void PutStill(string objectID, float x, float y) => world.Put(objectID, x, y).walkTimer = 100f;

    [Fact]
    public void An_empty_board_saves_empty_lists_and_restores_nothing()
    {
        world.StartPastTutorial();

        world.Host.Pause(true);

        // The match includes the line break and tabs between key and value, so it depends on the
        // file's layout as well as its content.
        Assert.Contains("\"k\":\"Sceneobjects\",\n\t\t\t\"v\":\"\"", world.SavedText(), StringComparison.Ordinal);
        Assert.Contains("\"k\":\"scene_boxes\",\n\t\t\t\"v\":\"\"", world.SavedText(), StringComparison.Ordinal);
        var manager = world.RestartGame();
        // A world with nothing restored still has one child of its own; a restored creature would
        // raise the count.
        Assert.Equal(1, manager.worlds[0].Object.ChildCount);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus lost")]
    [InlineData("quit")]
    [InlineData("escape")]
    public void Every_save_point_writes_the_board_one_creature_being_one_record_without_a_comma(string savePoint)
    {
        world.StartPastTutorial();
        PutStill("lvl2", 0.5f, -0.5f);

        switch (savePoint)
        {
            case "pause":
                world.Host.Pause(true);
                break;
            case "focus lost":
                world.Host.Focus(false);
                break;
            case "quit":
                world.Host.Quit();
                break;
            default:
                world.Host.PressKey(Engine.Input.Key.Escape);
                break;
        }

        // The first check reads the store and the second the file, so a save point that updates
        // the store without writing it to disk fails.
        Assert.Equal("{\"items\":[{\"pos_x\":0.5,\"pos_y\":-0.5,\"objectID\":\"lvl2\"}]}", GameData.GetString("Sceneobjects", string.Empty));
        Assert.Contains("\"v\":\"{\\\"items\\\":[{\\\"pos_x\\\":0.5,", world.SavedText(), StringComparison.Ordinal);
    }

    [Fact]
    public void Records_keep_three_decimals_with_ties_to_even_in_world_order()
    {
        var manager = world.StartPastTutorial(("lvl6_discovered", "true"));
        // 0.0625 and 0.1875 are exact in binary, so they are true ties at the third decimal:
        // 0.0625 goes down to the even 0.062 and 0.1875 up to the even 0.188. -1.23456 is no tie
        // and becomes -1.235.
        PutStill("lvl3", -1.23456f, 0.0625f);
        PutStill("lvl1", 0.1875f, 0f);
        // lvl8 belongs to the second world, so its record follows those of the first.
        var hidden = manager.SpawnAnimal("lvl8")!;
        hidden.Object.Position = new System.Numerics.Vector3(0.25f, 1f, 0f);
        hidden.Object.SetActive(true);

        manager.SaveObjects();

        Assert.Equal(
            "{\"items\":[{\"pos_x\":-1.235,\"pos_y\":0.062,\"objectID\":\"lvl3\"},{\"pos_x\":0.188,\"pos_y\":0,\"objectID\":\"lvl1\"},{\"pos_x\":0.25,\"pos_y\":1,\"objectID\":\"lvl8\"}]}",
            GameData.GetString("Sceneobjects", string.Empty));
    }

    [Fact]
    public void A_restart_puts_the_creatures_back_in_their_worlds_and_the_eggs_on_the_first_world()
    {
        var manager = world.StartPastTutorial();
        PutStill("lvl2", -0.4f, 0.3f);
        PutStill("lvl5", 0.6f, -0.8f);
        // SpawnAnimal picks the world from the species: this creature comes back in worlds[1], the
        // other two in worlds[0].
        var ember = manager.SpawnAnimal("lvl8")!;
        ember.Object.Position = new System.Numerics.Vector3(0.1f, 0.7f, 0f);
        ember.Object.SetActive(true);
        manager.SpawnEgg();
        world.Host.StepFrames();
        var egg = GameManager.eggs[0].Position;

        world.Host.Quit();
        var next = world.RestartGame();

        var meadow = BoardSetup.CreaturesIn(next.worlds[0]);
        Assert.Equal(["lvl2", "lvl5"], meadow.ConvertAll(c => c.data.objectID));
        // Three decimals are as much as a record keeps, so a closer comparison would not hold for
        // all positions.
        Assert.Equal(-0.4f, meadow[0].Object.Position.X, 3);
        Assert.Equal(0.3f, meadow[0].Object.Position.Y, 3);
        var desert = Assert.Single(BoardSetup.CreaturesIn(next.worlds[1]));
        Assert.Equal("lvl8", desert.data.objectID);
        // The second world is filled even though it is switched off after the start.
        Assert.False(next.worlds[1].Object.ActiveSelf);
        var restoredEgg = Assert.Single(GameManager.eggs);
        Assert.Same(next.worlds[0].Object, restoredEgg.Parent);
        Assert.Equal(egg.X, restoredEgg.Position.X, 2);
        Assert.Equal(egg.Y, restoredEgg.Position.Y, 1);
        Assert.Equal("92 c/s", next.coinsSpeedText.Text);
        Assert.Equal(3, next.spawnedItemsCount);
    }

    [Fact]
    public void A_walking_creature_s_place_goes_with_the_autosave_so_a_kill_does_not_move_it_back()
    {
        var manager = world.StartPastTutorial();
        var walker = world.Put("lvl3", 0f, 0f);
        world.Host.Advance(2);
        var start = walker.Object.Position;
        world.Host.Advance(15);
        // Stops new walks from starting; the second that follows lets a walk already under way end
        // before the place is noted.
        walker.walkTimer = 100f;
        world.Host.Advance(1);
        var stood = walker.Object.Position;
        // Without this check a creature that stayed put would pass the test and prove nothing.
        Assert.True(System.Numerics.Vector3.Distance(start, stood) > 0.05f, "the creature never walked");

        // No quit, no focus loss: after two more seconds the autosave has written where it stands.
        world.Host.Advance(2);
        // The autosave's writing may still be under way, and the restart must read the finished
        // file.
        GameData.WaitForWrites();
        manager = world.RestartGame();

        var back = Assert.Single(BoardSetup.CreaturesIn(manager.worlds[0]));
        // Two decimals leave room for the rounding to three that saving does.
        Assert.Equal(stood.X, back.Object.Position.X, 2);
        Assert.Equal(stood.Y, back.Object.Position.Y, 2);
    }

    [Fact]
    public void Eggs_go_with_the_autosave_and_a_save_without_their_key_restores_none()
    {
        var manager = world.StartPastTutorial();
        // Once stopped, the sequences running at this point cannot add eggs of their own to the 13
        // from the loop.
        manager.StopAllSequences();
        for (var i = 0; i < 13; i++)
        {
            manager.SpawnEgg();
        }

        world.Host.Advance(1.2);

        // No quit: what the autosave wrote is all a kill leaves.
        Assert.Equal(13, world.SavedText().Split("objectID\\\":\\\"egg").Length - 1);
        world.RestartGame();
        Assert.Equal(13, GameManager.eggs.Count);

        // Both worlds work on the same static game state, so the first must be gone before the
        // second is built. xUnit calls Dispose again after the test, so GameWorld.Dispose has to
        // bear a second call.
        world.Dispose();
        using var older = new GameWorld();
        // The save names the creature and box lists but has no entry for eggs. The 13 eggs of the
        // previous game must not linger in the static list either.
        older.StartPastTutorial(("Sceneobjects", ""), ("scene_boxes", ""));
        Assert.Empty(GameManager.eggs);
    }

    [Fact]
    public void A_first_game_left_before_its_egg_hatched_comes_back_with_its_tutorial()
    {
        // StartGame begins a first run with its tutorial egg, unlike StartPastTutorial in the
        // other tests.
        var manager = world.StartGame();
        var egg = GameManager.eggs[0].Position;
        world.Host.Advance(2);
        world.Host.Quit();

        manager = world.RestartGame();

        Assert.True(GameManager.firstRun);
        var back = Assert.Single(GameManager.eggs);
        Assert.Equal(egg.X, back.Position.X, 2);
        Assert.True(manager.clickHint.ActiveSelf);
        Assert.Equal(200ul, manager.coins);

        // Hatching it goes on as the first game does; the tutorial ends with the first new species.
        world.Host.Tap(back.Position);
        world.Host.Advance(1);
        // Hatching the egg does not end the tutorial. FinishTutorial does, and the autosave in the
        // next 1.2 seconds must carry that over the restart.
        Assert.True(GameManager.firstRun);
        manager.FinishTutorial();
        world.Host.Advance(1.2);
        world.RestartGame();
        Assert.False(GameManager.firstRun);
    }

    [Fact]
    public void A_record_of_an_unknown_species_is_skipped()
    {
        // Written with its quotes already escaped, as the list stands inside a string of
        // data.json.
        var list = "{\\\"items\\\":[{\\\"pos_x\\\":0.1,\\\"pos_y\\\":0.2,\\\"objectID\\\":\\\"lvl99\\\"},{\\\"pos_x\\\":-0.3,\\\"pos_y\\\":0.4,\\\"objectID\\\":\\\"lvl4\\\"}]}";
        var manager = world.StartPastTutorial(("Sceneobjects", list));

        var restored = Assert.Single(BoardSetup.CreaturesIn(manager.worlds[0]));
        Assert.Equal("lvl4", restored.data.objectID);
        Assert.Equal(-0.3f, restored.Object.Position.X, 5);
        // lvl4 alone earns 8, so the skipped record adds nothing to the income.
        Assert.Equal(8ul, manager.coinsSpeed);
    }
}
