using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Hosting;

/// <summary>
/// A drawing backend without a window: it measures text with a fixed advance per letter and keeps
/// the texts and sprites of the last frame, so tests can check what a player would see.
/// </summary>
public sealed class RecordingGraphics : IGraphics
{
    private readonly List<string> texts = [];
    private readonly List<string> sprites = [];

    /// <summary>Width of one letter as a share of the letter height.</summary>
    public const float Advance = 0.55f;

    public IReadOnlyList<string> Texts => texts;

    public IReadOnlyList<string> Sprites => sprites;

    /// <summary>Forgets the previous frame (the host calls it before drawing).</summary>
    public void BeginFrame()
    {
        texts.Clear();
        sprites.Clear();
    }

    public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint, bool flipX) => sprites.Add(sprite.Name);

    public void DrawSpriteFilled(Sprite sprite, RectF rect, FillMethod method, float amount, Color tint) => sprites.Add(sprite.Name);

    public void DrawSpritePart(Sprite sprite, RectF source, RectF rect, Color tint) => sprites.Add(sprite.Name);

    public void DrawRect(RectF rect, Color color)
    {
    }

    public void DrawText(string text, Vector2 topLeft, float sizePixels, Color color) => texts.Add(text);

    public float MeasureText(string text, float sizePixels) => text.Length * sizePixels * Advance;

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
    }

    public void PushClip(RectF rect)
    {
    }

    public void PopClip()
    {
    }
}
