using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

/// <summary>
/// The desktop host steps a minimised game a few times a second, with the real time elapsed and
/// nothing drawn. Ten minutes of that must leave the player and the save exactly where ten
/// minutes in front at 60 frames a second do: income (with a double-income boost that ends on the
/// way), egg deliveries, the boost's and the chest's countdowns, the autosave and the leave time.
/// </summary>
[Collection("GameState")]
public sealed class BackgroundStepsTests
{
    private static readonly TimeSpan Played = TimeSpan.FromMinutes(10);

    [Fact]
    public void Ten_minutes_minimised_pay_deliver_and_save_what_ten_minutes_in_front_do()
    {
        var inFront = Play(minimised: false);
        var minimised = Play(minimised: true);

        Assert.Equal(inFront.Coins, minimised.Coins);
        Assert.Equal(inFront.Eggs, minimised.Eggs);
        Assert.Equal(inFront.Saved, minimised.Saved);
        Assert.Equal(inFront.BoostRunning, minimised.BoostRunning);
        Assert.InRange(minimised.PlaySeconds, inFront.PlaySeconds - 0.01, inFront.PlaySeconds + 0.01);
    }

    [Fact]
    public void Minimised_the_eggs_still_come_every_period_to_the_second()
    {
        using var world = new GameWorld();
        world.StartPastTutorial();
        var start = world.Host.Clock.LocalNow;
        world.Host.Pause(true);
        var random = new Random(11);

        // The default period is 13 s: six periods and a third of a second give six eggs, as at 60 frames.
        while (world.Host.Clock.LocalNow - start < TimeSpan.FromSeconds((6 * 13) + 0.3))
        {
            world.Host.StepUndrawn(0.17 + (random.NextDouble() * 0.06));
        }

        Assert.Equal(6, GameManager.eggs.Count);
    }

    private static Outcome Play(bool minimised)
    {
        using var world = new GameWorld();

        // Two creatures earning, a delivery every 31 s so the board never fills, and double income
        // started 5 minutes ago: it ends on the way, half a second from any payment (the game
        // starts half a second past the whole second; the boost's start is kept in whole seconds).
        // Within one step the frame's own order holds: a boost that ended between a payment's
        // moment and the step that pays it would pay that one second at the plain rate.
        var boostStart = world.Host.Clock.LocalNow - TimeSpan.FromMinutes(5);
        world.Host.Clock.Advance(0.5);
        var manager = world.StartPastTutorial(("hatch_speed_value", "30"), ("double_income_of_coins", GameData.TimeToText(boostStart)));
        world.Put("lvl3", -0.5f, 0f);
        world.Put("lvl4", 0.5f, 0f);
        manager.RecalculateCoinsSpeed();
        var start = world.Host.Clock.LocalNow;
        var coinsAtStart = manager.coins;

        if (minimised)
        {
            world.Host.Pause(true);
            var random = new Random(7);
            while (world.Host.Clock.LocalNow - start < Played - TimeSpan.FromSeconds(0.25))
            {
                // About five steps a second, each as long as the wait really took.
                world.Host.StepUndrawn(0.17 + (random.NextDouble() * 0.06));
            }

            world.Host.StepUndrawn((Played - (world.Host.Clock.LocalNow - start)).TotalSeconds);
            world.Host.Pause(false);
        }
        else
        {
            world.Host.Advance(Played.TotalSeconds);
        }

        world.Host.StepFrames();
        world.Host.Quit();
        var saved = world.SavedText();
        return new Outcome(
            manager.coins - coinsAtStart,
            GameManager.eggs.Count,
            string.Join("\n", SavedValues(saved, "coins", "max_coins_value", "last_play_time", "double_income_of_coins", "total_play_time")),
            Hatchery.Game.Shop.Upgrades.doubleIncome,
            GameData.total_play_time);
    }

    private static IEnumerable<string> SavedValues(string saved, params string[] keys)
    {
        foreach (var key in keys)
        {
            var at = saved.IndexOf($"\"k\":\"{key}\"", StringComparison.Ordinal);
            yield return at < 0 ? key + " missing" : saved[at..saved.IndexOf('}', at)];
        }
    }

    private sealed record Outcome(ulong Coins, int Eggs, string Saved, bool BoostRunning, double PlaySeconds);
}
