namespace Hatchery.Bench;

/// <summary>One measured scenario: set up once, then run a batch of iterations.</summary>
internal interface IBenchmark
{
    string Name { get; }

    /// <summary>What one iteration is, for the report ("frame", "save").</summary>
    string Unit { get; }

    void Setup();

    void RunIteration();
}
