using System.Globalization;
using Hatchery.Engine.Diagnostics;

namespace Hatchery.Balance;

/// <summary>
/// Usage: Hatchery.Balance [--profile NAME]... [--hours H] [--seed N] [--report DIR] [--check].
/// Plays each profile (active, casual, idle; all of them by default) on the real game from a
/// first start for H simulated hours (72 by default), printing "milestone=NAME profile=NAME
/// seconds=N" as each is reached. --report writes balance.md and its charts (in DIR/balance/) into DIR. --check plays
/// the active profile for three hours and exits with 1 when the pace leaves its bands.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var profiles = new List<PlayerProfile>();
        var hours = 72.0;
        var seed = 1;
        string? report = null;
        var check = false;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--profile" when PlayerProfile.All.FirstOrDefault(p => p.Name == value) is { } profile:
                    profiles.Add(profile);
                    i++;
                    break;
                case "--hours" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out hours) && hours > 0:
                    i++;
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed):
                    i++;
                    break;
                case "--report" when value != null:
                    report = value;
                    i++;
                    break;
                case "--check":
                    check = true;
                    break;
                default:
                    Console.Error.WriteLine("Usage: Hatchery.Balance [--profile active|casual|idle]... [--hours H] [--seed N] [--report DIR] [--check]");
                    return 1;
            }
        }

        Log.Sink = static _ => { };
        if (check)
        {
            return PaceCheck.Run(seed, Console.Out) ? 0 : 1;
        }

        var results = new List<RunResult>();
        foreach (var profile in profiles.Count > 0 ? profiles : PlayerProfile.All)
        {
            results.Add(Simulation.Run(profile, hours * 3600, seed, m => Print(profile, m)));
        }

        if (report != null)
        {
            BalanceReport.Write(report, results, "dotnet run -c Release --project tools/Hatchery.Balance -- " + string.Join(' ', args));
        }

        return 0;
    }

    private static void Print(PlayerProfile profile, Milestone milestone) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"milestone={milestone.Name} profile={profile.Name} seconds={milestone.Seconds:0}"));
}
