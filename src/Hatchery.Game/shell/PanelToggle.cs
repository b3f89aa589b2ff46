using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Shell;

/// <summary>
/// Opening and closing a panel of the game screen, the same way for every panel: the dimmer
/// behind it comes and goes with it, and a screen shorter than the panel shows it smaller, whole.
/// </summary>
public static class PanelToggle
{
    /// <summary>Canvas units kept free above and below a panel on a screen too short for it.</summary>
    public const float SCREEN_MARGIN = 20f;

    /// <summary>Fits the panel to the screen, then shows the dimmer and the panel.</summary>
    public static void Open(SceneObject panel, SceneObject? dim, float screenMargin = SCREEN_MARGIN)
    {
        FitToScreen(panel, screenMargin);
        dim?.SetActive(true);
        panel.SetActive(true);
    }

    /// <summary>Hides the panel, then the dimmer.</summary>
    public static void Close(SceneObject panel, SceneObject? dim)
    {
        panel.SetActive(false);
        dim?.SetActive(false);
    }

    /// <summary>A screen shorter than the panel shows it smaller, whole; a tall one at its own size.</summary>
    public static void FitToScreen(SceneObject panel, float screenMargin = SCREEN_MARGIN)
    {
        var height = panel.GetBehaviour<UiRect>()!.SizeDelta.Y;
        var scale = MathF.Min(1f, (Canvas.Size.Y - (2f * screenMargin)) / height);
        panel.LocalScale = new Vector3(scale, scale, 1f);
    }
}
