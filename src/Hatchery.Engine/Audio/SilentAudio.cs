using Hatchery.Engine.Assets;

namespace Hatchery.Engine.Audio;

/// <summary>An output that plays nothing.</summary>
public sealed class SilentAudio : IAudioOutput
{
    /// <summary>Never: silent music never ends, so a playlist stays on its track.</summary>
    public bool MusicFinished => false;

    /// <summary>Plays nothing.</summary>
    public void PlayOnce(SoundClip clip, float volume, float pitch)
    {
    }

    /// <summary>Plays nothing.</summary>
    public void PlayMusic(SoundClip clip, float volume)
    {
    }

    /// <summary>Does nothing.</summary>
    public void SetMusicLevel(float volume)
    {
    }

    /// <summary>Does nothing.</summary>
    public void StopMusic()
    {
    }

    /// <summary>Does nothing.</summary>
    public void SetVolumes(float sound, float music)
    {
    }
}
