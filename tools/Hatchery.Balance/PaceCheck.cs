namespace Hatchery.Balance;

/// <summary>The content check: the active player for two simulated hours, held to <see cref="PaceBands"/>.</summary>
public static class PaceCheck
{
    public const double Hours = 2;

    /// <summary>Plays the run and writes what it broke; true when it kept every band.</summary>
    public static bool Run(int seed, TextWriter output)
    {
        var run = Simulation.Run(PlayerProfile.Active, Hours * 3600, seed, _ => { });
        var broken = PaceBands.Broken(run);
        foreach (var line in broken)
        {
            output.WriteLine("pace: " + line);
        }

        output.WriteLine(broken.Count == 0 ? "pace: every band kept" : "pace: " + broken.Count + " band(s) broken");
        return broken.Count == 0;
    }
}
