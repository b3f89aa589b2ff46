using System.Numerics;

namespace Hatchery.Engine.Physics;

/// <summary>An axis-aligned box in world units: centre and full size.</summary>
public readonly record struct Bounds2D(Vector2 Center, Vector2 Size)
{
    public Vector2 Min => Center - (Size / 2f);

    public Vector2 Max => Center + (Size / 2f);

    public Vector2 Extents => Size / 2f;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public bool Intersects(Bounds2D other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;
}
