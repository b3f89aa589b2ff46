namespace Hatchery.Engine.Input;

/// <summary>The pointer went down on this object.</summary>
public interface IPointerPressHandler
{
    /// <summary>Called once when the pointer goes down on the object.</summary>
    void OnPointerPress(PointerEvent e);
}
