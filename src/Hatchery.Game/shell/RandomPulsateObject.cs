using Hatchery.Engine.Randomness;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;
using Hatchery.Game.Creatures;
using Hatchery.Game.Settings;

namespace Hatchery.Game.Shell;

/// <summary>
/// An object that pulses again and again with random rests in between, one pulse sequence at a
/// time. A dimmed image (alpha exactly 0.5, the look of an unavailable chest) does not pulse.
/// </summary>
public sealed class RandomPulsateObject : Behaviour
{
    /// <summary>Shortest random rest (and first delay), seconds.</summary>
    public const float MIN_REST = 0.1f;

    /// <summary>Longest random rest (and first delay), seconds.</summary>
    public const float MAX_REST = 4f;

    /// <summary>The alpha of a dimmed image, which does not pulse.</summary>
    public const float DIMMED_ALPHA = 0.5f;

    /// <summary>Scale change per weighted step of a pulse.</summary>
    public float pulsateStrenght = 0.01f;

    /// <summary>+1 when the x scale was positive when the object woke, otherwise -1.</summary>
    public int scaleSignX;

    /// <summary>+1 when the y scale was positive when the object woke, otherwise -1.</summary>
    public int scaleSignY;

    /// <summary>The pulse sequence started last; empty until the first pulse.</summary>
    public SequenceHandle coroutine;

    /// <summary>Pulse as soon as the object wakes instead of after a random delay.</summary>
    public bool pulsateOnStart;

    /// <summary>The object's own image, looked up on first use; may be absent.</summary>
    public UiImage? image;

    protected override void Wake()
    {
        scaleSignX = Object.LocalScale.X > 0f ? 1 : -1;
        scaleSignY = Object.LocalScale.Y > 0f ? 1 : -1;
        if (pulsateOnStart)
        {
            PlayPulsateAnimation();
        }
        else
        {
            CallLater(PlayPulsateAnimation, GameRandom.Range(MIN_REST, MAX_REST));
        }
    }

    /// <summary>Restarts the repeating pulse, unless the object's image is dimmed or the player asked for reduced motion.</summary>
    public void PlayPulsateAnimation()
    {
        image ??= GetBehaviour<UiImage>();
        if (PlayerSettings.reducedMotion || (image != null && image.Color.A == DIMMED_ALPHA))
        {
            return;
        }

        coroutine.Stop();
        coroutine = StartSequence(PlaySqueezeAnimation());
    }

    /// <summary>The repeating pulse sequence, not started; it runs while the object stays active.</summary>
    public IEnumerator<Wait> PlaySqueezeAnimation()
    {
        while (Object.ActiveInHierarchy)
        {
            var squeeze = new SqueezeSteps(Object, SqueezeSettings.RandomPulse(pulsateStrenght, scaleSignX, scaleSignY));
            while (squeeze.MoveNext())
            {
                yield return squeeze.Current;
            }

            yield return Wait.Seconds(GameRandom.Range(MIN_REST, MAX_REST));
        }
    }

    /// <summary>Stops the pulse; the handle is kept, and stopping it again is harmless.</summary>
    public void DisableCoroutine() => coroutine.Stop();
}
