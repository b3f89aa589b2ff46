using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Shell;

/// <summary>
/// The layout the scrolling lists of equal rows share (the shop, the achievements): the content's
/// height for a number of rows, and the rows stacked down from the top of the content.
/// </summary>
public static class RowList
{
    /// <summary>Space above the first row, the rows with the gaps between them, and space below the last.</summary>
    public static float Height(int rows, float top, float bottom, float rowSize, float spacing) =>
        top + ((rowSize * rows) + (spacing * (rows - 1))) + bottom;

    /// <summary>Places the rows one under the other from the top of a content of that height; with <paramref name="lastOnTop"/> the list's last row comes first.</summary>
    public static void Stack<T>(List<T> rows, bool lastOnTop, float height, float top, float rowSize, float spacing)
        where T : Behaviour
    {
        var y = (height * 0.5f) - top - (rowSize * 0.5f);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[lastOnTop ? rows.Count - 1 - i : i];
            row.Object.GetBehaviour<UiRect>()!.AnchoredPosition = new Vector2(0f, y);
            y -= spacing + rowSize;
        }
    }
}
