/*
 * Exercises the title screen through its StartScene behaviour: the sound and music switches, the
 * version text, leaving with Escape and the way into the game and back. A test writes its save
 * before StartTitle loads the scene, because the switches take their state from it at that point.
 * Results are read from the behaviour's fields, the host's audio and the saved file. The music
 * holder is a single object that outlives scene changes, which the last test follows across a
 * round trip.
 */
using Hatchery.Engine.Audio;
using Hatchery.Engine.Input;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shell;

public sealed class TitleSceneTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    private StartScene StartTitle()
    {
        world.Host.Load("StartScene");
        // One frame runs before the behaviour is handed out, so that the tests see a scene that
        // has started.
        world.Host.StepFrames();
        return SceneRunner.FindObjectOfType<StartScene>()!;
    }

    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData("1", "0", true, false)]
    [InlineData("2", "1", false, true)]
    public void Switches_read_their_saved_state_and_show_it_by_colour_icon_and_words(string? sound, string? music, bool soundOn, bool musicOn)
    {
        // A null stands for a key missing from the save, which must read as switched on. In the
        // other rows \"1\" is on, while \"0\" and \"2\" are both off.
        var pairs = new List<(string, string)>();
        if (sound != null)
        {
            pairs.Add(("soundOn", sound));
        }

        if (music != null)
        {
            pairs.Add(("musicOn", music));
        }

        world.WriteSave([.. pairs]);

        var title = StartTitle();

        Assert.Equal(soundOn, title.soundOn);
        Assert.Equal(musicOn, title.musicOn);
        // The button's own image takes the shadow colour, and the icon on top of it the main
        // colour of the same state.
        Assert.Equal(soundOn ? StartScene.enabledShadowColor : StartScene.disabledShadowColor, title.soundButton.TargetImage!.Color);
        Assert.Equal(soundOn ? StartScene.enabledColor : StartScene.disabledColor, title.soundsButtonChildImage.Color);
        Assert.Equal(musicOn ? StartScene.enabledColor : StartScene.disabledColor, title.musicButtonChildImage.Color);
        Assert.Equal(musicOn, Soundtrack.instance!.GetBehaviour<MusicPlayer>()!.Enabled);
        Assert.Equal(musicOn ? "music/title" : null, world.Host.Audio.Music);

        // Not by colour alone: the icon is struck through and the caption says "off".
        Assert.Equal(soundOn ? "Sound on" : "Sound off", title.soundFace!.caption.Text);
        Assert.Equal(musicOn ? "Music on" : "Music off", title.musicFace!.caption.Text);
        Assert.Same(soundOn ? title.soundFace.onSprite : title.soundFace.offSprite, title.soundFace.icon.Sprite);
        Assert.Same(musicOn ? title.musicFace.onSprite : title.musicFace.offSprite, title.musicFace.icon.Sprite);
        // Without this check, the two sprite comparisons above would also pass if both states
        // shared one picture.
        Assert.NotSame(title.soundFace.onSprite, title.soundFace.offSprite);
    }

    [Fact]
    public void The_version_text_is_the_application_s_version_as_it_is()
    {
        var title = StartTitle();

        Assert.Equal(Application.Version, title.versionCode.Text);
        Assert.False(title.versionCode.Text.StartsWith('v'));
    }

    [Fact]
    public void Toggling_sound_twice_writes_the_file_each_time_and_ends_on()
    {
        var title = StartTitle();

        title.ToggleSound();
        // The file is read straight after the toggle, with no save call or frame between, so the
        // toggle itself must write it. The expected text includes the line break and tabs of the
        // save's layout, so a change of its formatting breaks this test too.
        Assert.Contains("\"k\":\"soundOn\",\n\t\t\t\"v\":\"0\"", world.SavedText(), StringComparison.Ordinal);
        title.ToggleSound();
        Assert.Contains("\"k\":\"soundOn\",\n\t\t\t\"v\":\"1\"", world.SavedText(), StringComparison.Ordinal);
        Assert.True(title.soundOn);
    }

    [Fact]
    public void Tapping_the_music_switch_stops_the_music()
    {
        var title = StartTitle();

        world.Host.TapScreen(title.musicButton.GetBehaviour<Engine.UI.UiRect>()!.ScreenRect.Center);

        Assert.False(title.musicOn);
        Assert.Null(world.Host.Audio.Music);
    }

    [Fact]
    public void Escape_saves_and_quits()
    {
        StartTitle();
        // The file is removed first, so that finding it afterwards proves that Escape wrote it.
        File.Delete(world.DataFile);

        world.Host.PressKey(Key.Escape);

        Assert.True(File.Exists(world.DataFile));
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void Play_opens_the_game_and_the_music_holder_survives_the_return()
    {
        var title = StartTitle();
        // The reference is taken before leaving the title, to prove later that the same instance
        // came back and not an equal new one.
        var holder = Soundtrack.instance!;

        world.Host.TapScreen(title.playButton.GetBehaviour<Engine.UI.UiRect>()!.ScreenRect.Center);
        world.Host.StepFrames();
        Assert.Equal("Scene1", SceneRunner.Scene.Name);
        Assert.False(holder.Object.IsDestroyed);

        world.Host.PressKey(Key.Escape);
        world.Host.StepFrames();
        Assert.Equal("StartScene", SceneRunner.Scene.Name);
        Assert.Same(holder, Soundtrack.instance);
        // Loading the title a second time must not add a second holder, as two of them could play
        // over each other.
        Assert.Single(SceneRunner.FindObjectsOfType<Soundtrack>());
        Assert.Equal("music/title", world.Host.Audio.Music);
    }
}
