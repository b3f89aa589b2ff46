namespace Hatchery.Engine.Input;

/// <summary>The pointer went down on this object.</summary>
public interface IPointerPressHandler
{
    void OnPointerPress(PointerEvent e);
}
