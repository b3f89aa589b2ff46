using Hatchery.Engine.Audio;
using Hatchery.Engine.Platform;
using Hatchery.Engine.UI;
using Hatchery.Game.Data;

namespace Hatchery.Game.Settings;

/// <summary>
/// The player's own settings, kept in the save store under their own keys (older saves simply
/// lack them and get the defaults): every <see cref="Setting{T}"/> of <see cref="SaveKeys"/> is
/// loaded, saved and reset here together, and put into effect by <see cref="Apply"/>. The named
/// members read and write the settings the game had from the start. The title's sound and music
/// switches stay what they are; the volumes apply on top of them.
/// </summary>
public static class PlayerSettings
{
    /// <summary>The letter size of every text under larger text.</summary>
    public const float LargerTextScale = 1.2f;

    /// <summary>Volumes are kept as whole percents: the volume keys' largest value.</summary>
    public static int VolumeSteps => (int)SaveKeys.SoundVolume.Rule.Max;

    /// <summary>The sound volume in percent.</summary>
    public static int soundVolume
    {
        get => SaveKeys.SoundVolume.Value;
        set => SaveKeys.SoundVolume.Value = value;
    }

    /// <summary>The music volume in percent.</summary>
    public static int musicVolume
    {
        get => SaveKeys.MusicVolume.Value;
        set => SaveKeys.MusicVolume.Value = value;
    }

    public static bool muteUnfocused
    {
        get => SaveKeys.MuteUnfocused.Value;
        set => SaveKeys.MuteUnfocused.Value = value;
    }

    public static bool fullScreen
    {
        get => SaveKeys.FullScreen.Value;
        set => SaveKeys.FullScreen.Value = value;
    }

    /// <summary>No screen-wide flashes, no pulsing, a shorter fusion presentation; every rule stays the same.</summary>
    public static bool reducedMotion
    {
        get => SaveKeys.ReducedMotion.Value;
        set => SaveKeys.ReducedMotion.Value = value;
    }

    public static bool largerText
    {
        get => SaveKeys.LargerText.Value;
        set => SaveKeys.LargerText.Value = value;
    }

    /// <summary>The full frame rate behind other windows and minimised, where it otherwise drops to spare the processor.</summary>
    public static bool keepAnimating
    {
        get => SaveKeys.KeepAnimating.Value;
        set => SaveKeys.KeepAnimating.Value = value;
    }

    /// <summary>False while the window is not focused.</summary>
    public static bool focused = true;

    /// <summary>Reads every setting from the store (loaded by the scene before this).</summary>
    public static void Load()
    {
        for (var i = 0; i < SaveKeys.Settings.Count; i++)
        {
            SaveKeys.Settings[i].Load();
        }
    }

    /// <summary>Writes every setting to the store and the store to disk at once, as the title's switches do.</summary>
    public static void Save()
    {
        for (var i = 0; i < SaveKeys.Settings.Count; i++)
        {
            SaveKeys.Settings[i].Save();
        }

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
        for (var i = 0; i < SaveKeys.Settings.Count; i++)
        {
            SaveKeys.Settings[i].Reset();
        }

        focused = true;
    }
}
