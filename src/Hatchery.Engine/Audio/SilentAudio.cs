using Hatchery.Engine.Assets;

namespace Hatchery.Engine.Audio;

/// <summary>An output that plays nothing.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public void PlayOnce(SoundClip clip, float volume)
    {
    }

    public void PlayMusic(SoundClip clip, float volume)
    {
    }

    public void StopMusic()
    {
    }

    public void SetVolumes(float sound, float music)
    {
    }
}
