namespace Hatchery.Engine.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Escape = 0,
    F12 = 1,
    F3 = 2,
    Space = 3,
    Enter = 4,
}
