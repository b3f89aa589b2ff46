namespace Hatchery.Balance.Tests;

public sealed class BestBuyTests
{
    public static TheoryData<ShopOffer[], ulong, int> Cases => new()
    {
        // The most worth per coin wins: 2 for 300 beats 1 for 190.
        { [new("lvl1", 190, 1, true), new("lvl2", 300, 2, true)], 1000, 1 },
        // What cannot be paid for is left out, however good its value.
        { [new("lvl1", 190, 1, true), new("lvl2", 300, 2, true)], 250, 0 },
        // A row whose world has no room is left out.
        { [new("lvl1", 190, 1, true), new("lvl2", 300, 2, false)], 1000, 0 },
        // Equal value: the dearer row, one box for the same worth.
        { [new("lvl1", 100, 1, true), new("lvl2", 200, 2, true)], 1000, 1 },
        // Coins exactly at the price buy it.
        { [new("lvl1", 190, 1, true)], 190, 0 },
        // Nothing affordable, or nothing at all.
        { [new("lvl1", 190, 1, true)], 189, -1 },
        { [], 1000, -1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_best_value_the_player_can_pay_for_and_place_is_chosen(ShopOffer[] offers, ulong coins, int expected) =>
        Assert.Equal(expected, BestBuy.Choose(offers, coins));
}
