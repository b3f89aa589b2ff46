using System.Numerics;
using Hatchery.Engine.Input;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Randomness;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Creatures;

/// <summary>
/// A dragon on the board: it idles, takes short walks, breathes, shows a coin bubble, pays when
/// tapped and follows the pointer while dragged. Egg-type creatures never walk; they breathe more
/// often and hatch when tapped. Creatures are copied from the species templates and recycled
/// through the creature pool, so deactivation and reactivation are part of a normal life.
/// </summary>
public sealed class FusionMaterial : Behaviour, ITapHandler, IDragStartHandler, IDragMoveHandler, IDragEndHandler, IPointerReleaseHandler, IContactHandler
{
    /// <summary>The pool key of the coin bubbles.</summary>
    public const string COIN_BUBBLE_KEY = "give_coins";

    /// <summary>Idle time of an egg-type creature after it becomes active, and of any creature after a tap.</summary>
    public const float SHORT_IDLE = 0.5f;

    /// <summary>The creature the player carries now (from its drag start to its drop), or null; its twins glow.</summary>
    public static FusionMaterial? carried;

    public GameState state = GameState.ENABLED;

    /// <summary>The coin bubble template (configuration).</summary>
    public SceneObject giveCoins = null!;

    /// <summary>The template of the species two of these merge into; null at the end of the chain.</summary>
    public FusionMaterial? finalObject;

    /// <summary>Egg-type creatures never walk and hatch when tapped.</summary>
    public bool isEgg;

    /// <summary>What a tap hatches an egg-type creature into; "none" when it does not hatch.</summary>
    public string hatchedObjectID = "none";

    /// <summary>Creature position minus pointer world position, taken when a drag starts.</summary>
    public Vector3 offset;

    public Collider2D collider_2D = null!;

    /// <summary>The last creature of the same species whose collider touched this one; merging reads it.</summary>
    public SceneObject? collisionObject;

    public SpriteRenderer spriteRenderer = null!;

    public int originalSortingOrder;

    /// <summary>The board record written by the last board save.</summary>
    public ObjectInfo? objectInfo;

    /// <summary>Idle time left before the next walk (or, for an egg-type creature, the next breath).</summary>
    public float walkTimer;

    public bool moving;

    /// <summary>A drag has started and the pointer has not been released yet.</summary>
    public bool dragging;

    /// <summary>The species record (configuration).</summary>
    public CreatureItem data = null!;

    /// <summary>The running breath; empty when none runs.</summary>
    public SequenceHandle squeezeCoroutine;

    // Each creature keeps its own sequence objects and reuses them, so its life allocates nothing.
    private CreatureWalk walk;
    private SequenceHandle walkHandle;
    private CreatureSqueeze squeeze;
    private CreatureReturn comeBack;
    private List<CoinBubble> bubbles = [];
    private string? bubbleText;
    private ulong bubbleAmount;
    private string? incomeText;
    private ulong incomeAmount;

    /// <summary>Where the current (or last) drag picked the creature up.</summary>
    private Vector3 pickedUpAt;

    public FusionMaterial()
    {
        walk = new CreatureWalk(this);
        squeeze = new CreatureSqueeze(this);
        comeBack = new CreatureReturn(this);
    }

    /// <summary>One payment: the species' income, doubled while the double income boost runs.</summary>
    public ulong PaymentAmount => Upgrades.doubleIncome ? data.coinValue * 2 : data.coinValue;

    /// <summary>The bubble's text for the current payment, "+ " and the short coin text; rebuilt only when the amount changes.</summary>
    public string CoinBubbleText
    {
        get
        {
            var amount = PaymentAmount;
            if (bubbleText == null || amount != bubbleAmount)
            {
                bubbleAmount = amount;
                bubbleText = "+ " + CoinsText.CoinsTextToString(amount, 4);
            }

            return bubbleText;
        }
    }

    /// <summary>What this creature adds to the income, "+N c/s", as a merge shows it; rebuilt only when the amount changes.</summary>
    public string IncomeText
    {
        get
        {
            var amount = PaymentAmount;
            if (incomeText == null || amount != incomeAmount)
            {
                incomeAmount = amount;
                incomeText = "+" + CoinsText.CoinsTextToString(amount, 4) + " c/s";
            }

            return incomeText;
        }
    }

