using System.Numerics;
using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Physics;

/// <summary>
/// A 2D collider: the shape that pointer hits and contacts test. Active colliders take part in
/// first-contact detection every frame.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>Offset of the shape's centre from the object, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds2D Bounds { get; }

    /// <summary>True if the world point lies inside the shape.</summary>
    internal abstract bool OverlapPoint(Vector2 world);

    /// <summary>True if this shape and the other overlap now.</summary>
    public bool IsTouching(Collider2D other) =>
        other != this && IsActiveAndEnabled && other.IsActiveAndEnabled && Shapes.Overlap(this, other);

    /// <summary>The shape's centre in world units: the object's position plus the scaled offset.</summary>
    private protected Vector2 WorldCenter
    {
        get
        {
            var p = Object.Position;
            var s = Object.LossyScale;
            return new Vector2(p.X + (Offset.X * s.X), p.Y + (Offset.Y * s.Y));
        }
    }

    /// <summary>Joins the contact checks while the object is active.</summary>
    protected internal override void OnActivated() => SceneRunner.Contacts.Add(this);

    /// <summary>Leaves the contact checks while the object is hidden or the collider disabled.</summary>
    protected internal override void OnDeactivated() => SceneRunner.Contacts.Remove(this);

    /// <summary>Leaves the contact checks for good.</summary>
    protected internal override void OnDestroyed() => SceneRunner.Contacts.Remove(this);
}
