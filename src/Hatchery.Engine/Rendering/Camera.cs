using System.Numerics;
using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Rendering;

/// <summary>
/// The orthographic camera. Viewport points run from (0, 0) at the bottom left of the game screen
/// to (1, 1) at the top right; screen points are game-screen pixels, origin bottom left.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 2.5f;

    /// <summary>The colour behind everything.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>
    /// False when the scene's own backdrop is opaque and covers the whole screen: the background
    /// colour is then not painted under it, which saves filling every pixel twice a frame.
    /// </summary>
    public bool FillsBackground { get; set; } = true;

    /// <summary>The camera that draws the scene; the most recently woken one.</summary>
    public static Camera? Main { get; private set; }

    /// <summary>Half the visible width in world units: the half-height stretched by the screen's aspect.</summary>
    internal float HalfWidth => OrthographicSize * Screen.Width / Screen.Height;

    /// <summary>Becomes the main camera, so the most recently woken camera draws the scene.</summary>
    protected internal override void Wake() => Main = this;

    /// <summary>Stops being the main camera, so nothing draws through a destroyed one.</summary>
    protected internal override void OnDestroyed()
    {
        if (Main == this)
        {
            Main = null;
        }
    }

    private Vector2 Center => new(Object.Position.X, Object.Position.Y);

    /// <summary>A world point as a share of the visible area, (0, 0) bottom left to (1, 1) top right; z is kept.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Center;
        return new Vector3(((world.X - c.X) / (2f * HalfWidth)) + 0.5f, ((world.Y - c.Y) / (2f * OrthographicSize)) + 0.5f, world.Z);
    }

    /// <summary>The world point at a share of the visible area; z is kept.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var c = Center;
        return new Vector3(c.X + ((viewport.X - 0.5f) * 2f * HalfWidth), c.Y + ((viewport.Y - 0.5f) * 2f * OrthographicSize), viewport.Z);
    }

    /// <summary>A world point in game-screen pixels, origin bottom left; z is kept.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    /// <summary>The world point under a game-screen pixel; z is kept.</summary>
    internal Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z));

    /// <summary>A game-screen pixel as a share of the screen; the same for every camera.</summary>
    internal static Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z);

    /// <summary>A share of the screen in game-screen pixels; the same for every camera.</summary>
    internal static Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z);

    /// <summary>Pixels per world unit at the current screen size.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);
}
