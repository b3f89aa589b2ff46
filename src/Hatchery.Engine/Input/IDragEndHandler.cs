namespace Hatchery.Engine.Input;

/// <summary>The drag ended: sent after the release and the tap.</summary>
public interface IDragEndHandler
{
    /// <summary>Called once when the dragging pointer is released.</summary>
    void OnDragEnd(PointerEvent e);
}
