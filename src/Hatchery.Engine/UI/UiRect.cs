using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.UI;

/// <summary>
/// The rectangle of a user-interface element: anchors in the parent's rectangle, a pivot, the
/// anchored position of the pivot and a size delta, in canvas units. The object's local scale
/// scales the element and its children about the pivot.
/// </summary>
public sealed class UiRect : Behaviour
{
    /// <summary>The bottom-left anchor, 0..1 of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>The top-right anchor, 0..1 of the parent's rectangle; equal anchors pin the element to a point.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the element, 0..1 from its bottom left, that sits at the anchored position and that scale works about.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset, in canvas units, from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the anchors' span, in canvas units; with equal anchors, the element's size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>Stretches the element over its whole parent (size delta zero).</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The unscaled size in canvas units.</summary>
    public Vector2 Size => (AnchorMax - AnchorMin) * ParentSize + SizeDelta;

    private UiRect? ParentRect => Object.Parent?.GetBehaviour<UiRect>();

    private Vector2 ParentSize => ParentRect?.Size ?? Canvas.Size;

    /// <summary>The pivot's place in canvas units and the accumulated scale.</summary>
    internal (Vector2 Pivot, Vector2 Scale) CanvasTransform
    {
        get
        {
            var parent = ParentRect;
            Vector2 parentPivot;
            Vector2 parentScale;
            Vector2 parentSize;
            Vector2 parentPivot01;
            if (parent == null)
            {
                parentSize = Canvas.Size;
                parentPivot = parentSize / 2f;
                parentScale = Vector2.One;
                parentPivot01 = new Vector2(0.5f, 0.5f);
            }
            else
            {
                (parentPivot, parentScale) = parent.CanvasTransform;
                parentSize = parent.Size;
                parentPivot01 = parent.Pivot;
            }

            var parentMin = -parentSize * parentPivot01;
            var anchorMin = parentMin + (AnchorMin * parentSize);
            var anchorMax = parentMin + (AnchorMax * parentSize);
            var local = anchorMin + ((anchorMax - anchorMin) * Pivot) + AnchoredPosition;
            var s = Object.LocalScale;
            return (parentPivot + (parentScale * local), parentScale * new Vector2(s.X, s.Y));
        }
    }

    /// <summary>The element's rectangle in canvas units, scale applied.</summary>
    internal RectF CanvasRect
    {
        get
        {
            var (pivot, scale) = CanvasTransform;
            var size = Size * scale;
            var min = pivot - (size * Pivot);
            var w = size.X;
            var h = size.Y;
            if (w < 0)
            {
                min.X += w;
                w = -w;
            }

            if (h < 0)
            {
                min.Y += h;
                h = -h;
            }

            return new RectF(min.X, min.Y, w, h);
        }
    }

    /// <summary>The element's rectangle in game-screen pixels.</summary>
    public RectF ScreenRect
    {
        get
        {
            var r = CanvasRect;
            var k = Canvas.Scale;
            return new RectF(r.X * k, r.Y * k, r.Width * k, r.Height * k);
        }
    }

    /// <summary>The pivot in game-screen pixels; setting it moves the anchored position.</summary>
    public Vector2 ScreenPosition
    {
        get => CanvasTransform.Pivot * Canvas.Scale;
        set
        {
            var current = CanvasTransform;
            var parentScale = ParentRect?.CanvasTransform.Scale ?? Vector2.One;
            var delta = (value / Canvas.Scale) - current.Pivot;
            AnchoredPosition += new Vector2(
                parentScale.X == 0 ? 0 : delta.X / parentScale.X,
                parentScale.Y == 0 ? 0 : delta.Y / parentScale.Y);
        }
    }
}
