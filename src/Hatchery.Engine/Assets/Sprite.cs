using System.Numerics;

namespace Hatchery.Engine.Assets;

/// <summary>
/// A picture from the content folder. The engine knows its pixel size (read from the PNG header)
/// and how many pixels make one world unit; the backend owns the texture behind the name. Sprites
/// of one file at different scales or pivots are separate sprites sharing that one texture.
/// </summary>
public sealed class Sprite
{
    /// <summary>The first sprite of the same file, whose backend data this one shares; null for that first one.</summary>
    private readonly Sprite? sharesPictureOf;
    private object? backendHandle;

    internal Sprite(string name, int pixelWidth, int pixelHeight, float pixelsPerUnit, Vector2 pivot, Sprite? sharesPictureOf = null)
    {
        this.sharesPictureOf = sharesPictureOf;
        Name = name;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot;
    }

    /// <summary>The path below content/sprites without ".png", e.g. "creatures/lvl1".</summary>
    public string Name { get; }

    /// <summary>Width of the picture in pixels, as read from its file.</summary>
    public int PixelWidth { get; }

    /// <summary>Height of the picture in pixels, as read from its file.</summary>
    public int PixelHeight { get; }

    /// <summary>How many pixels make one world unit, so pictures of different sizes share one world scale.</summary>
    internal float PixelsPerUnit { get; }

    /// <summary>The point of the picture that sits on the object's position, 0..1 from the bottom left.</summary>
    internal Vector2 Pivot { get; }

    /// <summary>Size in world units at scale 1.</summary>
    internal Vector2 WorldSize => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    /// <summary>Backend data (the texture); set by the backend when it loads the picture, and shared by every sprite of the file.</summary>
    public object? BackendHandle
    {
        get => sharesPictureOf?.BackendHandle ?? backendHandle;
        set
        {
            if (sharesPictureOf != null)
            {
                sharesPictureOf.BackendHandle = value;
            }
            else
            {
                backendHandle = value;
            }
        }
    }
}
