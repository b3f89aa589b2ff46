/*
 * Measures the managed memory that twenty repeating pulses allocate over thirty frames, and
 * expects none.
 */
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Creatures;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shell;

[Collection("GameState")]
public sealed class PulseAllocationTests : IDisposable
{
    private readonly CameraStage stage = new();

    public void Dispose() => stage.Dispose();

    [AllocationFact]
    public void Running_pulses_allocate_nothing_per_step()
    {
        var pulses = new RandomPulsateObject[20];
        for (var i = 0; i < pulses.Length; i++)
        {
            pulses[i] = CameraStage.Spawn("Icon").AddBehaviour(new RandomPulsateObject { pulsateOnStart = true });
        }

        // A few frames run first, so that one-time start-up allocations fall outside the
        // measurement.
        stage.Host.StepFrames(5);
        // Counts this thread's allocations only, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Host.StepFrames(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a zero that would only mean the pulses had stopped.
        Assert.True(pulses[0].coroutine.IsRunning);
    }
}
