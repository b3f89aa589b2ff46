namespace Hatchery.Engine.Input;

/// <summary>The pointer pressed on this object moved past the drag threshold.</summary>
public interface IDragStartHandler
{
    void OnDragStart(PointerEvent e);
}
