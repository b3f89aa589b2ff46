using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Color = Hatchery.Engine.Rendering.Color;

namespace Hatchery.Raylib;

/// <summary>
/// Before the first frame of each scene, walks the frame once without drawing to learn which
/// pictures it shows, and loads them all together (read in parallel) instead of one after another
/// as the frame meets them. Text is measured by the real backend, so the texts' layout is the one
/// the frame will use. Once that frame is shown, the memory of the scene before is collected and
/// the C heap's free pages handed back.
/// </summary>
internal sealed class FramePictures(IGraphics measure) : IGraphics
{
    private readonly List<Sprite> sprites = [];
    private Scene? prepared;
    private bool collectAfterFrame;

    /// <summary>Loads the pictures of the coming frame when a new scene is showing.</summary>
    public void PrepareForScene()
    {
        if (ReferenceEquals(prepared, SceneRunner.Scene))
        {
            return;
        }

        prepared = SceneRunner.Scene;
        sprites.Clear();
        SceneRenderer.Draw(this);
        LoadedTexture.LoadAll(sprites);
        sprites.Clear();
        collectAfterFrame = true;
    }

    /// <summary>
    /// After a new scene's first frame is on screen: the scene before is garbage now, and
    /// collecting it at once hands its memory back instead of letting the heap grow trip after trip.
    /// </summary>
    public void AfterFrame()
    {
        if (collectAfterFrame)
        {
            collectAfterFrame = false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            FreedPages.GiveBack();
        }
    }

    public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint, bool flipX) => sprites.Add(sprite);

    public void DrawSpriteFilled(Sprite sprite, RectF rect, FillMethod method, float amount, Color tint) => sprites.Add(sprite);

    public void DrawSpritePart(Sprite sprite, RectF source, RectF rect, Color tint) => sprites.Add(sprite);

    public void DrawRect(RectF rect, Color color)
    {
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float sizePixels, Color color)
    {
    }

    public float MeasureText(ReadOnlySpan<char> text, float sizePixels) => measure.MeasureText(text, sizePixels);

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
