using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Rewards;

namespace Hatchery.Game.Tests.Soak;

/// <summary>
/// Watches the coins frame by frame and explains every change: at most one income payment (the
/// rate before or after the frame), a part of a reward being paid, plus what the player's move
/// allows once (a tap's pay, a price). Anything else is written down as a fault.
/// </summary>
internal sealed class CoinLedger : Behaviour
{
    private ulong lastCoins;
    private ulong lastSpeed;
    private bool started;
    private HashSet<ulong> taps = [];
    private HashSet<ulong> prices = [];
    private readonly HashSet<ulong> rewards = [];

    public List<string> Faults { get; } = [];

    /// <summary>
    /// The move about to be made may pay one of these tap amounts and charge one of these prices,
    /// each once; any frame may pay one of the rewards (a comeback bonus part, an achievement) seen
    /// so far.
    /// </summary>
    public void Expect(HashSet<ulong> tapAmounts, HashSet<ulong> shopPrices, HashSet<ulong> rewardPayments)
    {
        taps = tapAmounts;
        prices = shopPrices;

        // A reward is paid in parts over more than a second, across moves, and its offer may be
        // rolled again meanwhile: the parts of every offer seen stay allowed.
        rewards.UnionWith(rewardPayments);
    }

    protected override void FrameStep()
    {
        var manager = GameManager.instance;
        if (manager == null)
        {
            return;
        }

        // An offer rolled during the move (a chest opened, an ad doubling it) is paid from the same move on.
        foreach (var offer in new[] { ComebackBonus.coinValue, RandomReward.coinValue })
        {
            rewards.Add((ulong)(offer * 0.0625f));
            rewards.Add((ulong)(offer * 2 * 0.0625f));
        }

        var coins = manager.coins;
        var speed = manager.coinsSpeed;
        if (started && coins != lastCoins && !Explained(coins, speed))
        {
            Faults.Add($"coins went from {lastCoins} to {coins} at a rate of {lastSpeed}/{speed} c/s (taps {string.Join(",", taps)}; rewards {string.Join(",", rewards)})");
        }

        started = true;
        lastCoins = coins;
        lastSpeed = speed;
    }

    /// <summary>
    /// The simplest explanation wins: income alone, then with one of a reward part, a tap's pay or
    /// a price, then two of them, then all three. A tap's pay and a price are used up once made.
    /// </summary>
    private bool Explained(ulong coins, ulong speed)
    {
        var change = (long)coins - (long)lastCoins;
        for (var terms = 0; terms <= 3; terms++)
        {
            foreach (var income in new[] { 0UL, lastSpeed, speed })
            {
                if (Matches(change - (long)income, terms))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>True when exactly <paramref name="terms"/> of (reward, tap, -price) add up to the rest.</summary>
    private bool Matches(long rest, int terms)
    {
        switch (terms)
        {
            case 0:
                return rest == 0;
            case 1:
                return (rest > 0 && rewards.Contains((ulong)rest)) || UseTap(rest) || UsePrice(-rest);
            case 2:
                foreach (var reward in rewards)
                {
                    if (reward != 0 && (UseTap(rest - (long)reward) || UsePrice((long)reward - rest)))
                    {
                        return true;
                    }
                }

                foreach (var tap in taps)
                {
                    var price = (long)tap - rest;
                    if (tap != 0 && price > 0 && prices.Contains((ulong)price))
                    {
                        taps = [];
                        prices = [];
                        return true;
                    }
                }

                return false;
            default:
                foreach (var reward in rewards)
                {
                    foreach (var tap in taps)
                    {
                        var price = (long)reward + (long)tap - rest;
                        if (reward != 0 && tap != 0 && price > 0 && prices.Contains((ulong)price))
                        {
                            taps = [];
                            prices = [];
                            return true;
                        }
                    }
                }

                return false;
        }
    }

    private bool UseTap(long amount)
    {
        if (amount <= 0 || !taps.Contains((ulong)amount))
        {
            return false;
        }

        taps = [];
        return true;
    }

    private bool UsePrice(long amount)
    {
        if (amount <= 0 || !prices.Contains((ulong)amount))
        {
            return false;
        }

        prices = [];
        return true;
    }
}
