using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Physics;

/// <summary>
/// Finds colliders that start to overlap and tells both objects once per new overlap. Pairs that
/// stay in touch are not reported again until they separate.
/// </summary>
public sealed class ContactSystem
{
    private readonly List<Collider2D> colliders = [];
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
    }

    internal void Step()
    {
        next.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (!Shapes.Overlap(a, b))
                {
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
        }

        (touching, next) = (next, touching);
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
