using System.Numerics;
using Hatchery.Engine.Input;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;

namespace Hatchery.Game.Creatures;

/// <summary>
/// The shared life of the board's other tappable objects (gift boxes, the diamond): drawn by the
/// depth rule, dragged inside the visible area by their sprite's size, a swish when dropped. Each
/// kind overrides the steps it does differently.
/// </summary>
public abstract class ObjectBase : Behaviour, ITapHandler, IDragStartHandler, IDragMoveHandler, IDragEndHandler
{
    /// <summary>The object's sprite (captured when it starts; a subclass may set another).</summary>
    public SpriteRenderer spriteRenderer = null!;

    /// <summary>True from drag start to drag end.</summary>
    public bool isDraging;

    /// <summary>Object position minus pointer world position, taken when a drag starts.</summary>
    public Vector3 offset;

    protected override void Start() => spriteRenderer = GetBehaviour<SpriteRenderer>()!;

    public virtual void OnDragStart(PointerEvent e)
    {
        spriteRenderer.SortingOrder = DepthRule.DRAGGED_ORDER;
        offset = Object.Position - e.WorldPosition;
        isDraging = true;
    }

    /// <summary>Follows the pointer, kept inside the visible area by the sprite's size.</summary>
    public virtual void OnDragMove(PointerEvent e)
    {
        var size = spriteRenderer.Bounds.Size;
        var p = ScreenPosition.ReturnInScreenPosition(e.WorldPosition + offset, new Vector3(size, 0f));
        Object.Position = new Vector3(p.X, p.Y, Object.Position.Z);
    }

    public virtual void OnDragEnd(PointerEvent e)
    {
        isDraging = false;
        GameEvents.Raise(GameEvent.Dropped, Object.Position);
    }

    public virtual void OnTap(PointerEvent e)
    {
    }

    protected override void FrameStep()
    {
        if (!isDraging)
        {
            spriteRenderer.SortingOrder = DepthRule.SortingOrder(Object.Position.Y);
        }
    }
}
