namespace Hatchery.Engine.Input;

/// <summary>The mouse wheel turned over this object.</summary>
internal interface IScrollHandler
{
    /// <summary>Called with the wheel's movement in notches; positive when turned away from the player.</summary>
    void OnScroll(float wheel);
}
