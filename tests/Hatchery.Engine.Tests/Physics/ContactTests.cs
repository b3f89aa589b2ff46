/*
 * Checks when 2D colliders report a first contact, in what order, and what IsTouching answers for
 * boxes and circles. The contact tests place unit boxes, step frames and compare a journal in
 * which each object writes a line for every contact it is told of. A contact is found while a
 * frame runs, so a moved box is noticed only after StepFrames. The IsTouching tests ask the
 * colliders directly, without stepping a frame.
 */
using System.Numerics;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class ContactTests
{
    private readonly List<string> journal = [];

    /// <summary>Writes "self>other" for every first contact.</summary>
    private sealed class ContactRecorder(List<string> journal) : Behaviour, IContactHandler
    {
        public void OnFirstContact(Collider2D other) => journal.Add(Object.Name + ">" + other.Object.Name);
    }

    /// <summary>
    /// Each box measures 1 by 1, so two of them overlap when their centres are at most 1 apart on
    /// both axes. The positions in the tests are chosen by that rule.
    /// </summary>
    private SceneObject AddBox(string name, Vector3 position)
    {
        var o = new SceneObject(name) { LocalPosition = position };
        o.AddBehaviour(new BoxCollider2D { Size = Vector2.One });
        o.AddBehaviour(new ContactRecorder(journal));
        return o;
    }

    [Fact]
    public void First_contact_reaches_both_objects_once_until_they_separate()
    {
        SceneObject b = null!;
        var host = TestScenes.Start(() =>
        {
            AddBox("a", Vector3.Zero);
            b = AddBox("b", new Vector3(3f, 0f, 0f));
        });
        host.StepFrames(2);
        Assert.Empty(journal);

        b.Position = new Vector3(0.5f, 0f, 0f);
        host.StepFrames();
        Assert.Equal(["a>b", "b>a"], journal);

        // The box moves but still overlaps, so five more frames must add nothing to the two
        // entries.
        b.Position = new Vector3(0.6f, 0.2f, 0f);
        host.StepFrames(5);
        Assert.Equal(2, journal.Count);

        b.Position = new Vector3(3f, 0f, 0f);
        // The frame between the moves is needed: without it the engine would never see the boxes
        // apart, and the return would not be a new contact.
        host.StepFrames();
        b.Position = new Vector3(-0.5f, 0f, 0f);
        host.StepFrames();
        Assert.Equal(["a>b", "b>a", "a>b", "b>a"], journal);
    }

    [Fact]
    public void Objects_made_overlapping_meet_on_the_first_frame()
    {
        var host = TestScenes.Start(() =>
        {
            AddBox("a", Vector3.Zero);
            AddBox("b", new Vector3(0.2f, 0.2f, 0f));
        });

        host.StepFrames();

        Assert.Equal(["a>b", "b>a"], journal);
    }

    [Fact]
    public void New_contacts_come_in_the_order_the_colliders_were_added_wherever_they_stand()
    {
        // Placed right to left, so an order by position would differ from the order of the list.
        var host = TestScenes.Start(() =>
        {
            // The outermost boxes are 0.8 apart, so all three pairs overlap at once and only their
            // order is in question. Pairs follow the list, a with b, a with c, b with c, and the
            // earlier collider is told first.
            AddBox("a", new Vector3(0.8f, 0f, 0f));
            AddBox("b", new Vector3(0.4f, 0.1f, 0f));
            AddBox("c", new Vector3(0f, 0f, 0f));
        });

        host.StepFrames();

        Assert.Equal(["a>b", "b>a", "a>c", "c>a", "b>c", "c>b"], journal);
    }

    [Fact]
    public void A_scattered_crowd_meets_exactly_the_pairs_whose_boxes_overlap()
    {
        // The fixed seed gives the same crowd on every run, so a failure can be repeated.
        var random = new Random(12);
        var positions = Enumerable.Range(0, 60)
            .Select(_ => new Vector3((float)(random.NextDouble() * 12) - 6f, (float)(random.NextDouble() * 6) - 3f, 0f))
            .ToArray();
        var host = TestScenes.Start(() =>
        {
            for (var i = 0; i < positions.Length; i++)
            {
                AddBox("o" + i, positions[i]);
            }
        });

        host.StepFrames();

        var expected = new List<string>();
        // A plain check of every pair serves as the reference. Its loops run in the order the
        // boxes were added, so the list matches the journal in order as well as in content.
        for (var i = 0; i < positions.Length; i++)
        {
            for (var j = i + 1; j < positions.Length; j++)
            {
                // The limit of 1 is two half sizes of 0.5, and boxes whose edges just meet count
                // as overlapping.
                if (MathF.Abs(positions[i].X - positions[j].X) <= 1f && MathF.Abs(positions[i].Y - positions[j].Y) <= 1f)
                {
                    expected.Add("o" + i + ">o" + j);
                    expected.Add("o" + j + ">o" + i);
                }
            }
        }

        // Guards against a crowd without any overlap, where two empty lists would agree and prove
        // nothing.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void Inactive_collider_takes_no_part_until_reactivated()
    {
        SceneObject b = null!;
        var host = TestScenes.Start(() =>
        {
            AddBox("a", Vector3.Zero);
            b = AddBox("b", new Vector3(0.2f, 0f, 0f));
            b.SetActive(false);
        });
        host.StepFrames(3);
        Assert.Empty(journal);

        b.SetActive(true);
        host.StepFrames();
        Assert.Equal(["a>b", "b>a"], journal);

        // Switching off counts as separating: the next overlap is a new contact.
        b.SetActive(false);
        host.StepFrames();
        b.SetActive(true);
        host.StepFrames();
        Assert.Equal(4, journal.Count);
    }

    /// <summary>
    /// The diagonal rows tell the shapes apart. A circle at (0.9, 0.9) is about 0.57 from the box
    /// corner (0.5, 0.5), more than its radius of 0.5. Circles 0.6 apart on both axes have centres
    /// about 0.85 apart and touch; at 0.8 it is about 1.13, beyond the 1 their radii add up to.
    /// </summary>
    public static TheoryData<string, Vector3, string, Vector3, bool> Pairs => new()
    {
        { "box", Vector3.Zero, "box", new Vector3(0.9f, 0.9f, 0f), true },
        { "box", Vector3.Zero, "box", new Vector3(1.1f, 0f, 0f), false },
        { "box", Vector3.Zero, "circle", new Vector3(0.9f, 0f, 0f), true },
        { "box", Vector3.Zero, "circle", new Vector3(0.9f, 0.9f, 0f), false },
        { "circle", Vector3.Zero, "circle", new Vector3(0.6f, 0.6f, 0f), true },
        { "circle", Vector3.Zero, "circle", new Vector3(0.8f, 0.8f, 0f), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Is_touching_follows_the_shapes(string shapeA, Vector3 at, string shapeB, Vector3 bt, bool touching)
    {
        Collider2D a = null!;
        Collider2D b = null!;
        TestScenes.Start(() =>
        {
            a = Make("a", shapeA, at);
            b = Make("b", shapeB, bt);
        });

        Assert.Equal(touching, a.IsTouching(b));
        // The answer must not depend on which collider is asked, which matters for the mixed pairs
        // of box and circle. A collider never touches itself.
        Assert.Equal(touching, b.IsTouching(a));
        Assert.False(a.IsTouching(a));

        static Collider2D Make(string name, string shape, Vector3 position)
        {
            var o = new SceneObject(name) { LocalPosition = position };
            return shape == "box" ? o.AddBehaviour(new BoxCollider2D { Size = Vector2.One }) : o.AddBehaviour(new CircleCollider2D { Radius = 0.5f });
        }
    }

    [Fact]
    public void Is_touching_is_false_for_an_inactive_collider_and_follows_scale()
    {
        SceneObject b = null!;
        BoxCollider2D a = null!;
        TestScenes.Start(() =>
        {
            a = AddBox("a", Vector3.Zero).GetBehaviour<BoxCollider2D>()!;
            b = AddBox("b", new Vector3(1.5f, 0f, 0f));
        });
        var other = b.GetBehaviour<BoxCollider2D>()!;
        Assert.False(a.IsTouching(other));

        // Scaled to 2.5, the box reaches 1.25 to the right. With the other's half size of 0.5 that
        // makes 1.75, more than the distance of 1.5; before, it was 0.5 + 0.5 = 1.
        a.Object.LocalScale = new Vector3(2.5f, 1f, 1f);
        Assert.True(a.IsTouching(other));

        b.SetActive(false);
        Assert.False(a.IsTouching(other));
    }
}
