using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Shell;

/// <summary>How a panel fits the screen: a screen shorter than the panel shows it smaller, whole; a tall one at its own size.</summary>
public static class PanelScale
{
    public static void Fit(SceneObject panel, float screenMargin)
    {
        var height = panel.GetBehaviour<UiRect>()!.SizeDelta.Y;
        var scale = MathF.Min(1f, (Canvas.Size.Y - (2f * screenMargin)) / height);
        panel.LocalScale = new Vector3(scale, scale, 1f);
    }
}
