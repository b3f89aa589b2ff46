namespace Hatchery.Game.Creatures;

/// <summary>
/// How board objects overlap: the lower an object stands, the further in front it draws; a dragged
/// object draws above all of them.
/// </summary>
public static class DepthRule
{
    /// <summary>The sorting order of an object being dragged.</summary>
    public const int DRAGGED_ORDER = 1000;

    /// <summary>The negative of 100 × the world y, rounded to the nearest integer, halves to even.</summary>
    public static int SortingOrder(float worldY) => (int)MathF.Round(-100f * worldY, MidpointRounding.ToEven);
}
