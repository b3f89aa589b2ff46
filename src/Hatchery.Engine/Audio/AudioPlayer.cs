using System.Numerics;
using Hatchery.Engine.Assets;

namespace Hatchery.Engine.Audio;

/// <summary>Plays sounds through the installed output.</summary>
public static class AudioPlayer
{
    /// <summary>Where sounds go: the device on the desktop, a recorder on the headless host, silence by default.</summary>
    public static IAudioOutput Output { get; set; } = new SilentAudio();

    /// <summary>
    /// Plays a clip once at a point. The game is drawn flat, so the point only fixes the clip's
    /// depth: farther sounds (larger |z|) are a little quieter.
    /// </summary>
    public static void PlayClipAtPoint(SoundClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null)
        {
            return;
        }

        var depth = MathF.Abs(position.Z);
        Output.PlayOnce(clip, Math.Clamp(volume / (1f + (depth * 0.04f)), 0f, 1f));
    }
}
