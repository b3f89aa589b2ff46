using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Randomness;

namespace Hatchery.Engine.Audio;

/// <summary>
/// Plays sounds through the installed output. Every play is a little different: its pitch and
/// volume are drawn within small bounds, so a hundred taps never sound like one sample repeated.
/// </summary>
public static class AudioPlayer
{
    /// <summary>The furthest a play's pitch strays from the clip's own, as a ratio (about a quarter tone).</summary>
    public const float PitchSpread = 0.025f;

    /// <summary>The quietest a play gets, as a share of its volume (about -1.4 dB).</summary>
    public const float QuietestShare = 0.85f;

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
        var share = GameRandom.SoundRange(QuietestShare, 1f);
        var pitch = GameRandom.SoundRange(1f - PitchSpread, 1f + PitchSpread);
        Output.PlayOnce(clip, Math.Clamp(volume * share / (1f + (depth * 0.04f)), 0f, 1f), pitch);
    }
}
