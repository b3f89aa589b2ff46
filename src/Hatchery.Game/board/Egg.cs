using System.Numerics;
using Hatchery.Engine.Input;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Progress;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Board;

/// <summary>
/// A delivered egg on the board: it breathes, can be dragged anywhere on screen, and one tap
/// hatches it into a creature of its species on the spot. A hatched egg is hidden and kept for the
/// next delivery. In the first game, hatching leads the player on to the shop.
/// </summary>
public sealed class Egg : Behaviour, ITapHandler, IDragStartHandler, IDragMoveHandler, IDragEndHandler
{
    /// <summary>Delay before the interface hint shows after the tutorial's first hatch, in seconds.</summary>
    public const float HINT_DELAY = 0.25f;

    /// <summary>The species template the egg hatches into (configuration).</summary>
    public SceneObject? hatchedObject;

    /// <summary>Egg position minus pointer world position, taken when a drag starts.</summary>
    public Vector3 offset;

    public SpriteRenderer spriteRenderer = null!;

    public Collider2D collider_2D = null!;

    public bool isDraging;

    private EggSqueeze? squeeze;

    protected override void OnCopied() => squeeze = null;

    /// <summary>The depth is set once, when the egg is made; a reused egg keeps the depth it last had.</summary>
    protected override void Wake()
    {
        spriteRenderer = GetBehaviour<SpriteRenderer>()!;
        collider_2D = GetBehaviour<Collider2D>()!;
        spriteRenderer.SortingOrder = DepthRule.SortingOrder(Object.Position.Y);
    }

    protected override void OnActivated() => StartSequence(PlaySqueezeAnimation());

    /// <summary>The egg's breath, repeating while it is active (not started).</summary>
    public IEnumerator<Wait> PlaySqueezeAnimation() => (squeeze ??= new EggSqueeze(Object)).Restart();

    /// <summary>Hatches the egg, unless the tap closes a drag.</summary>
    public void OnTap(PointerEvent e)
    {
        if (isDraging)
        {
            return;
        }

        LifetimeCounters.dragonsHatched.Increment();
        GameManager.HatchEgg(Object);
        var manager = GameManager.instance!;
        var species = hatchedObject!.GetBehaviour<FusionMaterial>()!.data.objectID;
        var creature = manager.SpawnAnimal(species)!;
        creature.Object.SetActive(true);
        creature.Object.Position = Object.Position;
        manager.RecalculateCoinsSpeed();
        Object.SetActive(false);
        Object.SetParent(null);
        GameEvents.Raise(GameEvent.Hatched, Object.Position);
        HatchShow.Play(spriteRenderer, creature);

        if (GameManager.firstRun)
        {
            BuyAnimalBtn.SetNotificationActive(true);
            GameManager.firstHatchedEgg = creature.Object;
            manager.clickHint.SetActive(false);
            CallLater(ShowHint, HINT_DELAY);
            BuyAnimalBtn.Find()!.button.Interactable = true;
        }
    }

    /// <summary>Shows the interface hint where it stands.</summary>
    public void ShowHint() => GameManager.instance?.uiHint.Object.SetActive(true);

    public void OnDragStart(PointerEvent e)
    {
        spriteRenderer.SortingOrder = DepthRule.DRAGGED_ORDER;
        offset = Object.Position - e.WorldPosition;
        isDraging = true;
    }

    /// <summary>Follows the pointer, kept inside the visible area.</summary>
    public void OnDragMove(PointerEvent e)
    {
        var size = collider_2D.Bounds.Size;
        var p = ScreenPosition.ReturnInScreenPosition(e.WorldPosition + offset, new Vector3(size, 0f));
        Object.Position = new Vector3(p.X, p.Y, Object.Position.Z);
    }

    public void OnDragEnd(PointerEvent e)
    {
        isDraging = false;
        GameEvents.Raise(GameEvent.Dropped, Object.Position);
        spriteRenderer.SortingOrder = DepthRule.SortingOrder(Object.Position.Y);
    }
}
