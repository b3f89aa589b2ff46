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
    /// <summary>Draws every canvas, lowest sort order first.</summary>
    public static void Draw(IGraphics graphics)
    {
        var canvases = Canvas.Active;
        for (var i = 0; i < canvases.Count; i++)
        {
            DrawNode(graphics, canvases[i].Object);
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
                if (behaviours[i] is UiGraphic g && g.Enabled)
                {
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
