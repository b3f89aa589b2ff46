using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Creatures;
using Hatchery.Game.Settings;

namespace Hatchery.Game.Shell;

/// <summary>
/// A single pulse of an interface element on request. It keeps no handle, so pulses started close
/// together run side by side and their growth adds up.
/// </summary>
public sealed class PulsateButton : Behaviour
{
    /// <summary>The rest after a pulse before its sequence ends.</summary>
    public const float PULSE_END_PAUSE = 0.75f;

    /// <summary>Starts one pulse on this element (none under reduced motion).</summary>
    public void PlayPulsateAnimation()
    {
        if (!PlayerSettings.reducedMotion)
        {
            StartSequence(PlaySqueezeAnimation());
        }
    }

    /// <summary>The pulse sequence, not started: grow and shrink both ways, then a short rest.</summary>
    public IEnumerator<Wait> PlaySqueezeAnimation()
    {
        var squeeze = new SqueezeSteps(Object, SqueezeSettings.PulsingElement);
        while (squeeze.MoveNext())
        {
            yield return squeeze.Current;
        }

        yield return Wait.Seconds(PULSE_END_PAUSE);
    }
}
