using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;
using Hatchery.Game.Scenes;
using Hatchery.Game.Tests.Rewards;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shop;

/// <summary>Granting boosts through the reward strip and moving the wall clock, as a player would see it.</summary>
internal static class BoostStage
{
    /// <summary>A button of the game screen by its name, shown or hidden.</summary>
    public static UiButton Button(string name) =>
        SceneRunner.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.Object.Name == name);

    /// <summary>Taps the reward strip's double income button and watches its ad to the end.</summary>
    public static void GrantDoubleIncome(this GameWorld world) => world.TapAndWatch(Button(BoostsBuilder.DoubleIncomeButtonName));

    public static void GrantDoubleHatch(this GameWorld world) => world.TapAndWatch(Button(BoostsBuilder.DoubleHatchButtonName));

    public static void GrantDiscount(this GameWorld world) => world.TapAndWatch(Button(BoostsBuilder.DiscountButtonName));

    /// <summary>
    /// Sets the wall clock to a moment and runs a frame there, as a game that kept running sees
    /// it: a move forward past an absence's length is walked in frames shorter than that, so the
    /// game counts no time away (a comeback popup would cover the board).
    /// </summary>
    public static void FrameAt(this GameWorld world, DateTime now)
    {
        var stride = TimeSpan.FromSeconds(Time.AbsenceSeconds / 2);
        while (now - world.Host.Clock.LocalNow > stride)
        {
            world.Host.Clock.SetLocalNow(world.Host.Clock.LocalNow + stride);
            world.Host.StepFrames();
        }

        world.Host.Clock.SetLocalNow(now);
        world.Host.StepFrames();
    }

    /// <summary>Moves the wall clock on and runs one frame.</summary>
    public static void JumpClock(this GameWorld world, TimeSpan by) => world.FrameAt(Time.Now + by);
}
