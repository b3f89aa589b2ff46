using Hatchery.Engine.Assets;

namespace Hatchery.Engine.Audio;

/// <summary>Remembers every clip played, so tests can check what a player would hear.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    private readonly List<string> played = [];

    /// <summary>Names of the one-shot clips played, oldest first.</summary>
    public IReadOnlyList<string> Played => played;

    /// <summary>The music that plays now, or null.</summary>
    public string? Music { get; private set; }

    /// <summary>The sound volume last set (1 until the game sets one).</summary>
    public float SoundVolume { get; private set; } = 1f;

    /// <summary>The music volume last set (1 until the game sets one).</summary>
    public float MusicVolume { get; private set; } = 1f;

    /// <summary>True when nothing would be heard: both volumes are zero.</summary>
    public bool IsMuted => SoundVolume <= 0f && MusicVolume <= 0f;

    /// <summary>Records the clip's name; the volume is not kept.</summary>
    public void PlayOnce(SoundClip clip, float volume) => played.Add(clip.Name);

    /// <summary>Records the clip's name as the music that plays now.</summary>
    public void PlayMusic(SoundClip clip, float volume) => Music = clip.Name;

    /// <summary>Records that no music plays.</summary>
    public void StopMusic() => Music = null;

    /// <summary>Records both volumes as what a player would hear from now on.</summary>
    public void SetVolumes(float sound, float music)
    {
        SoundVolume = sound;
        MusicVolume = music;
    }

    /// <summary>Forgets the one-shot clips played so far (the music stays).</summary>
    public void Clear() => played.Clear();
}