    /// <summary>True while a drop that made no merge slides the creature back to where it was picked up.</summary>
    public bool IsReturning => comeBack.Running;

    /// <summary>Coin bubbles of this creature on screen now.</summary>
    public int BubblesShown
    {
        get
        {
            var n = 0;
            for (var i = 0; i < bubbles.Count; i++)
            {
                if (bubbles[i].IsShowing)
                {
                    n++;
                }
            }

            return n;
        }
    }

    protected override void OnCopied()
    {
        walk = new CreatureWalk(this);
        squeeze = new CreatureSqueeze(this);
        comeBack = new CreatureReturn(this);
        bubbles = [];
        walkHandle = default;
        squeezeCoroutine = default;
    }

    protected override void OnActivated() => ResetCoroutine();

    /// <summary>The creation step: it runs after the first activation, so its idle time replaces that one.</summary>
    protected override void Start()
    {
        collider_2D = GetBehaviour<Collider2D>()!;
        spriteRenderer = GetBehaviour<SpriteRenderer>()!;
        originalSortingOrder = spriteRenderer.SortingOrder;
        walkTimer = isEgg ? SHORT_IDLE : GameRandom.Range(2, 5);
        state = GameState.ENABLED;
    }

    /// <summary>The engine has already stopped this creature's sequences.</summary>
    protected override void OnDeactivated()
    {
        if (carried == this)
        {
            carried = null;
        }

        comeBack.Cancel();
        moving = false;
        state = GameState.ENABLED;
    }

    /// <summary>Forgets the breath, stops walk, breath and bubbles, and draws a fresh idle time.</summary>
    public void ResetCoroutine()
    {
        squeezeCoroutine = default;
        StopAllSequences();
        comeBack.Cancel();
        walkTimer = isEgg ? SHORT_IDLE : GameRandom.Range(0f, 5f);
        state = GameState.ENABLED;
    }

    protected override void FrameStep()
    {
        if (state != GameState.ENABLED)
        {
            return;
        }

        spriteRenderer.SortingOrder = DepthRule.SortingOrder(Object.Position.Y);
        if (walkTimer > 0f)
        {
            walkTimer -= Time.DeltaTime;
            return;
        }

        if (isEgg)
        {
            ResetWalkTimer();
        }
        else if (!moving && !dragging && !comeBack.Running)
        {
            walkHandle = StartSequence(MoveToRandomPosition());
        }
    }

    /// <summary>A new idle time; an ordinary creature also breathes, plays the coin sound and shows its bubble.</summary>
    public void ResetWalkTimer()
    {
        if (isEgg)
        {
            walkTimer = GameRandom.Range(1f, 2f);
            if (squeezeCoroutine.IsEmpty)
            {
                squeezeCoroutine = StartSequence(PlaySqueezeAnimation());
            }

            return;
        }

        walkTimer = GameRandom.Range(3, 8);
        if (Object.ActiveInHierarchy && squeezeCoroutine.IsEmpty)
        {
            squeezeCoroutine = StartSequence(PlaySqueezeAnimation());
            GameEvents.Raise(GameEvent.CoinsPaid, Object.Position);
            StartSequence(GiveCoinAnim());
        }
    }

    /// <summary>The walk to a random spot nearby, kept on screen (not started). A walk still under way is stopped: one walk at a time.</summary>
    public IEnumerator<Wait> MoveToRandomPosition()
    {
        walkHandle.Stop();
        return walk.Restart();
    }

    /// <summary>The rising coin bubble of one payment (not started).</summary>
    public IEnumerator<Wait> GiveCoinAnim()
    {
        for (var i = 0; i < bubbles.Count; i++)
        {
            if (bubbles[i].IsFree)
            {
                return bubbles[i].Restart();
            }
        }

        var bubble = new CoinBubble(this);
        bubbles.Add(bubble);
        return bubble.Restart();
    }

    /// <summary>The creature's breath (not started); its end clears <see cref="squeezeCoroutine"/>.</summary>
    public IEnumerator<Wait> PlaySqueezeAnimation() => squeeze.Restart();

