using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Hosting;

/// <summary>
/// A drawing backend without a window: it measures text with a fixed advance per letter and keeps
/// the texts and sprites of the last frame (the sprites by name, the texts in a reused buffer), so tests can check what a player would see.
/// </summary>
public sealed class RecordingGraphics : IGraphics
{
    private readonly List<(int Start, int Length)> texts = [];
    private readonly List<string> sprites = [];
    private char[] letters = new char[1024];
    private int used;

    /// <summary>Width of one letter as a share of the letter height.</summary>
    internal const float Advance = 0.55f;

    /// <summary>The texts drawn in the last frame, in order (made into strings when read).</summary>
    public IReadOnlyList<string> Texts => texts.Select(t => new string(letters, t.Start, t.Length)).ToList();

    /// <summary>The name of every sprite drawn in the last frame, in draw order.</summary>
    internal IReadOnlyList<string> Sprites => sprites;

    /// <summary>Forgets the previous frame (the host calls it before drawing).</summary>
    internal void BeginFrame()
    {
        texts.Clear();
        sprites.Clear();
        used = 0;
    }

    /// <summary>Records the sprite's name.</summary>
    public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint, bool flipX) => sprites.Add(sprite.Name);

    /// <summary>Records the sprite's name.</summary>
    public void DrawSpriteFilled(Sprite sprite, RectF rect, FillMethod method, float amount, Color tint) => sprites.Add(sprite.Name);

    /// <summary>Records the sprite's name.</summary>
    public void DrawSpritePart(Sprite sprite, RectF source, RectF rect, Color tint) => sprites.Add(sprite.Name);

    /// <summary>Draws nothing: flat rectangles are not recorded.</summary>
    public void DrawRect(RectF rect, Color color)
    {
    }

    /// <summary>Keeps the letters in a buffer reused every frame, so recording allocates nothing.</summary>
    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float sizePixels, Color color)
    {
        if (used + text.Length > letters.Length)
        {
            Array.Resize(ref letters, Math.Max(letters.Length * 2, used + text.Length));
        }

        text.CopyTo(letters.AsSpan(used));
        texts.Add((used, text.Length));
        used += text.Length;
    }

    /// <summary>The width with a fixed advance per letter, so layouts in tests are the same on every machine.</summary>
    public float MeasureText(ReadOnlySpan<char> text, float sizePixels) => text.Length * sizePixels * Advance;

    /// <summary>Draws nothing: lines are not recorded.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
    }

    /// <summary>Does nothing: nothing is drawn, so nothing is clipped.</summary>
    public void PushClip(RectF rect)
    {
    }

    /// <summary>Does nothing.</summary>
    public void PopClip()
    {
    }
}
