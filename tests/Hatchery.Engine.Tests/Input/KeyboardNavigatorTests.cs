/*
 * Plays the interface by keyboard alone and checks where the focus goes and what gets pressed. Two
 * kinds of scene are used: a row of buttons on a canvas, and two pieces on the board that can be
 * carried. The navigator is reached through the static SceneRunner and acts through the pointer,
 * so its taps and drops need a few frames before the journal shows them. Buttons write their name
 * there, pieces their name and the event.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class KeyboardNavigatorTests
{
    private readonly List<string> journal = [];

    /// <summary>Three buttons in a row across the middle of the screen, and a fourth under them, inert.</summary>
    private HeadlessHost StartWithButtons(out List<UiButton> buttons)
    {
        // A lambda cannot capture an out parameter, so the buttons are gathered in a local list
        // and handed over afterwards.
        var made = new List<UiButton>();
        var host = TestScenes.Start(() =>
        {
            Board.AddCamera();
            var canvas = Board.AddCanvas();
            foreach (var (name, x, y) in new[] { ("left", -250f, 0f), ("middle", 0f, 0f), ("right", 250f, 0f), ("below", 0f, -300f) })
            {
                var o = Board.AddPanel(canvas, name, new Vector2(150f, 150f));
                o.GetBehaviour<UiRect>()!.AnchoredPosition = new Vector2(x, y);
                var button = o.AddBehaviour<UiButton>();
                button.AddListener(() => journal.Add(name));
                made.Add(button);
            }

            // Left in the scene but inert, so that tests can show the focus passing it by.
            made[3].Interactable = false;
        });
        buttons = made;
        return host;
    }

    [Fact]
    public void Arrows_move_the_focus_by_place_and_enter_taps_what_has_it()
    {
        var host = StartWithButtons(out var buttons);

        host.PressKey(Key.Tab);
        Assert.Same(buttons[0].Object, SceneRunner.Navigator.Focused);
        // Tab has put the focus on the left button; two steps right and one back end on the middle
        // one, which Enter then taps.
        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        Assert.Same(buttons[2].Object, SceneRunner.Navigator.Focused);
        host.PressKey(Key.Left);
        host.PressKey(Key.Enter);
        // The tap is a press and a release through the pointer and needs these frames to arrive.
        host.StepFrames(2);

        Assert.Equal(["middle"], journal);
        Assert.True(SceneRunner.Navigator.IsActive);
    }

    [Fact]
    public void An_inert_button_or_one_under_another_element_cannot_take_the_focus()
    {
        SceneObject cover = null!;
        var host = StartWithButtons(out var buttons);
        // Added after the buttons and larger than the right one, 180 against 150, so it lies over
        // that button and covers it whole.
        cover = Board.AddPanel(buttons[0].Object.Parent!, "dimmer", new Vector2(180f, 180f));
        cover.GetBehaviour<UiRect>()!.AnchoredPosition = new Vector2(250f, 0f);

        host.PressKey(Key.Tab);
        host.PressKey(Key.Right);
        // The first Right reaches the middle. This one and the Down after it find no reachable
        // target, and the focus stays where it is.
        host.PressKey(Key.Right);
        host.PressKey(Key.Down);

        // The right button is covered and the one below is inert: the focus stays on the middle one.
        Assert.Same(buttons[1].Object, SceneRunner.Navigator.Focused);
        Assert.False(SceneRunner.Navigator.IsReachable(buttons[2].Object));
        Assert.False(SceneRunner.Navigator.IsReachable(buttons[3].Object));
    }

    [Fact]
    public void Tab_runs_in_reading_order_and_shift_tab_runs_back()
    {
        var host = StartWithButtons(out var buttons);

        host.PressKey(Key.Tab);
        Assert.Same(buttons[0].Object, SceneRunner.Navigator.Focused);
        host.PressKey(Key.Tab);
        Assert.Same(buttons[1].Object, SceneRunner.Navigator.Focused);
        host.PressKey(Key.Tab);
        Assert.Same(buttons[2].Object, SceneRunner.Navigator.Focused);
        // After the right button the order wraps to the left one, and the inert button below is
        // skipped.
        host.PressKey(Key.Tab);
        Assert.Same(buttons[0].Object, SceneRunner.Navigator.Focused);
        // Shift has to be held while Tab is pressed. Going back from the first button wraps to the
        // last reachable one.
        host.HoldKey(Key.Shift);
        host.PressKey(Key.Tab);
        host.ReleaseKey(Key.Shift);

        Assert.Same(buttons[2].Object, SceneRunner.Navigator.Focused);
    }

    [Fact]
    public void Moving_the_mouse_hands_the_pointer_back_and_hides_the_ring()
    {
        var host = StartWithButtons(out var buttons);
        host.PressKey(Key.Tab);
        Assert.True(SceneRunner.Navigator.IsActive);

        host.MovePointer(new Vector2(10f, 10f));
        host.StepFrames();
        Assert.False(SceneRunner.Navigator.IsActive);
        host.Graphics.BeginFrame();

        // The focus is still remembered after the mouse has taken over; only the navigator's
        // active state ends. A plain tap at that place presses the left button.
        host.TapScreen(SceneRunner.Navigator.Focused!.GetBehaviour<UiRect>()!.ScreenPosition);
        Assert.Equal(["left"], journal);
    }

    [Fact]
    public void Space_carries_a_board_object_onto_another_and_drops_it_with_the_mouse_event_order()
    {
        SceneObject carried = null!;
        SceneObject target = null!;
        var host = TestScenes.Start(() =>
        {
            Board.AddCamera();
            carried = Board.AddPiece("a", new Vector3(-1f, 0f, 0f));
            carried.AddBehaviour(new PointerRecorder(journal, "a"));
            target = Board.AddPiece("b", new Vector3(1f, 0f, 0f));
            target.AddBehaviour(new PointerRecorder(journal, "b"));
        });

        host.PressKey(Key.Tab);
        Assert.Same(carried, SceneRunner.Navigator.Focused);
        host.PressKey(Key.Space);
        Assert.True(SceneRunner.Navigator.IsCarrying);
        // Right chooses the other piece as the place to go, and the 30 frames give the carried
        // piece time to get there before the drop.
        host.PressKey(Key.Right);
        host.StepFrames(30);
        host.PressKey(Key.Space);
        host.StepFrames(2);

        // Rounded to three decimals, so that small float errors from the travel do not matter.
        Assert.Equal(new Vector2(1f, 0f), new Vector2(MathF.Round(SceneRunner.Pointer.WorldPosition.X, 3), MathF.Round(SceneRunner.Pointer.WorldPosition.Y, 3)));
        Assert.Equal("a.press", journal[0]);
        Assert.Equal("a.dragstart", journal[1]);
        // The release comes before the end of the drag, as with a mouse; code that handles drops
        // can rely on that order.
        Assert.Equal(["a.release", "a.dragend"], journal.Skip(journal.Count - 2));
        // The piece under the drop gets no pointer events of its own, since the press belongs to
        // the carried one.
        Assert.DoesNotContain(journal, e => e.StartsWith('b'));
        Assert.False(SceneRunner.Navigator.IsCarrying);
    }

    [Fact]
    public void A_tap_asked_for_by_a_shortcut_goes_through_the_pointer_and_only_to_a_reachable_button()
    {
        var host = StartWithButtons(out var buttons);

        // Both taps are asked for before a frame runs. The one on the inert button is ignored and
        // does not displace the first.
        SceneRunner.Navigator.Tap(buttons[2].Object);
        SceneRunner.Navigator.Tap(buttons[3].Object);
        host.StepFrames(3);

        Assert.Equal(["right"], journal);
    }
}
