using System.Globalization;

namespace Hatchery.Balance;

/// <summary>
/// The pace the active player must keep: the second world in 2 to 9 minutes, the third within 40,
/// never more than 30 seconds with nothing to do in the first hour, and every reward within
/// <see cref="RewardBounds"/>. Each broken band is one line of the returned list.
/// </summary>
public static class PaceBands
{
    // Two minutes, not six: the rules, not the content, set how soon a player who watches every ad
    // fills the meadow (eggs every 6.5 s for two hours from one ad, and a first chest of up to
    // 20,000 coins from its fixed base), so no content keeps the second world out past about 2.5 minutes.
    public const double SecondWorldFrom = 2 * 60;
    public const double SecondWorldTo = 9 * 60;
    public const double ThirdWorldBy = 40 * 60;
    public const double LongestWait = 30;
    public const double WaitWindow = 3600;

    /// <summary>What the run broke; empty when it kept every band.</summary>
    public static List<string> Broken(RunResult run)
    {
        var broken = new List<string>();
        var second = run.Milestones.TimeOf("world2");
        if (second is not { } s || s < SecondWorldFrom || s > SecondWorldTo)
        {
            broken.Add("the second world came at " + Minutes(second) + ", not within 2-9 min");
        }

        var third = run.Milestones.TimeOf("world3");
        if (run.Seconds >= ThirdWorldBy && (third is not { } t || t > ThirdWorldBy))
        {
            broken.Add("the third world came at " + Minutes(third) + ", not within 40 min");
        }

        var wait = run.Waits.LongestWithin(WaitWindow);
        if (wait > LongestWait)
        {
            broken.Add(string.Create(CultureInfo.InvariantCulture, $"a wait of {wait:0} s in the first hour (at most {LongestWait:0} s)"));
        }

        foreach (var reward in run.Rewards)
        {
            if (RewardBounds.Breaks(reward))
            {
                broken.Add(string.Create(CultureInfo.InvariantCulture, $"a {reward.Kind} reward of {reward.Coins} coins at {Minutes(reward.Seconds)} is {reward.IncomeSeconds:0} s of income (20-{RewardBounds.MostSeconds(reward.Kind):0} s)"));
            }
        }

        return broken;
    }

    private static string Minutes(double? seconds) =>
        seconds is { } s ? string.Create(CultureInfo.InvariantCulture, $"{s / 60:0.0} min") : "never";
}
