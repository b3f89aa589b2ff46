using Hatchery.Engine.Hosting;
using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Tests.Support;

/// <summary>
/// Starts a headless host on a scene built by the test itself. The engine tests run one at a time,
/// and each new host ends the one the test before made.
/// </summary>
internal static class TestScenes
{
    private static HeadlessHost? current;

    public const string Main = "TestScene";

    /// <summary>A frame length that floats hold exactly, so timer tests can name exact frames.</summary>
    public const float ExactStep = 0.125f;

    /// <summary>A fresh host with the scene built by <paramref name="build"/> loaded.</summary>
    public static HeadlessHost Start(Action build, float step = 1f / 60f)
    {
        var host = NewHost(step: step);
        SceneRunner.RegisterScene(Main, build);
        host.Load(Main);
        return host;
    }

    /// <summary>A fresh host on an empty engine, the previous test's host ended.</summary>
    public static HeadlessHost NewHost(int width = 540, int height = 960, float step = 1f / 60f)
    {
        current?.Dispose();
        current = new HeadlessHost(width, height, step);
        return current;
    }

    /// <summary>A scene with one active object carrying <paramref name="behaviour"/>.</summary>
    public static HeadlessHost StartWith(Behaviour behaviour, float step = 1f / 60f) =>
        Start(() => new SceneObject(behaviour.GetType().Name).AddBehaviour(behaviour), step);
}
