/*
 * Pins down the order in which a behaviour is woken, activated, started, stepped, deactivated and
 * destroyed, and which objects receive application events. Recorders write their label and the
 * event into one journal, which the test compares with the expected sequence. Waking and
 * activating happen inside the call that causes them, while starting waits until the scene has
 * been built or until the next stepped frame. Several tests clear the journal after the setup so
 * that the comparison covers just the step under test.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Scenes;

[Collection(EngineCollection.Name)]
public sealed class LifecycleTests
{
    private readonly List<string> journal = [];

    [Fact]
    public void Created_active_wakes_at_once_and_starts_before_the_first_frame_step()
    {
        var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            root.AddBehaviour(new Recorder(journal, "a"));
            // Written after AddBehaviour returns, so its place in the journal shows that waking
            // and activating ran inside that call and starting did not.
            journal.Add("added");
        });

        Assert.Equal(["a.wake", "a.activate", "added", "a.start"], journal);

        host.StepFrames(2);
        Assert.Equal(["a.wake", "a.activate", "added", "a.start", "a.frame", "a.frame"], journal);
    }

    [Fact]
    public void Wakes_and_starts_once_but_activates_and_deactivates_on_every_toggle()
    {
        SceneObject root = null!;
        var host = TestScenes.Start(() =>
        {
            root = new SceneObject("root");
            root.AddBehaviour(new Recorder(journal, "a") { RecordFrames = false });
        });

        host.StepFrames();
        root.SetActive(false);
        host.StepFrames();
        root.SetActive(true);
        host.StepFrames();
        // Two toggles without a frame between them must still be reported one by one, not
        // cancelled out, and no second start follows.
        root.SetActive(false);
        root.SetActive(true);

        Assert.Equal(
            ["a.wake", "a.activate", "a.start", "a.deactivate", "a.activate", "a.deactivate", "a.activate"],
            journal);
    }

    [Fact]
    public void Parent_deactivation_reaches_active_children_only()
    {
        SceneObject parent = null!;
        SceneObject hidden = null!;
        TestScenes.Start(() =>
        {
            parent = new SceneObject("parent");
            var child = new SceneObject("child", parent);
            child.AddBehaviour(new Recorder(journal, "child") { RecordFrames = false });
            hidden = new SceneObject("hidden", parent);
            // Switched off before the recorder is added, so that recorder never wakes and the
            // parent's toggles must pass it by.
            hidden.SetActive(false);
            hidden.AddBehaviour(new Recorder(journal, "hidden") { RecordFrames = false });
        });
        journal.Clear();

        parent.SetActive(false);
        Assert.Equal(["child.deactivate"], journal);
        // ActiveInHierarchy combines the parents' states with the object's own switch, ActiveSelf,
        // which the parent's deactivation leaves on. That switch is how the child comes back with
        // its parent while the hidden one stays off.
        Assert.False(parent.GetChild(0).ActiveInHierarchy);
        Assert.True(parent.GetChild(0).ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(["child.deactivate", "child.activate"], journal);
        Assert.False(hidden.ActiveInHierarchy);
    }

    [Fact]
    public void Behaviour_on_an_inactive_object_waits_for_activation_to_wake_and_start()
    {
        SceneObject sleeper = null!;
        var host = TestScenes.Start(() =>
        {
            var parent = new SceneObject("parent");
            sleeper = new SceneObject("sleeper", parent);
            sleeper.SetActive(false);
            sleeper.AddBehaviour(new Recorder(journal, "s"));
        });

        host.StepFrames(3);
        Assert.Empty(journal);

        sleeper.SetActive(true);
        Assert.Equal(["s.wake", "s.activate"], journal);

        host.StepFrames();
        Assert.Equal(["s.wake", "s.activate", "s.start", "s.frame"], journal);
    }

    [Fact]
    public void Behaviour_added_during_a_frame_starts_before_its_own_first_frame_step()
    {
        var spawner = new Spawner(journal);
        var host = TestScenes.Start(() => new SceneObject("spawner").AddBehaviour(spawner));

        // The recorder is made in the middle of this frame: it wakes at once, but neither starts
        // nor steps until the next one.
        host.StepFrames();
        Assert.Equal(["n.wake", "n.activate"], journal);

        host.StepFrames();
        Assert.Equal(["n.wake", "n.activate", "n.start", "n.frame"], journal);
    }

    [Fact]
    public void Disabled_behaviour_gets_no_frame_steps_until_enabled_again()
    {
        Recorder a = null!;
        Recorder b = null!;
        var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            a = root.AddBehaviour(new Recorder(journal, "a") { RecordFrames = false });
            b = root.AddBehaviour(new Recorder(journal, "b") { RecordFrames = false });
        });
        host.StepFrames();

        a.Enabled = false;
        host.StepFrames(3);
        // Both stepped once before the switch; the three frames without a leave it at 1 and bring
        // b to 1 + 3 = 4. Two more after enabling make 3 for a, and the single start shows that
        // enabling does not start it again.
        Assert.Equal(1, a.Frames);
        Assert.Equal(4, b.Frames);
        Assert.False(a.IsActiveAndEnabled);

        a.Enabled = true;
        host.StepFrames(2);
        Assert.Equal(3, a.Frames);
        Assert.Contains("a.deactivate", journal);
        Assert.Equal(1, journal.Count(s => s == "a.start"));
    }

    [Fact]
    public void Behaviour_created_disabled_wakes_but_does_not_activate_or_step()
    {
        var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            // The initializer runs before AddBehaviour, so the behaviour is already disabled when
            // it is added. It must still wake, but is not started either.
            root.AddBehaviour(new Recorder(journal, "a") { Enabled = false });
        });

        host.StepFrames(2);
        Assert.Equal(["a.wake"], journal);
    }

    [Fact]
    public void Destroy_deactivates_then_destroys_the_whole_tree_and_stops_frame_steps()
    {
        SceneObject parent = null!;
        Recorder child = null!;
        var host = TestScenes.Start(() =>
        {
            parent = new SceneObject("parent");
            parent.AddBehaviour(new Recorder(journal, "p") { RecordFrames = false });
            child = new SceneObject("child", parent).AddBehaviour(new Recorder(journal, "c") { RecordFrames = false });
        });
        host.StepFrames();
        journal.Clear();

        parent.Destroy();
        // The whole tree is deactivated, parent first, before the first destroy event, rather than
        // object by object.
        Assert.Equal(["p.deactivate", "c.deactivate", "p.destroy", "c.destroy"], journal);
        Assert.True(parent.IsDestroyed);
        Assert.DoesNotContain(parent, SceneRunner.Scene.Roots);

        // Frames goes on counting with RecordFrames off, so it can prove that stepping has stopped
        // even though the journal stays quiet.
        var frames = child.Frames;
        host.StepFrames(2);
        Assert.Equal(frames, child.Frames);

        parent.Destroy();
        Assert.Equal(4, journal.Count);
    }

    [Fact]
    public void Destroying_a_child_detaches_it_from_its_parent()
    {
        SceneObject parent = null!;
        SceneObject child = null!;
        TestScenes.Start(() =>
        {
            parent = new SceneObject("parent");
            child = new SceneObject("child", parent);
            child.AddBehaviour(new Recorder(journal, "c"));
        });

        child.Destroy();
        Assert.Equal(0, parent.ChildCount);
        Assert.Null(child.Parent);
        Assert.Equal(["c.wake", "c.activate", "c.start", "c.deactivate", "c.destroy"], journal);
    }

    [Fact]
    public void Application_events_reach_active_behaviours_only()
    {
        SceneObject off = null!;
        var host = TestScenes.Start(() =>
        {
            new SceneObject("on").AddBehaviour(new Recorder(journal, "on") { RecordFrames = false });
            off = new SceneObject("off");
            off.AddBehaviour(new Recorder(journal, "off") { RecordFrames = false });
        });
        host.StepFrames();
        // This object has already woken and started, so its silence below comes from being
        // inactive, not from never having run.
        off.SetActive(false);
        journal.Clear();

        host.Pause(true);
        host.Pause(false);
        host.Focus(false);
        host.Focus(true);
        host.Quit();

        Assert.Equal(["on.pause", "on.resume", "on.blur", "on.focus", "on.quit"], journal);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_deactivates()
    {
        SceneObject inactive = null!;
        SceneObject mover = null!;
        TestScenes.Start(() =>
        {
            inactive = new SceneObject("inactive");
            inactive.SetActive(false);
            mover = new SceneObject("mover");
            mover.AddBehaviour(new Recorder(journal, "m") { RecordFrames = false });
        });
        journal.Clear();

        // The mover's own switch is not touched; its state follows from the new parent, which is
        // why moving it back to the root is enough to activate it again.
        mover.SetParent(inactive);
        Assert.Equal(["m.deactivate"], journal);
        Assert.DoesNotContain(mover, SceneRunner.Scene.Roots);

        mover.SetParent(null);
        Assert.Equal(["m.deactivate", "m.activate"], journal);
        Assert.Contains(mover, SceneRunner.Scene.Roots);
    }

    /// <summary>Adds one recorder on a new object during its first frame step.</summary>
    private sealed class Spawner(List<string> journal) : Behaviour
    {
        /// <summary>
        /// Without this guard a further recorder would be added on the second frame and its events
        /// would break the expected journal.
        /// </summary>
        private bool spawned;

        protected internal override void FrameStep()
        {
            if (!spawned)
            {
                spawned = true;
                new SceneObject("new").AddBehaviour(new Recorder(journal, "n"));
            }
        }
    }
}
