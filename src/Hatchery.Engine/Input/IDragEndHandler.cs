namespace Hatchery.Engine.Input;

/// <summary>The drag ended: sent after the release and the tap.</summary>
public interface IDragEndHandler
{
    void OnDragEnd(PointerEvent e);
}
