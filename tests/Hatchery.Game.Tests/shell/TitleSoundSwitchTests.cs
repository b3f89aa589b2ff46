/*
 * Carries the title's sound switch into the game scene and checks its effect on the sounds played
 * there. The test switches sound off or leaves it on, enters the game by tapping play, then taps
 * an egg and opens the shop.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shell;

/// <summary>The title's sound switch, as the game screen after it hears it: switched off, taps are silent.</summary>
[Collection("GameState")]
public sealed class TitleSoundSwitchTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sound_switched_on_the_title_decides_whether_the_game_s_taps_make_a_sound(bool switchOff)
    {
        world.WriteSave(("first_run", "1"));
        world.Host.Load("StartScene");
        world.Host.StepFrames();
        var title = SceneRunner.FindObjectOfType<StartScene>()!;
        if (switchOff)
        {
            world.TapUi(title.soundButton);
            Assert.False(title.soundOn);
        }

        world.TapUi(title.playButton);
        world.Host.StepFrames(2);
        var manager = world.Manager;
        // Sounds recorded up to here, such as those of the title's own taps, must not count
        // towards the result.
        world.Host.Audio.Clear();

        manager.SpawnEgg();
        world.Host.StepFrames();
        // The tap goes to the egg's place in the world, while the shop is opened through the UI,
        // so both kinds of input are covered.
        world.Host.Tap(GameManager.eggs[0].Position);
        world.Host.StepFrames();
        world.OpenShop();
        world.Host.StepFrames();

        if (switchOff)
        {
            Assert.Empty(world.Host.Audio.Played);
        }
        else
        {
            Assert.Contains("sounds/click", world.Host.Audio.Played);
            Assert.Contains("sounds/button", world.Host.Audio.Played);
        }
    }
}
