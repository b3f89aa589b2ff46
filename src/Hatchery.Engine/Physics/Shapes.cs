/*
 * Tests two colliders by runtime type: circles by centre distance, a circle against the other's
 * bounds by nearest point, two non-circles by bounds alone.
 */
using System.Numerics;

namespace Hatchery.Engine.Physics;

/// <summary>Overlap tests between the collider shapes.</summary>
internal static class Shapes
{
    public static bool Overlap(Collider2D a, Collider2D b)
    {
        if (a is CircleCollider2D ca && b is CircleCollider2D cb)
        {
            var r = ca.WorldRadius + cb.WorldRadius;
            // Touching counts as overlap: radii 1 and 2 at distance 3 give 9 <= 9.
            return Vector2.DistanceSquared(ca.Center, cb.Center) <= r * r;
        }

        if (a is CircleCollider2D c1)
        {
            return CircleBox(c1, b.Bounds);
        }

        if (b is CircleCollider2D c2)
        {
            return CircleBox(c2, a.Bounds);
        }

        return a.Bounds.Intersects(b.Bounds);
    }

    private static bool CircleBox(CircleCollider2D circle, Bounds2D box)
    {
        var c = circle.Center;
        // A centre inside the box clamps to itself, so the distance is 0 and the test passes.
        var nearest = Vector2.Clamp(c, box.Min, box.Max);
        var r = circle.WorldRadius;
        return Vector2.DistanceSquared(c, nearest) <= r * r;
    }
}
