using System.Numerics;

namespace Hatchery.Engine.Physics;

/// <summary>A circle collider; its radius scales with the larger of the object's x and y scale.</summary>
internal sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units, before the object's scale.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Radius in world units: the local radius times the larger of the object's x and y world scale.</summary>
    public float WorldRadius
    {
        get
        {
            var s = Object.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <summary>The circle's centre in world units, offset included.</summary>
    public Vector2 Center => WorldCenter;

    /// <summary>The square around the circle in world units.</summary>
    public override Bounds2D Bounds
    {
        get
        {
            var r = WorldRadius;
            return new Bounds2D(WorldCenter, new Vector2(2 * r, 2 * r));
        }
    }

    /// <summary>True if the world point lies inside the circle or on its edge.</summary>
    internal override bool OverlapPoint(Vector2 world) => Vector2.DistanceSquared(world, WorldCenter) <= WorldRadius * WorldRadius;
}
