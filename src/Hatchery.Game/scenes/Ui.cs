/*
 * Creates scene objects and gives them their interface components. The overloads that take a
 * parent and a name first make a UiRect through Rect, then pass it to the overload that adds the
 * image, text or button to that same object. Each call returns the component it added, so callers
 * can adjust it further and use its Object as the parent of nested elements.
 */
using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Scenes;

/// <summary>Small helpers that build user-interface elements in code, in canvas units.</summary>
public static class Ui
{
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.45f);

    /// <summary>A canvas object, the root of a user interface.</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var o = new SceneObject(name);
        o.AddBehaviour(new Canvas { SortOrder = sortOrder });
        return o;
    }

    /// <summary>An empty rectangle anchored at one point of its parent.</summary>
    public static UiRect Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = new SceneObject(name, parent);
        // Equal anchors make SizeDelta the full size, and the default pivot places the centre.
        // With TopLeft, position (72, -72) and size 96 by 96, the rectangle covers 24 to 120 units
        // from the left and top edges.
        return o.AddBehaviour(new UiRect
        {
            AnchorMin = anchor,
            AnchorMax = anchor,
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
            AnchoredPosition = position,
            SizeDelta = size,
        });
    }

    /// <summary>A rectangle stretched across its parent, inset by a margin.</summary>
    public static UiRect Stretch(SceneObject parent, string name, float inset = 0f)
    {
        var o = new SceneObject(name, parent);
        // The anchors span the whole parent, so SizeDelta is the difference from its size: an
        // inset of 10 gives -20, which leaves 680 of a 700 wide parent.
        return o.AddBehaviour(new UiRect
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            SizeDelta = new Vector2(-2 * inset, -2 * inset),
        });
    }

    /// <summary>A horizontal band along the top or bottom edge of its parent.</summary>
    public static UiRect Band(SceneObject parent, string name, bool top, float height)
    {
        var o = new SceneObject(name, parent);
        // Anchor and pivot share this edge, so the band grows inward from it and never past it.
        var y = top ? 1f : 0f;
        return o.AddBehaviour(new UiRect
        {
            AnchorMin = new Vector2(0f, y),
            AnchorMax = new Vector2(1f, y),
            Pivot = new Vector2(0.5f, y),
            SizeDelta = new Vector2(0f, height),
        });
    }

    public static UiImage Image(UiRect rect, Sprite? sprite, Color? color = null, bool raycast = false)
    {
        // Without a sprite the image is a flat colour that fills the rectangle. A caller that
        // assigns a picture later must turn PreserveAspect on itself, as the shop's rows do.
        return rect.Object.AddBehaviour(new UiImage
        {
            Sprite = sprite,
            Color = color ?? Color.White,
            RaycastTarget = raycast,
            PreserveAspect = sprite != null,
        });
    }

    /// <summary>
    /// Raycast stays false here; set RaycastTarget on the result when needed.
    /// </summary>
    public static UiImage Image(SceneObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null) =>
        Image(Rect(parent, name, anchor, position, size), sprite, color);

    public static UiText Text(UiRect rect, string text, float size, Color? color = null, TextAlign align = TextAlign.Center, bool shadow = true)
    {
        return rect.Object.AddBehaviour(new UiText
        {
            Text = text,
            FontSize = size,
            Color = color ?? Color.White,
            Align = align,
            ShadowColor = shadow ? TextShadow : Color.Clear,
        });
    }

    /// <summary>
    /// The shadow stays on here; clear ShadowColor on the result for plain text.
    /// </summary>
    public static UiText Text(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 boxSize, Color? color = null, TextAlign align = TextAlign.Center) =>
        Text(Rect(parent, name, anchor, position, boxSize), text, size, color, align);

    /// <summary>A button with a sprite that darkens (or swaps to its pressed picture) when pressed.</summary>
    public static UiButton Button(UiRect rect, Sprite sprite, Sprite? pressed = null, Color? color = null)
    {
        // The image comes first because the button needs it as its target; it fills the rectangle,
        // even if that stretches the sprite.
        var image = rect.Object.AddBehaviour(new UiImage { Sprite = sprite, Color = color ?? Color.White, PreserveAspect = false });
        return rect.Object.AddBehaviour(new UiButton { TargetImage = image, PressedSprite = pressed });
    }

    public static UiButton Button(SceneObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size, Sprite? pressed = null) =>
        Button(Rect(parent, name, anchor, position, size), sprite, pressed);

    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so moving inward from a top or right
    /// edge takes negative offsets.
    /// </summary>
    public static Vector2 TopLeft => new(0f, 1f);

    public static Vector2 TopRight => new(1f, 1f);

    public static Vector2 TopCenter => new(0.5f, 1f);

    public static Vector2 BottomLeft => new(0f, 0f);

    public static Vector2 BottomRight => new(1f, 0f);

    public static Vector2 BottomCenter => new(0.5f, 0f);

    public static Vector2 Center => new(0.5f, 0.5f);

    public static Vector2 LeftCenter => new(0f, 0.5f);

    public static Vector2 RightCenter => new(1f, 0.5f);
}
