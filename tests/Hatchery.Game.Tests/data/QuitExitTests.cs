using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

/// <summary>
/// A game that quits must let its process end: the save writer runs beside the game and may
/// not hold the process open once the quit's save is on disk. The scripted player plays the
/// real game in a process of its own, quits after a few seconds of play and returns from Main.
/// </summary>
public sealed class QuitExitTests
{
    [Fact]
    public void A_game_that_quits_after_saving_ends_its_process_by_itself()
    {
        var folder = Directory.CreateTempSubdirectory("hatchery-quit-").FullName;
        try
        {
            var run = BotRun.Start(folder, seed: 7, quitAfter: 4);
            run.WaitForReady(60);

            // A process kept open by the writer never ends; the minute is only a bound for a busy machine.
            Assert.True(run.EndsWithin(60), "the process still ran a minute after the game quit:\n" + run.LogLines());
            Assert.False(run.Lines().Any(l => l.StartsWith("stderr ", StringComparison.Ordinal)), run.LogLines());
            Assert.Contains("quit", run.Lines());
            var pairs = new OrderedDictionary<string, string>();
            Assert.True(SaveFileCheck.TryRead(Path.Combine(folder, "data.json"), out _, pairs, out var problem), problem);
            Assert.True(pairs.ContainsKey("total_play_time"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
