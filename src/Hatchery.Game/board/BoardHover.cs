using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Creatures;

namespace Hatchery.Game.Board;

/// <summary>
/// The board object under the pointer (or the keyboard's focus) draws above the others, so the
/// player sees whole what a press would take. Only the drawing is raised: the pointer still picks
/// by the sorting order, and that object is the one it would pick. A carried object draws above
/// all by its own sorting order, and nothing is raised meanwhile.
/// </summary>
public sealed class BoardHover : Behaviour
{
    /// <summary>The order the object under the pointer draws at: above every resting board object, below a carried one.</summary>
    public const int HOVERED_ORDER = DepthRule.DRAGGED_ORDER - 1;

    private SpriteRenderer? raised;

    /// <summary>The picture drawn raised now, or null.</summary>
    public SpriteRenderer? Raised => raised;

    protected override void FrameStep()
    {
        var pointer = SceneRunner.Pointer;
        var wanted = pointer.IsDragging ? null : BoardPicture(pointer.HoveredObject);
        if (raised != null && (raised != wanted || !raised.Object.ActiveInHierarchy))
        {
            raised.DrawOrderOverride = null;
            raised = null;
        }

        if (wanted != null && wanted.Object.ActiveInHierarchy)
        {
            wanted.DrawOrderOverride = HOVERED_ORDER;
            raised = wanted;
        }
    }

    protected override void OnDeactivated()
    {
        if (raised != null)
        {
            raised.DrawOrderOverride = null;
            raised = null;
        }
    }

    /// <summary>The picture of a creature, an egg or a gift box; null for anything else.</summary>
    private static SpriteRenderer? BoardPicture(SceneObject? o)
    {
        if (o == null || (o.GetBehaviour<FusionMaterial>() == null && o.GetBehaviour<Egg>() == null && o.GetBehaviour<GiftBox>() == null))
        {
            return null;
        }

        return o.GetBehaviour<SpriteRenderer>();
    }
}
