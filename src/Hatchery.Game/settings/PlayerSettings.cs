using Hatchery.Engine.Audio;
using Hatchery.Engine.Platform;
using Hatchery.Engine.UI;
using Hatchery.Game.Data;

namespace Hatchery.Game.Settings;

/// <summary>
/// The player's own settings, kept in the save store under their own keys (older saves simply
/// lack them and get the defaults): the sound and music volumes, silence while the window is not
/// focused, full screen, reduced motion, larger text and the full frame rate in the background.
/// The title's sound and music switches stay what they are; the volumes apply on top of them.
/// </summary>
public static class PlayerSettings
{
    /// <summary>The letter size of every text under larger text.</summary>
    public const float LargerTextScale = 1.2f;

    /// <summary>Volumes are kept as whole percents.</summary>
    public const int VolumeSteps = SaveKeys.VOLUME_DEFAULT;

    /// <summary>The sound volume in percent.</summary>
    public static int soundVolume = VolumeSteps;

    /// <summary>The music volume in percent.</summary>
    public static int musicVolume = VolumeSteps;

    public static bool muteUnfocused = true;

    public static bool fullScreen;

    /// <summary>No screen-wide flashes, no pulsing, a shorter fusion presentation; every rule stays the same.</summary>
    public static bool reducedMotion;

    public static bool largerText;

    /// <summary>The full frame rate behind other windows and minimised, where it otherwise drops to spare the processor.</summary>
    public static bool keepAnimating;

    /// <summary>False while the window is not focused.</summary>
    public static bool focused = true;

    /// <summary>Reads every setting from the store (loaded by the scene before this).</summary>
    public static void Load()
    {
        soundVolume = Math.Clamp(GameData.GetInt(SaveKeys.SOUND_VOLUME, VolumeSteps), 0, VolumeSteps);
        musicVolume = Math.Clamp(GameData.GetInt(SaveKeys.MUSIC_VOLUME, VolumeSteps), 0, VolumeSteps);
        muteUnfocused = GameData.GetInt(SaveKeys.MUTE_UNFOCUSED, 1) == 1;
        fullScreen = GameData.GetInt(SaveKeys.FULL_SCREEN, 0) == 1;
        reducedMotion = GameData.GetInt(SaveKeys.REDUCED_MOTION, 0) == 1;
        largerText = GameData.GetInt(SaveKeys.LARGER_TEXT, 0) == 1;
        keepAnimating = GameData.GetInt(SaveKeys.KEEP_ANIMATING, 0) == 1;
    }

    /// <summary>Writes every setting to the store and the store to disk at once, as the title's switches do.</summary>
    public static void Save()
    {
        GameData.SetInt(SaveKeys.SOUND_VOLUME, soundVolume);
        GameData.SetInt(SaveKeys.MUSIC_VOLUME, musicVolume);
        GameData.SetInt(SaveKeys.MUTE_UNFOCUSED, muteUnfocused ? 1 : 0);
        GameData.SetInt(SaveKeys.FULL_SCREEN, fullScreen ? 1 : 0);
        GameData.SetInt(SaveKeys.REDUCED_MOTION, reducedMotion ? 1 : 0);
        GameData.SetInt(SaveKeys.LARGER_TEXT, largerText ? 1 : 0);
        GameData.SetInt(SaveKeys.KEEP_ANIMATING, keepAnimating ? 1 : 0);
        GameData.Save();
    }

    /// <summary>Puts the settings into effect: volumes (silent while unfocused, when asked), text size, the background frame rate and full screen.</summary>
    public static void Apply()
    {
        ApplyVolumes();
        Canvas.TextScale = largerText ? LargerTextScale : 1f;
        Window.Current.KeepAnimatingInBackground = keepAnimating;
        if (Window.Current.IsFullScreen != fullScreen)
        {
            Window.Current.SetFullScreen(fullScreen);
        }
    }

    public static void ApplyVolumes()
    {
        var silent = muteUnfocused && !focused;
        AudioPlayer.Output.SetVolumes(silent ? 0f : soundVolume / (float)VolumeSteps, silent ? 0f : musicVolume / (float)VolumeSteps);
    }

    internal static void ResetStatics()
    {
        soundVolume = VolumeSteps;
        musicVolume = VolumeSteps;
        muteUnfocused = true;
        fullScreen = false;
        reducedMotion = false;
        largerText = false;
        keepAnimating = false;
        focused = true;
    }
}
