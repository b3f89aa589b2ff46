using Hatchery.Engine.Assets;

namespace Hatchery.Engine.Audio;

/// <summary>
/// The sound backend. The desktop plays through the sound device when one exists and stays silent
/// without one; the headless host records what was played.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once, at a volume in 0..1.</summary>
    void PlayOnce(SoundClip clip, float volume);

    /// <summary>Starts a looping music clip, replacing any music that plays.</summary>
    void PlayMusic(SoundClip clip, float volume);

    /// <summary>Stops the music; harmless when none plays.</summary>
    void StopMusic();

    /// <summary>
    /// The player's volumes in 0..1: every sound played from now on is scaled by
    /// <paramref name="sound"/>, the music (also the one playing now) by <paramref name="music"/>.
    /// </summary>
    void SetVolumes(float sound, float music);
}
