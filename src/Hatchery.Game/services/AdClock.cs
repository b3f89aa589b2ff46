namespace Hatchery.Game.Services;

/// <summary>
/// The local ad services' pending answers (a load that takes a while, a notification sent on the
/// next frame), run in due order on the main thread by the ad card's frame step.
/// </summary>
public sealed class AdClock
{
    private readonly List<(double Due, Action Call)> pending = [];
    private readonly List<Action> due = [];

    /// <summary>The time the last <see cref="Tick"/> was given.</summary>
    public double Now { get; private set; }

    /// <summary>Runs a call once, on the first tick at least <paramref name="seconds"/> from now (never within the current call).</summary>
    public void After(double seconds, Action call) => pending.Add((Now + Math.Max(0, seconds), call));

    /// <summary>Runs every call that has come due by <paramref name="now"/>, oldest first.</summary>
    public void Tick(double now)
    {
        Now = now;
        if (pending.Count == 0)
        {
            return;
        }

        due.Clear();
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due <= now)
            {
                due.Add(pending[i].Call);
                pending.RemoveAt(i);
                i--;
            }
        }

        foreach (var call in due)
        {
            call();
        }
    }
}
