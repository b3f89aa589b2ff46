using Hatchery.Engine.Assets;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Audio;

/// <summary>
/// Plays a list of tracks one after the other while it is enabled and its object active, and
/// starts again from the first after the last. A switch to another list fades the track that plays
/// out first.
/// </summary>
public sealed class MusicPlayer : Behaviour
{
    /// <summary>How long the music that plays fades out before another list takes over.</summary>
    public const float FadeSeconds = 0.6f;

    private IReadOnlyList<SoundClip> tracks = [];
    private bool playing;
    private float fadeLeft;

    /// <summary>The tracks in playing order; without any the player stays silent.</summary>
    public IReadOnlyList<SoundClip> Tracks
    {
        get => tracks;
        init => tracks = value;
    }

    /// <summary>Index in <see cref="Tracks"/> of the track that plays (or plays next).</summary>
    internal int Current { get; private set; }

    /// <summary>Music volume, 0..1; below the effects' full volume by default so they stay heard.</summary>
    public float Volume { get; set; } = 0.6f;

    /// <summary>
    /// Switches to another list of tracks, starting with <paramref name="first"/> (wrapped into the
    /// list), after the music that plays has faded out. Asking again for the list that plays changes
    /// nothing, so the music carries on.
    /// </summary>
    public void Play(IReadOnlyList<SoundClip> playlist, int first = 0)
    {
        if (ReferenceEquals(playlist, tracks))
        {
            return;
        }

        tracks = playlist;
        Current = playlist.Count == 0 ? 0 : ((first % playlist.Count) + playlist.Count) % playlist.Count;
        if (!ActiveNow)
        {
            return;
        }

        if (playing)
        {
            // A fade already under way carries on from where it is.
            fadeLeft = fadeLeft > 0f ? fadeLeft : FadeSeconds;
        }
        else
        {
            StartCurrent();
        }
    }

    /// <summary>Starts the current track each time the object becomes active.</summary>
    protected internal override void OnActivated() => StartCurrent();

    /// <summary>Fades out before a switch; moves on to the next track when the one playing has ended.</summary>
    protected internal override void FrameStep()
    {
        if (fadeLeft > 0f)
        {
            fadeLeft -= Time.DeltaTime;
            if (fadeLeft > 0f)
            {
                AudioPlayer.Output.SetMusicLevel(Volume * fadeLeft / FadeSeconds);
                return;
            }

            StartCurrent();
            return;
        }

        if (tracks.Count > 0 && AudioPlayer.Output.MusicFinished)
        {
            Current = (Current + 1) % tracks.Count;
            StartCurrent();
        }
    }

    /// <summary>Stops the music when the object is hidden or destroyed, or this behaviour is disabled.</summary>
    protected internal override void OnDeactivated()
    {
        fadeLeft = 0f;
        playing = false;
        AudioPlayer.Output.StopMusic();
    }

    private void StartCurrent()
    {
        fadeLeft = 0f;
        playing = tracks.Count > 0;
        if (!playing)
        {
            AudioPlayer.Output.StopMusic();
            return;
        }

        AudioPlayer.Output.PlayMusic(tracks[Current], Volume);
    }
}
