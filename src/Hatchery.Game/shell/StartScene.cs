/*
 * Runs the title screen's switches and its way into the game. Wake hooks up the buttons, loads the
 * saved data and brings both switches and the music in line with it. After that each toggle flips
 * its field, repaints its switch, then stores and saves the new state. Each frame ticks the saved
 * data and watches for Escape, which saves and quits.
 */
using Hatchery.Engine.Input;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Data;

namespace Hatchery.Game.Shell;

/// <summary>The title screen: play, the sound and music switches, the version text.</summary>
public sealed class StartScene : Behaviour
{
    public static readonly Color enabledColor = Color.FromBytes(85, 207, 63);
    public static readonly Color disabledColor = Color.FromBytes(231, 88, 88);
    public static readonly Color enabledShadowColor = Color.FromBytes(62, 164, 61);
    public static readonly Color disabledShadowColor = Color.FromBytes(168, 72, 61);

    public UiButton playButton = null!;
    public UiButton soundButton = null!;
    public UiButton musicButton = null!;
    public UiImage soundsButtonChildImage = null!;
    public UiImage musicButtonChildImage = null!;
    public UiText versionCode = null!;

    /// <summary>The switches' icons and captions, which show their state by shape and words too (may be empty).</summary>
    public SwitchFace? soundFace;
    public SwitchFace? musicFace;

    public bool soundOn = true;
    public bool musicOn = true;

    protected override void Wake()
    {
        playButton.AddListener(Play);
        musicButton.AddListener(ToggleMusic);
        soundButton.AddListener(ToggleSound);
        GameData.Init();
        // Only a stored 1 counts as on; any other number shows the switch as off. Both reads
        // replace the fields' starting values, so they come after Init and before the colouring.
        soundOn = GameData.Get(SaveKeys.SoundOn) == 1;
        musicOn = GameData.Get(SaveKeys.MusicOn) == 1;
        ColourSound();
        ColourMusic();
        // Works even if the music holder has not woken yet, because EnableSoundtrack then searches
        // the scene for it.
        Soundtrack.EnableSoundtrack(musicOn);
        versionCode.Text = Application.Version;
    }

    public void Play() => SceneRunner.LoadScene(SceneNames.Scene1);

    public void ToggleSound()
    {
        soundOn = !soundOn;
        ColourSound();
        // The sound choice leaves this class only as this saved 1 or 0, whereas ToggleMusic also
        // switches the player directly.
        GameData.Set(SaveKeys.SoundOn, soundOn ? 1 : 0);
        GameData.Save();
    }

    public void ToggleMusic()
    {
        musicOn = !musicOn;
        ColourMusic();
        GameData.Set(SaveKeys.MusicOn, musicOn ? 1 : 0);
        GameData.Save();
        Soundtrack.EnableSoundtrack(musicOn);
    }

    private void ColourSound()
    {
        soundButton.TargetImage!.Color = soundOn ? enabledShadowColor : disabledShadowColor;
        soundsButtonChildImage.Color = soundOn ? enabledColor : disabledColor;
        soundFace?.Show(soundOn);
    }

    private void ColourMusic()
    {
        musicButton.TargetImage!.Color = musicOn ? enabledShadowColor : disabledShadowColor;
        musicButtonChildImage.Color = musicOn ? enabledColor : disabledColor;
        musicFace?.Show(musicOn);
    }

    protected override void FrameStep()
    {
        GameData.Tick();
        if (Keyboard.GetKeyDown(Key.Escape))
        {
            GameData.Save();
            Application.Quit();
        }
    }

    /// <summary>
    /// Saves on pausing and on resuming alike, as the flag is not looked at.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => GameData.Save();

    protected override void OnApplicationQuit() => GameData.Save();
}
