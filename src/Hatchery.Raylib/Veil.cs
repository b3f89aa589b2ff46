using System.Numerics;

namespace Hatchery.Raylib;

/// <summary>
/// A flat colour laid over the whole screen, as the veiled shaders apply it to a colour, in 255ths:
/// how much of the colour it keeps (255 less its alpha) and what it adds (its colour times its
/// alpha, rounded to a byte).
/// </summary>
internal readonly record struct Veil(int Keeps, Vector3 Adds);
