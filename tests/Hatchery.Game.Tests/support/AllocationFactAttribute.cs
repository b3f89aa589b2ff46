using System.Reflection;
using Hatchery.Game.Core;

namespace Hatchery.Game.Tests.Support;

/// <summary>
/// A test that counts the bytes a frame allocates. It is skipped while a mutation tool records
/// which lines each test runs: its recorder, built into the game's code, allocates as it notes
/// them, so the count would measure the recorder instead of the game. Every other run checks it.
/// </summary>
public sealed class AllocationFactAttribute : FactAttribute
{
    public AllocationFactAttribute()
    {
        if (CoverageIsRecorded())
        {
            Skip = "a mutation tool is recording coverage, and its recorder allocates inside the game's code";
        }
    }

    /// <summary>
    /// True when the game's code carries a mutation tool's control type (one the game did not
    /// declare) and that type says coverage is being recorded.
    /// </summary>
    public static bool CoverageIsRecorded() =>
        typeof(GameManager).Assembly.GetTypes()
            .Where(t => t.Name == "MutantControl" && !DeclaredByGame(t))
            .Select(t => t.GetField("CaptureCoverage", BindingFlags.Public | BindingFlags.Static))
            .Any(f => f?.FieldType == typeof(bool) && (bool)f.GetValue(null)!);

    /// <summary>True for a type of the game's own namespaces; a mutation tool adds types of its own beside them.</summary>
    public static bool DeclaredByGame(Type type) =>
        type.Namespace is { } name && (name == "Hatchery.Game" || name.StartsWith("Hatchery.Game.", StringComparison.Ordinal));
}
