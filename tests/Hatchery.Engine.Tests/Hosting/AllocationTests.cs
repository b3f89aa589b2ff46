using System.Numerics;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Hosting;

/// <summary>
/// A running board must not feed the garbage collector: once warmed up, frames of objects that
/// step, draw, collide, animate and run timed sequences allocate nothing.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AllocationTests
{
    [Fact]
    public void Busy_scene_frames_allocate_nothing_after_warm_up()
    {
        var host = TestScenes.Start(() => BusyScene.Build(100));
        var pointer = new Vector2(270f, 480f);
        host.MovePointer(pointer);
        host.StepFrames(300);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            host.MovePointer(pointer + new Vector2(i % 40, 0f));
            host.StepFrames();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
