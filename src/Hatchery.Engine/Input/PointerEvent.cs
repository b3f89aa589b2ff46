using System.Numerics;

namespace Hatchery.Engine.Input;

/// <summary>What a pointer handler is told: where the pointer is and how far it moved this frame.</summary>
public readonly record struct PointerEvent(Vector2 ScreenPosition, Vector3 WorldPosition, Vector2 ScreenDelta);
