using System.Numerics;
using Hatchery.Engine.Hosting;

namespace Hatchery.Engine.Tests.Support;

/// <summary>Pointer gestures in game-screen pixels, a frame per step.</summary>
internal static class Pointer
{
    /// <summary>Presses at one point, moves to another in even steps, and releases there.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int frames)
    {
        host.MovePointer(from);
        host.StepFrames();
        host.PointerDown();
        host.StepFrames();
        for (var i = 1; i <= frames; i++)
        {
            host.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            host.StepFrames();
        }

        host.PointerUp();
        host.StepFrames();
    }
}
