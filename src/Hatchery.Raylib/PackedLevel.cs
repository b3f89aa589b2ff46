using Hatchery.Engine.Rendering;
using Raylib_cs;

namespace Hatchery.Raylib;

/// <summary>
/// One size of a picture as it lies on an atlas page: the page, the texels it fills there, and
/// which part of the whole picture they show, as fractions of its width and height with rows
/// counted from the top. The part is the picture's visible pixels and one texel around them, so
/// the transparent rest of the picture is neither stored nor drawn.
/// </summary>
public readonly record struct PackedLevel(Texture2D Page, Rectangle Texels, RectF Shows)
{
    /// <summary>
    /// Maps a wanted part of the picture (fractions, rows from the top), drawn into a rectangle
    /// (top left corner and size, y down), onto this level: the texels to read and the part of the
    /// rectangle they cover. Mirrored left to right when <paramref name="flipX"/>. False when the
    /// wanted part shows none of this level's pixels.
    /// </summary>
    public bool TryMap(RectF wanted, RectF into, bool flipX, out Rectangle texels, out RectF covered)
    {
        var part = wanted.Intersect(Shows);
        if (part.Width <= 0f || part.Height <= 0f || wanted.Width <= 0f || wanted.Height <= 0f)
        {
            (texels, covered) = (default, default);
            return false;
        }

        var left = (part.X - wanted.X) / wanted.Width;
        var right = (part.XMax - wanted.X) / wanted.Width;
        if (flipX)
        {
            (left, right) = (1f - right, 1f - left);
        }

        var top = (part.Y - wanted.Y) / wanted.Height;
        var bottom = (part.YMax - wanted.Y) / wanted.Height;
        covered = new RectF(into.X + (left * into.Width), into.Y + (top * into.Height), (right - left) * into.Width, (bottom - top) * into.Height);

        var perU = Texels.Width / Shows.Width;
        var perV = Texels.Height / Shows.Height;
        var width = part.Width * perU;
        texels = new Rectangle(
            Texels.X + ((part.X - Shows.X) * perU),
            Texels.Y + ((part.Y - Shows.Y) * perV),
            flipX ? -width : width,
            part.Height * perV);
        return true;
    }

    /// <summary>A point of the picture (fractions, rows from the top) as a texture coordinate on the page.</summary>
    public System.Numerics.Vector2 PageCoordinate(System.Numerics.Vector2 fraction) => new(
        (Texels.X + ((fraction.X - Shows.X) * Texels.Width / Shows.Width)) / Page.Width,
        (Texels.Y + ((fraction.Y - Shows.Y) * Texels.Height / Shows.Height)) / Page.Height);
}
