using System.Numerics;

namespace Hatchery.Engine.Physics;

/// <summary>A circle collider; its radius scales with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Object.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public Vector2 Center => WorldCenter;

    public override Bounds2D Bounds
    {
        get
        {
            var r = WorldRadius;
            return new Bounds2D(WorldCenter, new Vector2(2 * r, 2 * r));
        }
    }

    public override bool OverlapPoint(Vector2 world) => Vector2.DistanceSquared(world, WorldCenter) <= WorldRadius * WorldRadius;
}
