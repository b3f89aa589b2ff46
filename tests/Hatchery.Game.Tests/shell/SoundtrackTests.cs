/*
 * Follows the music through the title and the game by reading which track the host's audio plays
 * and which tracks it has started. Each test writes its save first, then opens the title, and
 * moves between the scenes by tapping play or pressing Escape. Both moves wait out the music fade,
 * so the assertions see the new track and not the old one fading.
 */
using Hatchery.Engine.Audio;
using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shell;

public sealed class SoundtrackTests : IDisposable
{
    /// <summary>
    /// The order matters: it is the order in which the game plays the tunes, and an index here
    /// matches the index in the manager's worlds.
    /// </summary>
    private static readonly string[] WorldTunes = ["music/meadow", "music/embers", "music/frost", "music/clouds", "music/stars"];

    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    private void OpenTitle()
    {
        world.Host.Load("StartScene");
        world.Host.StepFrames();
    }

    private void Play()
    {
        var title = SceneRunner.FindObjectOfType<StartScene>()!;
        world.Host.TapScreen(title.playButton.GetBehaviour<Engine.UI.UiRect>()!.ScreenRect.Center);
        // A little more than the fade time passes, so that the old track is gone and the new one
        // has started.
        world.Host.Advance(MusicPlayer.FadeSeconds + 0.1);
        Assert.Equal("Scene1", SceneRunner.Scene.Name);
    }

    private void BackToTitle()
    {
        world.Host.PressKey(Key.Escape);
        world.Host.Advance(MusicPlayer.FadeSeconds + 0.1);
        Assert.Equal("StartScene", SceneRunner.Scene.Name);
    }

    [Fact]
    public void The_title_and_the_game_each_play_their_own_music()
    {
        world.WriteSave(("first_run", "1"));
        OpenTitle();
        Assert.Equal("music/title", world.Host.Audio.Music);

        Play();
        Assert.Equal("music/meadow", world.Host.Audio.Music);

        BackToTitle();
        Assert.Equal("music/title", world.Host.Audio.Music);
        Assert.Equal(["music/title", "music/meadow", "music/title"], world.Host.Audio.TracksStarted);
    }

    [Fact]
    public void The_game_runs_through_every_world_tune_before_one_comes_again()
    {
        world.WriteSave(("first_run", "1"));
        OpenTitle();
        Play();

        for (var i = 0; i < WorldTunes.Length; i++)
        {
            // Ending the track by hand stands for a tune played to its end; the frame after it
            // lets the player start the next. Five rounds from meadow go through embers, frost,
            // clouds and stars and back to meadow.
            world.Host.Audio.FinishMusic();
            world.Host.StepFrames();
        }

        Assert.Equal(["music/title", .. WorldTunes, WorldTunes[0]], world.Host.Audio.TracksStarted);
    }

    [Fact]
    public void The_title_tune_starts_again_after_its_end()
    {
        OpenTitle();
        world.Host.Audio.FinishMusic();
        world.Host.StepFrames();

        Assert.Equal(["music/title", "music/title"], world.Host.Audio.TracksStarted);
    }

    [Fact]
    public void The_game_opens_on_the_tune_of_the_world_on_screen()
    {
        world.WriteSave(("first_run", "1"), (EggsIcons.OpeningKey(1), "true"), (EggsIcons.OpeningKey(2), "true"));
        OpenTitle();
        Play();
        // World index 2 is left on screen before going to the title, so the next game must open on
        // frost instead of meadow.
        world.Manager.worlds[2].EnableWorld(false);
        world.Host.StepFrames();
        BackToTitle();

        Play();

        Assert.Equal("music/frost", world.Host.Audio.Music);
    }

    [Fact]
    public void With_the_music_switched_off_the_game_stays_silent_and_picks_its_tune_when_it_comes_back()
    {
        world.WriteSave(("first_run", "1"), ("musicOn", "0"));
        OpenTitle();
        Play();
        Assert.Null(world.Host.Audio.Music);

        Soundtrack.EnableSoundtrack(true);

        // No frame runs in between: switching the soundtrack on starts the tune within the call.
        Assert.Equal("music/meadow", world.Host.Audio.Music);
    }
}
