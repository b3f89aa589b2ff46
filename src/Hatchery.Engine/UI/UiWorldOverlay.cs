using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>
/// An interface element that draws the world's overlay layer where it stands among its siblings:
/// above the elements before it, below those after it (a panel built later covers it).
/// </summary>
public sealed class UiWorldOverlay : UiGraphic
{
    /// <summary>Makes an overlay that lets the pointer through to the elements under it.</summary>
    public UiWorldOverlay() => RaycastTarget = false;

    /// <summary>Draws every world picture of the overlay layer, wherever it stands, at this element's place in the draw order.</summary>
    internal override void Draw(IGraphics graphics, RectF screenRect) => SceneRenderer.DrawOverlay(graphics);
}
