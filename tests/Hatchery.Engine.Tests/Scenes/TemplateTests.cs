/*
 * Checks that SceneObject.Instantiate copies a template or a live object as a whole tree, with its
 * own behaviours and lists, and runs a lifecycle for the copy. MakeTemplate builds a sleeping tree
 * whose Linked behaviour refers to objects inside and outside it; tests copy it and follow those
 * references. Recorders in template and copies write to the same journal, so an entry before any
 * copy is made would mean that the template itself woke. TestScenes.Start comes first, as the
 * outside object and the copies live in the running scene.
 */
using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Scenes;

[Collection(EngineCollection.Name)]
public sealed class TemplateTests
{
    private readonly List<string> journal = [];

    /// <summary>A behaviour with settings and references of every kind a copy must handle.</summary>
    private sealed class Linked : Behaviour
    {
        public int Level;
        public List<SceneObject> Parts = [];
        public List<Recorder> Recorders = [];
        public List<int> Numbers = [];

        public string Title { get; set; } = string.Empty;

        public SceneObject? Child { get; set; }

        public Recorder? Sibling { get; set; }

        public SceneObject? Outside { get; set; }

        public int CopiedCalls { get; private set; }

        public bool WokenAfterCopy { get; private set; }

        protected internal override void OnCopied() => CopiedCalls++;

        public Vector3 PositionAtWake { get; private set; }

        protected internal override void Wake()
        {
            // True just when OnCopied has run once before waking; a copy that woke first would see
            // 0 calls and leave this false.
            WokenAfterCopy = CopiedCalls == 1;
            // Captured here because a position set after waking would go unnoticed in a check made
            // on the finished copy.
            PositionAtWake = Object.Position;
        }
    }

    private (SceneObject Template, Linked Linked, SceneObject Outside) MakeTemplate()
    {
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("creature");
        template.LocalScale = new Vector3(2f, 2f, 1f);
        var recorder = template.AddBehaviour(new Recorder(journal, "root"));
        var child = new SceneObject("shadow", template) { LocalPosition = new Vector3(0f, -0.5f, 0f) };
        var childRecorder = child.AddBehaviour(new Recorder(journal, "shadow"));
        var hidden = new SceneObject("hidden", template);
        hidden.SetActive(false);
        // Parts mixes two objects of the tree with the outside one, so a copier that remaps all
        // entries, or none, fails. Numbers holds plain values that have nothing to remap.
        var linked = template.AddBehaviour(new Linked
        {
            Level = 7,
            Title = "Pebble",
            Child = child,
            Sibling = recorder,
            Outside = outside,
            Parts = [child, hidden, outside],
            Recorders = [recorder, childRecorder],
            Numbers = [1, 2, 3],
        });
        return (template, linked, outside);
    }

    [Fact]
    public void Copy_made_at_a_position_is_there_when_it_wakes()
    {
        TestScenes.Start(() => { });
        var (template, _, _) = MakeTemplate();

        var copy = SceneObject.Instantiate(template, new Vector3(1.5f, -0.75f, 0f));

        Assert.Equal(new Vector3(1.5f, -0.75f, 0f), copy.GetBehaviour<Linked>()!.PositionAtWake);
    }

    [Fact]
    public void Template_never_wakes_and_is_outside_every_scene()
    {
        var host = TestScenes.Start(() => { });
        var (template, _, _) = MakeTemplate();
        // Stepping gives the template a chance to wake or start; the journal must stay empty, and
        // the search for Linked must not find it.
        host.StepFrames(3);

        Assert.Empty(journal);
        Assert.False(template.ActiveInHierarchy);
        Assert.DoesNotContain(template, SceneRunner.Scene.Roots);
        Assert.Null(SceneRunner.FindObjectOfType<Linked>());
    }

    [Fact]
    public void Copy_takes_settings_and_wakes_after_its_copy_step()
    {
        TestScenes.Start(() => { });
        var (template, _, _) = MakeTemplate();

        var copy = SceneObject.Instantiate(template, new Vector3(1f, 2f, 0f));
        var linked = copy.GetBehaviour<Linked>()!;

        Assert.Equal(7, linked.Level);
        Assert.Equal("Pebble", linked.Title);
        Assert.Equal([1, 2, 3], linked.Numbers);
        Assert.Equal(new Vector3(1f, 2f, 0f), copy.Position);
        Assert.Equal(new Vector3(2f, 2f, 1f), copy.LocalScale);
        Assert.Equal(new Vector3(0f, -0.5f, 0f), copy.FindChild("shadow")!.LocalPosition);
        Assert.Equal(1, linked.CopiedCalls);
        Assert.True(linked.WokenAfterCopy);
        Assert.Contains(copy, SceneRunner.Scene.Roots);
        // Root before child, with waking and activating done for one object before the next.
        // Starts are missing because no frame was stepped after the copy; hidden has no recorder
        // and keeps its switched-off state.
        Assert.Equal(["root.wake", "root.activate", "shadow.wake", "shadow.activate"], journal);
        Assert.False(copy.FindChild("hidden")!.ActiveSelf);
    }

