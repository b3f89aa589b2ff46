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
}
