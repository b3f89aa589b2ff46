namespace Hatchery.Engine.Input;

/// <summary>
/// The pointer went down and up on this object (also after a drag of a board object; handlers that
/// care ignore that case).
/// </summary>
public interface ITapHandler
{
    /// <summary>Called once when a press on this object is released over it, unless a parent took the press as a drag.</summary>
    void OnTap(PointerEvent e);
}
