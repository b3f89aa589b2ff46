using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>
/// An interface element that draws the world's overlay layer where it stands among its siblings:
/// above the elements before it, below those after it (a panel built later covers it).
/// </summary>
public sealed class UiWorldOverlay : UiGraphic
{
    public UiWorldOverlay() => RaycastTarget = false;

    public override void Draw(IGraphics graphics, RectF screenRect) => SceneRenderer.DrawOverlay(graphics);
}
