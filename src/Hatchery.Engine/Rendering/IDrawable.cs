namespace Hatchery.Engine.Rendering;

/// <summary>Something drawn in world space, ordered by sorting layer and then sorting order.</summary>
public interface IDrawable
{
    /// <summary>The sorting layer's rank: every drawable of a lower rank draws first.</summary>
    int SortingRank { get; }

    /// <summary>The place within the layer: higher orders draw above lower ones.</summary>
    int SortingOrder { get; }

    /// <summary>The order the draw list sorts by: the sorting order unless something draws this one raised for a moment.</summary>
    int DrawOrder { get; }

    /// <summary>Stable tie-break between equal orders (the object's creation number).</summary>
    int DrawTieBreak { get; }

    /// <summary>Draws through the camera into game-screen pixels.</summary>
    void Draw(IGraphics graphics, Camera camera);
}
