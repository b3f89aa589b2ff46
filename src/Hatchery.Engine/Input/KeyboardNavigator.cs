using System.Numerics;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Input;

/// <summary>
/// Lets the keyboard do everything the pointer does. A focus moves between the elements a player
/// could press now (usable buttons and board objects that are not covered), with the arrows by
/// place and with Tab in order (the board's objects, then the interface in reading order); Enter
/// taps the focus; Space picks up a focused board object, the arrows then carry it to the next
/// object in that direction (Tab: to the next board object), and Space or Enter drops it. Every action becomes the pointer snapshot a mouse would give, so behaviours see one kind of
/// input and the same rules apply. Moving or pressing the mouse hands control back to it.
/// </summary>
public sealed class KeyboardNavigator
{
    /// <summary>How fast a carried object glides, in screen heights per second.</summary>
    internal const float CarrySpeed = 1.6f;

    /// <summary>Distance of a carried object's step onto empty ground, in screen heights.</summary>
    internal const float FreeStep = 0.08f;

    private readonly List<SceneObject> candidates = [];
    private readonly List<UiButton> buttons = [];
    private Vector2 lastMouse;
    private bool mouseSeen;
    private Vector2 virtualPosition;
    private Vector2 glideTarget;
    private bool virtualDown;
    private bool releaseNext;
    private float wheel;
    private SceneObject? pendingTap;
    private SceneObject? carryTarget;

    /// <summary>True while the keyboard, not the mouse, drives the pointer.</summary>
    internal bool IsActive { get; private set; }

    /// <summary>The element with the keyboard focus, or null.</summary>
    public SceneObject? Focused { get; private set; }

    /// <summary>True while a board object is picked up with the keyboard.</summary>
    internal bool IsCarrying { get; private set; }

    /// <summary>True if a player could press the object now: active, usable and the front-most thing at its centre.</summary>
    public bool IsReachable(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return false;
        }

        var button = o.GetBehaviour<UiButton>();
        if (button != null && !button.Interactable)
        {
            return false;
        }

        var rect = ScreenRect(o);
        if (rect is not { } r)
        {
            return false;
        }

