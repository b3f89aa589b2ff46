namespace Hatchery.Engine.Input;

/// <summary>A frame in which the dragging pointer moved.</summary>
public interface IDragMoveHandler
{
    /// <summary>Called once per frame of movement while dragging; the event carries the movement.</summary>
    void OnDragMove(PointerEvent e);
}
