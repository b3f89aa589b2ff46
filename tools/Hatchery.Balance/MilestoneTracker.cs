namespace Hatchery.Balance;

/// <summary>
/// Notices the milestones of a run: each species the first time it is discovered (its key), and
/// "world2" to "world5" the first time a species of that world is.
/// </summary>
public sealed class MilestoneTracker
{
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);
    private readonly List<Milestone> reached = [];

    /// <summary>Every milestone so far, in the order reached.</summary>
    public IReadOnlyList<Milestone> Reached => reached;

    /// <summary>The time of a milestone, or null when it was not reached.</summary>
    public double? TimeOf(string name)
    {
        foreach (var milestone in reached)
        {
            if (milestone.Name == name)
            {
                return milestone.Seconds;
            }
        }

        return null;
    }

    /// <summary>Takes a species found by now (world counted from 1); returns the milestones it adds, species first.</summary>
    public void Observe(string species, int world, double seconds, List<Milestone> added)
    {
        if (seen.Add(species))
        {
            Add(new Milestone(species, seconds), added);
        }

        if (world > 1 && seen.Add("world" + world))
        {
            Add(new Milestone("world" + world, seconds), added);
        }
    }

    private void Add(Milestone milestone, List<Milestone> added)
    {
        reached.Add(milestone);
        added.Add(milestone);
    }
}
