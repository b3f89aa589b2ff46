using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Data;

namespace Hatchery.Game.Shell;

/// <summary>
/// A small line at the top of the board with the next goal ("Next: merge two Clover Whelps"),
/// shown once the first game's tutorial is over. It takes the world tabs' place while they are
/// hidden and sits under them once they show. Its words are worked out again only when the save
/// store gains a key, as every discovery adds one.
/// </summary>
public sealed class GoalLine : Behaviour
{
    // Configuration: the plate (anchored like the tab row), its text, the world tab row and how
    // far under the row's middle the plate sits while the row shows.
    public UiRect plate = null!;
    public UiText text = null!;
    public UiRect tabRow = null!;
    public float underTabs;

    private int shownProgress = -1;
    private Vector2 shownPosition = new(float.NaN, float.NaN);

    protected override void FrameStep()
    {
        // A discovery saves a key of its own, so the store grows by one.
        var progress = GameData.KeyCount;
        if (progress != shownProgress)
        {
            shownProgress = progress;
            text.Text = GoalText.Next();
        }

        var show = !GameManager.firstRun && text.Text.Length > 0;
        if (plate.Object.ActiveSelf != show)
        {
            plate.Object.SetActive(show);
        }

        var position = tabRow.AnchoredPosition - new Vector2(0f, tabRow.Object.ActiveSelf ? underTabs : 0f);
        if (position != shownPosition)
        {
            shownPosition = position;
            plate.AnchoredPosition = position;
            CutoutDetection.topBar?.GetBehaviour<CutoutDetection>()?.PublishMargins();
        }
    }
}
