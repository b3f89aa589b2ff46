using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;

namespace Hatchery.Game.Creatures;

/// <summary>
/// Whose height drives the small upward nudge of a squeeze: the owner's 2D collider, its sprite,
/// or nothing. The height is read anew at every step, after that step's scale change, so the nudge
/// follows the object as it stretches.
/// </summary>
public readonly struct SqueezeLift
{
    private readonly Collider2D? collider;
    private readonly SpriteRenderer? sprite;

    private SqueezeLift(Collider2D? collider, SpriteRenderer? sprite)
    {
        this.collider = collider;
        this.sprite = sprite;
    }

    /// <summary>No nudge: the object only changes scale.</summary>
    public static SqueezeLift None => default;

    /// <summary>Nudged by the height of the collider's bounds.</summary>
    public static SqueezeLift FromCollider(Collider2D collider) => new(collider, null);

    /// <summary>Nudged by the height of the sprite's bounds.</summary>
    public static SqueezeLift FromSprite(SpriteRenderer sprite) => new(null, sprite);

    /// <summary>True when the squeeze moves the object at all.</summary>
    public bool HasReference => collider != null || sprite != null;

    /// <summary>The reference's current bounds height in world units (0 without a reference).</summary>
    public float ReadHeight()
    {
        if (collider != null)
        {
            return collider.Bounds.Size.Y;
        }

        return sprite != null ? sprite.Bounds.Size.Y : 0f;
    }
}
