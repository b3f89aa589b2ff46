using Hatchery.Engine.Assets;
using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Audio;

/// <summary>Plays its clip in a loop while it is enabled and its object active.</summary>
public sealed class MusicPlayer : Behaviour
{
    /// <summary>The music to loop; without one the player stays silent.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>Music volume, 0..1; below the effects' full volume by default so they stay heard.</summary>
    public float Volume { get; set; } = 0.6f;

    /// <summary>Starts the music each time the object becomes active.</summary>
    protected internal override void OnActivated()
    {
        if (Clip != null)
        {
            AudioPlayer.Output.PlayMusic(Clip, Volume);
        }
    }

    /// <summary>Stops the music when the object is hidden or destroyed, or this behaviour is disabled.</summary>
    protected internal override void OnDeactivated() => AudioPlayer.Output.StopMusic();
}
