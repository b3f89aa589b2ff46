using System.Numerics;
using Hatchery.Engine.Effects;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;

namespace Hatchery.Game.Board;

/// <summary>
/// The board's shared particle bursts, each the answer to something that happened there: the star
/// burst where an egg hatched, the poof where two creatures merged, the sparkle where a gift box
/// opened. A burst moves to the spot and plays again from the start; sound being off changes nothing.
/// </summary>
public sealed class BoardEffects : Behaviour
{
    /// <summary>The board effects of the game scene.</summary>
    public static BoardEffects? instance;

    // Configuration: objects carrying a particle burst, hidden until first played.
    public SceneObject hatchedEggEffect = null!;
    public SceneObject magicPoofEffect = null!;
    public SceneObject boxOpenEffect = null!;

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
                PlayHatched(where);
                break;
            case GameEvent.Merged:
                PlayPoof(where);
                break;
            case GameEvent.BoxOpened:
                PlayBoxOpen(where);
                break;
        }
    }

    public void PlayHatched(Vector3 at) => Play(hatchedEggEffect, at);

    public void PlayPoof(Vector3 at) => Play(magicPoofEffect, at);

    public void PlayBoxOpen(Vector3 at) => Play(boxOpenEffect, at);

    /// <summary>Moves the burst to <paramref name="position"/> and plays it from the start.</summary>
    private static void Play(SceneObject? effect, Vector3 position)
    {
        if (effect == null)
        {
            return;
        }

        effect.Position = position;
        if (effect.ActiveSelf)
        {
            effect.GetBehaviour<ParticleBurst>()?.Play();
        }
        else
        {
            // Activation plays the burst.
            effect.SetActive(true);
        }
    }
}
