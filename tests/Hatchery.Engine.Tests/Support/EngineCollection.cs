namespace Hatchery.Engine.Tests.Support;

/// <summary>
/// The engine keeps its scene, scheduler and input in class-level state, so every engine test runs
/// in this one collection, one test at a time.
/// </summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
