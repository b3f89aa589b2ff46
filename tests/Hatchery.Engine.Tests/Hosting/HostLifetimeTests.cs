/*
 * Checks that only one headless host can be live at a time, because hosts share the static
 * SceneRunner. The marker object shows whose scene is there: it survives the refused host and is
 * gone after Dispose.
 */
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Hosting;

[Collection(EngineCollection.Name)]
public sealed class HostLifetimeTests
{
    [Fact]
    public void A_second_host_is_refused_while_one_is_live_and_starts_once_it_is_disposed()
    {
        var first = TestScenes.Start(() => _ = new SceneObject("marker"));

        Assert.Throws<InvalidOperationException>(() => new HeadlessHost());
        // The refusal left the live host's scene alone: a second host used to reset it silently.
        Assert.Contains(SceneRunner.Scene.Roots, o => o.Name == "marker");
        // The first host must still be able to run frames after the refusal.
        first.StepFrames();

        first.Dispose();
        Assert.DoesNotContain(SceneRunner.Scene.Roots, o => o.Name == "marker");
        using var second = new HeadlessHost();
        Assert.Throws<InvalidOperationException>(() => new HeadlessHost());
    }
}
