using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Shell;

/// <summary>
/// Keeps a caption's plate and box as much larger as its text: with "Larger text" on, a caption
/// under a button grows with its plate instead of spilling over it.
/// </summary>
public sealed class GrowsWithText : Behaviour
{
    // Configuration: the rectangles that grow (the plate and the text's box), whether they grow
    // in width too, and which way: -1 to the left, 1 to the right, 0 both ways (keeping clear of
    // the screen's edge and of a neighbour on the other side).
    public List<UiRect> rects = [];
    public bool growWidth = true;
    public float toward;

    private readonly List<Vector2> sizes = [];
    private readonly List<Vector2> positions = [];
    private float applied = 1f;

    protected override void Wake()
    {
        for (var i = 0; i < rects.Count; i++)
        {
            sizes.Add(rects[i].SizeDelta);
            positions.Add(rects[i].AnchoredPosition);
        }
    }

    protected override void FrameStep()
    {
        var scale = Canvas.TextScale;
        if (scale == applied)
        {
            return;
        }

        applied = scale;
        for (var i = 0; i < rects.Count; i++)
        {
            var size = new Vector2(growWidth ? sizes[i].X * scale : sizes[i].X, sizes[i].Y * scale);
            rects[i].SizeDelta = size;
            rects[i].AnchoredPosition = positions[i] + new Vector2(toward * (size.X - sizes[i].X) / 2f, 0f);
        }
    }
}
