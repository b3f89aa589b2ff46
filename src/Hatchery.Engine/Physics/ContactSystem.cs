using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Physics;

/// <summary>
/// Finds colliders that start to overlap and tells both objects once per new overlap. Pairs that
/// stay in touch are not reported again until they separate.
/// </summary>
/// <remarks>
/// Each step reads every collider's box once, sorts the boxes by their left edge and sweeps
/// along x, so only neighbours in x are compared: the cost grows with the number of colliders
/// (and of real overlaps), not with its square. New contacts are reported in the order of the
/// collider list (the earlier collider of a pair first, pairs ordered by their earlier then
/// their later collider), whatever the positions.
/// </remarks>
public sealed class ContactSystem
{
    private readonly List<Collider2D> colliders = [];
    private readonly List<long> overlaps = [];
    private Collider2D[] snapshot = [];
    private Bounds2D[] bounds = [];
    private float[] left = [];
    private int[] order = [];
    private HashSet<long> touching = [];
    private HashSet<long> next = [];

    public IReadOnlyList<Collider2D> Colliders => colliders;

    internal void Add(Collider2D c)
    {
        if (!colliders.Contains(c))
        {
            colliders.Add(c);
        }
    }

    internal void Remove(Collider2D c) => colliders.Remove(c);

    internal void Reset()
    {
        colliders.Clear();
        touching.Clear();
        next.Clear();
        overlaps.Clear();
        Array.Clear(snapshot);
    }

    internal void Step()
    {
        next.Clear();
        var count = Capture();
        FindOverlaps(count);
        overlaps.Sort();
        for (var p = 0; p < overlaps.Count; p++)
        {
            var a = snapshot[(int)(overlaps[p] >> 32)];
            var b = snapshot[(int)(overlaps[p] & 0xffffffff)];
            if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
            {
                // Switched off by an earlier handler in this step: no longer in touch.
                continue;
            }

            var key = Key(a, b);
            next.Add(key);
            if (!touching.Contains(key))
            {
                Notify(a, b);
                Notify(b, a);
            }
        }

        // A handler may switch colliders off or destroy them; the list is read afresh next step.
        Array.Clear(snapshot, 0, count);
        (touching, next) = (next, touching);
    }

    /// <summary>Copies the colliders and their boxes, and sorts their indices by left edge.</summary>
    private int Capture()
    {
        var count = colliders.Count;
        if (snapshot.Length < count)
        {
            var size = Math.Max(count, snapshot.Length * 2);
            snapshot = new Collider2D[size];
            bounds = new Bounds2D[size];
            left = new float[size];
            order = new int[size];
        }

        for (var i = 0; i < count; i++)
        {
            var c = colliders[i];
            snapshot[i] = c;
            bounds[i] = c.Bounds;
            left[i] = bounds[i].Min.X;
            order[i] = i;
        }

        Array.Sort(left, order, 0, count);
        return count;
    }

    /// <summary>Collects every overlapping pair as (earlier index, later index) in one number.</summary>
    private void FindOverlaps(int count)
    {
        overlaps.Clear();
        for (var s = 0; s < count; s++)
        {
            var i = order[s];
            var box = bounds[i];
            var right = box.Max.X;
            for (var t = s + 1; t < count && left[t] <= right; t++)
            {
                var j = order[t];
                var other = bounds[j];
                if (box.Min.Y > other.Max.Y || box.Max.Y < other.Min.Y)
                {
                    continue;
                }

                var a = snapshot[i];
                var b = snapshot[j];
                var exact = (a is BoxCollider2D && b is BoxCollider2D) || Shapes.Overlap(a, b);
                if (exact)
                {
                    overlaps.Add(i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i);
                }
            }
        }
    }

    private static long Key(Collider2D a, Collider2D b)
    {
        long x = a.Object.Id;
        long y = b.Object.Id;
        if (x > y)
        {
            (x, y) = (y, x);
        }

        return (x << 32) | y;
    }

    private static void Notify(Collider2D self, Collider2D other)
    {
        if (!self.IsActiveAndEnabled || !other.IsActiveAndEnabled)
        {
            return;
        }

        var behaviours = self.Object.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is IContactHandler handler && behaviours[i].IsActiveAndEnabled)
            {
                try
                {
                    handler.OnFirstContact(other);
                }
                catch (Exception e)
                {
                    Runtime.ReportError(behaviours[i], e);
                }
            }
        }
    }
}
