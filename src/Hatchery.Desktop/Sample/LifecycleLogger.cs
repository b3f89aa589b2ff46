using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Scenes;

namespace Hatchery.Desktop.Sample;

/// <summary>Logs the application events the window sends, so they can be watched from outside.</summary>
public sealed class LifecycleLogger : Behaviour
{
    protected override void OnApplicationPause(bool paused) => Log.Info(paused ? "Sample: paused" : "Sample: resumed");

    protected override void OnApplicationFocus(bool focused) => Log.Info(focused ? "Sample: focus gained" : "Sample: focus lost");

    protected override void OnApplicationQuit() => Log.Info("Sample: quit");
}
