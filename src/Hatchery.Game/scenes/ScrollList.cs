using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Scenes;

/// <summary>
/// The scrolling list a tall panel holds (the shop, the achievements): a view inset from the
/// panel's edges under its header, the content the rows sit in, hanging from the view's top, the
/// scroll view, and a thin indicator along the right edge.
/// </summary>
public static class ScrollList
{
    /// <summary>The list's margin inside the panel on the sides and the bottom.</summary>
    public const float Inset = 40f;

    /// <summary>The list starts this far under the panel's top edge.</summary>
    public const float Top = PanelMetrics.Header + 14f;

    /// <summary>Builds the list into the panel; the content is given back for the rows.</summary>
    public static (UiRect Content, UiScrollView Scroll) Build(UiRect panel)
    {
        var view = new SceneObject("List", panel.Object).AddBehaviour(new UiRect
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            AnchoredPosition = new Vector2(0f, -(Top - Inset) / 2f),
            SizeDelta = new Vector2(-2f * Inset, -(Top + Inset)),
        });
        Ui.Image(view, sprite: null, Color.Clear, raycast: true);
        var content = new SceneObject("Content", view.Object).AddBehaviour(new UiRect
        {
            AnchorMin = new Vector2(0f, 1f),
            AnchorMax = Vector2.One,
            Pivot = new Vector2(0.5f, 1f),
            SizeDelta = new Vector2(0f, 600f),
        });
        var scroll = view.Object.AddBehaviour(new UiScrollView { Content = content });
        Indicator(view, scroll);
        return (content, scroll);
    }

    /// <summary>A thin track along the list's right edge with a thumb showing where the list is scrolled to.</summary>
    private static void Indicator(UiRect view, UiScrollView scroll)
    {
        var track = new SceneObject("ScrollTrack", view.Object).AddBehaviour(new UiRect
        {
            AnchorMin = new Vector2(1f, 0f),
            AnchorMax = Vector2.One,
            Pivot = new Vector2(1f, 0.5f),
            AnchoredPosition = new Vector2(-1f, 0f),
            SizeDelta = new Vector2(7f, -24f),
        });
        var line = Ui.Image(track, sprite: null, Palette.RowEdge.WithAlpha(0.5f));
        var thumb = Ui.Rect(track.Object, "Thumb", anchor: Ui.TopCenter, position: Vector2.Zero, size: new Vector2(7f, 80f), pivot: new Vector2(0.5f, 1f));
        Ui.Image(thumb, sprite: null, Palette.Detail);
        track.Object.AddBehaviour(new UiScrollIndicator { ScrollView = scroll, Thumb = thumb, Track = line });
    }
}
