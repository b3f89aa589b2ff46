using System.Collections;
using Hatchery.Engine.Timing;

namespace Hatchery.Game.Creatures;

/// <summary>
/// A creature's breath: one squeeze lifted by its collider, after which the creature's breath
/// handle is cleared. Each creature owns one and restarts it, so breathing allocates nothing.
/// </summary>
internal sealed class CreatureSqueeze(FusionMaterial owner) : IEnumerator<Wait>
{
    private SqueezeSteps steps;

    public Wait Current => steps.Current;

    object IEnumerator.Current => Current;

    public CreatureSqueeze Restart()
    {
        steps = new SqueezeSteps(owner.Object, SqueezeSettings.Creature(SqueezeLift.FromCollider(owner.collider_2D)));
        return this;
    }

    public bool MoveNext()
    {
        if (steps.MoveNext())
        {
            return true;
        }

        owner.squeezeCoroutine = default;
        return false;
    }

    public void Reset() => Restart();

    public void Dispose()
    {
    }
}
