/*
 * Checks how coins and diamonds are gained, spent, capped, shown and saved. Coins are unsigned, so
 * spending goes through the same `AddCoins` as earning, with a wrapped negative amount. Rewards
 * and large diamond gains are paid in parts over time, so the tests step the host's clock and
 * compare the amount in memory, the label and the save at chosen moments. Setting `coinsSpeed` to
 * 0 keeps the regular income out of such sums.
 */
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

public sealed class CurrencyTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Income_near_the_largest_amount_holds_there_instead_of_wrapping_to_almost_nothing()
    {
        // The saved amount is 15 below the largest ulong, so one payment of 40 would wrap round to
        // 24 if it were not held at the top.
        world.WriteSave(("first_run", "1"), ("coins", "18446744073709551600"), ("lvl1_discovered", "true"));
        var manager = world.StartGame();
        manager.coinsSpeed = 40;

        world.Host.Advance(3);

        Assert.Equal(ulong.MaxValue, manager.coins);
        Assert.Equal("18446744073709551615", GameData.GetString("coins", ""));
        Assert.Equal("18446744073709551615", GameData.GetString("max_coins_value", ""));

        // 0 - 15 wraps to 2^64 - 15, and adding that takes 15 away. The cap on gains must let such
        // an amount through even when the coins stand at their maximum.
        manager.AddCoins(unchecked(0UL - 15), true);
        Assert.Equal(ulong.MaxValue - 15, manager.coins);
    }

    [Fact]
    public void A_diamond_gain_past_the_largest_count_holds_there()
    {
        // This is 47 below the largest int, so a gain of 500 must stop at the limit, both in
        // memory and in the save.
        world.WriteSave(("first_run", "1"), ("diamonds", "2147483600"));
        var manager = world.StartGame();

        GameManager.AddDiamond(500);
        world.Host.StepFrames(60);

        Assert.Equal(int.MaxValue, manager.diamonds);
        Assert.Equal(int.MaxValue, GameData.GetInt("diamonds", -1));
    }

    [Fact]
    public void Spending_subtracts_the_price_and_keeps_the_highest_amount()
    {
        // A game without a save starts with 200 coins, which the price of 150 below brings to 50.
        var manager = world.StartGame();
        Assert.Equal("200", GameData.GetString("coins", ""));
        Assert.Equal("200", GameData.GetString("max_coins_value", ""));

        manager.AddCoins(unchecked((ulong)-150L), true);

        Assert.Equal(50ul, manager.coins);
        Assert.Equal("50", manager.coinsText.Text);
        Assert.Equal("50", GameData.GetString("coins", ""));
        // The highest amount ever held does not fall with spending.
        Assert.Equal("200", GameData.GetString("max_coins_value", ""));
    }

    /// <summary>
    /// For 125 the remainder 125 % 50 = 25 is added at once and the other 100 follow as 2 a frame
    /// for 50 frames. For 30 the share per frame is 30 / 50 = 0, so all 30 are added at once.
    /// </summary>
    [Theory]
    [InlineData(10, 125, 25, 50)]
    [InlineData(10, 30, 30, 0)]
    public void Diamond_gains_add_the_remainder_at_once_and_count_up_the_rest_in_50_frames(int start, int gain, int atOnce, int frames)
    {
        world.WriteSave(("first_run", "1"), ("diamonds", start.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var manager = world.StartGame();

        GameManager.AddDiamond(gain);

        // The first share is already in when the call returns: 10 + 25 + 2 = 37. That is why 49
        // more frames, not 50, reach 135.
        Assert.Equal(start + atOnce + (frames > 0 ? gain / 50 : 0), manager.diamonds);
        world.Host.StepFrames(frames > 0 ? frames - 1 : 0);
        Assert.Equal(start + gain, manager.diamonds);
        // While a gain is still counting up the save holds the old number; it is written one frame
        // after the last share. A gain without a count-up is saved straight away.
        Assert.Equal(frames > 0 ? start : start + gain, GameData.GetInt("diamonds", -1));
        world.Host.StepFrames();
        Assert.Equal((start + gain).ToString(System.Globalization.CultureInfo.InvariantCulture), manager.diamondsText.Text);
        Assert.Equal(start + gain, GameData.GetInt("diamonds", -1));
    }

    [Fact]
    public void Spending_diamonds_shows_and_saves_at_once()
    {
        world.WriteSave(("first_run", "1"), ("diamonds", "10"));
        var manager = world.StartGame();

        // No frame is stepped after this, so the label and the save must be up to date when the
        // call returns.
        GameManager.AddDiamond(-3);

        Assert.Equal("7", manager.diamondsText.Text);
        Assert.Equal(7, GameData.GetInt("diamonds", -1));
    }

    [Fact]
    public void A_reward_of_1000_pays_62_sixteen_times_over_one_and_a_half_seconds()
    {
        world.WriteSave(("first_run", "1"), ("coins", "0"));
        var manager = world.StartGame();
        manager.coinsSpeed = 0;

        // 1000 / 16 = 62 in whole coins, so the sixteen parts come to 992. The first is paid
        // within the call and the others 0.1 seconds apart, which makes 15 parts by 1.45 seconds
        // and the last at 1.5.
        manager.PlayGetCoinsAnimation(1000);
        Assert.Equal(62ul, manager.coins);

        world.Host.Advance(1.45);
        Assert.Equal(62ul * 15, manager.coins);
        world.Host.Advance(0.1);
        Assert.Equal(992ul, manager.coins);
        world.Host.Advance(1);
        Assert.Equal(992ul, manager.coins);
    }

    [Fact]
    public void A_reward_pops_the_coin_burst_which_hides_itself_and_diamonds_pulse_the_counter()
    {
        var manager = world.StartGame();
        var burst = manager.coinsRewardAnimation!.Object;
        var icon = manager.diamondsText.Object.Parent!.FindChild("DiamondIcon")!;

        manager.PlayGetCoinsAnimation(160);
        Assert.True(burst.ActiveSelf);
        world.Host.Advance(1.2);
        Assert.False(burst.ActiveSelf);

        GameManager.AddDiamond(3);
        world.Host.StepFrames(10);
        Assert.True(icon.LocalScale.X > 1.01f);
        world.Host.Advance(2);
        Assert.Equal(1f, icon.LocalScale.X, 3);
    }

    [Fact]
    public void The_income_is_paid_once_a_second()
    {
        world.WriteSave(("first_run", "1"), ("coins", "0"));
        var manager = world.StartGame();
        manager.coinsSpeed = 10;

        world.Host.Advance(60);

        // The range allows for the 60th payment falling just past the end; the remainder check
        // shows that payments come whole.
        Assert.InRange(manager.coins, 590ul, 600ul);
        Assert.Equal(0ul, manager.coins % 10);
    }

    [Fact]
    public void Lifetime_counters_survive_a_restart()
    {
        world.StartGame();
        LifetimeCounters.dragonsHatched.Increment();
        LifetimeCounters.totalDragonTaps.Increment();
        world.Host.Pause(true);

        world.RestartGame();

        Assert.Equal(1, LifetimeCounters.dragonsHatched.value);
        Assert.Equal(1, LifetimeCounters.totalDragonTaps.value);
        // The test never raises this counter itself, so the 1 was counted by the game and must not
        // be counted again after the restart.
        Assert.Equal(1, LifetimeCounters.totalDiscoveredSpecies.value);
    }
}
