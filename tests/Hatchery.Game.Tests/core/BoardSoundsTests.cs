/*
 * Checks what the player hears and sees when the board plays a sound, when an egg or box is
 * opened, and when a creature is tapped after a trip to the title. Each test starts a game from a
 * prepared save, clears the host's record of sounds, acts, and then reads that record. The
 * clearing must come after the setup, since starting and spawning may make sounds of their own.
 */
using System.Numerics;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

[Collection("GameState")]
public sealed class BoardSoundsTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_sound_the_board_plays_again_and_again_is_never_the_same_twice_and_stays_close_to_itself()
    {
        world.StartPastTutorial();
        world.Host.Audio.Clear();

        for (var i = 0; i < 40; i++)
        {
            GameManager.PlayCoinSound(Vector3.Zero);
        }

        var coins = world.Host.Audio.Plays.Where(p => p.Name == "sounds/coin").ToList();
        Assert.Equal(40, coins.Count);
        // Volume has no fixed reference here, so the loudest of the 40 plays serves as the top of
        // the range; the factor 0.99 leaves room for float rounding at the bottom.
        Assert.All(coins, p => Assert.InRange(p.Pitch, 1f - AudioPlayer.PitchSpread, 1f + AudioPlayer.PitchSpread));
        var loudest = coins.Max(p => p.Volume);
        Assert.All(coins, p => Assert.InRange(p.Volume, loudest * AudioPlayer.QuietestShare * 0.99f, loudest));
        for (var i = 1; i < coins.Count; i++)
        {
            // Neighbours are compared as whole plays, so a change in either pitch or volume is
            // enough.
            Assert.NotEqual(coins[i - 1], coins[i]);
        }
    }

    /// <summary>
    /// An egg hatches with the tap's click and the star burst, a gift box opens with its own sound and
    /// sparkle, each burst where the thing lay; with sound switched off the bursts still show and
    /// nothing is heard.
    /// </summary>
    [Theory]
    [InlineData("egg", true, "sounds/click")]
    [InlineData("box", true, "sounds/box_open")]
    [InlineData("egg", false, null)]
    [InlineData("box", false, null)]
    public void Opening_an_egg_or_a_box_sounds_as_set_and_bursts_where_it_lay(string opened, bool soundOn, string? heard)
    {
        var manager = world.StartPastTutorial(("soundOn", soundOn ? "1" : "0"));
        SceneObject thing;
        if (opened == "egg")
        {
            manager.SpawnEgg();
            // The newest egg is the last one in the list.
            thing = GameManager.eggs[^1];
        }
        else
        {
            thing = manager.SpawnBox("lvl1").Object;
        }

        world.Host.StepFrames();
        // Taken before the tap, because opening ends the thing's stay on the board and the burst
        // is measured against this spot.
        var spot = thing.Position;
        world.Host.Audio.Clear();

        world.Host.Tap(spot);
        world.Host.StepFrames();

        // The whole list is compared, so an extra sound fails as well as a missing one; a null
        // `heard` means that silence is expected.
        Assert.Equal(heard == null ? [] : [heard], world.Host.Audio.Played);
        var burst = opened == "egg" ? manager.hatchedEggEffect : manager.boxOpenEffect;
        Assert.True(burst.ActiveSelf);
        // Depth is left out, so the burst may be drawn at another Z than the thing it comes from.
        Assert.InRange(Vector2.Distance(new Vector2(spot.X, spot.Y), new Vector2(burst.Position.X, burst.Position.Y)), 0f, 0.05f);
    }

    [Fact]
    public void After_going_to_the_title_and_back_a_tap_on_a_creature_is_heard_once()
    {
        world.StartPastTutorial();
        world.Host.PressKey(Key.Escape);
        Assert.Equal("StartScene", SceneRunner.Scene.Name);
        world.StartGame();
        var creature = world.Put("lvl1", 0f, 0f);
        world.Host.Audio.Clear();

        world.Host.Tap(creature.Object.Position);

        // A tap handler left over from the first visit would add a second click or coin to this
        // exact list.
        Assert.Equal(["sounds/click", "sounds/coin"], world.Host.Audio.Played);
    }
}
