using System.Numerics;
using Hatchery.Engine.Rendering;

namespace Hatchery.Game.Creatures;

/// <summary>
/// Keeps board objects where the player can see and reach them: inside the main camera's view,
/// with room left free above and below for the interface's top and bottom bars.
/// </summary>
public static class ScreenPosition
{
    /// <summary>The margins a fresh process starts with, before the screen fitting measures the bars.</summary>
    public const float DEFAULT_OFFSET = 0.35f;

    /// <summary>Margin (world units) kept free above an object, on top of its half height.</summary>
    public static float offsetUp = DEFAULT_OFFSET;

    /// <summary>Margin (world units) kept free below an object, on top of its half height.</summary>
    public static float offsetDown = DEFAULT_OFFSET;

    /// <summary>
    /// Moves a world position so that an object of the given size (x and y used) lies inside the
    /// visible area. The sides are tested right, left, top, bottom, each on the position corrected
    /// by the tests before it, so an object too wide ends on the left edge and one too tall ends
    /// <see cref="offsetDown"/> above the bottom edge. The result always has z = 0.
    /// </summary>
    public static Vector3 ReturnInScreenPosition(Vector3 worldPosition, Vector3 size)
    {
        var camera = Camera.Main!;
        var p = worldPosition;
        var w = size.X / 2f;
        var h = size.Y / 2f;
        var topRight = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 1f));
        var bottomLeft = camera.ViewportToWorldPoint(new Vector3(0f, 0f, 0f));

        if (camera.WorldToViewportPoint(new Vector3(p.X + w, p.Y, p.Z)).X > 1f)
        {
            p.X = topRight.X - w;
        }

        if (camera.WorldToViewportPoint(new Vector3(p.X - w, p.Y, p.Z)).X < 0f)
        {
            p.X = bottomLeft.X + w;
        }

        if (camera.WorldToViewportPoint(new Vector3(p.X, p.Y + h + offsetUp, p.Z)).Y > 1f)
        {
            p.Y = topRight.Y - (h + offsetUp);
        }

        if (camera.WorldToViewportPoint(new Vector3(p.X, p.Y - h - offsetDown, p.Z)).Y < 0f)
        {
            p.Y = bottomLeft.Y + (h + offsetDown);
        }

        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>
    /// Mirrors a wanted position that lies past an edge of the free area back inside by as much as
    /// it overshot, so spots drawn near an edge spread over the area instead of piling onto the
    /// edge when <see cref="ReturnInScreenPosition"/> clamps them.
    /// </summary>
    public static Vector3 ReflectInside(Vector3 wanted, Vector3 size)
    {
        var camera = Camera.Main!;
        var topRight = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 1f));
        var bottomLeft = camera.ViewportToWorldPoint(new Vector3(0f, 0f, 0f));
        var w = size.X / 2f;
        var h = size.Y / 2f;
        var x = Mirror(wanted.X, bottomLeft.X + w, topRight.X - w);
        var y = Mirror(wanted.Y, bottomLeft.Y + h + offsetDown, topRight.Y - h - offsetUp);
        return new Vector3(x, y, wanted.Z);
    }

    private static float Mirror(float v, float min, float max)
    {
        if (max <= min)
        {
            return v;
        }

        if (v > max)
        {
            v = max - (v - max);
        }
        else if (v < min)
        {
            v = min + (min - v);
        }

        return v;
    }

    /// <summary>Puts both margins back to the values of a fresh process.</summary>
    public static void ResetStatics()
    {
        offsetUp = DEFAULT_OFFSET;
        offsetDown = DEFAULT_OFFSET;
    }
}
