using Hatchery.Engine.Rendering;

namespace Hatchery.Raylib;

/// <summary>
/// Nested clip rectangles in game-screen pixels. The bottom of the stack is the whole picture, so
/// nothing ever draws into the letterbox bars; each push intersects with the clip below it.
/// </summary>
public sealed class ClipStack
{
    private RectF[] stack = new RectF[16];
    private int count;

    /// <summary>The clip in force.</summary>
    public RectF Current => stack[count - 1];

    /// <summary>Number of clips pushed above the picture.</summary>
    public int Depth => count - 1;

    /// <summary>Starts a frame with only the picture's own rectangle.</summary>
    public void Reset(RectF picture)
    {
        stack[0] = picture;
        count = 1;
    }

    public RectF Push(RectF rect)
    {
        if (count == stack.Length)
        {
            Array.Resize(ref stack, stack.Length * 2);
        }

        var clip = Current.Intersect(rect);
        stack[count++] = clip;
        return clip;
    }

    /// <summary>Removes the top clip (never the picture itself) and returns the one now in force.</summary>
    public RectF Pop()
    {
        if (count > 1)
        {
            count--;
        }

        return Current;
    }
}
