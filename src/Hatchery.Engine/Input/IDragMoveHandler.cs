namespace Hatchery.Engine.Input;

/// <summary>A frame in which the dragging pointer moved.</summary>
public interface IDragMoveHandler
{
    void OnDragMove(PointerEvent e);
}
