/*
 * Checks that a reward which is still open or still being counted up reaches the balance when the
 * player quits or goes to the title. A test starts a world from chosen save values, opens an offer
 * or a chest popup, or starts a count-up, and then leaves through LeaveAndComeBack. It compares
 * the balance of the GameManager that method returns with the amount drawn. Rewards, random draws
 * and the comeback bonus are reached through static members, so drawn values are read before
 * leaving.
 */
using Hatchery.Engine.Input;
using Hatchery.Engine.Randomness;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Rewards;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Rewards;

/// <summary>Leaving the game scene or quitting while an offer is open or a count-up runs: nothing given is lost.</summary>
[Collection("GameState")]
public sealed class LeavingWithRewardsTests : IDisposable
{
    /// <summary>
    /// The literal yields a backslash before each inner quote, the form JSON needs when it sits
    /// inside a quoted string value.
    /// </summary>
    private const string Board = "{\\\"items\\\":[{\\\"pos_x\\\":0.1,\\\"pos_y\\\":0.2,\\\"objectID\\\":\\\"lvl3\\\"}]}";

    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up on each use, so after a restart it gives the current instance and not one held
    /// from the earlier run.
    /// </summary>
    private static ComebackBonus Comeback => ComebackBonus.instance!;

    /// <summary>
    /// Coins are paid in sixteen equal parts, each cut to a whole number, so up to 15 coins can
    /// drop off: 7200 gives 16 * 450 = 7200, but 7210 gives 16 * 450 = 7200 too.
    /// </summary>
    private static ulong PaidFor(ulong amount) => 16 * (ulong)(amount * 0.0625f);

    /// <summary>Quits as closing the window does, or goes to the title with Escape; then the game scene starts again.</summary>
    private GameManager LeaveAndComeBack(string how)
    {
        if (how == "quit")
        {
            world.Host.Quit();
            return world.RestartGame();
        }

        world.Host.PressKey(Key.Escape);
        Assert.Equal("StartScene", Engine.Scenes.SceneRunner.Scene.Name);
        return world.StartGame();
    }

    /// <summary>An hour away with a lvl3 on the board: 7.2K on offer at the start.</summary>
    private GameManager StartWithOffer()
    {
        var manager = world.StartPastTutorial(("Sceneobjects", Board), ("last_play_time", "2026-12-23 09:00:00"));
        // The exact comparisons later need a balance that only the reward moves, so the manager's
        // own sequences are stopped before coins is read.
        manager.StopAllSequences();
        Assert.True(Comeback.Object.ActiveSelf);
        Assert.Equal(7200ul, ComebackBonus.coinValue);
        return manager;
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("escape")]
    public void An_open_comeback_offer_is_paid_at_its_plain_amount_when_the_game_leaves(string how)
    {
        var coins = StartWithOffer().coins;

        var manager = LeaveAndComeBack(how);

        Assert.Equal(coins + PaidFor(7200), manager.coins);
        // The stored text must agree with the live balance, otherwise the pay would be gone at the
        // next start.
        Assert.Equal(coins + PaidFor(7200), ulong.Parse(GameData.GetString("coins", "0"), System.Globalization.CultureInfo.InvariantCulture));
        // The offer must not open again once paid. The search includes inactive objects because a
        // hidden offer would otherwise not be found.
        Assert.False(Engine.Scenes.SceneRunner.FindObjectOfType<ComebackBonus>(includeInactive: true)!.Object.ActiveSelf);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("escape")]
    public void A_coin_count_up_cut_short_pays_its_rest_at_once(string how)
    {
        var manager = StartWithOffer();
        var coins = manager.coins;
        world.TapUi(Comeback.takeIt);
        world.Host.Advance(0.45);
        // Strictly between nothing and the full 7200, which proves that the count-up is under way
        // when the game leaves.
        Assert.InRange(manager.coins, coins + 1, coins + PaidFor(7200) - 1);

        manager = LeaveAndComeBack(how);
        // With the new manager's sequences stopped, the rest must already be in the balance. The
        // three seconds would expose a second payment.
        manager.StopAllSequences();
        world.Host.Advance(3);

        Assert.Equal(coins + PaidFor(7200), manager.coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_chest_reward_is_paid_when_the_window_closes(bool diamonds)
    {
        var manager = world.StartPastTutorial(("max_coins_value", "100000"));
        manager.StopAllSequences();
        var coins = manager.coins;
        var popup = AdStage.Popup;
        // Tries seeds until the first draw falls on the wanted side, 8 or 9 for diamonds and 0 to
        // 7 for coins. It then seeds again, so the popup repeats that draw when it opens.
        for (var seed = 1; ; seed++)
        {
            GameRandom.Seed(seed);
            if ((GameRandom.Range(0, 10) >= 8) == diamonds)
            {
                GameRandom.Seed(seed);
                break;
            }
        }

        popup.Object.SetActive(true);
        var drawn = diamonds ? (ulong)RandomReward.diamondsValue : RandomReward.coinValue;

        manager = LeaveAndComeBack("quit");

        // The subtraction is unsigned, so a lost coin would wrap to a huge number and still fail.
        Assert.Equal(diamonds ? 0 : PaidFor(drawn), manager.coins - coins);
        Assert.Equal(diamonds ? (int)drawn : 0, manager.diamonds);
    }

    [Fact]
    public void Chest_diamonds_taken_one_by_one_and_cut_short_are_saved_whole()
    {
        var manager = world.StartPastTutorial(("diamonds", "2"));
        manager.StopAllSequences();
        for (var seed = 1; ; seed++)
        {
            GameRandom.Seed(seed);
            // The second draw is made only after a diamond result, in the same order as the
            // popup's draws. A 9 is the largest reward and leaves the most time to cut it short.
            if (GameRandom.Range(0, 10) >= 8 && GameRandom.Range(3, 10) == 9)
            {
                GameRandom.Seed(seed);
                break;
            }
        }

        AdStage.Popup.Object.SetActive(true);
        world.TapUi(AdStage.Popup.takeIt);
        world.Host.Advance(0.5);
        // At least one of the nine has been added to the starting 2 and at least one is still
        // owed.
        Assert.InRange(manager.diamonds, 3, 10);

        manager = LeaveAndComeBack("quit");
        world.Host.Advance(2);

        Assert.Equal(11, manager.diamonds);
    }

    [Fact]
    public void A_diamond_count_up_cut_short_is_saved_whole()
    {
        var manager = world.StartPastTutorial(("diamonds", "7"));
        GameManager.AddDiamond(500);
        world.Host.StepFrames(5);
        // Five frames into the count from 7 to 507, the balance has moved but not arrived.
        Assert.InRange(manager.diamonds, 8, 506);

        manager = LeaveAndComeBack("quit");

        Assert.Equal(507, manager.diamonds);
    }
}
