using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Scenes;

/// <summary>
/// The frame every panel and popup of the game screen shares: a dimmer over the whole screen that
/// keeps taps off the board, and the panel picture with its title and close button in the header
/// band, laid out by a <see cref="PanelMetrics"/>. Both start hidden; the panel's own behaviour
/// shows them (see <see cref="PanelToggle"/>).
/// </summary>
public sealed record PanelFrame(UiRect Dim, UiRect Panel, UiText Title, UiButton Close)
{
    /// <summary>The dimmer's colour (the palette's).</summary>
    public static readonly Engine.Rendering.Color DimColor = Palette.Dim;

    /// <summary>The end of every dimmer's name.</summary>
    public const string DimSuffix = "Dim";

    /// <summary>Builds "NAMEDim" and "NAMEPanel" into the canvas, laid out by the metrics.</summary>
    public static PanelFrame Build(SceneObject canvas, string name, string title, PanelMetrics metrics)
    {
        var dim = Ui.Stretch(canvas, name + DimSuffix);
        dim.Object.SetActive(false);
        Ui.Image(dim, sprite: null, Palette.Dim, raycast: true);

        var panel = Ui.Rect(canvas, name + "Panel", anchor: Ui.Center, position: new Vector2(0f, -10f), size: metrics.Size);
        panel.Object.SetActive(false);
        var picture = Ui.Image(panel, Art.Ui(metrics.Picture), raycast: true);
        picture.PreserveAspect = false;
        picture.SliceBorder = metrics.PictureBorder;
        picture.OpaqueInset = metrics.PictureOpaqueInset;

        var titleRect = Ui.Rect(panel.Object, "Title", anchor: Ui.TopCenter, position: new Vector2(0f, -metrics.HeaderHeight / 2f), size: new Vector2(metrics.Size.X - 260f, metrics.TitleBoxHeight));
        var text = Ui.Text(titleRect, title, metrics.TitleSize);
        text.MinFontSize = 30f;
        var close = Ui.Button(
            panel.Object,
            KeyboardShortcuts.CLOSE_BUTTON_NAME,
            Art.Ui("close_button"),
            anchor: Ui.TopRight,
            position: new Vector2(-62f, -metrics.HeaderHeight / 2f),
            size: new Vector2(metrics.CloseSize, metrics.CloseSize));
        return new PanelFrame(dim, panel, text, close);
    }

    /// <summary>
    /// The older form with every number given. A panel picture keeps its one header height
    /// whatever <paramref name="headerHeight"/> says, so prefer the metrics form
    /// (<see cref="PanelMetrics.Of"/>, <see cref="PanelMetrics.Card"/>).
    /// </summary>
    public static PanelFrame Build(SceneObject canvas, string name, Vector2 size, float headerHeight, string title, float titleSize, float titleBoxHeight, float closeSize, string card = PanelMetrics.PanelPicture)
    {
        var metrics = new PanelMetrics(size, headerHeight, titleSize, titleBoxHeight, closeSize)
        {
            Picture = card,
            PictureBorder = card == PanelMetrics.PanelPicture ? PanelMetrics.PanelPictureBorder : 0f,
            PictureOpaqueInset = card == PanelMetrics.CardPicture ? PanelMetrics.CardOpaqueInset : 0f,
        };
        return Build(canvas, name, title, metrics);
    }
}
