namespace Hatchery.Window.Tests;

/// <summary>A table of window cases, skipped with the reason when there is no display to drive.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        var missing = Desktop.MissingForWindowTests();
        if (missing != null)
        {
            Skip = missing;
        }
    }
}
