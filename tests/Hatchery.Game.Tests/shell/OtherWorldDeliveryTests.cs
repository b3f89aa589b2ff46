/*
 * Checks the delivery disc shown on later worlds against the first world's egg timer, which goes
 * on while the player is elsewhere. GoToSecondWorld puts the game on that screen, and the tests
 * then compare the disc's texts with the manager's and tap it for the longer message.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shell;

/// <summary>The small delivery disc of the worlds after the first: it says where and when eggs arrive, and a tap says it again.</summary>
[Collection("GameState")]
public sealed class OtherWorldDeliveryTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Inactive objects are included, since the lookup must also work on the first world, where the
    /// disc is hidden.
    /// </summary>
    private static OtherWorldDelivery Disc => SceneRunner.FindObjectOfType<OtherWorldDelivery>(includeInactive: true)!;

    private void GoToSecondWorld()
    {
        // Finding lvl6 opens the second world; without it the tap below would be refused.
        world.StartPastTutorial((SaveKeys.Discovered("lvl6"), SaveKeys.DISCOVERED_FLAG));
        world.Host.StepFrames();
        world.TapUi(EggsIcons.Find()!.icons[1].GetBehaviour<Engine.UI.UiButton>()!);
        world.Host.StepFrames(2);
    }

    [Fact]
    public void On_the_first_world_the_full_delivery_button_stands_alone()
    {
        world.StartPastTutorial();
        world.Host.StepFrames(2);

        Assert.False(Disc.disc.Object.ActiveSelf);
    }

    [Fact]
    public void On_another_world_the_disc_counts_down_the_first_worlds_egg_and_a_tap_says_where_it_arrives()
    {
        GoToSecondWorld();
        Assert.Equal(1, WorldContainer.currentWorld);
        Assert.True(Disc.disc.Object.ActiveInHierarchy);
        Assert.Equal("Eggs arrive in the Meadow", Disc.caption.Text);
        // The manager's own timer text is the reference, so the test does not depend on how much
        // time has passed.
        var seconds = world.Manager.spawnTimerText.Text;
        Assert.Equal(seconds + " s", Disc.seconds.Text);

        world.TapUi(Disc.disc);

        Assert.Equal("Eggs arrive in the Meadow: " + seconds + " s", RefusalMessage.Last);
        // The tap only gives information; it does not take the player back to the first world.
        Assert.Equal(1, WorldContainer.currentWorld);
    }

    [Fact]
    public void A_full_first_world_is_told_on_the_other_worlds()
    {
        GoToSecondWorld();
        var meadow = world.Manager.worlds[0];
        while (world.Manager.IsEnoughSpaceInWorld(meadow))
        {
            var creature = world.Manager.SpawnAnimal("lvl1")!;
            // The second world is the current one, so each creature is moved into the meadow to
            // count against its space. The loop ends only when that space runs out.
            creature.Object.SetParent(meadow.Object);
        }

        world.Host.StepFrames(2);
        Assert.Equal("The Meadow is full", Disc.caption.Text);
        Assert.Equal(GameManager.HeldText, Disc.seconds.Text);

        world.TapUi(Disc.disc);

        Assert.Equal("The Meadow is full: merge there for new eggs", RefusalMessage.Last);
    }
}