    [Fact]
    public void References_inside_the_tree_point_to_the_copies_and_outside_ones_stay()
    {
        TestScenes.Start(() => { });
        var (template, original, outside) = MakeTemplate();

        var copy = SceneObject.Instantiate(template, Vector3.Zero);
        var linked = copy.GetBehaviour<Linked>()!;
        var shadow = copy.FindChild("shadow")!;
        var hidden = copy.FindChild("hidden")!;

        Assert.Same(shadow, linked.Child);
        Assert.Same(copy.GetBehaviour<Recorder>(), linked.Sibling);
        Assert.Same(outside, linked.Outside);
        // Order and length are kept while the first two entries become the copy's own objects and
        // the last stays the same outside object.
        Assert.Equal([shadow, hidden, outside], linked.Parts);
        Assert.Equal([copy.GetBehaviour<Recorder>()!, shadow.GetBehaviour<Recorder>()!], linked.Recorders);
        Assert.Same(copy, linked.Object);
        Assert.Same(shadow, shadow.GetBehaviour<Recorder>()!.Object);

        // The template keeps its own references and lists.
        Assert.Same(template.FindChild("shadow"), original.Child);
        // The list itself must be new. With a shared list, replacing the entries for the copy
        // would also rewrite the template's.
        Assert.NotSame(original.Parts, linked.Parts);
        Assert.Same(template.FindChild("shadow"), original.Parts[0]);
    }

    [Fact]
    public void Copies_are_independent_of_each_other_and_of_the_template()
    {
        var host = TestScenes.Start(() => { });
        var (template, original, _) = MakeTemplate();
        var a = SceneObject.Instantiate(template, Vector3.Zero);
        var b = SceneObject.Instantiate(template, Vector3.One);

        a.GetBehaviour<Linked>()!.Level = 9;
        // Clearing shows that no list is shared: b and the template must both still hold 3 parts.
        a.GetBehaviour<Linked>()!.Parts.Clear();
        a.SetActive(false);
        host.StepFrames();

        Assert.Equal(7, b.GetBehaviour<Linked>()!.Level);
        Assert.Equal(3, b.GetBehaviour<Linked>()!.Parts.Count);
        Assert.Equal(3, original.Parts.Count);
        Assert.True(b.ActiveInHierarchy);
        Assert.Equal(1, b.GetBehaviour<Recorder>()!.Frames);
        Assert.NotEqual(a.Id, b.Id);
    }

    [Fact]
    public void Copy_under_a_parent_keeps_world_position_and_follows_the_parents_state()
    {
        SceneObject board = null!;
        TestScenes.Start(() => board = new SceneObject("board") { LocalPosition = new Vector3(1f, 1f, 0f) });
        board.SetActive(false);
        var (template, _, _) = MakeTemplate();

        var copy = SceneObject.Instantiate(template, new Vector3(2f, 3f, 0f), board);

        Assert.Same(board, copy.Parent);
        Assert.Equal(new Vector3(2f, 3f, 0f), copy.Position);
        // The requested position is in world space; with the board at (1, 1, 0) the local one is
        // (2 - 1, 3 - 1, 0) = (1, 2, 0).
        Assert.Equal(new Vector3(1f, 2f, 0f), copy.LocalPosition);
        Assert.Empty(journal);

        board.SetActive(true);
        Assert.Contains("root.wake", journal);
    }

    [Fact]
    public void Copy_of_a_live_object_starts_its_own_lifecycle()
    {
        SceneObject live = null!;
        var host = TestScenes.Start(() =>
        {
            live = new SceneObject("live");
            live.AddBehaviour(new Recorder(journal, "r") { RecordFrames = false });
        });
        // Lets the live object finish its own start, so the entries after the clear belong to the
        // copy, which must not inherit the state of already having woken or started.
        host.StepFrames();
        journal.Clear();

        var copy = SceneObject.Instantiate(live);
        host.StepFrames();

        Assert.Equal(["r.wake", "r.activate", "r.start"], journal);
        Assert.NotSame(live.GetBehaviour<Recorder>(), copy.GetBehaviour<Recorder>());
    }
}
