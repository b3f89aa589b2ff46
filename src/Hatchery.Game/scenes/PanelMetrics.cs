using System.Numerics;

namespace Hatchery.Game.Scenes;

/// <summary>
/// The numbers of one panel: its size and the header band's height (from the panel's top edge
/// to where the content starts), the title's letter size and box height, and the close button's
/// size. Every panel shares the header, title and close numbers; only the size differs.
/// </summary>
public sealed record PanelMetrics(Vector2 Size, float HeaderHeight, float TitleSize, float TitleBoxHeight, float CloseSize)
{
    /// <summary>The header band of the panel picture, kept at this height at every panel size.</summary>
    public const float Header = 150f;

    public const float Title = 64f;

    public const float TitleBox = 96f;

    public const float Close = 86f;

    /// <summary>Sprite pixels of the panel picture's edges that keep their size (the header band lies inside them).</summary>
    public const float PictureBorder = 200f;

    /// <summary>The tall panels: shop, encyclopedia, achievements.</summary>
    public static readonly PanelMetrics Tall = Of(new Vector2(700f, 1040f));

    /// <summary>A panel of the given size with the shared header, title and close numbers.</summary>
    public static PanelMetrics Of(Vector2 size) => new(size, Header, Title, TitleBox, Close);
}
