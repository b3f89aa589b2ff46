using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Board;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Core;

/// <summary>
/// The one-shot sounds and the board's shared bursts by the names the game manager has always given
/// them. They belong to <see cref="GameSounds"/> and <see cref="BoardEffects"/>, which play them in
/// answer to the events of play; these forwards are for a caller that wants one played outright.
/// </summary>
public sealed partial class GameManager
{
    public SoundClip? fusedSound => GameSounds.instance?.fusedSound;
    public SoundClip? clickSound => GameSounds.instance?.clickSound;
    public SoundClip? coinSound => GameSounds.instance?.coinSound;
    public SoundClip? swishSound => GameSounds.instance?.swishSound;
    public SoundClip? buttonSound => GameSounds.instance?.buttonSound;
    public SoundClip? closeSound => GameSounds.instance?.closeSound;
    public SoundClip? correctSound => GameSounds.instance?.correctSound;
    public SoundClip? wrongSound => GameSounds.instance?.wrongSound;
    public SoundClip? bubblePopSound => GameSounds.instance?.bubblePopSound;
    public SoundClip? boxOpenSound => GameSounds.instance?.boxOpenSound;

    public SceneObject magicPoofEffect => BoardEffects.instance!.magicPoofEffect;
    public SceneObject boxOpenEffect => BoardEffects.instance!.boxOpenEffect;
    public SceneObject hatchedEggEffect => BoardEffects.instance!.hatchedEggEffect;

    /// <summary>The position is not used: every one-shot sound plays at the manager's place.</summary>
    public static void PlayCoinSound(Vector3 position) => GameSounds.instance?.PlayCoin();

    public static void PlayCloseSound() => GameSounds.instance?.PlayClose();

    public static void PlayButtonSound() => GameSounds.instance?.PlayButton();

    public static void PlayCorrectSound() => GameSounds.instance?.PlayCorrect();

    public static void PlayWrongSound() => GameSounds.instance?.PlayWrong();

    public static void PlaySwishSound() => GameSounds.instance?.PlaySwish();

    public static void PlayClickSound() => GameSounds.instance?.PlayClick();

    public static void PlayFusedSound() => GameSounds.instance?.PlayFused();

    public static void PlayBoxOpenSound() => GameSounds.instance?.PlayBoxOpen();

    public static void PlayBubblePopSound() => GameSounds.instance?.PlayBubblePop();

    /// <summary>The hatch burst, with the click sound first.</summary>
    public static void PlayHatchedEggEffect(Vector3 position)
    {
        PlayClickSound();
        BoardEffects.instance?.PlayHatched(position);
    }

    public static void PlayMagicPoofEffect(Vector3 position) => BoardEffects.instance?.PlayPoof(position);

    public static void PlayOpenBoxEffect(Vector3 position) => BoardEffects.instance?.PlayBoxOpen(position);
}
