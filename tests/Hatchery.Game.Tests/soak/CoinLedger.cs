using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;

namespace Hatchery.Game.Tests.Soak;

/// <summary>
/// Watches the coins frame by frame and explains every change: at most one income payment (the
/// rate before or after the frame), plus what the player's move allows once (a tap's pay, a price).
/// Anything else is written down as a fault.
/// </summary>
internal sealed class CoinLedger : Behaviour
{
    private ulong lastCoins;
    private ulong lastSpeed;
    private bool started;
    private HashSet<ulong> taps = [];
    private HashSet<ulong> prices = [];

    public List<string> Faults { get; } = [];

    /// <summary>The move about to be made may pay one of these tap amounts and charge one of these prices.</summary>
    public void Expect(HashSet<ulong> tapAmounts, HashSet<ulong> shopPrices)
    {
        taps = tapAmounts;
        prices = shopPrices;
    }

    protected override void FrameStep()
    {
        var manager = GameManager.instance;
        if (manager == null)
        {
            return;
        }

        var coins = manager.coins;
        var speed = manager.coinsSpeed;
        if (started && coins != lastCoins && !Explained(coins, speed))
        {
            Faults.Add($"coins went from {lastCoins} to {coins} at a rate of {lastSpeed}/{speed} c/s");
        }

        started = true;
        lastCoins = coins;
        lastSpeed = speed;
    }

    private bool Explained(ulong coins, ulong speed)
    {
        foreach (var income in new[] { 0UL, lastSpeed, speed })
        {
            foreach (var tap in taps.Append(0UL))
            {
                foreach (var price in prices.Append(0UL))
                {
                    if (lastCoins + income + tap - price == coins && lastCoins + income + tap >= price)
                    {
                        // A tap's pay and a price are each made once per move.
                        if (tap != 0)
                        {
                            taps = [];
                        }

                        if (price != 0)
                        {
                            prices = [];
                        }

                        return true;
                    }
                }
            }
        }

        return false;
    }
}
