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

    public int SortingRank { get; private set; }

    public int SortingOrder { get; set; }

    public int DrawTieBreak => Object.Id;

    protected internal override void OnActivated() => DrawRegistry.Add(this);

    protected internal override void OnDeactivated() => DrawRegistry.Remove(this);

    protected internal override void OnDestroyed() => DrawRegistry.Remove(this);

    public abstract void Draw(IGraphics graphics, Camera camera);
}
