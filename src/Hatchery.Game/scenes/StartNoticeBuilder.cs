/*
 * Lays out a sliced plate near the canvas's top edge with an empty text on it, and gives both to a
 * StartNotice behaviour.
 */
using System.Numerics;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Scenes;

/// <summary>The start notice's plate along the top of a screen, above everything else on its canvas.</summary>
public static class StartNoticeBuilder
{
    public static void Build(Engine.Scenes.SceneObject canvas)
    {
        var plate = HudBuilder.Sliced(Ui.Image(canvas, "StartNotice", Art.Ui("plate_dark"), anchor: Ui.TopCenter, position: new Vector2(0f, -300f), size: new Vector2(700f, 200f)), border: 30f, scale: 0.8f);
        plate.RaycastTarget = true;
        var text = Ui.Text(plate.Object, "Text", string.Empty, size: 28f, anchor: Ui.Center, position: Vector2.Zero, boxSize: new Vector2(640f, 168f));
        text.Wrap = true;
        text.MinFontSize = 16f;
        plate.Object.AddBehaviour(new StartNotice { plate = plate, text = text });
        // Last place holds only until something else is added to the canvas, so call Build after
        // its other elements.
        plate.Object.SetAsLastSibling();
    }
}
