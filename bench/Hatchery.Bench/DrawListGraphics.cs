using System.Globalization;
using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;

namespace Hatchery.Bench;

/// <summary>
/// Writes what one frame draws as lines of text, for the bare Raylib program to draw the same:
/// "sprite PATH X Y W H" for each picture (game-screen pixels, origin top left, y down) and
/// "text SIZE X Y LETTERS" for each line of text.
/// </summary>
internal sealed class DrawListGraphics(TextWriter output, string contentRoot) : IGraphics
{
    public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint, bool flipX) =>
        Picture(sprite, position.X - (pivot.X * size.X), position.Y + ((1f - pivot.Y) * size.Y), size.X, size.Y);

    public void DrawSpriteFilled(Sprite sprite, RectF rect, FillMethod method, float amount, Color tint) =>
        Picture(sprite, rect.X, rect.YMax, rect.Width, rect.Height);

    // A part of a picture (a sliced panel's corner or edge) is drawn by the bare program as the whole
    // picture in that rectangle: the same texture and the same pixels filled.
    public void DrawSpritePart(Sprite sprite, RectF source, RectF rect, Color tint) =>
        Picture(sprite, rect.X, rect.YMax, rect.Width, rect.Height);

    public void DrawRect(RectF rect, Color color)
    {
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float sizePixels, Color color) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"text {sizePixels:0.##} {topLeft.X:0.#} {Screen.Height - topLeft.Y:0.#} {text}"));

    public float MeasureText(ReadOnlySpan<char> text, float sizePixels) => text.Length * sizePixels * 0.55f;

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
    }

    public void PushClip(RectF rect)
    {
    }

    public void PopClip()
    {
    }

    private void Picture(Sprite sprite, float left, float top, float width, float height)
    {
        var path = Path.GetRelativePath(contentRoot, Content.SpritePath(sprite));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sprite {path} {left:0.#} {Screen.Height - top:0.#} {width:0.#} {height:0.#}"));
    }
}
