using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;

namespace Hatchery.Game.Shell;

/// <summary>
/// The game scene's one-shot sounds, each the answer to something that happened in play (see
/// <see cref="GameEvent"/>). A sound plays once, only while sound is on, at the game manager's place
/// and at the depth its clip is heard from. It rides on the scene's first object, so it wakes before
/// anything can happen and is the last to go when the scene is left, after the panels that close then.
/// </summary>
public sealed class GameSounds : Behaviour
{
    /// <summary>The sounds of the game scene.</summary>
    public static GameSounds? instance;

    // Configuration: the clips.
    public SoundClip? fusedSound;
    public SoundClip? clickSound;
    public SoundClip? coinSound;
    public SoundClip? swishSound;
    public SoundClip? buttonSound;
    public SoundClip? closeSound;
    public SoundClip? correctSound;
    public SoundClip? wrongSound;
    public SoundClip? bubblePopSound;
    public SoundClip? boxOpenSound;

    protected override void Wake()
    {
        instance = this;
        GameEvents.Happened += Answer;
    }

    protected override void OnDestroyed()
    {
        GameEvents.Happened -= Answer;
        if (instance == this)
        {
            instance = null;
        }
    }

    internal static void ResetStatics() => instance = null;

    private void Answer(GameEvent what, Vector3 where)
    {
        switch (what)
        {
            case GameEvent.Hatched:
            case GameEvent.CreatureTapped:
                PlayClick();
                break;
            case GameEvent.Merged:
                PlayFused();
                break;
            case GameEvent.BoxOpened:
                PlayBoxOpen();
                break;
            case GameEvent.Dropped:
                PlaySwish();
                break;
            case GameEvent.CoinsPaid:
                PlayCoin();
                break;
            case GameEvent.Bought:
                PlayCorrect();
                break;
            case GameEvent.Refused:
            case GameEvent.UpgradesClosed:
                PlayWrong();
                break;
            case GameEvent.PanelClosed:
                PlayClose();
                break;
            case GameEvent.ShopButtonTapped:
                PlayButton();
                break;
            case GameEvent.DeliveryTapped:
            case GameEvent.WorldShown:
                PlayBubblePop();
                break;
        }
    }

    public void PlayCoin() => Play(coinSound, 3f);

    public void PlayClose() => Play(closeSound, -5f);

    public void PlayButton() => Play(buttonSound, -5f);

    public void PlayCorrect() => Play(correctSound, -3f);

    public void PlayWrong() => Play(wrongSound, -3f);

    public void PlaySwish() => Play(swishSound, -5f);

    public void PlayClick() => Play(clickSound, -5f);

    public void PlayFused() => Play(fusedSound, -8f);

    public void PlayBoxOpen() => Play(boxOpenSound, -9f);

    public void PlayBubblePop() => Play(bubblePopSound, -8f);

    private static void Play(SoundClip? clip, float depth)
    {
        var manager = GameManager.instance;
        if (!GameManager.soundEnabled || manager == null)
        {
            return;
        }

        var p = manager.Object.Position;
        AudioPlayer.PlayClipAtPoint(clip, new Vector3(p.X, p.Y, depth));
    }
}
