using System.Collections;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Creatures;

namespace Hatchery.Game.Board;

/// <summary>
/// An egg's breath: a squeeze lifted by its collider, a rest of one second, and a fresh squeeze,
/// for as long as the egg is active. Each egg owns one and restarts it on every activation.
/// </summary>
internal sealed class EggSqueeze(SceneObject egg) : IEnumerator<Wait>
{
    /// <summary>The rest between two breaths, in seconds.</summary>
    public const float REST = 1f;

    private SqueezeSteps steps;
    private bool resting;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public EggSqueeze Restart()
    {
        resting = true;
        return this;
    }

    public bool MoveNext()
    {
        if (resting)
        {
            // The next squeeze starts at once, in the same step, as a freshly started one would.
            resting = false;
            steps = new SqueezeSteps(egg, SqueezeSettings.Egg(SqueezeLift.FromCollider(egg.GetBehaviour<Collider2D>()!)));
        }

        if (steps.MoveNext())
        {
            Current = steps.Current;
            return true;
        }

        resting = true;
        Current = Wait.Seconds(REST);
        return true;
    }

    public void Reset() => Restart();

    public void Dispose()
    {
    }
}
