using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;

namespace Hatchery.Game.Shell;

/// <summary>
/// Writes the merges counted toward the next diamond over the fusion counter's bar, as "3 / 30";
/// the text changes only when one of the two numbers does.
/// </summary>
public sealed class FusionCounterText : Behaviour
{
    // Configuration.
    public UiText text = null!;

    private int shownCount = -1;
    private int shownGoal = -1;

    /// <summary>The counter's text for a count and its goal.</summary>
    public static string Of(int count, int goal) => NumberText.Of(count) + " / " + NumberText.Of(goal);

    protected override void FrameStep()
    {
        if (FusionGate.fusionCount == shownCount && FusionGate.nextDiamond == shownGoal)
        {
            return;
        }

        shownCount = FusionGate.fusionCount;
        shownGoal = FusionGate.nextDiamond;
        text.Text = Of(shownCount, shownGoal);
    }
}
