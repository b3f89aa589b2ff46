namespace Hatchery.Engine.Input;

/// <summary>The mouse wheel turned over this object.</summary>
public interface IScrollHandler
{
    void OnScroll(float wheel);
}
