namespace Hatchery.Bench;

/// <summary>One measured scenario: set up once, then run a batch of iterations.</summary>
internal interface IBenchmark
{
    string Name { get; }

    /// <summary>What one iteration is, for the report ("frame", "save").</summary>
    string Unit { get; }

    void Setup();

    void RunIteration();

    /// <summary>
    /// For an iteration that must wait for something untimed first (a background writer to go
    /// idle), the time its timed part has taken so far; null when the whole iteration is timed.
    /// </summary>
    TimeSpan? OwnTime => null;
}