    /// <summary>Credits one payment; optionally with the coin sound and the bubble.</summary>
    public void AddCoins(bool updateText, bool startCoroutine)
    {
        GameManager.instance!.AddCoins(PaymentAmount, updateText);
        if (startCoroutine)
        {
            GameEvents.Raise(GameEvent.CoinsPaid, Object.Position);
            StartSequence(GiveCoinAnim());
        }
    }

    /// <summary>Fills <see cref="objectInfo"/> with the creature's position and species.</summary>
    public void SaveObjectInfo()
    {
        var p = Object.Position;
        objectInfo = ObjectInfo.Of(p.X, p.Y, data.objectID);
    }

    /// <summary>A tap pays (or hatches an egg-type creature); the tap that closes a drag is dropped.</summary>
    public void OnTap(PointerEvent e)
    {
        if (state == GameState.DRAGING)
        {
            return;
        }

        if (isEgg && hatchedObjectID != SpeciesEntry.NO_HATCH)
        {
            Hatch();
            return;
        }

        GameEvents.Raise(GameEvent.CreatureTapped, Object.Position);
        AddCoins(true, true);
        LifetimeCounters.totalDragonTaps.Increment();
        walkTimer = SHORT_IDLE;
    }

    private void Hatch()
    {
        var discoveredKey = SaveKeys.Discovered(hatchedObjectID);
        var firstSeen = !GameData.HasKey(discoveredKey);
        if (firstSeen)
        {
            GameData.SetString(discoveredKey, SaveKeys.DISCOVERED_FLAG);
            BuyAnimalBtn.SetNotificationActive(true);
            LifetimeCounters.totalDiscoveredSpecies.Increment();
        }

        // The egg-type creature leaves the board before the recount, so the count and the income
        // hold only the creature that hatched.
        var manager = GameManager.instance!;
        var hatched = manager.SpawnAnimal(hatchedObjectID)!;
        hatched.Object.SetActive(true);
        hatched.Object.Position = Object.Position;
        manager.SetAnimalAsUsed(this);
        manager.CountSpawnedItems();
        manager.RecalculateCoinsSpeed();
        GameEvents.Raise(GameEvent.Hatched, Object.Position);
        Board.HatchShow.Play(spriteRenderer, hatched);
        if (firstSeen)
        {
            // A species first seen by hatching is presented as one first made by a merge is.
            var scale = hatched.Object.LocalScale;
            FusionGate.StartFusion(
                GetBehaviour<SpriteRenderer>()?.Sprite,
                hatched.GetBehaviour<SpriteRenderer>()?.Sprite,
                new Vector2(scale.X, scale.Y),
                Object.LocalScale.X,
                hatched.data.name,
                string.Empty);
        }
    }

    /// <summary>
    /// Picks the creature up: it drops its walk, breath and bubbles (and forgets the breath, so it
    /// breathes again after the drop) and draws above every board object.
    /// </summary>
    public void OnDragStart(PointerEvent e)
    {
        dragging = true;
        StopAllSequences();
        comeBack.Cancel();
        squeezeCoroutine = default;
        pickedUpAt = Object.Position;
        carried = this;
        offset = Object.Position - e.WorldPosition;
        spriteRenderer.SortingOrder = DepthRule.DRAGGED_ORDER;
        state = GameState.DRAGING;
    }

    /// <summary>Follows the pointer, kept inside the visible area with its whole drawing.</summary>
    public void OnDragMove(PointerEvent e)
    {
        var p = ScreenPosition.ReturnInScreenPosition(e.WorldPosition + offset, BoundsSize());
        Object.Position = new Vector3(p.X, p.Y, Object.Position.Z);
    }

    /// <summary>
    /// The size the screen bounds keep whole: the collider or the drawing, whichever reaches
    /// further, so wings wider than the collider are never cut at an edge.
    /// </summary>
    public Vector3 BoundsSize()
    {
        // A creature that has not started yet has not looked its parts up.
        var collider = collider_2D ?? GetBehaviour<Collider2D>();
        var sprite = spriteRenderer ?? GetBehaviour<SpriteRenderer>();
        var size = collider?.Bounds.Size ?? Vector2.Zero;
        if (sprite?.Sprite != null)
        {
            size = Vector2.Max(size, sprite.Bounds.Size);
        }

        return new Vector3(size, 0f);
    }

