using Hatchery.Engine.Assets;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// A loaded sound and a few aliases that share its samples, kept in
/// <see cref="SoundClip.BackendHandle"/>. Each play takes a voice that is free (or the oldest),
/// so quick repeats of one clip overlap instead of cutting each other off.
/// </summary>
public sealed class SoundVoices
{
    /// <summary>How many copies of one clip can sound at once.</summary>
    public const int VoiceCount = 4;

    private static readonly SoundVoices Missing = new([]);

    private readonly Sound[] voices;
    private int next;

    private SoundVoices(Sound[] voices)
    {
        this.voices = voices;
    }

    /// <summary>The clip's voices, loading them on first use; a clip without a file has none.</summary>
    public static SoundVoices For(SoundClip clip)
    {
        if (clip.BackendHandle is SoundVoices loaded)
        {
            return loaded;
        }

        loaded = Load(clip.Path);
        clip.BackendHandle = loaded;
        return loaded;
    }

    public void Play(float volume, float pitch)
    {
        if (voices.Length == 0)
        {
            return;
        }

        var voice = next;
        for (var i = 0; i < voices.Length; i++)
        {
            var candidate = (next + i) % voices.Length;
            if (!RL.IsSoundPlaying(voices[candidate]))
            {
                voice = candidate;
                break;
            }
        }

        next = (voice + 1) % voices.Length;
        RL.SetSoundVolume(voices[voice], Math.Clamp(volume, 0f, 1f));
        RL.SetSoundPitch(voices[voice], pitch);
        RL.PlaySound(voices[voice]);
    }

    /// <summary>Frees the aliases first, then the sound that owns the samples.</summary>
    public void Unload()
    {
        for (var i = voices.Length - 1; i > 0; i--)
        {
            RL.UnloadSoundAlias(voices[i]);
        }

        if (voices.Length > 0)
        {
            RL.UnloadSound(voices[0]);
        }
    }

    private static SoundVoices Load(string path)
    {
        if (!File.Exists(path))
        {
            return Missing;
        }

        var sound = RL.LoadSound(path);
        if (!RL.IsSoundValid(sound))
        {
            return Missing;
        }

        var voices = new Sound[VoiceCount];
        voices[0] = sound;
        for (var i = 1; i < voices.Length; i++)
        {
            voices[i] = RL.LoadSoundAlias(sound);
        }

        return new SoundVoices(voices);
    }
}
