/*
 * Guards the frame loop against garbage: with four boxes on the board and the shop open, ten
 * seconds of play must allocate nothing on the test's thread. Other sources of allocation are
 * switched off first, then the clock runs once to warm up and once to be measured.
 */
using Hatchery.Engine.Audio;
using Hatchery.Game.Core;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shop;

[Collection("GameState")]
public sealed class ShopAllocationTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [AllocationFact]
    public void Breathing_boxes_under_the_open_shop_step_without_allocating_once_warmed_up()
    {
        var manager = world.StartPastTutorial([.. Enumerable.Range(1, 30).Select(i => ("lvl" + i + "_discovered", "true"))]);

        // The income's once-a-second coin text is measured by the benchmark, not here, and no egg
        // is delivered while the frames are measured.
        manager.StopAllSequences();
        manager.spawnTime = 1e9f;
        AudioPlayer.Output = new SilentAudio();
        for (var i = 0; i < 4; i++)
        {
            manager.SpawnBox("lvl" + (i + 1));
        }

        world.OpenShop();
        // Five seconds let first-time allocations happen before the baseline is read.
        world.Host.Advance(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.Advance(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes in 10 s");
        Assert.Equal(4, GameManager.gifts.Count);
    }
}
