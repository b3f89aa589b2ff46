using Hatchery.Engine.Assets;

namespace Hatchery.Engine.Audio;

/// <summary>Remembers every clip played, so tests can check what a player would hear.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    private readonly List<string> played = [];
    private readonly List<PlayedSound> plays = [];
    private readonly List<string> tracks = [];

    /// <summary>Names of the one-shot clips played, oldest first.</summary>
    public IReadOnlyList<string> Played => played;

    /// <summary>The one-shot plays with their volume and pitch, oldest first.</summary>
    public IReadOnlyList<PlayedSound> Plays => plays;

    /// <summary>Names of the music tracks started, oldest first (a restart counts again).</summary>
    public IReadOnlyList<string> TracksStarted => tracks;

    /// <summary>The music that plays now, or null.</summary>
    public string? Music { get; private set; }

    /// <summary>The volume the music that plays now was started or last faded to.</summary>
    internal float MusicLevel { get; private set; }

    /// <summary>True after <see cref="FinishMusic"/>, until music is started or stopped.</summary>
    public bool MusicFinished { get; private set; }

    /// <summary>The sound volume last set (1 until the game sets one).</summary>
    public float SoundVolume { get; private set; } = 1f;

    /// <summary>The music volume last set (1 until the game sets one).</summary>
    public float MusicVolume { get; private set; } = 1f;

    /// <summary>True when nothing would be heard: both volumes are zero.</summary>
    public bool IsMuted => SoundVolume <= 0f && MusicVolume <= 0f;

    /// <summary>Records the clip's name, volume and pitch.</summary>
    public void PlayOnce(SoundClip clip, float volume, float pitch)
    {
        played.Add(clip.Name);
        plays.Add(new PlayedSound(clip.Name, volume, pitch));
    }

    /// <summary>Records the clip's name as the music that plays now.</summary>
    public void PlayMusic(SoundClip clip, float volume)
    {
        Music = clip.Name;
        MusicLevel = volume;
        MusicFinished = false;
        tracks.Add(clip.Name);
    }

    /// <summary>Records the music's new volume.</summary>
    public void SetMusicLevel(float volume)
    {
        if (Music != null)
        {
            MusicLevel = volume;
        }
    }

    /// <summary>Records that no music plays.</summary>
    public void StopMusic()
    {
        Music = null;
        MusicFinished = false;
    }

    /// <summary>Plays the current track to its end, as if its whole length had passed.</summary>
    public void FinishMusic()
    {
        if (Music != null)
        {
            Music = null;
            MusicFinished = true;
        }
    }

    /// <summary>Records both volumes as what a player would hear from now on.</summary>
    public void SetVolumes(float sound, float music)
    {
        SoundVolume = sound;
        MusicVolume = music;
    }

    /// <summary>Forgets the one-shot clips played so far (the music stays).</summary>
    public void Clear()
    {
        played.Clear();
        plays.Clear();
    }
}
