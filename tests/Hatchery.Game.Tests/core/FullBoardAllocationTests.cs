using Hatchery.Engine.Audio;
using Hatchery.Engine.Randomness;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

[Collection("GameState")]
public sealed class FullBoardAllocationTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Five_full_worlds_step_without_allocating_once_warmed_up()
    {
        var manager = world.StartPastTutorial(
            ("lvl6_discovered", "true"),
            ("lvl12_discovered", "true"),
            ("lvl18_discovered", "true"),
            ("lvl24_discovered", "true"));

        // Once a second the income writes the coin amount into the store as a new text; that
        // payment is measured by the benchmark, this test holds it to look at the frame step.
        manager.StopAllSequences();
        AudioPlayer.Output = new SilentAudio();
        for (var w = 0; w < 5; w++)
        {
            for (var i = 0; i < GameManager.MAX_OBJECTS_COUNT; i++)
            {
                var species = "lvl" + ((w * 6) + 1 + (i % 5));
                var creature = manager.SpawnAnimal(species)!;
                creature.Object.Position = new System.Numerics.Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1.3f, 1.3f), 0f);
                creature.Object.SetActive(true);
            }
        }

        for (var w = 0; w < 5; w++)
        {
            manager.worlds[w].EnableWorld(false);
            Assert.Equal(GameManager.MAX_OBJECTS_COUNT + 1, manager.worlds[w].Object.ChildCount);

            world.Host.Advance(20);
            var creatures = BoardSetup.CreaturesIn(manager.worlds[w]);
            var start = creatures.ConvertAll(c => c.Object.Position);
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Host.Advance(20);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.True(allocated == 0, $"world {w + 1}: {allocated} bytes in 20 s");
            Assert.All(creatures, (c, i) => Assert.True(c.Object.Position != start[i], $"{c.data.objectID} never walked"));
        }

        Assert.Equal("-", manager.spawnTimerText.Text);
    }

    [Fact]
    public void A_full_board_with_the_income_paid_and_its_texts_changing_allocates_nothing_but_the_save()
    {
        var manager = world.StartPastTutorial(
            ("lvl6_discovered", "true"),
            ("lvl12_discovered", "true"),
            ("lvl18_discovered", "true"),
            ("lvl24_discovered", "true"));
        AudioPlayer.Output = new SilentAudio();
        for (var w = 0; w < 5; w++)
        {
            for (var i = 0; i < GameManager.MAX_OBJECTS_COUNT; i++)
            {
                var creature = manager.SpawnAnimal("lvl" + ((w * 6) + 1 + (i % 5)))!;
                creature.Object.Position = new System.Numerics.Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1.3f, 1.3f), 0f);
                creature.Object.SetActive(true);
            }
        }

        manager.RecalculateCoinsSpeed();
        world.Host.Advance(20);

        // The store is saved once a second while the coins change; handing it to the file writer
        // (a save's own cost on this thread, measured by itself here) is the one thing a frame may
        // allocate for. Walks, bubbles, income and the texts allocate nothing.
        var saveStart = GC.GetAllocatedBytesForCurrentThread();
        GameData.Save();
        var saveCost = GC.GetAllocatedBytesForCurrentThread() - saveStart;
        var coins = manager.coins;
        var shown = manager.coinsText.Text;
        long beyondWrites = 0;
        var allocatingFrames = 0;
        const int Frames = 3000;
        for (var f = 0; f < Frames; f++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Host.StepFrames();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > 0)
            {
                allocatingFrames++;
                beyondWrites += Math.Max(0, allocated - saveCost);
            }
        }

        Assert.True(manager.coins > coins, "no income was paid");
        Assert.NotEqual(shown, manager.coinsText.Text);
        Assert.True(beyondWrites == 0, $"{beyondWrites} bytes beyond the saves in {Frames} frames");
        Assert.InRange(allocatingFrames, 0, (Frames / 60) + 1);
    }
}
