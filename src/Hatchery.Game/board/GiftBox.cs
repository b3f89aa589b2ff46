using System.Numerics;
using Hatchery.Engine.Input;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;

namespace Hatchery.Game.Board;

/// <summary>
/// A bought creature waiting on the board: the box breathes while it is shown, can be dragged, and
/// one tap opens it into a creature of its species. An opened box is hidden and kept for the next
/// purchase. In the first game, opening it starts the drag hint towards the new creature.
/// </summary>
public sealed class GiftBox : ObjectBase
{
    /// <summary>The pause between two breaths of a box, in seconds.</summary>
    public const float REST = 0.75f;

    /// <summary>The species inside the box; set by the game manager when it places the box.</summary>
    public string objectID = string.Empty;

    /// <summary>The box's record, filled when the board is saved.</summary>
    public ObjectInfo? objectInfo;

    public Collider2D collider_2D = null!;

    private Vector3 ownScale;

    /// <summary>The depth is set when the box is made, and again each time it is shown or dropped.</summary>
    protected override void Wake()
    {
        spriteRenderer = GetBehaviour<SpriteRenderer>()!;
        collider_2D = GetBehaviour<Collider2D>()!;
        ownScale = Object.LocalScale;
        ApplyDepth();
    }

    /// <summary>
    /// A box that was hidden mid-breath (its world left the screen, or it was opened) starts again
    /// from its own scale, so interrupted squeezes never add up.
    /// </summary>
    protected override void OnActivated()
    {
        Object.LocalScale = ownScale;
        ApplyDepth();
        StartSequence(PlaySqueezeAnimation());
    }

    /// <summary>The box's breath: a long squeeze lifted by its collider and a short rest, while it is shown.</summary>
    public IEnumerator<Wait> PlaySqueezeAnimation()
    {
        while (Object.ActiveInHierarchy)
        {
            var squeeze = new SqueezeSteps(Object, SqueezeSettings.GiftBox(SqueezeLift.FromCollider(collider_2D)));
            while (squeeze.MoveNext())
            {
                yield return squeeze.Current;
            }

            yield return Wait.Seconds(REST);
        }
    }

    public void SaveObjectInfo()
    {
        var p = Object.Position;
        objectInfo = ObjectInfo.Of(p.X, p.Y, objectID);
    }

    public override void OnDragEnd(PointerEvent e)
    {
        ApplyDepth();
        base.OnDragEnd(e);
    }

    /// <summary>Opens the box into a creature of its species, unless the tap closes a drag.</summary>
    public override void OnTap(PointerEvent e)
    {
        if (isDraging)
        {
            return;
        }

        var manager = GameManager.instance!;
        GameManager.OpenBox(Object);
        var creature = manager.SpawnAnimal(objectID)!;
        creature.Object.SetActive(true);
        creature.Object.Position = Object.Position;
        manager.RecalculateCoinsSpeed();
        Object.SetActive(false);
        Object.SetParent(null);
        GameEvents.Raise(GameEvent.BoxOpened, Object.Position);

        if (GameManager.firstRun)
        {
            GameManager.firstBoughtItem = creature.Object;
            manager.StartSequence(manager.ShowHintRoutine());
            manager.clickHint.SetActive(false);
        }
    }

    /// <summary>A box keeps its depth while it sits still: only being made, shown and dropped set it.</summary>
    protected override void FrameStep()
    {
    }

    private void ApplyDepth() => spriteRenderer.SortingOrder = DepthRule.SortingOrder(Object.Position.Y);
}
