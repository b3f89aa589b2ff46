/*
 * Tests what a chest popup draws and how the reward is paid. Activating the popup makes the draw
 * and leaves the amount in static fields of RandomReward; closing it, by whichever route, pays.
 * Coin amounts are a random share of a base taken from the highest balance, while diamond draws
 * are small whole numbers. Tests read the drawn amount before closing, then advance the host's
 * clock until the payment has run out.
 */
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Rewards;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Rewards;

/// <summary>The chest's popup: what it draws, and that every way of closing it pays exactly once.</summary>
[Collection("GameState")]
public sealed class RandomRewardTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();


    private static UiButton CloseButton(RandomReward popup) => popup.Object.FindChild("CloseButton")!.GetBehaviour<UiButton>()!;

    /// <summary>
    /// The base is 10,000 below a highest balance of 5,000, and the highest balance itself from
    /// there up, so 5,000 at a share of 0.2 gives 1,000. It stops at a hundred billion, which as a
    /// float is 99,999,997,952.
    /// </summary>
    [Theory]
    [InlineData(0ul, 0.2f, 2000ul)]
    [InlineData(0ul, 1f, 10000ul)]
    [InlineData(4999ul, 1f, 10000ul)]
    [InlineData(5000ul, 0.2f, 1000ul)]
    [InlineData(5000ul, 1f, 5000ul)]
    [InlineData(1_000_000_000_000ul, 1f, 99_999_997_952ul)]
    public void Coin_rewards_are_a_share_of_the_highest_balance_within_its_bounds(ulong highest, float share, ulong coins) =>
        Assert.Equal(coins, RandomReward.CoinsFor(highest, share));

    [Fact]
    public void Two_draws_in_ten_are_three_to_nine_diamonds_and_the_rest_coins_from_a_fifth_to_all_of_the_base()
    {
        world.StartPastTutorial();
        var popup = AdStage.Popup;
        var diamondDraws = 0;
        for (var i = 0; i < 400; i++)
        {
            popup.Object.SetActive(true);
            if (popup.addingCoins)
            {
                // The highest balance is still under 5,000 here, so the base is 10,000 and the
                // shares run from 2,000 to 10,000.
                Assert.InRange(RandomReward.coinValue, 2000ul, 10000ul);
                Assert.True(popup.coinsImage.ActiveSelf);
                Assert.False(popup.diamondsImage.ActiveSelf);
            }
            else
            {
                diamondDraws++;
                Assert.InRange(RandomReward.diamondsValue, 3, 9);
                Assert.True(popup.diamondsImage.ActiveSelf);
                Assert.False(popup.coinsImage.ActiveSelf);
            }

            // Hiding an untaken popup pays it, as the OtherObject case below shows. Marking the
            // reward as taken keeps the balance, and with it the coin range, the same for the next
            // draw.
            popup.rewardTook = true;
            popup.Object.SetActive(false);
        }

        // Two in ten of 400 is 80 on average with a standard deviation of 8, so the bounds lie
        // almost four deviations out on either side.
        Assert.InRange(diamondDraws, 50, 110);
    }

    [Fact]
    public void A_diamond_draw_of_3_shows_3_and_6_and_take_adds_them_one_by_one_over_a_second_and_a_half()
    {
        var manager = world.StartPastTutorial();
        var popup = AdStage.OpenPopup(diamonds: 3);
        Assert.Equal("3", popup.rewardText.Text);
        Assert.Equal("6", popup.doubleText.Text);

        popup.takeIt.Click();
        // The first diamond arrives within the click itself, before any frame has run.
        Assert.Equal(1, manager.diamonds);
        Assert.False(popup.Object.ActiveSelf);
        Assert.False(popup.screenDim!.ActiveSelf);
        Assert.True(manager.diamondsRewardAnimation!.Object.ActiveSelf);

        // The next diamond is due between 0.5 and 0.6 seconds after the click. The popup is
        // already hidden by then, so the adding must not depend on it staying active.
        world.Host.Advance(0.5);
        Assert.Equal(1, manager.diamonds);
        world.Host.Advance(0.1);
        Assert.Equal(2, manager.diamonds);
        world.Host.Advance(0.5);
        Assert.Equal(3, manager.diamonds);
        // Two more seconds show that the adding stops at the drawn amount.
        world.Host.Advance(2);
        Assert.Equal(3, manager.diamonds);
        Assert.Equal("3", manager.diamondsText.Text);
    }

    [Fact]
    public void Doubling_a_diamond_draw_adds_twice_the_diamonds_at_once_and_closes()
    {
        var manager = world.StartPastTutorial();
        var popup = AdStage.OpenPopup(diamonds: 3);

        RandomReward.OnDoubleReward();
        world.Host.Advance(2);

        Assert.Equal(6, manager.diamonds);
        Assert.False(popup.Object.ActiveSelf);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter. OtherObject stands for the
    /// popup being deactivated from outside, without any of its buttons.
    /// </summary>
    public enum Closing
    {
        Take,
        CloseButton,
        OtherObject,
        Double,
    }

    [Theory]
    [InlineData(Closing.Take, 1)]
    [InlineData(Closing.CloseButton, 1)]
    [InlineData(Closing.OtherObject, 1)]
    [InlineData(Closing.Double, 2)]
    public void Every_way_of_closing_a_coin_draw_pays_once(Closing closing, int times)
    {
        var manager = world.StartPastTutorial(("max_coins_value", "800000"));
        manager.StopAllSequences();
        var coins = manager.coins;
        var popup = AdStage.OpenPopup();
        var drawn = RandomReward.coinValue;
        // A fifth of 800,000 up to the whole of it.
        Assert.InRange(drawn, 160_000ul, 800_000ul);
        Assert.Equal(GameManager.CoinsTextToString(drawn, 4), popup.rewardText.Text);
        Assert.Equal(GameManager.CoinsTextToString(drawn * 2, 4), popup.doubleText.Text);

        switch (closing)
        {
            case Closing.Take:
                world.TapUi(popup.takeIt);
                break;
            case Closing.CloseButton:
                world.TapUi(CloseButton(popup));
                break;
            case Closing.OtherObject:
                popup.Object.SetActive(false);
                break;
            case Closing.Double:
                RandomReward.OnDoubleReward();
                break;
        }

        world.Host.Advance(3);

        // The doubling comes before the split into sixteen parts, so less is cut off than by
        // doubling a finished payment: 200,010 taken twice pays 16 * 25,001 = 400,016, not 2 *
        // 200,000.
        var paid = 16 * (ulong)((drawn * (ulong)times) * 0.0625f);
        Assert.Equal(coins + paid, manager.coins);
        Assert.False(popup.screenDim!.ActiveSelf);
    }
}
