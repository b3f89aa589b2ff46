using Hatchery.Engine.Hosting;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Tests.Scenes;

[Collection(EngineCollection.Name)]
public sealed class SceneLoadTests
{
    private readonly List<string> journal = [];
    private SceneObject kept = null!;

    /// <summary>Asks for a scene load in the given frame step and writes each frame step.</summary>
    private sealed class Loader(List<string> journal, string scene, int onFrame) : Behaviour
    {
        private int frames;

        protected internal override void FrameStep()
        {
            frames++;
            journal.Add("loader.frame" + frames + "@" + Runtime.Scene.Name);
            if (frames == onFrame)
            {
                Runtime.LoadScene(scene);
            }
        }
    }

    private HeadlessHost StartTwoScenes()
    {
        Runtime.RegisterScene("Second", () => new SceneObject("b").AddBehaviour(new Recorder(journal, "b") { RecordFrames = false }));
        return TestScenes.Start(() =>
        {
            new SceneObject("loader").AddBehaviour(new Loader(journal, "Second", onFrame: 2));
            var a = new SceneObject("a");
            a.AddBehaviour(new Recorder(journal, "a") { RecordFrames = false });
            new SceneObject("a child", a).AddBehaviour(new Recorder(journal, "ac") { RecordFrames = false });
            kept = new SceneObject("kept");
            kept.AddBehaviour(new Recorder(journal, "k") { RecordFrames = false });
            new SceneObject("kept child", kept).AddBehaviour(new Recorder(journal, "kc") { RecordFrames = false });
            Runtime.KeepAcrossScenes(kept);
        });
    }

    [Fact]
    public void LoadAskedDuringAFrameIsAppliedAtTheEndOfThatFrame()
    {
        var host = StartTwoScenes();
        journal.Clear();

        host.StepFrames(3);

        Assert.Equal(
            [
                "loader.frame1@TestScene",
                "loader.frame2@TestScene",
                "a.deactivate", "ac.deactivate", "a.destroy", "ac.destroy",
                "b.wake", "b.activate", "b.start",
            ],
            journal);
        Assert.Equal("Second", Runtime.Scene.Name);
    }

    [Fact]
    public void KeptObjectsSurviveWithTheirChildrenAndOthersAreDestroyed()
    {
        var host = StartTwoScenes();
        var frames = kept.GetBehaviour<Recorder>()!.Frames;

        host.StepFrames(4);

        Assert.DoesNotContain("k.deactivate", journal);
        Assert.DoesNotContain("kc.destroy", journal);
        Assert.Contains(kept, Runtime.Scene.Roots);
        Assert.True(kept.ActiveInHierarchy);
        Assert.True(kept.GetChild(0).ActiveInHierarchy);
        Assert.Equal(frames + 4, kept.GetBehaviour<Recorder>()!.Frames);
        Assert.Equal(["kept", "b"], [.. Runtime.Scene.Roots.Select(r => r.Name)]);
    }

    [Fact]
    public void LoadingStopsTheSequencesOfDestroyedObjectsOnly()
    {
        var host = StartTwoScenes();
        var doomed = Runtime.FindObjectOfType<Recorder>()!;
        Assert.Equal("a", doomed.Label);
        var doomedRun = doomed.StartSequence(Forever());
        var keptRun = kept.GetBehaviour<Recorder>()!.StartSequence(Forever());

        host.StepFrames(3);

        Assert.False(doomedRun.IsRunning);
        Assert.True(keptRun.IsRunning);

        static IEnumerator<Wait> Forever()
        {
            while (true)
            {
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void KeepingAChildMovesItToTheRoot()
    {
        SceneObject child = null!;
        TestScenes.Start(() => child = new SceneObject("child", new SceneObject("parent")));

        Runtime.KeepAcrossScenes(child);

        Assert.Null(child.Parent);
        Assert.Contains(child, Runtime.Scene.Roots);
        Assert.True(child.SurvivesSceneLoad);
    }

    [Fact]
    public void UnknownSceneIsRefusedAtOnce()
    {
        TestScenes.Start(() => { });

        Assert.Throws<ArgumentException>(() => Runtime.LoadScene("Nowhere"));
        Assert.Throws<ArgumentException>(() => Runtime.LoadSceneNow("Nowhere"));
        Assert.Equal(TestScenes.Main, Runtime.Scene.Name);
    }

    [Fact]
    public void RestartDestroysEverythingIncludingKeptObjectsAndRaisesTheResetEvent()
    {
        var host = StartTwoScenes();
        var resets = 0;
        void OnReset() => resets++;
        Runtime.Resetting += OnReset;
        try
        {
            host.Restart();
        }
        finally
        {
            Runtime.Resetting -= OnReset;
        }

        Assert.Equal(1, resets);
        Assert.Contains("k.destroy", journal);
        Assert.Contains("a.destroy", journal);
        Assert.Empty(Runtime.Scene.Roots);
        Assert.Equal(0, Runtime.Sequences.RunningCount);
    }
}
