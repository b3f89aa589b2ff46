using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Progress;

/// <summary>
/// The achievements panel: a scrolling list of achievement rows. Each opening sizes the list to
/// its rows and stacks them from the last row at the top down to the first, and starts at the top;
/// each closing plays the close sound.
/// </summary>
public sealed class AchievementsManager : Behaviour
{
    /// <summary>The rows, the first one lowest (configuration; when empty, every row in the scene).</summary>
    public List<AchievementDisplay> itemsArray = [];

    /// <summary>The scrolling content the rows sit in (configuration).</summary>
    public UiRect content = null!;

    /// <summary>The scroll view around the content (configuration; optional).</summary>
    public UiScrollView? scrollView;

    /// <summary>The dimmer shown behind the panel while it is open (configuration; optional).</summary>
    public SceneObject? screenDim;

    public int visibleItemsCount;

    // Layout, in interface units: the space above the first row and below the last, between
    // rows, and a row's height.
    public float startSpacing = 36f;
    public float endSpacing = 36f;
    public float spacing = 8f;
    public float rowSize = 100f;

    /// <summary>Canvas units kept free above and below the panel when the screen is too short for it.</summary>
    public float screenMargin = 20f;

    /// <summary>Shows the dimmer and the panel (the trophy button's action).</summary>
    public void Open() => PanelToggle.Open(Object, screenDim, screenMargin);

    /// <summary>Hides the panel and the dimmer (the close button's action).</summary>
    public void Close() => PanelToggle.Close(Object, screenDim);

    /// <summary>Sizes the content to the rows and stacks them, the last row at the top.</summary>
    public void SetContentSize()
    {
        if (itemsArray.Count == 0)
        {
            SceneRunner.FindObjectsOfType(itemsArray, includeInactive: true);
        }

        var n = itemsArray.Count;
        visibleItemsCount = n;
        var height = RowList.Height(n, startSpacing, endSpacing, rowSize, spacing);
        content.SizeDelta = new Vector2(content.SizeDelta.X, height);
        RowList.Stack(itemsArray, lastOnTop: true, height, startSpacing, rowSize, spacing);

        // The content hangs from the top of the list, so showing its top is scrolling to zero.
        if (scrollView != null)
        {
            scrollView.ScrollOffset = 0f;
        }
    }

    protected override void OnActivated() => SetContentSize();

    protected override void OnDeactivated() => GameEvents.Raise(GameEvent.PanelClosed);
}
