namespace Hatchery.Engine.Platform;

/// <summary>Where a window stands on the desktop and how large it is, in desktop pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height);
