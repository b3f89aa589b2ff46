using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Input;

/// <summary>
/// Turns the per-frame pointer snapshot into events on objects, for one pointer. A press goes to
/// the front-most object under the pointer that handles pointer events (user-interface elements
/// before board objects; among board objects the highest sorting order). Past the drag threshold
/// the drag handler gets drag start, then a drag move per frame of movement. On release, in this
/// order: pointer release to the pressed object, tap if the release is over it, then drag end.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>Movement in screen pixels before a press becomes a drag.</summary>
    internal const float DragThreshold = 8f;

    private readonly List<SceneObject> uiHits = [];
    private PointerState last;
    private Vector2 pressPosition;
    private SceneObject? dragTarget;
    private bool dragging;
    private bool tapCancelled;

    /// <summary>The object that took the current press, or null.</summary>
    public SceneObject? PressedObject { get; private set; }

    /// <summary>The front-most handling object under the pointer this frame.</summary>
    public SceneObject? HoveredObject { get; private set; }

    /// <summary>True while the pointer is held over the object it pressed.</summary>
    internal bool IsOverPressed { get; private set; }

    /// <summary>True once the current press moved past <see cref="DragThreshold"/> and a drag handler (the pressed object or a parent) took it.</summary>
    public bool IsDragging => dragging;

    /// <summary>The pointer's place in game-screen pixels.</summary>
    internal Vector2 Position => last.Position;

    /// <summary>The pointer's place in world units (z = 0).</summary>
    internal Vector3 WorldPosition => ToWorld(last.Position);

    internal void Reset()
    {
        last = default;
        PressedObject = null;
        HoveredObject = null;
        dragTarget = null;
        dragging = false;
        tapCancelled = false;
    }

    internal void Route(in PointerState now)
    {
        var delta = now.Position - last.Position;
        var wasDown = last.IsDown;
        last = now;
        HoveredObject = FindTarget(now.Position);
        var e = new PointerEvent(now.Position, ToWorld(now.Position), delta);

        if (now.IsDown && !wasDown)
        {
            Press(e);
        }
        else if (now.IsDown && PressedObject != null)
        {
            Hold(e);
        }
        else if (!now.IsDown && wasDown && PressedObject != null)
        {
            Release(e);
        }

        IsOverPressed = PressedObject != null && now.IsDown && HoveredObject == PressedObject;
        if (now.Wheel != 0f && HoveredObject != null)
        {
            var scroll = FindHandler<IScrollHandler>(HoveredObject);
            var wheel = now.Wheel;
            scroll?.GetBehaviour<IScrollHandler>()!.OnScroll(wheel);
        }
    }

    private void Press(PointerEvent e)
    {
        PressedObject = HoveredObject;
        pressPosition = e.ScreenPosition;
        dragging = false;
        tapCancelled = false;
        dragTarget = PressedObject == null ? null : FindHandler<IDragStartHandler>(PressedObject) ?? FindHandler<IDragMoveHandler>(PressedObject);
        if (PressedObject != null)
        {
            Send<IPointerPressHandler>(PressedObject, e, static (h, ev) => h.OnPointerPress(ev));
        }
    }

    private void Hold(PointerEvent e)
    {
        if (!dragging && dragTarget != null && Vector2.Distance(e.ScreenPosition, pressPosition) > DragThreshold)
        {
            dragging = true;

            // A drag taken by a container (a scroll view around a button) cancels the button's tap.
            tapCancelled = dragTarget != PressedObject;
            Send<IDragStartHandler>(dragTarget, e, static (h, ev) => h.OnDragStart(ev));
        }

        if (dragging && dragTarget != null && e.ScreenDelta != Vector2.Zero)
        {
            Send<IDragMoveHandler>(dragTarget, e, static (h, ev) => h.OnDragMove(ev));
        }
    }

    private void Release(PointerEvent e)
    {
        var pressed = PressedObject!;
        PressedObject = null;
        Send<IPointerReleaseHandler>(pressed, e, static (h, ev) => h.OnPointerRelease(ev));
        if (!tapCancelled && HoveredObject == pressed && pressed.ActiveInHierarchy)
        {
            Send<ITapHandler>(pressed, e, static (h, ev) => h.OnTap(ev));
        }

        if (dragging && dragTarget != null)
        {
            Send<IDragEndHandler>(dragTarget, e, static (h, ev) => h.OnDragEnd(ev));
        }

        dragging = false;
        dragTarget = null;
    }

    /// <summary>The object a press at the screen point would go to, or null.</summary>
    internal SceneObject? FindTarget(Vector2 screen)
    {
        UiTree.HitTest(screen, uiHits);
        if (uiHits.Count > 0)
        {
            // The front-most element takes the pointer, or the nearest ancestor that handles it.
            return FindAnyHandler(uiHits[0]) ?? uiHits[0];
        }

        var world = ToWorld(screen);
        var point = new Vector2(world.X, world.Y);
        SceneObject? best = null;
        var bestRank = int.MinValue;
        var bestOrder = int.MinValue;
        var bestTie = int.MinValue;
        var colliders = SceneRunner.Contacts.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsActiveAndEnabled || !c.OverlapPoint(point))
            {
                continue;
            }

            var target = FindAnyHandler(c.Object);
            if (target == null)
            {
                continue;
            }

            var sprite = c.Object.GetBehaviour<SpriteRenderer>();
            var rank = sprite?.SortingRank ?? 0;
            var order = sprite?.SortingOrder ?? 0;

            // Ties go to the object drawn last, the one the player sees on top.
            var tie = c.Object.Id;
            if (rank > bestRank || (rank == bestRank && (order > bestOrder || (order == bestOrder && tie > bestTie))))
            {
                best = target;
                bestRank = rank;
                bestOrder = order;
                bestTie = tie;
            }
        }

        return best;
    }

    private static Vector3 ToWorld(Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return new Vector3(screen, 0f);
        }

        var w = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector3(w.X, w.Y, 0f);
    }

    /// <summary>True if the object (or one of its parents) can be dragged.</summary>
    internal static bool HandlesDrag(SceneObject o) => (FindHandler<IDragStartHandler>(o) ?? FindHandler<IDragMoveHandler>(o)) != null;

    /// <summary>The object, or its nearest parent, that handles pointer events.</summary>
    internal static SceneObject? FindAnyHandler(SceneObject from)
    {
        for (var o = from; o != null; o = o.Parent)
        {
            var behaviours = o.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is IPointerPressHandler or ITapHandler or IPointerReleaseHandler or IDragStartHandler or IDragMoveHandler or IScrollHandler)
                {
                    return o;
                }
            }
        }

        return null;
    }

    private static SceneObject? FindHandler<T>(SceneObject from)
        where T : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            if (o.GetBehaviour<T>() != null)
            {
                return o;
            }
        }

        return null;
    }

    private static void Send<T>(SceneObject target, PointerEvent e, Action<T, PointerEvent> call)
        where T : class
    {
        var behaviours = target.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b is T handler && b.IsActiveAndEnabled)
            {
                try
                {
                    call(handler, e);
                }
                catch (Exception ex)
                {
                    SceneRunner.ReportError(b, ex);
                }
            }
        }
    }
}
