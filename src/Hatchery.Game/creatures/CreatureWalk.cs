using System.Collections;
using System.Numerics;
using Hatchery.Engine.Randomness;
using Hatchery.Engine.Timing;

namespace Hatchery.Game.Creatures;

/// <summary>
/// A creature's walk to a random spot near it, kept on screen (a spot past an edge is mirrored back
/// inside, so creatures do not gather along the edges), one step per frame. Each creature
/// owns one and restarts it for every walk, so walking allocates nothing.
/// </summary>
internal sealed class CreatureWalk(FusionMaterial owner) : IEnumerator<Wait>
{
    /// <summary>World units per second.</summary>
    public const float SPEED = 2.5f;

    /// <summary>Arrival distance in the x-y plane.</summary>
    public const float ARRIVED = 0.01f;

    private bool started;
    private Vector3 target;
    private float z;

    public Wait Current => Wait.Frame;

    object IEnumerator.Current => Current;

    /// <summary>Back to before the first step; the target is drawn when the walk starts.</summary>
    public CreatureWalk Restart()
    {
        started = false;
        return this;
    }

    public bool MoveNext()
    {
        var o = owner.Object;
        if (!started)
        {
            started = true;
            var p = o.Position;
            var wanted = new Vector3(p.X + GameRandom.Range(-1f, 1f), p.Y + GameRandom.Range(-1.3f, 1.3f), 0f);
            var size = owner.BoundsSize();
            target = ScreenPosition.ReturnInScreenPosition(ScreenPosition.ReflectInside(wanted, size), size);
            owner.moving = true;
            z = p.Z;
        }

        var position = o.Position;
        var to = new Vector2(target.X, target.Y);
        if (Vector2.Distance(new Vector2(position.X, position.Y), to) > ARRIVED)
        {
            var local = o.LocalPosition;
            var from = new Vector2(local.X, local.Y);
            var step = MoveTowards(from, to, Time.DeltaTime * SPEED);
            o.Position = new Vector3(step.X, step.Y, z);
            return true;
        }

        owner.ResetWalkTimer();
        owner.moving = false;
        return false;
    }

    public void Reset() => Restart();

    public void Dispose()
    {
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        var length = d.Length();
        return length <= maxStep || length == 0f ? to : from + (d / length * maxStep);
    }
}
