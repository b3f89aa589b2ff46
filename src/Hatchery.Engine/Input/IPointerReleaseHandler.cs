namespace Hatchery.Engine.Input;

/// <summary>The pointer that went down on this object was released, wherever it is now.</summary>
public interface IPointerReleaseHandler
{
    /// <summary>Called once when the pointer is released, before the tap and the drag end.</summary>
    void OnPointerRelease(PointerEvent e);
}
