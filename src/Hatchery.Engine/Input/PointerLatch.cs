using System.Numerics;

namespace Hatchery.Engine.Input;

/// <summary>
/// Collects the pointer as a host reads it many times between two frames, and hands out one
/// snapshot per frame in which no press or release is lost: a click shorter than a frame shows as
/// a frame with the button down, then a frame with it up, each at the place where it happened.
/// Changes wait in order, one per frame, while the wheel adds up until the next frame.
/// </summary>
public sealed class PointerLatch
{
    // Far more changes than a hand makes between two frames; any beyond wait for room.
    private const int Capacity = 16;

    private readonly Vector2[] changedAt = new Vector2[Capacity];
    private readonly bool[] changedTo = new bool[Capacity];
    private int first;
    private int count;
    private bool lastQueued;
    private bool shown;
    private Vector2 position;
    private float wheel;

    /// <summary>Takes one reading of the pointer: where it is, whether the button is held, how far the wheel turned since the last reading.</summary>
    public void Sample(Vector2 at, bool isDown, float wheelMove)
    {
        position = at;
        wheel += wheelMove;
        if (isDown == lastQueued || count == Capacity)
        {
            return;
        }

        var slot = (first + count) % Capacity;
        changedAt[slot] = at;
        changedTo[slot] = isDown;
        count++;
        lastQueued = isDown;
    }

    /// <summary>
    /// The snapshot for the frame that begins: the oldest change not yet shown, at the place where
    /// it happened, or else the pointer as last read; with the wheel turned since the last frame.
    /// </summary>
    public PointerState TakeFrame()
    {
        var at = position;
        if (count > 0)
        {
            at = changedAt[first];
            shown = changedTo[first];
            first = (first + 1) % Capacity;
            count--;
        }

        var turned = wheel;
        wheel = 0f;
        return new PointerState(at, shown, turned);
    }
}
