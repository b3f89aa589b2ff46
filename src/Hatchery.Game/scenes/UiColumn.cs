using System.Numerics;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Rows stacked down from a top edge: the anchored position of each row's centre, for rows
/// anchored at the top of their parent.
/// </summary>
public readonly record struct UiColumn(float Top, float RowHeight, float Spacing)
{
    /// <summary>The centre of the row at <paramref name="index"/> (0 is the top row).</summary>
    public Vector2 At(int index, float x = 0f) => new(x, -Top - (RowHeight / 2f) - (index * (RowHeight + Spacing)));

    /// <summary>The height that <paramref name="count"/> rows take with their spacing.</summary>
    public float Height(int count) => count <= 0 ? 0f : (count * RowHeight) + ((count - 1) * Spacing);
}
