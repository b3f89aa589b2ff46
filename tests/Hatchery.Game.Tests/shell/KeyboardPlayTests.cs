/*
 * Plays the game with key presses alone, to show that nothing on these paths needs a pointer. The
 * first test goes through the whole tutorial, where each stage makes the object that the next one
 * focuses: egg, shop item, gift and finally a pair to merge. The second checks the shortcuts for
 * worlds and panels. FocusWithTab moves the focus as Tab does, and Enter or Space then acts on the
 * focused object.
 */
using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shell;

[Collection("GameState")]
public sealed class KeyboardPlayTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_first_game_plays_through_with_the_keys_alone()
    {
        var manager = world.StartGame();

        // S does nothing while the shop is still inert.
        world.Host.PressKey(Key.S);
        world.Host.StepFrames(3);
        Assert.False(ShopStage.Store.Object.ActiveSelf);

        FocusWithTab(GameManager.eggs[0]);
        world.Host.PressKey(Key.Enter);
        world.Host.Advance(0.5);
        Assert.Single(BoardSetup.CreaturesIn(manager.worlds[0]));

        world.Host.PressKey(Key.S);
        world.Host.Advance(0.5);
        var store = ShopStage.Store;
        Assert.True(store.Object.ActiveSelf);

        FocusWithTab(store.visibleItemsArray[0].btnCoins.Object);
        world.Host.PressKey(Key.Enter);
        world.Host.Advance(0.5);
        // Buying closes the shop, which leaves the gift on the board within reach of Tab.
        Assert.False(store.Object.ActiveSelf);
        var box = Assert.Single(GameManager.gifts);

        FocusWithTab(box);
        world.Host.PressKey(Key.Enter);
        world.Host.Advance(0.5);
        var pair = BoardSetup.CreaturesIn(manager.worlds[0]);
        Assert.Equal(2, pair.Count);

        FocusWithTab(pair[0].Object);
        // The first Space picks the creature up and the second puts it down. The arrow is chosen
        // from the twins' positions, because either may be on the left, and the second in between
        // gives the carried one time to reach the other.
        world.Host.PressKey(Key.Space);
        world.Host.PressKey(pair[1].Object.Position.X > pair[0].Object.Position.X ? Key.Right : Key.Left);
        world.Host.Advance(1);
        world.Host.PressKey(Key.Space);
        world.Host.Advance(1);

        // The merge both ends the tutorial and records the new species.
        Assert.False(GameManager.firstRun);
        Assert.Equal("true", GameData.GetString("lvl2_discovered", string.Empty));
    }

    [Fact]
    public void Number_keys_show_only_open_worlds_and_backspace_closes_the_panel_on_top()
    {
        // The first entry skips the tutorial, and the lvl6 mark opens the second world but not the
        // third.
        world.WriteSave(("first_run", "1"), ("lvl6_discovered", "true"));
        var manager = world.StartGame();

        world.Host.PressKey(Key.Digit2);
        world.Host.StepFrames(3);
        Assert.Equal(1, WorldContainer.currentWorld);
        world.Host.PressKey(Key.Digit3);
        world.Host.StepFrames(3);
        // The third world is locked, so its key leaves the second one showing.
        Assert.Equal(1, WorldContainer.currentWorld);
        world.Host.PressKey(Key.Digit1);
        world.Host.StepFrames(3);
        Assert.Equal(0, WorldContainer.currentWorld);

        world.Host.PressKey(Key.U);
        world.Host.Advance(0.5);
        Assert.True(Upgrades.instance!.Object.ActiveSelf);
        world.Host.PressKey(Key.S);
        world.Host.StepFrames(3);
        // While the upgrades panel is open, S must not open the shop over it.
        Assert.False(ShopStage.Store.Object.ActiveSelf);
        world.Host.PressKey(Key.Backspace);
        world.Host.Advance(0.5);

        Assert.False(Upgrades.instance.Object.ActiveSelf);
        Assert.True(manager.worlds[0].Object.ActiveSelf);
    }

    /// <summary>Presses Tab until the focus is on the object, as a keyboard player would.</summary>
    private void FocusWithTab(SceneObject target)
    {
        // The limit of 40 presses turns an object that Tab cannot reach into a failed assertion
        // instead of an endless loop. If the target already has the focus, no key is pressed.
        for (var i = 0; i < 40 && SceneRunner.Navigator.Focused != target; i++)
        {
            world.Host.PressKey(Key.Tab);
        }

        Assert.Same(target, SceneRunner.Navigator.Focused);
    }
}
