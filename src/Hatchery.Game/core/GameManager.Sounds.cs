using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Effects;
using Hatchery.Engine.Scenes;

namespace Hatchery.Game.Core;

/// <summary>The shared one-shot sounds and particle effects of the board.</summary>
public sealed partial class GameManager
{
    public static void PlayCoinSound(Vector3 position) => Play(instance?.coinSound, 3f);

    public static void PlayCloseSound() => Play(instance?.closeSound, -5f);

    public static void PlayButtonSound() => Play(instance?.buttonSound, -5f);

    public static void PlayCorrectSound() => Play(instance?.correctSound, -3f);

    public static void PlayWrongSound() => Play(instance?.wrongSound, -3f);

    public static void PlaySwishSound() => Play(instance?.swishSound, -5f);

    public static void PlayClickSound() => Play(instance?.clickSound, -5f);

    public static void PlayFusedSound() => Play(instance?.fusedSound, -8f);

    public static void PlayBoxOpenSound() => Play(instance?.boxOpenSound, -9f);

    public static void PlayBubblePopSound() => Play(instance?.bubblePopSound, -8f);

    /// <summary>The hatch burst, with the click sound first.</summary>
    public static void PlayHatchedEggEffect(Vector3 position)
    {
        PlayClickSound();
        PlayEffect(instance?.hatchedEggEffect, position);
    }

    public static void PlayMagicPoofEffect(Vector3 position) => PlayEffect(instance?.magicPoofEffect, position);

    public static void PlayOpenBoxEffect(Vector3 position) => PlayEffect(instance?.boxOpenEffect, position);

    private static void Play(SoundClip? clip, float depth)
    {
        if (!soundEnabled || instance == null)
        {
            return;
        }

        var p = instance.Object.Position;
        AudioPlayer.PlayClipAtPoint(clip, new Vector3(p.X, p.Y, depth));
    }

    private static void PlayEffect(SceneObject? effect, Vector3 position)
    {
        if (effect == null)
        {
            return;
        }

        effect.Position = position;
        var burst = effect.GetBehaviour<ParticleBurst>();
        if (effect.ActiveSelf)
        {
            burst?.Play();
        }
        else
        {
            // Activation plays the burst.
            effect.SetActive(true);
        }
    }
}