    /// <summary>Remembers a creature of the same species that this one touched; nothing forgets it when they part.</summary>
    public void OnFirstContact(Collider2D other)
    {
        var twin = other.Object.GetBehaviour<FusionMaterial>();
        if (twin != null && string.Equals(twin.data.objectID, data.objectID, StringComparison.Ordinal))
        {
            collisionObject = other.Object;
        }
    }

    /// <summary>
    /// A drop: back to its own depth. With no twin ever touched it is a plain drop with a swish;
    /// on a twin still touching it merges the two; a twin touched earlier and left is forgotten.
    /// </summary>
    public void OnDragEnd(PointerEvent e)
    {
        if (carried == this)
        {
            carried = null;
        }

        spriteRenderer.SortingOrder = originalSortingOrder;
        state = GameState.ENABLED;
        if (collisionObject == null)
        {
            GameEvents.Raise(GameEvent.Dropped, Object.Position);
            ReturnIfOnAnother();
            return;
        }

        var twin = collisionObject.GetBehaviour<Collider2D>();
        if (twin != null && collider_2D.IsTouching(twin))
        {
            Fusion(collisionObject);
        }
        else
        {
            collisionObject = null;
        }

        moving = false;
        dragging = false;
        ResetWalkTimer();
        ReturnIfOnAnother();
    }

    /// <summary>A drop that made no merge and left this creature on another one sends it back to where it was picked up.</summary>
    private void ReturnIfOnAnother()
    {
        if (!Object.ActiveInHierarchy || Object.Parent == null)
        {
            return;
        }

        var others = Object.Parent.Children;
        for (var i = 0; i < others.Count; i++)
        {
            var other = others[i];
            if (other == Object || !other.ActiveSelf || other.GetBehaviour<FusionMaterial>() == null)
            {
                continue;
            }

            var collider = other.GetBehaviour<Collider2D>();
            if (collider != null && collider_2D.IsTouching(collider))
            {
                StartSequence(comeBack.Restart(Object.Position, pickedUpAt));
                return;
            }
        }
    }

    /// <summary>
    /// Merges this creature (the dragged one) with its twin on <paramref name="gOject"/> into one
    /// creature of the next species where this one stands. Refused, touching nothing, at the end of
    /// the chain and when the result's world is full (a result with a diamond price skips that test).
    /// </summary>
    public void Fusion(SceneObject gOject)
    {
        var result = finalObject;
        if (result == null)
        {
            return;
        }

        var manager = GameManager.instance!;
        var objectID = result.data.objectID;
        var resultWorld = GameManager.GetWorldByObjectID(objectID);
        if (result.data.diamondCost == 0 && !manager.IsEnoughSpaceInWorld(resultWorld))
        {
            // A world egg goes to the next world: say which board has no room.
            Shell.RefusalMessage.Show(resultWorld == manager.GetActiveWorld() ? Shell.RefusalMessage.BoardFull : Shell.RefusalMessage.NextWorldFull);
            return;
        }

        var spot = Object.Position;
        FusionGate.SaveFusionCount(spot);
        var discovery = !SpeciesDiscovery.IsDiscovered(objectID);
        if (discovery)
        {
            SpeciesDiscovery.Discover(this, result);
        }
        else
        {
            GameEvents.Raise(GameEvent.Merged, spot);
        }

        var made = manager.SpawnAnimal(objectID)!;
        made.Object.SetActive(true);
        made.Object.Position = spot;
        MergeCheer.Play(made);
        var tabs = EggsIcons.instance;
        if (made.isEgg && tabs != null && tabs.Object.ActiveSelf && !discovery)
        {
            EggsIcons.PulsateIcon();
        }

        spriteRenderer.SortingOrder = originalSortingOrder;
        collisionObject = null;
        manager.SetAnimalAsUsed(gOject.GetBehaviour<FusionMaterial>()!);
        manager.SetAnimalAsUsed(this);
        manager.CountSpawnedItems();
        manager.RecalculateCoinsSpeed();
    }

    /// <summary>The pointer that pressed this creature is up, wherever it is: it may walk again.</summary>
    public void OnPointerRelease(PointerEvent e)
    {
        moving = false;
        dragging = false;
    }

    internal static void ResetStatics() => carried = null;
}
