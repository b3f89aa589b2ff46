using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Rendering;

/// <summary>
/// The base of everything drawn in world space: a sorting layer and order, and a place in the
/// draw list while the behaviour is active.
/// </summary>
public abstract class WorldDrawable : Behaviour, IDrawable
{
    private string sortingLayer = SortingLayers.Default;

    /// <summary>"Default" (the board) or "GUI" (drawn above the board).</summary>
    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value;
            SortingRank = SortingLayers.Rank(value);
        }
    }

    /// <summary>The rank of <see cref="SortingLayer"/>, kept so sorting compares numbers, not names.</summary>
    public int SortingRank { get; private set; }

    /// <summary>The place within the layer: higher orders draw above lower ones (a sprite's order also decides which board object the pointer hits).</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// An order to draw at instead of <see cref="SortingOrder"/>, for looks only (the pointer still
    /// picks by the sorting order): the board raises the object under the pointer with it. Null: none.
    /// </summary>
    public int? DrawOrderOverride { get; set; }

    /// <inheritdoc/>
    public int DrawOrder => DrawOrderOverride ?? SortingOrder;

    /// <summary>The object's creation number: among equal orders, the older object draws first.</summary>
    public int DrawTieBreak => Object.Id;

    /// <summary>Joins the draw list while the object is active.</summary>
    protected internal override void OnActivated() => DrawRegistry.Add(this);

    /// <summary>Leaves the draw list while the object is hidden or the drawable disabled.</summary>
    protected internal override void OnDeactivated() => DrawRegistry.Remove(this);

    /// <summary>Leaves the draw list for good.</summary>
    protected internal override void OnDestroyed() => DrawRegistry.Remove(this);

    /// <summary>Draws through the camera into game-screen pixels.</summary>
    public abstract void Draw(IGraphics graphics, Camera camera);
}
