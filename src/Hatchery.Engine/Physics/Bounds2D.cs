using System.Numerics;

namespace Hatchery.Engine.Physics;

/// <summary>An axis-aligned box in world units: centre and full size.</summary>
public readonly record struct Bounds2D(Vector2 Center, Vector2 Size)
{
    /// <summary>The bottom-left corner.</summary>
    public Vector2 Min => Center - (Size / 2f);

    /// <summary>The top-right corner.</summary>
    internal Vector2 Max => Center + (Size / 2f);

    /// <summary>Half the size: the distance from the centre to each edge.</summary>
    internal Vector2 Extents => Size / 2f;

    /// <summary>True if the point lies inside the box or on its edge.</summary>
    internal bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>True if the two boxes overlap or touch.</summary>
    internal bool Intersects(Bounds2D other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;
}
