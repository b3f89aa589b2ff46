/*
 * Checks which object receives a pointer press and which events follow it, from board pieces
 * through interface panels to buttons and scroll views. Each test builds a scene inside
 * TestScenes.Start, attaches PointerRecorder behaviours that write "name.event" into one shared
 * journal, moves the pointer through the headless host and compares the whole journal, so order
 * and surplus events count too. Buttons are checked by counting calls to their listeners instead.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Input;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class PointerRoutingTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the journal starts
    /// empty every time. Tests that tap twice compare the events of both taps together.
    /// </summary>
    private readonly List<string> journal = [];

    private HeadlessHost StartWithPiece(out SceneObject piece)
    {
        // A lambda cannot capture an out parameter, so the piece goes through a local. This relies
        // on Start having run the builder by the time it returns.
        SceneObject made = null!;
        var host = TestScenes.Start(() =>
        {
            Board.AddCamera();
            made = Board.AddPiece("piece", Vector3.Zero);
            made.AddBehaviour(new PointerRecorder(journal, "p"));
        });
        piece = made;
        return host;
    }

    [Fact]
    public void Tap_without_movement_is_press_release_tap()
    {
        var host = StartWithPiece(out _);

        host.Tap(Vector3.Zero);

        Assert.Equal(["p.press", "p.release", "p.tap"], journal);
    }

    [Fact]
    public void Movement_within_the_threshold_is_still_a_tap_and_not_a_drag()
    {
        var host = StartWithPiece(out _);
        var at = HeadlessHost.WorldToScreen(Vector3.Zero);

        // The movement stops one pixel short of the threshold, spread over 4 frames, so neither a
        // single step nor the sum may start a drag.
        Pointer.Drag(host, at, at + new Vector2(PointerRouter.DragThreshold - 1f, 0f), 4);

        Assert.Equal(["p.press", "p.release", "p.tap"], journal);
    }

    [Fact]
    public void Drag_ending_over_the_object_is_release_then_tap_then_drag_end()
    {
        var host = StartWithPiece(out _);

        // Three moving frames give three drag events after the drag start. The pointer is still
        // over the piece when let go, so a tap comes as well, between the release and the drag
        // end.
        host.Drag(Vector3.Zero, new Vector3(0.3f, 0f, 0f), frames: 3);

        Assert.Equal(["p.press", "p.dragstart", "p.drag", "p.drag", "p.drag", "p.release", "p.tap", "p.dragend"], journal);
    }

    [Fact]
    public void Drag_ending_elsewhere_releases_to_the_pressed_object_without_a_tap()
    {
        var host = StartWithPiece(out _);

        // Two units away is off the piece. The release still goes to the object that was pressed,
        // but the tap needs the pointer over it and is left out.
        host.Drag(Vector3.Zero, new Vector3(2f, 0f, 0f), frames: 2);

        Assert.Equal(["p.press", "p.dragstart", "p.drag", "p.drag", "p.release", "p.dragend"], journal);
        // The router must forget the press once the drag is over, or the next press would begin
        // with an old target.
        Assert.Null(SceneRunner.Pointer.PressedObject);
        Assert.False(SceneRunner.Pointer.IsDragging);
    }

    [Fact]
    public void Drag_moves_only_on_frames_with_movement()
    {
        var host = StartWithPiece(out _);
        var at = HeadlessHost.WorldToScreen(Vector3.Zero);

        host.MovePointer(at);
        host.StepFrames();
        host.PointerDown();
        host.StepFrames();
        // The pointer moves once and then rests for the remaining three of the four frames, so
        // exactly one drag is logged. The drag itself stays on until the button goes up.
        host.MovePointer(at + new Vector2(30f, 0f));
        host.StepFrames(4);
        Assert.True(SceneRunner.Pointer.IsDragging);
        host.PointerUp();
        host.StepFrames();

        Assert.Equal(["p.press", "p.dragstart", "p.drag", "p.release", "p.tap", "p.dragend"], journal);
    }

    [Fact]
    public void Press_on_empty_board_reaches_nobody()
    {
        var host = StartWithPiece(out _);

        host.Tap(new Vector3(1.2f, 2f, 0f));
        // This drag starts on empty board and ends on the piece. The target is chosen at the
        // press, so the piece gets neither a release nor a tap.
        host.Drag(new Vector3(1.2f, 2f, 0f), Vector3.Zero, frames: 3);

        Assert.Empty(journal);
    }

    /// <summary>
    /// The third row is the tie: with equal orders the piece added later, b, wins.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "b")]
    [InlineData(5, 1, "a")]
    [InlineData(3, 3, "b")]
    public void Highest_sorting_order_wins_among_board_objects(int orderA, int orderB, string winner)
    {
        var host = TestScenes.Start(() =>
        {
            Board.AddCamera();
            Board.AddPiece("a", Vector3.Zero, orderA).AddBehaviour(new PointerRecorder(journal, "a"));
            Board.AddPiece("b", new Vector3(0.2f, 0f, 0f), orderB).AddBehaviour(new PointerRecorder(journal, "b"));
        });

        // The tap falls halfway between the centres at 0 and 0.2, where both pieces lie under the
        // pointer and only the sorting order decides.
        host.Tap(new Vector3(0.1f, 0f, 0f));

        Assert.Equal([winner + ".press", winner + ".release", winner + ".tap"], journal);
    }

    [Fact]
    public void Among_equal_orders_the_object_drawn_on_top_is_hit_even_after_the_other_was_reactivated()
    {
        SceneObject below = null!;
        var host = TestScenes.Start(() =>
        {
            Board.AddCamera();
            below = Board.AddPiece("below", Vector3.Zero, 2);
            below.AddBehaviour(new PointerRecorder(journal, "below"));
            Board.AddPiece("above", Vector3.Zero, 2).AddBehaviour(new PointerRecorder(journal, "above"));
        });
        // Switching off and on must not count as being added anew; otherwise "below" would become
        // the later one and win the tie.
        below.SetActive(false);
        below.SetActive(true);

        host.Tap(Vector3.Zero);

        Assert.Equal(["above.press", "above.release", "above.tap"], journal);
    }

    [Fact]
    public void Gui_sorting_layer_wins_over_a_higher_order_on_the_board_layer()
    {
        var host = TestScenes.Start(() =>
        {
            Board.AddCamera();
            // Order 0 on the Gui layer against order 100 on the board layer: the layer is compared
            // first, and the order matters only within one layer.
            Board.AddPiece("gui", Vector3.Zero, 0, SortingLayers.Gui).AddBehaviour(new PointerRecorder(journal, "gui"));
            Board.AddPiece("board", Vector3.Zero, 100).AddBehaviour(new PointerRecorder(journal, "board"));
        });

        host.Tap(Vector3.Zero);

        Assert.Equal(["gui.press", "gui.release", "gui.tap"], journal);
    }

    [Fact]
    public void Handler_on_a_parent_takes_hits_on_its_childs_collider()
    {
        var host = TestScenes.Start(() =>
        {
            Board.AddCamera();
            var parent = new SceneObject("parent");
            parent.AddBehaviour(new PointerRecorder(journal, "parent"));
            // The child has the collider but no recorder, so the hit has to climb to the parent to
            // find a handler.
            Board.AddPiece("child", Vector3.Zero).SetParent(parent);
        });

        host.Tap(Vector3.Zero);

        Assert.Equal(["parent.press", "parent.release", "parent.tap"], journal);
    }

    [Fact]
    public void User_interface_is_hit_before_board_objects()
    {
        var host = TestScenes.Start(() =>
        {
            Board.AddCamera();
            // The piece gets the Gui layer and a very high order, so the panel can win only
            // because the interface is asked before any board object.
            Board.AddPiece("piece", Vector3.Zero, 1000, SortingLayers.Gui).AddBehaviour(new PointerRecorder(journal, "board"));
            var canvas = Board.AddCanvas();
            Board.AddPanel(canvas, "panel", new Vector2(200f, 200f)).AddBehaviour(new PointerRecorder(journal, "ui"));
        });

        host.Tap(Vector3.Zero);

        Assert.Equal(["ui.press", "ui.release", "ui.tap"], journal);
    }

    [Fact]
    public void Image_without_handlers_blocks_the_board_unless_it_is_no_raycast_target()
    {
        SceneObject panel = null!;
        var host = TestScenes.Start(() =>
        {
            Board.AddCamera();
            Board.AddPiece("piece", Vector3.Zero).AddBehaviour(new PointerRecorder(journal, "board"));
            panel = Board.AddPanel(Board.AddCanvas(), "panel", new Vector2(200f, 200f));
        });

        host.Tap(Vector3.Zero);
        Assert.Empty(journal);

        // The image stays visible and active; only its part in hit testing ends. The journal was
        // still empty, so what follows comes from the second tap alone.
        panel.GetBehaviour<UiImage>()!.RaycastTarget = false;
        host.Tap(Vector3.Zero);
        Assert.Equal(["board.press", "board.release", "board.tap"], journal);
    }

    [Fact]
    public void Front_most_element_of_the_higher_canvas_takes_the_press()
    {
        var host = TestScenes.Start(() =>
        {
            // The popup's canvas is made first, so its sort order of 10, not a later creation,
            // must put it ahead of the other one.
            var popup = Board.AddCanvas(sortOrder: 10);
            Board.AddPanel(popup, "popup", new Vector2(300f, 300f)).AddBehaviour(new PointerRecorder(journal, "popup"));
            var hud = Board.AddCanvas(sortOrder: 0);
            var back = Board.AddPanel(hud, "back", new Vector2(500f, 500f));
            back.AddBehaviour(new PointerRecorder(journal, "back"));
            Board.AddPanel(back, "front", new Vector2(100f, 100f)).AddBehaviour(new PointerRecorder(journal, "front"));
        });
        var centre = new Vector2(270f, 480f);

        host.TapScreen(centre);
        // The lookup has to find the popup's canvas, the first one made. With it gone the second
        // tap reaches "front", a child lying over its parent "back", and "back" hears nothing
        // because the nearest handler takes the event.
        SceneRunner.FindObjectOfType<Canvas>()!.Object.SetActive(false);
        host.TapScreen(centre);

        Assert.Equal(["popup.press", "popup.release", "popup.tap", "front.press", "front.release", "front.tap"], journal);
    }

    [Fact]
    public void Button_click_calls_its_listeners_while_interactable()
    {
        UiButton button = null!;
        var host = TestScenes.Start(() =>
        {
            var o = Board.AddPanel(Board.AddCanvas(), "button", new Vector2(200f, 80f));
            button = o.AddBehaviour<UiButton>();
        });
        var clicks = 0;
        button.AddListener(() => clicks++);
        var centre = button.GetBehaviour<UiRect>()!.ScreenRect.Center;

        host.TapScreen(centre);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        host.TapScreen(centre);
        // Calling Click directly obeys Interactable as well, so the count stays at 1 after both
        // attempts.
        button.Click();
        Assert.Equal(1, clicks);

        button.Interactable = true;
        // The button works again here, but the pointer is let go 300 pixels to the right, off the
        // button, so no click results.
        Pointer.Drag(host, centre, centre + new Vector2(300f, 0f), 3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scroll_view_drag_cancels_the_tap_of_a_button_inside_it()
    {
        UiScrollView view = null!;
        UiButton button = null!;
        var host = TestScenes.Start(() =>
        {
            var viewport = Board.AddPanel(Board.AddCanvas(), "viewport", new Vector2(600f, 600f));
            var content = new SceneObject("content", viewport);
            // The content hangs from the top middle of the viewport and is 1500 high against 600,
            // which leaves 1500 - 600 = 900 to scroll, the value checked below.
            var contentRect = content.AddBehaviour(new UiRect
            {
                AnchorMin = new Vector2(0.5f, 1f),
                AnchorMax = new Vector2(0.5f, 1f),
                Pivot = new Vector2(0.5f, 1f),
                SizeDelta = new Vector2(600f, 1500f),
            });
            view = viewport.AddBehaviour(new UiScrollView { Content = contentRect });
            var row = Board.AddPanel(content, "row", new Vector2(300f, 100f));
            row.GetBehaviour<UiRect>()!.AnchoredPosition = new Vector2(0f, 600f);
            button = row.AddBehaviour<UiButton>();
        });
        var clicks = 0;
        button.AddListener(() => clicks++);
        var centre = button.GetBehaviour<UiRect>()!.ScreenRect.Center;

        host.TapScreen(centre);
        Assert.Equal(1, clicks);

        Pointer.Drag(host, centre, centre + new Vector2(0f, 60f), 3);
        Assert.Equal(1, clicks);
        Assert.True(view.ScrollOffset > 0f);
        // The button has travelled along with the content and is still under the pointer at the
        // release. The missing click is therefore due to the scroll drag and not to the pointer
        // leaving the button.
        Assert.True(button.GetBehaviour<UiRect>()!.ScreenRect.Contains(centre + new Vector2(0f, 60f)));

        // The wheel over the button scrolls the view around it, within its bounds.
        host.Scroll(centre, -1f);
        Assert.True(view.ScrollOffset > 90f);
        // A far too large turn of the wheel must stop exactly at MaxScroll.
        host.Scroll(centre, -100f);
        Assert.Equal(view.MaxScroll, view.ScrollOffset);
        Assert.Equal(900f, view.MaxScroll, 3);

        // Scrolled out of the viewport (but still on screen), the button can no longer be hit.
        view.ScrollOffset = 400f;
        var hiddenCentre = button.GetBehaviour<UiRect>()!.ScreenRect.Center;
        // These two checks secure the setup: the button's centre is on the screen yet outside the
        // viewport, so only the viewport's bounds can explain the miss.
        Assert.True(hiddenCentre.Y < 960f);
        Assert.False(view.GetBehaviour<UiRect>()!.ScreenRect.Contains(hiddenCentre));
        host.TapScreen(hiddenCentre);
        Assert.Equal(1, clicks);
    }
}
