namespace Hatchery.Window.Tests;

/// <summary>
/// A test that drives the real window. It is skipped, with the reason, when there is no X display
/// or no xdotool to drive it; CI always runs these under a virtual display.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        var missing = Desktop.MissingForWindowTests();
        if (missing != null)
        {
            Skip = missing;
        }
    }
}
