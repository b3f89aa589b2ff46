/*
 * Measures that full boards run without allocating on the game thread, since garbage there would
 * lead to collections during play. Both tests fill five worlds, run 20 seconds to warm up, and
 * then compare the thread's allocation counter before and after a stretch of play. The first looks
 * at the frame step alone, world by world, with the sequences stopped; the second leaves income,
 * changing texts and autosaves running. Each also proves that the board was really at work, as an
 * idle one would pass for nothing.
 */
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

    [AllocationFact]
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
        // A silent output keeps whatever another output does with each sound, such as noting it
        // down, out of the measured bytes.
        AudioPlayer.Output = new SilentAudio();
        for (var w = 0; w < 5; w++)
        {
            for (var i = 0; i < GameManager.MAX_OBJECTS_COUNT; i++)
            {
                // World w gets species w * 6 + 1 to w * 6 + 5: lvl1 to lvl5 in the first, lvl7 to
                // lvl11 in the second, up to lvl25 to lvl29 in the fifth.
                var species = "lvl" + ((w * 6) + 1 + (i % 5));
                var creature = manager.SpawnAnimal(species)!;
                creature.Object.Position = new System.Numerics.Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1.3f, 1.3f), 0f);
                creature.Object.SetActive(true);
            }
        }

        for (var w = 0; w < 5; w++)
        {
            manager.worlds[w].EnableWorld(false);
            // The node has one child besides the creatures, hence the 1 on top of the full count.
            Assert.Equal(GameManager.MAX_OBJECTS_COUNT + 1, manager.worlds[w].Object.ChildCount);

            world.Host.Advance(20);
            var creatures = BoardSetup.CreaturesIn(manager.worlds[w]);
            // The lists are built before the counter is read, so their own memory isn't counted.
            var start = creatures.ConvertAll(c => c.Object.Position);
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Host.Advance(20);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.True(allocated == 0, $"world {w + 1}: {allocated} bytes in 20 s");
            // Exact comparison is enough here, since a creature that never moved keeps the very
            // same position.
            Assert.All(creatures, (c, i) => Assert.True(c.Object.Position != start[i], $"{c.data.objectID} never walked"));
        }

        Assert.Equal("-", manager.spawnTimerText.Text);
    }

    [AllocationFact]
    public void A_full_board_with_the_income_paid_its_texts_changing_and_its_autosaves_allocates_nothing()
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

        // The income has to follow from the creatures just placed, or the check below that coins
        // were paid would have nothing to see.
        manager.RecalculateCoinsSpeed();
        world.Host.Advance(20);

        // Walks, bubbles, income, the texts and the autosave handed to the writer once a second
        // (the writer lays the file out on its own thread) allocate nothing on the game thread.
        var coins = manager.coins;
        var shown = manager.coinsText.Text;
        var saved = File.GetLastWriteTimeUtc(world.DataFile);
        var before = GC.GetAllocatedBytesForCurrentThread();
        const int Frames = 3000;
        world.Host.StepFrames(Frames);
        // Read before the checks, since waiting for the writer, reading the file time and building
        // messages may allocate.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(manager.coins > coins, "no income was paid");
        Assert.NotEqual(shown, manager.coinsText.Text);
        // The save is written on another thread, so the file's time is reliable only after the
        // pending writes are done.
        GameData.WaitForWrites();
        Assert.True(File.GetLastWriteTimeUtc(world.DataFile) > saved, "nothing was saved");
        Assert.True(allocated == 0, $"{allocated} bytes in {Frames} frames");
    }
}
