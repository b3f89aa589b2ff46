/*
 * Feeds hand-made event times to the pace trackers and checks what they report, without running a
 * game. The trackers are driven by plain second counts, so a test states its whole timeline in its
 * calls. The first three tests take the milestone tracker, the wait meter and the reward bounds
 * alone; the last puts them together in a RunResult and reads the lines PaceBands makes of it.
 */
namespace Hatchery.Balance.Tests;

public sealed class MeterTests
{
    [Fact]
    public void A_species_and_the_world_it_opens_are_each_reached_once()
    {
        var tracker = new MilestoneTracker();
        var added = new List<Milestone>();

        tracker.Observe("lvl1", 1, 0, added);
        // The first species seen in world 2 adds two milestones, the species and then the world,
        // both at 300. The repeat at 400 adds nothing and leaves that time alone.
        tracker.Observe("lvl6", 2, 300, added);
        tracker.Observe("lvl6", 2, 400, added);
        tracker.Observe("lvl7", 2, 420, added);

        Assert.Equal(["lvl1", "lvl6", "world2", "lvl7"], added.Select(m => m.Name));
        Assert.Equal(300, tracker.TimeOf("world2"));
        Assert.Null(tracker.TimeOf("world3"));
    }

    [Fact]
    public void A_wait_runs_from_the_first_idle_moment_to_the_next_useful_one_and_time_away_is_no_wait()
    {
        var meter = new WaitMeter();
        meter.Idle(10, 1);
        // A second idle report does not restart the wait, which runs from 10 to 35, so 25 s. The
        // busy report at 36 finds no open wait and records nothing.
        meter.Idle(20, 1);
        meter.Busy(35);
        meter.Busy(36);
        meter.Idle(100, 2);
        // Leaving closes the open wait at 105 with 5 s, so the jump to 4000 is not counted.
        meter.Leave(105);
        meter.Busy(4000);
        meter.Idle(4000, 2);
        meter.Busy(4050);

        Assert.Equal([25.0, 5.0, 50.0], meter.Waits.Select(w => w.Length));
        Assert.Equal(25, meter.LongestByWorld()[1]);
        Assert.Equal(50, meter.LongestByWorld()[2]);
        // The 50 s wait starts at 4000, past the 3600 s window, so the 25 s one is the longest
        // inside it.
        Assert.Equal(25, meter.LongestWithin(3600));
    }

    /// <summary>
    /// At an income of 100 coins a second, 2000 is twenty seconds' worth and passes, while 1999
    /// falls short. The upper bound depends on the kind: 43200 still passes for a chest, 21600 for
    /// an achievement. With no income there is nothing to measure against, and the comeback reward
    /// passes at 3600 seconds' worth.
    /// </summary>
    [Theory]
    [InlineData("chest", 2000UL, 100UL, false)]
    [InlineData("chest", 1999UL, 100UL, true)]
    [InlineData("chest", 43200UL, 100UL, false)]
    [InlineData("chest", 43300UL, 100UL, true)]
    [InlineData("achievement", 21600UL, 100UL, false)]
    [InlineData("achievement", 21700UL, 100UL, true)]
    [InlineData("achievement", 500UL, 0UL, false)]
    [InlineData("comeback", 360000UL, 100UL, false)]
    public void A_reward_is_held_to_twenty_seconds_and_about_three_minutes_of_income(string kind, ulong coins, ulong income, bool breaks) =>
        Assert.Equal(breaks, RewardBounds.Breaks(new RewardPaid(60, kind, coins, income)));

    [Fact]
    public void A_run_that_keeps_every_band_breaks_none_and_each_broken_band_is_named()
    {
        var kept = new RunResult("active", 2 * 3600);
        var added = new List<Milestone>();
        kept.Milestones.Observe("lvl6", 2, 7 * 60, added);
        kept.Milestones.Observe("lvl12", 3, 30 * 60, added);
        kept.Waits.Idle(100, 1);
        kept.Waits.Busy(125);
        kept.Rewards.Add(new RewardPaid(600, "chest", 6000, 100));
        Assert.Empty(PaceBands.Broken(kept));

        // One fault for each of four bands: world 2 after 60 s, world 3 not reached, a 50 s wait,
        // and a reward worth 3000 s of income.
        var broken = new RunResult("active", 2 * 3600);
        broken.Milestones.Observe("lvl6", 2, 60, added);
        broken.Waits.Idle(100, 1);
        broken.Waits.Busy(150);
        broken.Rewards.Add(new RewardPaid(600, "achievement", 300_000, 100));
        var lines = PaceBands.Broken(broken);
        Assert.Equal(4, lines.Count);
        Assert.Contains(lines, l => l.Contains("second world", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("third world came at never", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("wait of 50 s", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("achievement reward", StringComparison.Ordinal));
    }
}
