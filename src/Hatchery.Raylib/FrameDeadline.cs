namespace Hatchery.Raylib;

/// <summary>
/// When the next frame is due: one interval after the last one was due, so the frame rate holds
/// on average although each wait ends a little early or late; a loop that fell more than an
/// interval behind starts the count again from now instead of hurrying to catch up.
/// </summary>
public sealed class FrameDeadline
{
    private double due = double.NaN;

    /// <summary>The time the coming frame is due, after a frame that ended at <paramref name="now"/>.</summary>
    public double Next(double now, double interval)
    {
        due = double.IsNaN(due) || now - due > interval ? now : due + interval;
        return due;
    }

    /// <summary>The coming frame starts now (the window's state changed, so its new pace begins at once).</summary>
    public void StartNow(double now) => due = now;
}
