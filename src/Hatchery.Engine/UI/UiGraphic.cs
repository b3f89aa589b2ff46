using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.UI;

/// <summary>
/// Something a user-interface element draws. A graphic that is a raycast target takes pointer
/// hits (and blocks the board behind it).
/// </summary>
public abstract class UiGraphic : Behaviour
{
    /// <summary>The graphic's own colour and opacity; the animator's fades change its alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Set each frame by a button on the same object to show hover and press.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Takes pointer hits and blocks the board behind it; off for graphics that are only decoration.</summary>
    public bool RaycastTarget { get; set; } = true;

    private UiRect? rect;

    /// <summary>The element's rectangle behaviour (added with the graphic if missing).</summary>
    public UiRect Rect => rect ??= Object.GetBehaviour<UiRect>() ?? Object.AddBehaviour<UiRect>();

    /// <summary>Makes sure the element has its rectangle before anything reads it.</summary>
    protected internal override void Wake() => _ = Rect;

    /// <summary>Draws into the element's screen rectangle.</summary>
    internal abstract void Draw(IGraphics graphics, RectF screenRect);
}
