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
    /// One walk over the active canvases before the frame is drawn: the flat, translucent images
    /// that lie over the whole screen, in draw order (<see cref="ScreenCovers.IsCover"/>), and the
    /// topmost image that hides part of the screen with wholly opaque pixels
    /// (<see cref="UiImage.TryOpaqueRect"/>) with that part. What a scroll view holds is clipped to
    /// it, so none of it counts.
    /// </summary>
    public static UiImage? LookAhead(List<UiImage> covers, out RectF opaqueArea)
    {
        UiImage? opaque = null;
        opaqueArea = default;
        var canvases = Canvas.Active;
        for (var i = 0; i < canvases.Count; i++)
        {
            LookAheadNode(canvases[i].Object, covers, ref opaque, ref opaqueArea);
        }

        return opaque;
    }

    private static void LookAheadNode(SceneObject node, List<UiImage> covers, ref UiImage? opaque, ref RectF opaqueArea)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var rect = node.GetBehaviour<UiRect>();
        if (rect != null)
        {
            var screenRect = rect.ScreenRect;
            var behaviours = node.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is not UiImage { Enabled: true } image)
                {
                    continue;
                }

                if (ScreenCovers.IsCover(image, screenRect))
                {
                    covers.Add(image);
                }
                else if (image.TryOpaqueRect(screenRect, out var area))
                {
                    (opaque, opaqueArea) = (image, area);
                }
            }

            if (node.GetBehaviour<UiScrollView>() != null)
            {
                return;
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            LookAheadNode(node.GetChild(i), covers, ref opaque, ref opaqueArea);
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
