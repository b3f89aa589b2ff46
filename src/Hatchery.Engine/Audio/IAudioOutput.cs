using Hatchery.Engine.Assets;

namespace Hatchery.Engine.Audio;

/// <summary>
/// The sound backend. The desktop plays through the sound device when one exists and stays silent
/// without one; the headless host records what was played.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once, at a volume in 0..1 and a pitch (1 = as recorded, 2 = an octave up).</summary>
    void PlayOnce(SoundClip clip, float volume, float pitch);

    /// <summary>Starts a music track from its beginning, replacing any music that plays; it plays once.</summary>
    void PlayMusic(SoundClip clip, float volume);

    /// <summary>Changes the volume (0..1) of the music that plays now, for a fade; harmless when none plays.</summary>
    void SetMusicLevel(float volume);

    /// <summary>Stops the music; harmless when none plays.</summary>
    void StopMusic();

    /// <summary>
    /// True once the track last started has played to its end (false while it plays, after
    /// <see cref="StopMusic"/>, and when it never could start).
    /// </summary>
    bool MusicFinished { get; }

    /// <summary>
    /// The player's volumes in 0..1: every sound played from now on is scaled by
    /// <paramref name="sound"/>, the music (also the one playing now) by <paramref name="music"/>.
    /// </summary>
    void SetVolumes(float sound, float music);
}
