using System.Numerics;

namespace Hatchery.Engine.Physics;

/// <summary>A box collider; rotation of the object is ignored.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Size in local units (scaled by the object's world scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The box at the object's world position and scale.</summary>
    public override Bounds2D Bounds
    {
        get
        {
            var s = Object.LossyScale;
            return new Bounds2D(WorldCenter, new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)));
        }
    }

    /// <summary>True if the world point lies inside the box or on its edge.</summary>
    internal override bool OverlapPoint(Vector2 world) => Bounds.Contains(world);
}
