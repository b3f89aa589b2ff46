using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.UI;

/// <summary>
/// Walks the active canvases in draw order: children after their parent, later siblings above
/// earlier ones, scroll views clipping what lies inside them. Drawing and pointer hits use the
/// same walk, so what is drawn on top is what is hit first.
/// </summary>
internal static class UiTree
{
    /// <summary>
    /// Draws every canvas, lowest sort order first. Flat colours over the whole screen are left to
    /// the backend's veil when it has begun one (<see cref="ScreenCovers"/>).
    /// </summary>
    public static void Draw(IGraphics graphics)
    {
        var canvases = Canvas.Active;
        for (var i = 0; i < canvases.Count; i++)
        {
            DrawNode(graphics, canvases[i].Object);
        }
    }

    /// <summary>
    /// Fills <paramref name="covers"/> with the images the coming draw will lay over the whole
    /// screen as translucent flat colours (outside every scroll view's clip), in draw order.
    /// </summary>
    public static void FindCovers(List<UiImage> covers)
    {
        var canvases = Canvas.Active;
        for (var i = 0; i < canvases.Count; i++)
        {
            CoverNode(canvases[i].Object, covers);
        }
    }

    private static void CoverNode(SceneObject node, List<UiImage> covers)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var rect = node.GetBehaviour<UiRect>();
        if (rect != null)
        {
            var behaviours = node.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is UiImage { Enabled: true } image && ScreenCovers.IsCover(image, rect.ScreenRect))
                {
                    covers.Add(image);
                }
            }

            if (node.GetBehaviour<UiScrollView>() != null)
            {
                // What a scroll view holds is clipped to it: none of it covers the screen.
                return;
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            CoverNode(node.GetChild(i), covers);
        }
    }

    /// <summary>
    /// The topmost image that hides part of the screen with wholly opaque pixels
    /// (<see cref="UiImage.TryOpaqueRect"/>, outside every scroll view's clip), and that part.
    /// </summary>
    public static UiImage? FindTopmostOpaque(out RectF area)
    {
        UiImage? topmost = null;
        area = default;
        var canvases = Canvas.Active;
        for (var i = 0; i < canvases.Count; i++)
        {
            OpaqueNode(canvases[i].Object, ref topmost, ref area);
        }

        return topmost;
    }

    private static void OpaqueNode(SceneObject node, ref UiImage? topmost, ref RectF area)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var rect = node.GetBehaviour<UiRect>();
        if (rect != null)
        {
            var behaviours = node.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is UiImage { Enabled: true } image && image.TryOpaqueRect(rect.ScreenRect, out var opaque))
                {
                    (topmost, area) = (image, opaque);
                }
            }

            if (node.GetBehaviour<UiScrollView>() != null)
            {
                return;
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            OpaqueNode(node.GetChild(i), ref topmost, ref area);
        }
    }

    private static void DrawNode(IGraphics graphics, SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var behaviours = node.Behaviours;
        var rect = node.GetBehaviour<UiRect>();
        if (rect != null)
        {
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is UiGraphic g && g.Enabled && !ScreenCovers.Reached(g, graphics))
                {
                    OpaqueCover.Reached(g, graphics);
                    g.Draw(graphics, rect.ScreenRect);
                }
            }
        }

        var clip = rect != null && node.GetBehaviour<UiScrollView>() != null;
        if (clip)
        {
            graphics.PushClip(rect!.ScreenRect);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            DrawNode(graphics, node.GetChild(i));
        }

        if (clip)
        {
            graphics.PopClip();
        }
    }

    /// <summary>
    /// Fills <paramref name="hits"/> with the objects whose raycast-target graphics contain the
    /// screen point, front-most first.
    /// </summary>
    public static void HitTest(Vector2 screen, List<SceneObject> hits)
    {
        hits.Clear();
        var canvases = Canvas.Active;
        for (var i = 0; i < canvases.Count; i++)
        {
            HitNode(canvases[i].Object, screen, hits);
        }

        hits.Reverse();
    }

    private static void HitNode(SceneObject node, Vector2 screen, List<SceneObject> hits)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var rect = node.GetBehaviour<UiRect>();
        if (rect != null)
        {
            var behaviours = node.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is UiGraphic { RaycastTarget: true, Enabled: true } && rect.ScreenRect.Contains(screen))
                {
                    hits.Add(node);
                    break;
                }
            }

            if (node.GetBehaviour<UiScrollView>() != null && !rect.ScreenRect.Contains(screen))
            {
                // Content scrolled outside the viewport cannot be hit.
                return;
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            HitNode(node.GetChild(i), screen, hits);
        }
    }
}
