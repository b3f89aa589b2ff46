/*
 * Starts a game from a save filled with the largest amounts and checks one label per case. The
 * theory picks the label by name, and the helpers first open the screen it belongs to by tapping
 * buttons or calling the game. The text is then compared, measured at the label's smallest font
 * size and looked up among the texts given to the graphics.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Rewards;
using Hatchery.Game.Shop;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

/// <summary>
/// Every amount on screen at the largest value the save accepts: it is written in the short coin
/// text (K, M, B, T) and, shrunk to its label's smallest size, fits the label's box.
/// </summary>
[Collection("GameState")]
public sealed class BigAmountsTests : IDisposable
{
    /// <summary>
    /// The largest int, as text because saved values are passed as text. In the short form
    /// 2,147,483,647 rounds to 2.15B.
    /// </summary>
    private const string LargestInt = "2147483647";

    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<string, string> Labels => new()
    {
        { "coins", "18445999.76T" },
        { "diamonds", "2.15B" },
        { "hatch speed price", "2.15B" },
        { "collecting time price", "2.15B" },
        { "collecting time", "2.15Bmin to 2.15Bmin" },
        { "comeback offer", "18445999.76T" },
        { "comeback offer doubled", "18445999.76T" },
        { "achievement count past its last level", "2.15B" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void An_amount_at_its_largest_is_short_and_fits_its_box(string what, string shown)
    {
        // Achievement level 99 is meant to lie past the last level, so the row has to show the
        // bare count.
        var manager = world.StartPastTutorial(
            ("coins", ulong.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("diamonds", LargestInt),
            ("hatch_speed_price", LargestInt),
            ("collecting_time_price", LargestInt),
            ("collecting_time_value", LargestInt),
            (LifetimeCounters.TOTAL_DRAGONS_HATCHED, LargestInt),
            (AchievementDisplay.LevelKey(LifetimeCounters.TOTAL_DRAGONS_HATCHED), "99"));
        world.Host.StepFrames(2);

        // Only the chosen arm runs, so one screen at most is opened per case. The last arm takes
        // any other name, here the achievement row.
        var label = what switch
        {
            "coins" => manager.coinsText,
            "diamonds" => manager.diamondsText,
            "hatch speed price" => OpenUpgrades().hatchSpeedPriceText,
            "collecting time price" => OpenUpgrades().collectingTimePriceText,
            "collecting time" => OpenUpgrades().collectingTimeText,
            "comeback offer" => ComeBackRich(manager).rewardText,
            "comeback offer doubled" => ComeBackRich(manager).doubleRewardText,
            _ => OpenHatchingRow(),
        };

        Assert.Equal(shown, label.Text);
        var box = label.Rect.ScreenRect;
        // MinFontSize is in the label's own units; both scales turn it into screen pixels, the
        // unit of ScreenRect.
        var smallest = label.MinFontSize * Canvas.TextScale * Canvas.Scale;
        Assert.True(world.Host.Graphics.MeasureText(shown, smallest) <= box.Width, $"\"{shown}\" is wider than its {box.Width:0} px box even at {smallest:0.#} px");
        Assert.True(smallest <= box.Height, what);
        // Shows that the text was really drawn, which the label's Text alone would not prove.
        Assert.Contains(shown, world.Host.Graphics.Texts);
    }

    private Upgrades OpenUpgrades()
    {
        // The Upgrades object may be inactive until opened, hence the wider search; the button is
        // reached through its parent's BottomBar.
        var button = SceneRunner.FindObjectOfType<Upgrades>(includeInactive: true)!.Object.Parent!.FindChild("BottomBar")!.FindChild("UpgradesButton")!.GetBehaviour<UiButton>()!;
        world.TapUi(button);
        world.Host.StepFrames(2);
        return Upgrades.instance!;
    }

    private ComebackBonus ComeBackRich(GameManager manager)
    {
        // A thousand times this speed already nears the largest ulong, and ten years away is over
        // 315 million seconds. Speed and leave time must be set before AddComebackBonus is called.
        manager.coinsSpeed = ulong.MaxValue / 1000;
        GameData.SetString("last_play_time", GameData.TimeToText(world.Host.Clock.LocalNow - TimeSpan.FromDays(3650)));
        manager.AddComebackBonus();
        world.Host.StepFrames(2);
        return SceneRunner.FindObjectOfType<ComebackBonus>()!;
    }

    private UiText OpenHatchingRow()
    {
        // The screen has to be opened first, because the search for rows below does not ask for
        // inactive objects.
        world.TapUi(SceneRunner.FindObjectsOfType<UiButton>(includeInactive: true).Find(b => b.Object.Name == "AchievementsButton")!);
        world.Host.StepFrames(2);
        var rows = new List<AchievementDisplay>();
        SceneRunner.FindObjectsOfType(rows);
        return rows.First(r => r.keyword == LifetimeCounters.TOTAL_DRAGONS_HATCHED).goalText;
    }
}
