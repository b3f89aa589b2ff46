/*
 * Walks the diamond counter and the hatch speed label across the step from 999 to 1000 and beyond,
 * where a label can no longer rely on a text made beforehand. Each test starts from a saved
 * number, so that the first text, the changed text and the saved value can all be compared.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

/// <summary>Labels around the largest number whose text the game keeps made: 999, 1000 and 1001 all show (and save).</summary>
[Collection("GameState")]
public sealed class CounterBoundaryTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(998, "999", "1000")]
    [InlineData(999, "1000", "1001")]
    [InlineData(1000, "1001", "1002")]
    public void The_diamond_counter_shows_every_count_across_a_thousand(int saved, string afterOne, string afterTwo)
    {
        var manager = world.StartPastTutorial(("diamonds", saved.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(saved.ToString(System.Globalization.CultureInfo.InvariantCulture), manager.diamondsText.Text);

        GameManager.AddDiamond(1);
        // A gain reaches the label through a frame, so one is run before the text is read.
        world.Host.StepFrames();
        Assert.Equal(afterOne, manager.diamondsText.Text);

        GameManager.AddDiamond(1);
        world.Host.StepFrames();
        Assert.Equal(afterTwo, manager.diamondsText.Text);
        // The default of -1 can't be mistaken for a saved count, so a missing entry fails.
        Assert.Equal(saved + 2, GameData.GetInt("diamonds", -1));
    }

    [Theory]
    [InlineData("998", "999s to 998s")]
    [InlineData("999", "1000s to 999s")]
    [InlineData("1000", "1001s to 1000s")]
    public void The_hatch_speed_upgrade_shows_its_seconds_across_a_thousand(string saved, string text)
    {
        world.StartPastTutorial(("hatch_speed_value", saved));
        // The panel may still be hidden at this point, so inactive objects are searched too; the
        // tap on the bottom bar's button then has to show it.
        var upgrades = SceneRunner.FindObjectOfType<Upgrades>(includeInactive: true)!;
        world.TapUi(upgrades.Object.Parent!.FindChild("BottomBar")!.FindChild("UpgradesButton")!.GetBehaviour<UiButton>()!);
        world.Host.StepFrames();

        Assert.True(upgrades.Object.ActiveInHierarchy);
        Assert.Equal(text, upgrades.hatchSpeedText.Text);
    }
}
