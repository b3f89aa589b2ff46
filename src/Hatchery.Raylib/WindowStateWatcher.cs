using Hatchery.Engine.Scenes;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// Turns changes of the window's focus and minimised state into the application events of the
/// engine: losing focus is a focus event, minimising pauses and restoring resumes.
/// </summary>
public sealed class WindowStateWatcher
{
    private bool focused;
    private bool minimized;

    /// <summary>Whether the window had the focus when last polled.</summary>
    public bool Focused => focused;

    /// <summary>Whether the window was minimised when last polled.</summary>
    public bool Minimized => minimized;

    /// <summary>Takes the window's state as the starting point, without sending events.</summary>
    public void Start()
    {
        focused = RL.IsWindowFocused();
        minimized = RL.IsWindowMinimized();
    }

    /// <summary>Sends an event for each state that changed since the last frame.</summary>
    public void Poll()
    {
        var nowMinimized = RL.IsWindowMinimized();
        if (nowMinimized != minimized)
        {
            minimized = nowMinimized;
            SceneRunner.SendApplicationPause(nowMinimized);
        }

        var nowFocused = RL.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            SceneRunner.SendApplicationFocus(nowFocused);
        }
    }

    /// <summary>True when the focus or the minimised state differs from the last poll (the events wait for the next poll).</summary>
    public bool Changed() => RL.IsWindowMinimized() != minimized || RL.IsWindowFocused() != focused;
}
