using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Shell;

/// <summary>
/// Keeps the shown children of a rectangle stacked from its top, in child order, with a gap
/// between them; hidden children take no room. Used for the boost chips, which come and go.
/// </summary>
public sealed class StackFromTop : Behaviour
{
    public float gap;

    private readonly List<UiRect> rows = [];

    protected override void Wake()
    {
        for (var i = 0; i < Object.ChildCount; i++)
        {
            var rect = Object.GetChild(i).GetBehaviour<UiRect>();
            if (rect != null)
            {
                rows.Add(rect);
            }
        }

        Arrange();
    }

    protected override void FrameStep() => Arrange();

    private void Arrange()
    {
        var y = 0f;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!row.Object.ActiveSelf)
            {
                continue;
            }

            var height = row.SizeDelta.Y;
            var position = new Vector2(row.AnchoredPosition.X, -y - (height / 2f));
            if (row.AnchoredPosition != position)
            {
                row.AnchoredPosition = position;
            }

            y += height + gap;
        }
    }
}
