namespace Hatchery.Engine.Input;

/// <summary>The pointer that went down on this object was released, wherever it is now.</summary>
public interface IPointerReleaseHandler
{
    void OnPointerRelease(PointerEvent e);
}
