using System.Numerics;
using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.UI;

/// <summary>
/// A vertically scrolling viewport: its <see cref="Content"/> child moves with the wheel and with
/// drags, stays within its bounds, glides a little after a flick, and is clipped to the viewport.
/// </summary>
public sealed class UiScrollView : Behaviour, IDragStartHandler, IDragMoveHandler, IDragEndHandler, IScrollHandler
{
    private float velocity;
    private bool dragging;

    /// <summary>The moving rectangle; anchor it to the viewport's top with its pivot at the top.</summary>
    public UiRect? Content { get; set; }

    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 90f;

    /// <summary>How far the content can move: its height beyond the viewport's.</summary>
    public float MaxScroll
    {
        get
        {
            var view = Object.GetBehaviour<UiRect>();
            return Content == null || view == null ? 0f : MathF.Max(0f, Content.Size.Y - view.Size.Y);
        }
    }

    /// <summary>Current scroll offset from the top, 0..<see cref="MaxScroll"/>.</summary>
    public float ScrollOffset
    {
        get => Content?.AnchoredPosition.Y ?? 0f;
        set
        {
            if (Content != null)
            {
                Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, Math.Clamp(value, 0f, MaxScroll));
            }
        }
    }

    /// <summary>Takes over from any glide, so the content follows the finger.</summary>
    public void OnDragStart(PointerEvent e)
    {
        dragging = true;
        velocity = 0f;
    }

    /// <summary>Moves the content with the pointer and remembers the speed for the glide.</summary>
    public void OnDragMove(PointerEvent e)
    {
        var delta = e.ScreenDelta.Y / Canvas.Scale;
        ScrollOffset += delta;
        velocity = Time.DeltaTime > 0 ? delta / Time.DeltaTime : 0f;
    }

    /// <summary>Lets the content glide on at the speed of the last movement.</summary>
    public void OnDragEnd(PointerEvent e) => dragging = false;

    /// <summary>Moves the content a step per notch; turning the wheel away from the player goes toward the top.</summary>
    void IScrollHandler.OnScroll(float wheel)
    {
        velocity = 0f;
        ScrollOffset -= wheel * WheelStep;
    }

    /// <summary>A hidden list stops gliding, so it does not drift away from where it is placed when shown again.</summary>
    protected internal override void OnDeactivated()
    {
        velocity = 0f;
        dragging = false;
    }

    /// <summary>Glides after a flick, slowing down, and stops at either end.</summary>
    protected internal override void FrameStep()
    {
        if (dragging || MathF.Abs(velocity) < 5f)
        {
            if (!dragging)
            {
                velocity = 0f;
            }

            return;
        }

        ScrollOffset += velocity * Time.DeltaTime;
        velocity *= MathF.Pow(0.02f, Time.DeltaTime);
        if (ScrollOffset <= 0f || ScrollOffset >= MaxScroll)
        {
            velocity = 0f;
        }
    }
}
