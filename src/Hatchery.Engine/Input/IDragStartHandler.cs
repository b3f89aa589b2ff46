namespace Hatchery.Engine.Input;

/// <summary>The pointer pressed on this object moved past the drag threshold.</summary>
public interface IDragStartHandler
{
    /// <summary>Called once when the press turns into a drag.</summary>
    void OnDragStart(PointerEvent e);
}
