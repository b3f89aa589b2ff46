using System.Numerics;

namespace Hatchery.Engine.Input;

/// <summary>
/// One frame's pointer snapshot, read once per frame by the host: position in game-screen pixels
/// (origin bottom left), whether the button is held, and the wheel movement.
/// </summary>
public readonly record struct PointerState(Vector2 Position, bool IsDown, float Wheel = 0f);
