/*
 * Checks when a scene load takes effect, what survives it and what a restart wipes out.
 * StartTwoScenes registers a second scene and starts a first one holding a Loader, a doomed tree
 * and a kept tree; the Loader asks for the second scene in its second frame step. Tests then step
 * past that frame and look at the journal, the scene's roots or the running sequences.
 * StartTwoScenes must run before kept is read, since it fills that field.
 */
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
            // Written before the load is asked for, with the scene current at that moment, so the
            // journal shows which scene the step ran in.
            journal.Add("loader.frame" + frames + "@" + SceneRunner.Scene.Name);
            if (frames == onFrame)
            {
                SceneRunner.LoadScene(scene);
            }
        }
    }

    private HeadlessHost StartTwoScenes()
    {
        // This builder does not run here: b appears in the journal after the load, not during the
        // start.
        SceneRunner.RegisterScene("Second", () => new SceneObject("b").AddBehaviour(new Recorder(journal, "b") { RecordFrames = false }));
        return TestScenes.Start(() =>
        {
            new SceneObject("loader").AddBehaviour(new Loader(journal, "Second", onFrame: 2));
            var a = new SceneObject("a");
            a.AddBehaviour(new Recorder(journal, "a") { RecordFrames = false });
            new SceneObject("a child", a).AddBehaviour(new Recorder(journal, "ac") { RecordFrames = false });
            kept = new SceneObject("kept");
            kept.AddBehaviour(new Recorder(journal, "k") { RecordFrames = false });
            new SceneObject("kept child", kept).AddBehaviour(new Recorder(journal, "kc") { RecordFrames = false });
            SceneRunner.KeepAcrossScenes(kept);
        });
    }

    [Fact]
    public void Load_asked_during_a_frame_is_applied_at_the_end_of_that_frame()
    {
        var host = StartTwoScenes();
        journal.Clear();

        // The load falls at the end of frame 2: the old tree is deactivated and destroyed, then b
        // wakes, activates and starts. Frame 3 adds nothing, because the loader is gone and the
        // remaining recorders do not record frames.
        host.StepFrames(3);

        Assert.Equal(
            [
                "loader.frame1@TestScene",
                "loader.frame2@TestScene",
                "a.deactivate", "ac.deactivate", "a.destroy", "ac.destroy",
                "b.wake", "b.activate", "b.start",
            ],
            journal);
        Assert.Equal("Second", SceneRunner.Scene.Name);
    }

    [Fact]
    public void Kept_objects_survive_with_their_children_and_others_are_destroyed()
    {
        var host = StartTwoScenes();
        var frames = kept.GetBehaviour<Recorder>()!.Frames;

        host.StepFrames(4);

        Assert.DoesNotContain("k.deactivate", journal);
        Assert.DoesNotContain("kc.destroy", journal);
        Assert.Contains(kept, SceneRunner.Scene.Roots);
        Assert.True(kept.ActiveInHierarchy);
        Assert.True(kept.GetChild(0).ActiveInHierarchy);
        // Four steps give exactly four more frames, so the load in the second one neither skips
        // nor repeats a step of a kept behaviour.
        Assert.Equal(frames + 4, kept.GetBehaviour<Recorder>()!.Frames);
        Assert.Equal(["kept", "b"], [.. SceneRunner.Scene.Roots.Select(r => r.Name)]);
    }

    [Fact]
    public void Loading_stops_the_sequences_of_destroyed_objects_only()
    {
        var host = StartTwoScenes();
        var doomed = SceneRunner.FindObjectOfType<Recorder>()!;
        // Makes sure the search returned the recorder that is due to be destroyed, not a kept one.
        Assert.Equal("a", doomed.Label);
        var doomedRun = doomed.StartSequence(Forever());
        var keptRun = kept.GetBehaviour<Recorder>()!.StartSequence(Forever());

        host.StepFrames(3);

        Assert.False(doomedRun.IsRunning);
        Assert.True(keptRun.IsRunning);

        static IEnumerator<Wait> Forever()
        {
            // Never ends by itself, so a stopped run has to be the work of the load.
            while (true)
            {
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void Keeping_a_child_moves_it_to_the_root()
    {
        SceneObject child = null!;
        TestScenes.Start(() => child = new SceneObject("child", new SceneObject("parent")));

        SceneRunner.KeepAcrossScenes(child);

        Assert.Null(child.Parent);
        Assert.Contains(child, SceneRunner.Scene.Roots);
        Assert.True(child.SurvivesSceneLoad);
    }

    [Fact]
    public void Unknown_scene_is_refused_at_once()
    {
        TestScenes.Start(() => { });

        Assert.Throws<ArgumentException>(() => SceneRunner.LoadScene("Nowhere"));
        Assert.Throws<ArgumentException>(() => SceneRunner.LoadSceneNow("Nowhere"));
        Assert.Equal(TestScenes.Main, SceneRunner.Scene.Name);
    }

    [Fact]
    public void Restart_destroys_everything_including_kept_objects_and_raises_the_reset_event()
    {
        var host = StartTwoScenes();
        var resets = 0;
        void OnReset() => resets++;
        SceneRunner.Resetting += OnReset;
        try
        {
            host.Restart();
        }
        finally
        {
            // The event is static and outlives the test; a handler left on it would be called by
            // later restarts.
            SceneRunner.Resetting -= OnReset;
        }

        Assert.Equal(1, resets);
        Assert.Contains("k.destroy", journal);
        Assert.Contains("a.destroy", journal);
        Assert.Empty(SceneRunner.Scene.Roots);
        Assert.Equal(0, SceneRunner.Sequences.RunningCount);

        // Objects are numbered as in a fresh process, whatever was made before.
        var first = new SceneObject("first after a restart").Id;
        // Moves the numbering on, so the match below needs the restart to set it back.
        _ = new SceneObject("another");
        host.Restart();
        Assert.Equal(first, new SceneObject("first after the next restart").Id);
    }
}
