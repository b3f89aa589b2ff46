using Hatchery.Engine.Hosting;
using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Tests.Support;

/// <summary>Starts a headless host on a scene built by the test itself.</summary>
internal static class TestScenes
{
    public const string Main = "TestScene";

    /// <summary>A fresh host with the scene built by <paramref name="build"/> loaded.</summary>
    public static HeadlessHost Start(Action build)
    {
        var host = new HeadlessHost();
        Runtime.RegisterScene(Main, build);
        host.Load(Main);
        return host;
    }
}
