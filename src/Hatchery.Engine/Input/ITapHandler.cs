namespace Hatchery.Engine.Input;

/// <summary>
/// The pointer went down and up on this object (also after a drag of a board object; handlers that
/// care ignore that case).
/// </summary>
public interface ITapHandler
{
    void OnTap(PointerEvent e);
}
