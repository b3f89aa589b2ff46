/*
 * Checks two results of the economy that the player sees: where boxes bought in the shop land, and
 * how the coin label climbs during a reward. The first test buys through the real shop button and
 * reads the positions of the gifts; the second samples the label while the host's clock moves.
 */
using Hatchery.Game.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

/// <summary>What buying and a paid reward look like on the board and the coin counter.</summary>
[Collection("GameState")]
public sealed class EconomyPlayTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Bought_boxes_land_at_different_spots_spread_over_the_board()
    {
        world.StartPastTutorial(("coins", "100000"));
        var row = world.OpenShop().Row("lvl1");
        for (var i = 0; i < 6; i++)
        {
            world.TapUi(row.btnCoins);
        }

        world.Host.StepFrames();

        var spots = GameManager.gifts.ConvertAll(g => g.Position);
        Assert.Equal(6, spots.Count);
        Assert.Equal(6, spots.Distinct().Count());
        // Together these four ask for a box on either side of both axes, not for one in every
        // quarter.
        Assert.Contains(spots, p => p.X < 0f);
        Assert.Contains(spots, p => p.X > 0f);
        Assert.Contains(spots, p => p.Y < 0f);
        Assert.Contains(spots, p => p.Y > 0f);
    }

    [Fact]
    public void The_coin_counter_counts_up_part_by_part_while_a_reward_is_paid()
    {
        var manager = world.StartPastTutorial(("coins", "0"));
        manager.coinsSpeed = 0;
        world.Host.StepFrames();

        manager.PlayGetCoinsAnimation(16000);
        // The first part is paid within the call, so the label already shows 1K before the clock
        // moves.
        var shown = new List<string> { manager.coinsText.Text };
        for (var i = 0; i < 16; i++)
        {
            // The samples are as far apart as the parts, so none is skipped; one taken after the
            // last part merely repeats 16K, which `Distinct` drops.
            world.Host.Advance(0.1);
            shown.Add(manager.coinsText.Text);
        }

        // 1000 a part, each shown as it lands: 1K, 2K, ... 16K, long before the once-a-second refresh.
        Assert.Equal(Enumerable.Range(1, 16).Select(k => k + "K"), shown.Distinct());
        Assert.Equal(16000ul, manager.coins);
    }
}
