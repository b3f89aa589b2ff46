/*
 * Plays a game through the host so that the store writes its keys by the ordinary routes, then
 * checks each written pair against the rule SaveKeys gives for that key. A first run, a restart
 * and a seeded game past the tutorial come before the check; the shop and the upgrades supply
 * purchases to save. The closing assertions show that purchases took effect, since a tap that
 * missed would only leave fewer keys to check.
 */
using Hatchery.Game.Data;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Data;

/// <summary>
/// Every key the game writes is one the save keys know, so start-up checks its value; a key
/// spelled differently in some writer would show up here instead of silently missing old saves.
/// </summary>
public sealed class SaveKeysTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_key_a_played_game_saves_has_a_rule_and_its_saved_value_is_sound()
    {
        world.StartGame();
        world.Host.Advance(2);
        world.Host.Quit();
        world.RestartGame();

        var manager = world.StartPastTutorial(("coins", "30000000"), ("diamonds", "40"), ("lvl2_discovered", "true"));
        var row = world.OpenShop().Row("lvl1");
        world.TapUi(row.btnCoins);
        world.TapUi(row.btnDiamonds);
        var upgrades = Hatchery.Engine.Scenes.SceneRunner.FindObjectOfType<Upgrades>(includeInactive: true)!;
        upgrades.Open();
        world.Host.StepFrames();
        world.TapUi(upgrades.upgradeHatchSpeed);
        world.TapUi(upgrades.upgradeCollectTime);
        world.Host.Advance(3);
        world.Host.Quit();

        // With no pairs at all, the loop below would pass without checking anything.
        Assert.NotEmpty(GameData.WrittenPairs()!);
        foreach (var (key, value) in GameData.WrittenPairs()!)
        {
            var rule = SaveKeys.RuleFor(key);
            Assert.True(rule is not null, "no rule for the saved key \"" + key + "\"");
            Assert.True(rule.IsSound(value), key + " = " + value);
        }

        Assert.True(manager.coins < 30000000);
        // The fallback of 0 differs from the expected 11 and 40, so an upgrade that was never
        // saved fails here.
        Assert.Equal(11, GameData.GetInt(SaveKeys.HATCH_SPEED_VALUE, 0));
        Assert.Equal(40, GameData.GetInt(SaveKeys.COLLECTING_TIME_VALUE, 0));
        Assert.True(GameData.HasKey(SaveKeys.DiamondPrice("lvl1")));
        Assert.True(GameData.HasKey(SaveKeys.LAST_PLAY_TIME));
    }
}
