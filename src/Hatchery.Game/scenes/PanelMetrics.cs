using System.Numerics;

namespace Hatchery.Game.Scenes;

/// <summary>
/// The numbers of one panel: its size and the header band's height (from the panel's top edge
/// to where the content starts), the title's letter size and box height, the close button's size,
/// and the picture drawn behind it. Every panel shares the header, title and close numbers; only
/// the size differs. The popups' cards share theirs.
/// </summary>
public sealed record PanelMetrics(Vector2 Size, float HeaderHeight, float TitleSize, float TitleBoxHeight, float CloseSize)
{
    /// <summary>The header band of the panel picture, kept at this height at every panel size.</summary>
    public const float Header = 150f;

    public const float Title = 64f;

    public const float TitleBox = 96f;

    public const float Close = 86f;

    /// <summary>The panels' picture.</summary>
    public const string PanelPicture = "panel";

    /// <summary>Sprite pixels of the panel picture's edges that keep their size (the header band lies inside them).</summary>
    public const float PanelPictureBorder = 200f;

    /// <summary>The popups' card picture and its header band.</summary>
    public const string CardPicture = "popup_card";

    public const float CardHeader = 100f;

    /// <summary>Sprite pixels of the card picture's edges that keep their size.</summary>
    public const float CardPictureBorder = 160f;

    /// <summary>
    /// Sprite pixels of the card picture's edges outside which it is wholly opaque (its rounded
    /// corners and soft rim lie inside 24, the rest is margin for the filtering of its smaller copies).
    /// </summary>
    public const float CardOpaqueInset = 32f;

    /// <summary>The tall panels: shop, encyclopedia, achievements.</summary>
    public static readonly PanelMetrics Tall = Of(new Vector2(700f, 1040f));

    /// <summary>The picture behind the panel (a name under the interface sprites).</summary>
    public string Picture { get; init; } = PanelPicture;

    /// <summary>Sprite pixels along each edge of the picture that keep their size (0: it stretches whole).</summary>
    public float PictureBorder { get; init; } = PanelPictureBorder;

    /// <summary>Sprite pixels along each edge of the picture outside which it is wholly opaque (0: not told).</summary>
    public float PictureOpaqueInset { get; init; }

    /// <summary>A panel of the given size with the shared header, title and close numbers.</summary>
    public static PanelMetrics Of(Vector2 size) => new(size, Header, Title, TitleBox, Close);

    /// <summary>A popup's card of the given size (comeback bonus, random reward, ad card).</summary>
    public static PanelMetrics Card(Vector2 size) =>
        new(size, CardHeader, 46f, 64f, 64f) { Picture = CardPicture, PictureBorder = CardPictureBorder, PictureOpaqueInset = CardOpaqueInset };
}
