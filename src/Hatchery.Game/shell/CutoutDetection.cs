using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;

namespace Hatchery.Game.Shell;

/// <summary>
/// Sits on the top bar. On a display with a cut-out it moves the bar below it and remembers the
/// cut-out's edge; it also publishes the margins that keep creatures clear of the top and bottom
/// bars.
/// </summary>
public sealed class CutoutDetection : Behaviour
{
    public const string CUTOUT_KEY = SaveKeys.CUTOUT_Y_MIN;

    /// <summary>The top bar's rectangle: the rectangle of the scene's detection object.</summary>
    public static UiRect? topBar;

    /// <summary>The bottom bar's rectangle; may be empty.</summary>
    public UiRect? bottomBarTransf;

    protected override void Wake()
    {
        topBar = GetBehaviour<UiRect>();
        if (Screen.Cutouts.Count > 0)
        {
            ApplyFirstReportedCutout();
        }

        ScreenPosition.offsetUp = ViewportHeight(topBar!);
        if (bottomBarTransf != null)
        {
            ScreenPosition.offsetDown = 0.5f - ViewportHeight(bottomBarTransf);
        }
    }

    /// <summary>At the end of the game's start-up: a saved cut-out edge wins over what the display reports.</summary>
    public static void TryLoadCutoutsFromData()
    {
        topBar ??= Runtime.FindObjectOfType<CutoutDetection>(includeInactive: true)?.GetBehaviour<UiRect>();
        if (topBar == null)
        {
            return;
        }

        var saved = GameData.GetString(CUTOUT_KEY, string.Empty);
        if (saved.Length > 0 && StoredText.TryParseFloat(saved, out var yMin))
        {
            ApplyCutout(yMin);
        }
        else if (Screen.Cutouts.Count > 0)
        {
            ApplyFirstReportedCutout();
        }

        ScreenPosition.offsetUp = ViewportHeight(topBar);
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
        bar.AnchoredPosition = new Vector2(bar.AnchoredPosition.X, (Screen.Height - yMin) * -Canvas.ReferenceWidth / Screen.Width);
    }

    private static float ViewportHeight(UiRect rect) => Camera.ScreenToViewportPoint(new Vector3(rect.ScreenPosition, 0f)).Y;

    internal static void ResetStatics() => topBar = null;
}
