using System.Numerics;
using Hatchery.Engine.Assets;

namespace Hatchery.Engine.Rendering;

/// <summary>
/// What the engine asks of a drawing backend. All coordinates are game-screen pixels with the
/// origin at the bottom left and y up; the backend maps them into its window (letterbox, flip).
/// </summary>
public interface IGraphics
{
    /// <summary>Draws a sprite whose pivot sits at <paramref name="position"/>, rotated about it.</summary>
    void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint, bool flipX);

    /// <summary>Draws part of a sprite into a rectangle, as an image with a fill amount shows it.</summary>
    void DrawSpriteFilled(Sprite sprite, RectF rect, FillMethod method, float amount, Color tint);

    /// <summary>
    /// Draws a part of a sprite, given in the sprite's pixels from its top-left corner, stretched
    /// into a rectangle.
    /// </summary>
    void DrawSpritePart(Sprite sprite, RectF source, RectF rect, Color tint);

    /// <summary>Fills a rectangle with a flat colour.</summary>
    void DrawRect(RectF rect, Color color);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float sizePixels, Color color);

    /// <summary>The width in pixels of one line of text at a size.</summary>
    float MeasureText(ReadOnlySpan<char> text, float sizePixels);

    /// <summary>Draws a straight line segment.</summary>
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Restricts drawing to a rectangle (nested clips intersect) until the matching pop.</summary>
    void PushClip(RectF rect);

    /// <summary>Ends the innermost clip, restoring the one around it.</summary>
    void PopClip();

    /// <summary>
    /// Draws what follows as though <paramref name="veil"/>, a flat colour, were laid over the
    /// whole screen once the frame is drawn; a clear veil ends it. Set before the frame's first
    /// draw, it veils what no draw covers too. The renderer asks for it when a flat colour lies
    /// over the whole screen later in the frame (the dimmer behind an open panel): blending is
    /// linear, so veiling each draw's colour gives the pixels the screen-sized blended rectangle
    /// would, and a software renderer is spared its costliest draw. False when the backend cannot
    /// veil; the renderer then draws the flat colour itself. The default cannot.
    /// </summary>
    bool SetVeil(Color veil) => false;

    /// <summary>
    /// Tells the backend that a picture drawn later in the frame covers <paramref name="area"/>
    /// with wholly opaque pixels (the card of a popup): until it is called again, a draw lying
    /// wholly inside the area may be left out, and a larger one may leave that part undrawn,
    /// since nothing of either would show. An empty area ends it. The renderer tells it before
    /// the frame's first draw and ends it when the picture is reached. The default draws all.
    /// </summary>
    void SetHidden(RectF area)
    {
    }
}
