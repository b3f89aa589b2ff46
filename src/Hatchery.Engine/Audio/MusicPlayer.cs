using Hatchery.Engine.Assets;
using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Audio;

/// <summary>Plays its clip in a loop while it is enabled and its object active.</summary>
public sealed class MusicPlayer : Behaviour
{
    public SoundClip? Clip { get; set; }

    public float Volume { get; set; } = 0.6f;

    protected internal override void OnActivated()
    {
        if (Clip != null)
        {
            AudioPlayer.Output.PlayMusic(Clip, Volume);
        }
    }

    protected internal override void OnDeactivated() => AudioPlayer.Output.StopMusic();
}
