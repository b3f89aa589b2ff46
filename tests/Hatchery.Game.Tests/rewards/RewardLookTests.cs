/*
 * Tests the visible side of a chest reward, with and without reduced motion. Opening the popup
 * starts a RewardReveal, which keeps the reward scaled to zero while the chest shows; taking coins
 * starts a RewardCoinFlight towards the counter. Payment does not wait for the reveal.
 * OpenWithCoins forces a coin draw, since the coin image and the flight are what these tests look
 * at.
 */
using Hatchery.Engine.Randomness;
using Hatchery.Game.Core;
using Hatchery.Game.Rewards;
using Hatchery.Game.Settings;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Rewards;

/// <summary>How a chest's reward is shown: the chest shakes before the reward appears, and taken coins fly to the counter while they are paid.</summary>
[Collection("GameState")]
public sealed class RewardLookTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Opens the chest's popup with a coin draw.</summary>
    private static RandomReward OpenWithCoins()
    {
        // Searches for a seed whose first draw is below 8, the coin side, and then seeds again so
        // that the popup gets that same draw on opening.
        for (var seed = 1; ; seed++)
        {
            GameRandom.Seed(seed);
            if (GameRandom.Range(0, 10) < 8)
            {
                GameRandom.Seed(seed);
                break;
            }
        }

        var popup = AdStage.Popup;
        popup.Object.SetActive(true);
        return popup;
    }

    [Fact]
    public void The_chest_shakes_then_the_reward_and_its_amount_come_up_while_take_works_from_the_start()
    {
        world.StartPastTutorial();
        var popup = OpenWithCoins();
        var reveal = popup.GetBehaviour<RewardReveal>()!;
        world.Host.StepFrames();

        Assert.True(reveal.chest.ActiveSelf);
        // The reward image and its text are hidden by a scale of zero, so an active flag alone
        // would not tell whether the player can see them.
        Assert.Equal(0f, popup.coinsImage.LocalScale.X);
        Assert.Equal(0f, popup.rewardText.Object.LocalScale.X);

        world.Host.Advance(1);
        Assert.False(reveal.Revealing);
        Assert.False(reveal.chest.ActiveSelf);
        Assert.Equal(1f, popup.coinsImage.LocalScale.X);
        Assert.Equal(1f, popup.rewardText.Object.LocalScale.X);

        // Taken at once on a second opening, the reward is paid as always.
        popup.Object.SetActive(false);
        // Hiding the first popup pays its reward over time. Waiting lets that payment finish, so
        // it cannot raise the balance after it is read below.
        world.Host.Advance(2);
        var before = GameManager.instance!.coins;
        OpenWithCoins();
        world.TapUi(popup.takeIt);
        world.Host.Advance(2);
        Assert.True(GameManager.instance.coins > before);
    }

    [Fact]
    public void With_reduced_motion_the_reward_shows_at_once_and_no_coins_fly()
    {
        world.StartPastTutorial();
        // Set before the popup opens, because the reveal begins with the opening.
        PlayerSettings.reducedMotion = true;
        var popup = OpenWithCoins();
        world.Host.StepFrames();

        Assert.False(popup.GetBehaviour<RewardReveal>()!.chest.ActiveSelf);
        Assert.Equal(1f, popup.coinsImage.LocalScale.X);
        world.TapUi(popup.takeIt);
        // Checked right after the tap, at the same moment where the next test finds the coins
        // flying.
        Assert.False(RewardCoinFlight.instance!.Flying);
    }

    [Fact]
    public void Taken_coins_fly_from_the_middle_of_the_screen_to_the_coin_counter()
    {
        world.StartPastTutorial();
        var popup = OpenWithCoins();
        // Lets the reveal end before the reward is taken.
        world.Host.Advance(1);
        world.TapUi(popup.takeIt);

        var flight = RewardCoinFlight.instance!;
        Assert.True(flight.Flying);
        // By now the first coin is visible and its distance to the counter can serve as a starting
        // point; 0.2 seconds later it must be nearer.
        world.Host.Advance(0.3);
        var first = flight.coins[0];
        Assert.True(first.Object.ActiveSelf);
        var start = System.Numerics.Vector2.Distance(first.ScreenPosition, flight.target.ScreenPosition);

        world.Host.Advance(0.2);
        Assert.True(System.Numerics.Vector2.Distance(first.ScreenPosition, flight.target.ScreenPosition) < start);
        world.Host.Advance(2);
        Assert.False(flight.Flying);
        // The coins stay in the list when the flight ends and are only deactivated.
        Assert.All(flight.coins, c => Assert.False(c.Object.ActiveSelf));
    }
}
