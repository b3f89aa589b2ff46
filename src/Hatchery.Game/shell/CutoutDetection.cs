using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;

namespace Hatchery.Game.Shell;

/// <summary>
/// Sits on the top bar. On a display with a cut-out it moves the bar below it and remembers the
/// cut-out's edge; it also publishes the margins that keep creatures clear of everything of the
/// interface along the top and the bottom, measured again whenever the window changes shape.
/// </summary>
public sealed class CutoutDetection : Behaviour
{
    public const string CUTOUT_KEY = SaveKeys.CUTOUT_Y_MIN;

    /// <summary>The top bar's rectangle: the rectangle of the scene's detection object.</summary>
    public static UiRect? topBar;

    /// <summary>The bottom bar's rectangle; may be empty.</summary>
    public UiRect? bottomBarTransf;

    /// <summary>
    /// Everything of the interface along the top that the board must stay clear of besides the
    /// bar (the reward strip, the fusion counter, the world tabs, shown or not yet); a cut-out
    /// moves them down with the bar.
    /// </summary>
    public List<UiRect> topExtents = [];

    /// <summary>Everything along the bottom besides the bar (the delivery button's disc).</summary>
    public List<UiRect> bottomExtents = [];

    private int measuredWidth;
    private int measuredHeight;

    protected override void Wake()
    {
        topBar = GetBehaviour<UiRect>();
        if (Screen.Cutouts.Count > 0)
        {
            ApplyFirstReportedCutout();
        }

        PublishMargins();
    }

    /// <summary>
    /// The margins from the real extents of the interface at the current screen size: offsetUp is
    /// the world height from the screen's top down to the lowest lower edge of the top elements,
    /// offsetDown from the screen's bottom up to the highest upper edge of the bottom elements.
    /// </summary>
    public void PublishMargins()
    {
        measuredWidth = Screen.Width;
        measuredHeight = Screen.Height;
        var rect = GetBehaviour<UiRect>();
        if (rect == null || Camera.Main == null)
        {
            return;
        }

        var lowest = rect.ScreenRect.Y;
        for (var i = 0; i < topExtents.Count; i++)
        {
            lowest = MathF.Min(lowest, topExtents[i].ScreenRect.Y);
        }

        ScreenPosition.offsetUp = WorldHeight(Screen.Height - lowest);
        if (bottomBarTransf == null)
        {
            return;
        }

        var highest = bottomBarTransf.ScreenRect.YMax;
        for (var i = 0; i < bottomExtents.Count; i++)
        {
            highest = MathF.Max(highest, bottomExtents[i].ScreenRect.YMax);
        }

        ScreenPosition.offsetDown = WorldHeight(highest);
    }

    /// <summary>A window resized to another shape measures the interface again.</summary>
    protected override void FrameStep()
    {
        if (Screen.Width != measuredWidth || Screen.Height != measuredHeight)
        {
            PublishMargins();
        }
    }

    private static float WorldHeight(float screenPixels) => MathF.Max(0f, screenPixels) / Screen.Height * 2f * Camera.Main!.OrthographicSize;

    /// <summary>At the end of the game's start-up: a saved cut-out edge wins over what the display reports.</summary>
    public static void TryLoadCutoutsFromData()
    {
        topBar ??= SceneRunner.FindObjectOfType<CutoutDetection>(includeInactive: true)?.GetBehaviour<UiRect>();
        if (topBar == null)
        {
            return;
        }

        var saved = GameData.Get(SaveKeys.CutoutYMin);
        if (saved.Length > 0 && StoredText.TryParseFloat(saved, out var yMin))
        {
            ApplyCutout(yMin);
        }
        else if (Screen.Cutouts.Count > 0)
        {
            ApplyFirstReportedCutout();
        }

        var detection = topBar.GetBehaviour<CutoutDetection>();
        if (detection != null)
        {
            detection.PublishMargins();
        }
    }

    private static void ApplyFirstReportedCutout()
    {
        var yMin = Screen.Cutouts[0].Y;
        ApplyCutout(yMin);
        GameData.SetString(CUTOUT_KEY, StoredText.FromFloat(yMin));
    }

    /// <summary>Places the top bar below a cut-out whose lower edge is at <paramref name="yMin"/> pixels.</summary>
    private static void ApplyCutout(float yMin)
    {
        var bar = topBar!;
        var y = (Screen.Height - yMin) * -Canvas.ReferenceWidth / Screen.Width;
        var shift = y - bar.AnchoredPosition.Y;
        bar.AnchoredPosition = new Vector2(bar.AnchoredPosition.X, y);

        // What hangs under the bar moves down with it, so nothing slides under the bar.
        var followers = bar.GetBehaviour<CutoutDetection>()?.topExtents;
        if (followers == null || shift == 0f)
        {
            return;
        }

        for (var i = 0; i < followers.Count; i++)
        {
            var rect = followers[i];
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, rect.AnchoredPosition.Y + shift);
        }
    }

    internal static void ResetStatics() => topBar = null;
}
