using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Rendering;

/// <summary>
/// Draws one frame: the camera's background (unless the backdrop covers it), the world by layer and
/// order, then the UI, then the keyboard's focus ring. World pictures of the overlay layer are
/// drawn by a <see cref="UiWorldOverlay"/> element, in its place among the interface's elements.
/// </summary>
public static class SceneRenderer
{
    /// <summary>Draws the frame through a backend (all but the overlay layer, which its element draws); hosts call it between <see cref="SceneRunner.RunFrame"/> and <see cref="SceneRunner.EndFrame"/>.</summary>
    public static void Draw(IGraphics graphics)
    {
        var opaque = ScreenCovers.Begin(graphics, out var opaqueArea);
        OpaqueCover.Begin(graphics, opaque, opaqueArea);
        var camera = Camera.Main;
        if (camera != null)
        {
            if (camera.FillsBackground)
            {
                graphics.DrawRect(new RectF(0, 0, Screen.Width, Screen.Height), camera.Background);
            }

            DrawRegistry.Sort();
            var items = DrawRegistry.Items;
            for (var i = 0; i < items.Count && items[i].SortingRank < SortingLayers.OverlayRank; i++)
            {
                items[i].Draw(graphics, camera);
            }
        }

        UiTree.Draw(graphics);
        ScreenCovers.End(graphics);
        OpaqueCover.End(graphics);
        SceneRunner.Navigator.Draw(graphics);
    }

    /// <summary>Draws the world pictures of the overlay layer (already sorted by the frame's world pass).</summary>
    internal static void DrawOverlay(IGraphics graphics)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }

        var items = DrawRegistry.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].SortingRank >= SortingLayers.OverlayRank)
            {
                items[i].Draw(graphics, camera);
            }
        }
    }
}