        var centre = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        return centre.X >= 0f && centre.Y >= 0f && centre.X <= Screen.Width && centre.Y <= Screen.Height
            && SceneRunner.Pointer.FindTarget(centre) == o;
    }

    /// <summary>Taps the object through the pointer on the next frames, as a click on its centre would; ignored when it cannot be reached.</summary>
    public void Tap(SceneObject o)
    {
        if (IsReachable(o) && !IsCarrying)
        {
            pendingTap = o;
        }
    }

    /// <summary>The element's rectangle in game-screen pixels: its interface rectangle, or its collider's box on the board.</summary>
    internal static RectF? ScreenRect(SceneObject o)
    {
        var rect = o.GetBehaviour<UiRect>();
        if (rect != null)
        {
            return rect.ScreenRect;
        }

        var collider = o.GetBehaviourInChildren<Collider2D>();
        var camera = Camera.Main;
        if (collider == null || camera == null)
        {
            return null;
        }

        var b = collider.Bounds;
        var min = camera.WorldToScreenPoint(new Vector3(b.Min, 0f));
        var max = camera.WorldToScreenPoint(new Vector3(b.Max, 0f));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    internal void Reset()
    {
        IsActive = false;
        Focused = null;
        IsCarrying = false;
        virtualDown = false;
        releaseNext = false;
        pendingTap = null;
        carryTarget = null;
        mouseSeen = false;
        wheel = 0f;
    }

    /// <summary>The pointer snapshot of this frame: the mouse's, or the keyboard's while it drives.</summary>
    internal PointerState Filter(in PointerState mouse)
    {
        var mouseMoved = mouseSeen && Vector2.DistanceSquared(mouse.Position, lastMouse) > 1f;
        lastMouse = mouse.Position;
        mouseSeen = true;
        if (IsActive && (mouseMoved || mouse.IsDown || mouse.Wheel != 0f) && !virtualDown)
        {
            IsActive = false;
        }

        // The focus is checked only while the keyboard drives, so mouse play pays nothing for it.
        if (IsActive && Focused != null && !IsCarrying && !IsReachable(Focused))
        {
            Focused = null;
        }

        ReadKeys();
        if (!IsActive)
        {
            return mouse;
        }

        if (IsCarrying)
        {
            // Creatures walk: a carried one follows the one it is headed for.
            if (carryTarget != null && carryTarget.ActiveInHierarchy)
            {
                glideTarget = Centre(carryTarget);
            }

            var step = CarrySpeed * Screen.Height * Time.DeltaTime;
            var to = glideTarget - virtualPosition;
            virtualPosition = to.Length() <= step ? glideTarget : virtualPosition + (Vector2.Normalize(to) * step);
        }

        var state = new PointerState(virtualPosition, virtualDown, wheel);
        wheel = 0f;
        if (releaseNext)
        {
            // The press went out last frame; this frame lets go, which taps or drops.
            virtualDown = false;
            releaseNext = false;
        }

        return state;
    }

    private void ReadKeys()
    {
        if (pendingTap != null)
        {
            Start();
            PressAt(pendingTap);
            pendingTap = null;
            releaseNext = true;
            return;
        }

        if (releaseNext || (virtualDown && !IsCarrying))
        {
            return;
        }

        var shift = Keyboard.GetKey(Key.Shift);
        if (Keyboard.GetKeyDown(Key.Tab))
        {
            Start();
            if (IsCarrying)
            {
                CarryInOrder(shift ? -1 : 1);
            }
            else
            {
                MoveInOrder(shift ? -1 : 1);
            }
        }
        else if (DirectionPressed() is { } direction)
        {
            Start();
            if (IsCarrying)
            {
                CarryToward(direction);
            }
            else
            {
                MoveFocus(direction);
            }
        }
        else if (Keyboard.GetKeyDown(Key.Space) || Keyboard.GetKeyDown(Key.Enter))
        {
            Start();
            if (IsCarrying)
            {
                IsCarrying = false;
                carryTarget = null;
                releaseNext = true;
            }
            else if (Focused != null)
            {
                var pickUp = Keyboard.GetKeyDown(Key.Space) && Focused.GetBehaviour<UiRect>() == null && PointerRouter.HandlesDrag(Focused);
                PressAt(Focused);
                IsCarrying = pickUp;
                releaseNext = !pickUp;
                glideTarget = virtualPosition;
            }
            else
            {
                MoveInOrder(1);
            }
        }
    }

    private static Vector2? DirectionPressed()
    {
        if (Keyboard.GetKeyDown(Key.Up))
        {
            return new Vector2(0f, 1f);
        }

        if (Keyboard.GetKeyDown(Key.Down))
        {
            return new Vector2(0f, -1f);
        }

        if (Keyboard.GetKeyDown(Key.Left))
        {
            return new Vector2(-1f, 0f);
        }

        return Keyboard.GetKeyDown(Key.Right) ? new Vector2(1f, 0f) : null;
    }

    /// <summary>Takes the pointer from the mouse; the focus starts where the keyboard left it.</summary>
    private void Start()
    {
        if (!IsActive)
        {
            IsActive = true;
            virtualDown = false;
            if (Focused != null && !IsReachable(Focused))
            {
                Focused = null;
            }

            if (Focused != null)
            {
                virtualPosition = Centre(Focused);
            }
        }
    }

    private void PressAt(SceneObject o)
    {
        virtualPosition = Centre(o);
        virtualDown = true;
    }

    private void MoveInOrder(int step)
    {
        Collect();
        if (candidates.Count == 0)
        {
            return;
        }

        SortInTabOrder();
        SetFocus(candidates[Next(Focused, step)]);
    }

    /// <summary>
    /// Board objects first, in the order they came (creatures walk, so their places would shuffle
    /// the order), then the interface in reading order: top to bottom, then left to right.
    /// </summary>
    private void SortInTabOrder() => candidates.Sort(static (a, b) =>
    {
        var boardA = a.GetBehaviour<UiRect>() == null;
        var boardB = b.GetBehaviour<UiRect>() == null;
        if (boardA != boardB)
        {
            return boardA ? -1 : 1;
        }

        if (boardA)
        {
            return a.Id.CompareTo(b.Id);
        }

        var pa = Centre(a);
        var pb = Centre(b);
        return MathF.Abs(pa.Y - pb.Y) > 8f ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
    });

    private int Next(SceneObject? current, int step)
    {
        var index = current == null ? -1 : candidates.IndexOf(current);
        return index < 0 ? (step > 0 ? 0 : candidates.Count - 1) : (index + step + candidates.Count) % candidates.Count;
    }

    /// <summary>Tab while carrying: on to the next board object in tab order.</summary>
    private void CarryInOrder(int step)
    {
        Collect();
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            if (candidates[i] == Focused || candidates[i].GetBehaviour<UiRect>() != null)
            {
                candidates.RemoveAt(i);
            }
        }

        if (candidates.Count == 0)
        {
            return;
        }

        SortInTabOrder();
        carryTarget = candidates[Next(carryTarget, step)];
        glideTarget = Centre(carryTarget);
    }

    private void MoveFocus(Vector2 direction)
    {
        Collect();
        if (Focused == null)
        {
            MoveInOrder(1);
            return;
        }

        var best = Nearest(Centre(Focused), direction, Focused);
        if (best != null)
        {
            SetFocus(best);
        }
        else if (direction.X == 0f)
        {
            // Nothing further that way: scroll the list under the focus, if there is one.
            wheel = direction.Y;
        }
    }

    private void CarryToward(Vector2 direction)
    {
        Collect();
        var best = Nearest(glideTarget, direction, Focused, boardOnly: true);
        carryTarget = best;
        glideTarget = best != null ? Centre(best) : glideTarget + (direction * FreeStep * Screen.Height);
        glideTarget = Vector2.Clamp(glideTarget, Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
    }

    /// <summary>The candidate nearest to a point in a direction, favouring those straight ahead; a carried object heads only for board objects.</summary>
    private SceneObject? Nearest(Vector2 from, Vector2 direction, SceneObject? except, bool boardOnly = false)
    {
        SceneObject? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c == except || (boardOnly && c.GetBehaviour<UiRect>() != null))
            {
                continue;
            }

            var d = Centre(c) - from;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f)
            {
                continue;
            }

            var across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }

        return best;
    }

    private void SetFocus(SceneObject o)
    {
        Focused = o;
        if (!virtualDown)
        {
            virtualPosition = Centre(o);
        }
    }

    /// <summary>Every element a player could press now: usable buttons, then board objects.</summary>
    private void Collect()
    {
        candidates.Clear();
        buttons.Clear();
        SceneRunner.FindObjectsOfType(buttons);
        for (var i = 0; i < buttons.Count; i++)
        {
            var o = buttons[i].Object;
            if (IsReachable(o))
            {
                candidates.Add(o);
            }
        }

        var colliders = SceneRunner.Contacts.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var o = colliders[i].IsActiveAndEnabled ? PointerRouter.FindAnyHandler(colliders[i].Object) : null;
            if (o != null && o != Focused && !candidates.Contains(o) && IsReachable(o))
            {
                candidates.Add(o);
            }
        }

        if (Focused != null && (IsCarrying || IsReachable(Focused)) && !candidates.Contains(Focused))
        {
            candidates.Add(Focused);
        }
    }

    private static Vector2 Centre(SceneObject o) =>
        ScreenRect(o) is { } r ? new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f)) : Vector2.Zero;

    /// <summary>Draws the focus ring around the focused element while the keyboard drives.</summary>
    internal void Draw(IGraphics graphics)
    {
        if (!IsActive || Focused == null || ScreenRect(Focused) is not { } r)
        {
            return;
        }

        var pad = Screen.Height * 0.006f;
        var box = new RectF(r.X - pad, r.Y - pad, r.Width + (2f * pad), r.Height + (2f * pad));
        // A carried creature gets a thicker white ring on a darker edge: it reads on grass, sand and snow alike.
        var thick = MathF.Max(2f, Screen.Height * 0.005f) * (IsCarrying ? 1.6f : 1f);
        Outline(graphics, box, thick + (IsCarrying ? 4f : 2f), new Color(0.2f, 0.1f, 0f, IsCarrying ? 0.85f : 0.7f));
        Outline(graphics, box, thick, IsCarrying ? Color.White : new Color(1f, 0.86f, 0.2f));
    }

    private static void Outline(IGraphics graphics, RectF b, float thickness, Color color)
    {
        var bl = new Vector2(b.X, b.Y);
        var br = new Vector2(b.X + b.Width, b.Y);
        var tl = new Vector2(b.X, b.Y + b.Height);
        var tr = new Vector2(b.X + b.Width, b.Y + b.Height);
        graphics.DrawLine(bl, br, thickness, color);
        graphics.DrawLine(br, tr, thickness, color);
        graphics.DrawLine(tr, tl, thickness, color);
        graphics.DrawLine(tl, bl, thickness, color);
    }
}
