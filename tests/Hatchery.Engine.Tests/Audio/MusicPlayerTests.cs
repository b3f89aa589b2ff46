/*
 * Follows the MusicPlayer through a headless host that records which track plays, at what level,
 * and which tracks have been started. FinishMusic stands for a track reaching its end, and the
 * player reacts on the next frame. A switch to another list takes a fade first, so tests that
 * switch must let frames pass before they look. TracksStarted shows restarts that the current
 * track alone would hide.
 */
using Hatchery.Engine.Assets;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class MusicPlayerTests
{
    /// <summary>
    /// One array shared by the tests, so asking twice for Album asks for the very same list.
    /// </summary>
    private static readonly SoundClip[] Album = [Content.Sound("music/one"), Content.Sound("music/two"), Content.Sound("music/three")];

    [Fact]
    public void Music_plays_while_the_player_is_enabled_and_its_object_active()
    {
        var player = new MusicPlayer { Tracks = Album, Enabled = false };
        SceneObject o = null!;
        var host = TestScenes.Start(() => (o = new SceneObject("music")).AddBehaviour(player));
        Assert.Null(host.Audio.Music);

        player.Enabled = true;
        Assert.Equal("music/one", host.Audio.Music);

        player.Enabled = false;
        Assert.Null(host.Audio.Music);

        player.Enabled = true;
        // Either switch alone silences the music: here the player stays enabled while its object
        // is inactive.
        o.SetActive(false);
        Assert.Null(host.Audio.Music);

        o.SetActive(true);
        Assert.Equal("music/one", host.Audio.Music);
    }

    [Fact]
    public void A_finished_track_gives_way_to_the_next_and_the_last_to_the_first()
    {
        var player = new MusicPlayer { Tracks = Album };
        var host = TestScenes.StartWith(player);
        // Half a second without a finished track must start nothing new.
        host.StepFrames(30);

        for (var i = 0; i < 4; i++)
        {
            host.Audio.FinishMusic();
            host.StepFrames();
        }

        Assert.Equal(["music/one", "music/two", "music/three", "music/one", "music/two"], host.Audio.TracksStarted);
        Assert.Equal("music/two", host.Audio.Music);
    }

    /// <summary>
    /// The index wraps in both directions on a list of three: 4 becomes 1, the second track, and -1
    /// becomes 2, the third.
    /// </summary>
    [Theory]
    [InlineData(0, "music/one")]
    [InlineData(2, "music/three")]
    [InlineData(4, "music/two")]
    [InlineData(-1, "music/three")]
    public void Another_list_starts_at_the_track_asked_for_wrapped_into_the_list(int first, string expected)
    {
        SoundClip[] intro = [Content.Sound("music/intro")];
        var player = new MusicPlayer { Tracks = intro };
        var host = TestScenes.StartWith(player);

        player.Play(Album, first);
        // The new list starts only after the fade, so the test waits that long and a little more.
        host.Advance(MusicPlayer.FadeSeconds + 0.1);

        Assert.Equal(["music/intro", expected], host.Audio.TracksStarted);
    }

    [Fact]
    public void A_switch_fades_the_track_that_plays_out_before_the_next_list_starts()
    {
        SoundClip[] intro = [Content.Sound("music/intro")];
        var player = new MusicPlayer { Tracks = intro, Volume = 0.5f };
        var host = TestScenes.StartWith(player);

        player.Play(Album);
        var levels = new List<float>();
        // Collects the level after each frame until the intro is gone; the limit of 120 frames
        // keeps a fade that never ends from hanging the test.
        while (host.Audio.Music == "music/intro")
        {
            host.StepFrames();
            levels.Add(host.Audio.MusicLevel);
            Assert.True(levels.Count < 120, "the fade never ended");
        }

        // The last level already belongs to the new track, at full volume again, and would break
        // the check that the levels fall.
        var fade = levels[..^1];
        // At 60 frames a second, with two frames of slack for where the fade begins and ends.
        Assert.True(fade.Count >= (int)(MusicPlayer.FadeSeconds * 60f) - 2);
        Assert.All(fade.Zip(fade.Skip(1)), pair => Assert.True(pair.Second < pair.First));
        Assert.InRange(fade[0], 0.4f, 0.5f);
        Assert.InRange(fade[^1], 0f, 0.05f);
        Assert.Equal("music/one", host.Audio.Music);
        Assert.Equal(0.5f, host.Audio.MusicLevel);
    }

    [Fact]
    public void Asking_again_for_the_list_that_plays_does_not_restart_it()
    {
        var player = new MusicPlayer { Tracks = Album };
        var host = TestScenes.StartWith(player);
        host.Audio.FinishMusic();
        host.StepFrames();

        // The second track is playing, and asking for index 0 of the same list does not go back to
        // the first.
        player.Play(Album, 0);

        Assert.Equal(["music/one", "music/two"], host.Audio.TracksStarted);
    }

    [Fact]
    public void A_list_switched_to_while_the_music_is_off_waits_for_the_music_to_come_back()
    {
        SoundClip[] intro = [Content.Sound("music/intro")];
        var player = new MusicPlayer { Tracks = intro, Enabled = false };
        var host = TestScenes.StartWith(player);

        // With the music off there is nothing to fade. The list and its index are kept, and the
        // intro is never started.
        player.Play(Album, 1);
        Assert.Null(host.Audio.Music);

        player.Enabled = true;
        Assert.Equal(["music/two"], host.Audio.TracksStarted);
    }
}
