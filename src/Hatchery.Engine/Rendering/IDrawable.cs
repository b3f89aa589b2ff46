namespace Hatchery.Engine.Rendering;

/// <summary>Something drawn in world space, ordered by sorting layer and then sorting order.</summary>
public interface IDrawable
{
    int SortingRank { get; }

    int SortingOrder { get; }

    /// <summary>Stable tie-break between equal orders (the object's creation number).</summary>
    int DrawTieBreak { get; }

    void Draw(IGraphics graphics, Camera camera);
}
