using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Scenes;

/// <summary>
/// The frame every panel of the game screen shares: a dimmer over the whole screen that keeps
/// taps off the board, and the panel picture with its title and close button in the header band.
/// Both start hidden; the panel's own behaviour shows them.
/// </summary>
public sealed record PanelFrame(UiRect Dim, UiRect Panel, UiText Title, UiButton Close)
{
    public static readonly Color DimColor = new(0.05f, 0.02f, 0.1f, 0.6f);

    /// <summary>Builds "NAMEDim" and "NAMEPanel" into the canvas; popups take the "popup_card" picture.</summary>
    public static PanelFrame Build(SceneObject canvas, string name, Vector2 size, float headerHeight, string title, float titleSize, float titleBoxHeight, float closeSize, string card = "panel")
    {
        var dim = Ui.Stretch(canvas, name + "Dim");
        dim.Object.SetActive(false);
        Ui.Image(dim, null, DimColor, raycast: true);

        var panel = Ui.Rect(canvas, name + "Panel", Ui.Center, new Vector2(0f, -10f), size);
        panel.Object.SetActive(false);
        Ui.Image(panel, Art.Ui(card), raycast: true).PreserveAspect = false;
        var text = Ui.Text(Ui.Rect(panel.Object, "Title", Ui.TopCenter, new Vector2(0f, -headerHeight / 2f), new Vector2(440f, titleBoxHeight)), title, titleSize);
        text.MinFontSize = 30f;
        var close = Ui.Button(panel.Object, KeyboardShortcuts.CLOSE_BUTTON_NAME, Art.Ui("close_button"), Ui.TopRight, new Vector2(-62f, -headerHeight / 2f), new Vector2(closeSize, closeSize));
        return new PanelFrame(dim, panel, text, close);
    }
}
