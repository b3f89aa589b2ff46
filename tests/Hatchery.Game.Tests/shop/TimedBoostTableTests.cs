using Hatchery.Engine.Scenes;
using Hatchery.Game.Content;
using Hatchery.Game.Rewards;
using Hatchery.Game.Shell;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shop;

/// <summary>
/// The timed boosts come from one list: each has its own rewarded placement that pays it, its
/// own save key, a chip in the top bar and a button in the reward strip that asks for its ad.
/// </summary>
[Collection("GameState")]
public sealed class TimedBoostTableTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_boost_has_its_own_paying_placement_save_key_chip_and_button()
    {
        world.StartPastTutorial();
        var chips = SceneRunner.FindObjectsOfType<BoostChip>();
        var buttons = SceneRunner.FindObjectsOfType<RewardedAdsButton>(includeInactive: true);

        Assert.Equal(TimedBoosts.All.Count, TimedBoosts.All.Select(b => b.Placement).Distinct().Count());
        Assert.Equal(TimedBoosts.All.Count, TimedBoosts.All.Select(b => b.SaveKey).Distinct().Count());
        Assert.All(TimedBoosts.All, boost =>
        {
            Assert.Equal(AdPayout.TimedBoost, RewardedAdManager.PlacementNamed(boost.Placement)!.Payout);
            Assert.Same(boost, TimedBoosts.ForPlacement(boost.Placement));
            Assert.Single(chips, chip => chip.boost == boost && chip.chip.Name == boost.Look.ChipName);
            Assert.Single(buttons, button => button.myPlacementId == boost.Placement && button.Object.Name == boost.Look.ButtonName);
        });
        Assert.All(
            AdPlacements.Table.Where(p => p.Payout == AdPayout.TimedBoost),
            placement => Assert.NotNull(TimedBoosts.ForPlacement(placement.Name)));
    }
}
