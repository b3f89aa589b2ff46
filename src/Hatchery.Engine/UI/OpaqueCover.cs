using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>
/// The topmost interface picture of the frame that says it is wholly opaque inside (a popup's
/// card, <see cref="UiImage.OpaqueInset"/>), found before the frame is drawn. The backend is told
/// at the frame's start the part of the screen the picture will hide
/// (<see cref="IGraphics.SetHidden"/>), so it may leave out what lies beneath it, and told that
/// the part is no longer hidden when the picture is reached, before it is drawn.
/// </summary>
internal static class OpaqueCover
{
    private static UiImage? found;

    /// <summary>Takes the frame's topmost opaque picture (found by the frame's look-ahead walk) and tells the backend what it hides.</summary>
    public static void Begin(IGraphics graphics, UiImage? picture, RectF area)
    {
        found = picture;
        if (found != null)
        {
            graphics.SetHidden(area);
        }
    }

    /// <summary>Ends the hidden part when <paramref name="graphic"/> is the picture that hides it, before it is drawn.</summary>
    public static void Reached(UiGraphic graphic, IGraphics graphics)
    {
        if (found != null && ReferenceEquals(found, graphic))
        {
            found = null;
            graphics.SetHidden(default);
        }
    }

    /// <summary>Ends the hidden part, should the picture not have been met.</summary>
    public static void End(IGraphics graphics)
    {
        if (found != null)
        {
            found = null;
            graphics.SetHidden(default);
        }
    }
}
