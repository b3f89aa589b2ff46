/*
 * Checks that a refused tap is explained on screen and that the button shows the refusal in
 * advance. Each test sets the purse and, where needed, the board, lets a frame run before reading
 * the button colours, and then taps or tops up the balance. A grey button still has to answer with
 * a message, whose text is read from RefusalMessage.Last and whose visibility is read through
 * Message.
 */
using Hatchery.Game.Core;
using Hatchery.Game.Scenes;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shop;

/// <summary>What a player is told when the shop or the upgrades refuse a tap, and how the buttons look beforehand.</summary>
[Collection("GameState")]
public sealed class RefusalTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Inactive objects are searched too, because the message is inactive while hidden and would
    /// otherwise not be found.
    /// </summary>
    private static SceneObjectView Message => new(Engine.Scenes.SceneRunner.FindObjectOfType<RefusalMessage>(includeInactive: true)!);

    private void FillFirstWorld()
    {
        for (var i = 0; i < GameManager.MAX_OBJECTS_COUNT; i++)
        {
            // All go to one spot, as only the number of objects makes the board full.
            world.Put("lvl1", 0f, 0f);
        }
    }

    /// <summary>
    /// With lvl1 at 190 coins, 10 coins are too few and 5000 enough; the full-board cases hold
    /// plenty of both currencies, so only the lack of room can refuse.
    /// </summary>
    [Theory]
    [InlineData(true, "5000", "9", true, RefusalMessage.BoardFull)]
    [InlineData(true, "5000", "9", false, RefusalMessage.BoardFull)]
    [InlineData(false, "10", "9", true, RefusalMessage.NotEnoughCoins)]
    [InlineData(false, "5000", "0", false, RefusalMessage.NotEnoughDiamonds)]
    public void A_refused_purchase_says_the_real_reason_on_a_grey_button_that_still_answers(bool full, string coins, string diamonds, bool withCoins, string reason)
    {
        world.StartPastTutorial(("coins", coins), ("diamonds", diamonds));
        if (full)
        {
            FillFirstWorld();
        }

        var row = world.OpenShop().Row("lvl1");
        world.Host.StepFrames();
        var button = withCoins ? row.btnCoins : row.btnDiamonds;
        var other = withCoins ? row.btnDiamonds : row.btnCoins;
        Assert.Equal(Palette.Unavailable, button.TargetImage!.Color);
        // A full board greys both buttons; otherwise each case leaves enough of the other
        // currency, for example 9 diamonds beside 10 coins, and that button stays white.
        Assert.Equal(full ? Palette.Unavailable : Engine.Rendering.Color.White, other.TargetImage!.Color);
        Assert.False(Message.Shown);

        world.TapUi(button);

        Assert.Equal("sounds/wrong", world.Host.Audio.Played[^1]);
        Assert.True(Message.Shown);
        Assert.Equal(reason, RefusalMessage.Last);
        Assert.Empty(GameManager.gifts);

        // It stays a moment, then goes.
        world.Host.Advance(RefusalMessage.HOLD + RefusalMessage.FADE + 0.1);
        Assert.False(Message.Shown);
    }

    [Fact]
    public void Buttons_turn_bright_again_once_the_player_can_pay_and_room_is_there()
    {
        var manager = world.StartPastTutorial(("coins", "0"), ("diamonds", "0"));
        var row = world.OpenShop().Row("lvl1");
        world.Host.StepFrames();
        Assert.Equal(Palette.Unavailable, row.btnCoins.TargetImage!.Color);

        manager.AddCoins(1_000_000, true);
        GameManager.AddDiamond(50);
        // The shop is not reopened here, so the open rows must pick up the new balance by
        // themselves.
        world.Host.StepFrames();

        Assert.Equal(Engine.Rendering.Color.White, row.btnCoins.TargetImage!.Color);
        Assert.Equal(Engine.Rendering.Color.White, row.btnDiamonds.TargetImage!.Color);
    }

    [Fact]
    public void An_upgrade_too_dear_is_grey_and_says_so()
    {
        world.StartPastTutorial(("diamonds", "0"));
        var upgrades = Engine.Scenes.SceneRunner.FindObjectOfType<Game.Shop.Upgrades>(includeInactive: true)!;
        upgrades.Open();
        world.Host.StepFrames();
        Assert.Equal(Palette.Unavailable, upgrades.upgradeCollectTime.TargetImage!.Color);

        world.TapUi(upgrades.upgradeCollectTime);

        Assert.Equal(RefusalMessage.NotEnoughDiamonds, RefusalMessage.Last);
        Assert.True(Message.Shown);

        // Exactly the price is added to 0, so equality has to count as enough.
        GameManager.AddDiamond(upgrades.collectingTimePrice);
        world.Host.StepFrames();
        Assert.Equal(Engine.Rendering.Color.White, upgrades.upgradeCollectTime.TargetImage!.Color);
    }

    /// <summary>Whether the message is on screen.</summary>
    private readonly record struct SceneObjectView(RefusalMessage Behaviour)
    {
        public bool Shown => Behaviour.Object.ActiveInHierarchy;
    }
}
