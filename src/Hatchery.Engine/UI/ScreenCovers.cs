using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>
/// The flat, translucent images that lie over the whole screen in this frame (the dimmers behind
/// open panels), found before the frame is drawn, in draw order. A backend that can veil its draws
/// (<see cref="IGraphics.SetVeil"/>) is told at the frame's start what they will lay over
/// everything, and again at each of them what the ones after it still will; the covers themselves
/// are then not drawn.
/// </summary>
internal static class ScreenCovers
{
    private static readonly List<UiImage> Found = [];
    private static int next;
    private static bool veiling;

    /// <summary>
    /// True when the image would lie over the whole screen as a translucent flat colour: no
    /// picture, neither invisible nor opaque, its rectangle over every pixel of the screen.
    /// </summary>
    public static bool IsCover(UiImage image, RectF screenRect)
    {
        var alpha = (image.Color * image.Tint).A;
        return image.Sprite == null && alpha > 0f && alpha < 1f
            && screenRect.X <= 0f && screenRect.Y <= 0f && screenRect.XMax >= Screen.Width && screenRect.YMax >= Screen.Height;
    }

    /// <summary>
    /// Finds the frame's covers and, when there are any, asks the backend to veil what comes before
    /// them; returns the topmost opaque picture the same walk found, for <see cref="OpaqueCover"/>.
    /// </summary>
    public static UiImage? Begin(IGraphics graphics, out RectF opaqueArea)
    {
        Found.Clear();
        next = 0;
        var opaque = UiTree.LookAhead(Found, out opaqueArea);
        veiling = Found.Count > 0 && graphics.SetVeil(VeilFrom(0));
        return opaque;
    }

    /// <summary>
    /// True when <paramref name="graphic"/> is the next cover of a veiled frame: the backend now
    /// veils only what the covers after it lay over, and the cover is not drawn.
    /// </summary>
    public static bool Reached(UiGraphic graphic, IGraphics graphics)
    {
        if (!veiling || next >= Found.Count || !ReferenceEquals(Found[next], graphic))
        {
            return false;
        }

        next++;
        graphics.SetVeil(VeilFrom(next));
        return true;
    }

    /// <summary>Ends the frame's veil, should a cover not have been met.</summary>
    public static void End(IGraphics graphics)
    {
        if (veiling && next < Found.Count)
        {
            graphics.SetVeil(Color.Clear);
        }

        veiling = false;
        Found.Clear();
    }

    /// <summary>The covers from <paramref name="first"/> on as one flat colour: each laid over what those before it give.</summary>
    public static Color VeilFrom(int first)
    {
        var veil = Color.Clear;
        for (var i = first; i < Found.Count; i++)
        {
            veil = Over(veil, Found[i].Color * Found[i].Tint);
        }

        return veil;
    }

    /// <summary>One flat colour laid over another, as one flat colour (laying colours over each other is associative).</summary>
    public static Color Over(Color under, Color over)
    {
        if (under.A <= 0f)
        {
            return over;
        }

        var alpha = 1f - ((1f - under.A) * (1f - over.A));
        var kept = under.A * (1f - over.A);
        return new Color(
            ((under.R * kept) + (over.R * over.A)) / alpha,
            ((under.G * kept) + (over.G * over.A)) / alpha,
            ((under.B * kept) + (over.B * over.A)) / alpha,
            alpha);
    }
}
