using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;

namespace Hatchery.Game.Creatures;

/// <summary>
/// The squeeze that makes objects breathe: a grow phase and a shrink phase that undoes it exactly,
/// one step per <see cref="MoveNext"/>. It keeps no copy of the starting scale; each step adds its
/// weighted change to the current scale, so two squeezes on one object add up.
/// </summary>
/// <remarks>
/// A mutable struct, so an owner keeps it as a local of its own timed sequence and a running squeeze
/// allocates nothing. The owner's <c>PlaySqueezeAnimation()</c> drives the steps and then adds its
/// own ending; a repeating owner tests that its object is active before every squeeze, the first
/// one included (a gift box, here):
/// <code>
/// public IEnumerator&lt;Wait&gt; PlaySqueezeAnimation()
/// {
///     while (Object.ActiveInHierarchy)
///     {
///         var squeeze = new SqueezeSteps(Object, SqueezeSettings.GiftBox(SqueezeLift.FromCollider(collider)));
///         while (squeeze.MoveNext())
///         {
///             yield return squeeze.Current;
///         }
///
///         yield return Wait.Seconds(0.75f);
///     }
/// }
/// </code>
/// An owner that must act inside the steps (the fusion image fires its lightning at each grow step)
/// does so between <see cref="MoveNext"/> and the yield, testing <see cref="StepWasGrowing"/>.
/// Never copy a running squeeze: the copy would carry on from the same step.
/// </remarks>
public struct SqueezeSteps
{
    /// <summary>How far the step parameter moves per step.</summary>
    public const float STEP_INCREMENT = 0.1f;

    /// <summary>The pause after every step, in seconds; at usual frame rates one step per frame.</summary>
    public const float STEP_WAIT = 0.015f;

    /// <summary>Fraction of the lift reference's height the object moves per step.</summary>
    public const float LIFT_FACTOR = 0.0025f;

    private readonly SceneObject target;
    private readonly SqueezeSettings settings;
    private float t;
    private bool shrinking;
    private bool finished;

    public SqueezeSteps(SceneObject target, SqueezeSettings settings)
    {
        this.target = target;
        this.settings = settings;
    }

    /// <summary>The wait to yield after each step.</summary>
    public readonly Wait Current => Wait.Seconds(STEP_WAIT);

    /// <summary>True when the step just run belonged to the grow phase.</summary>
    public bool StepWasGrowing { get; private set; }

    /// <summary>
    /// The smooth-step weight of a step: 0 at t = 0, 0.5 at t = 0.5 and 1 from t = 1 on, so each
    /// phase starts gently and holds its full rate past the middle.
    /// </summary>
    public static float Weight(float t)
    {
        var c = Math.Clamp(t, 0f, 1f);
        return c * c * (3f - (2f * c));
    }

    /// <summary>Runs the next step (scale, then lift); false once both phases are done.</summary>
    public bool MoveNext()
    {
        if (finished)
        {
            return false;
        }

        var sign = shrinking ? -1f : 1f;
        ApplyStep(sign, Weight(t));
        StepWasGrowing = !shrinking;

        // Single precision on purpose: the phase lengths (10, 17, 20 steps) come from it.
        t += STEP_INCREMENT;
        if (t >= settings.PhaseLimit)
        {
            t = 0f;
            finished = shrinking;
            shrinking = true;
        }

        return true;
    }

    private readonly void ApplyStep(float sign, float weight)
    {
        var scale = target.LocalScale;
        scale.Y += sign * settings.DeltaY * weight;
        if (settings.DeltaX != 0f)
        {
            scale.X += sign * settings.DeltaX * weight;
        }

        target.LocalScale = scale;

        var lift = settings.Lift;
        if (lift.HasReference)
        {
            var height = lift.ReadHeight();
            target.Position += new Vector3(0f, sign * LIFT_FACTOR * height, 0f);
        }
    }
}
