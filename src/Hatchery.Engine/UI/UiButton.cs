using Hatchery.Engine.Assets;
using Hatchery.Engine.Input;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.UI;

/// <summary>
/// A button: a tap on it calls its click listeners while it is interactable. It tints its image
/// (and may swap to a pressed sprite) to show hover, press and the inert state.
/// </summary>
public sealed class UiButton : Behaviour, IPointerPressHandler, IPointerReleaseHandler, ITapHandler
{
    private List<Action> listeners = [];
    private Sprite? normalSprite;

    /// <summary>An inert button draws dimmed and ignores taps and clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The image that shows the button's state; the object's own image by default.</summary>
    public UiImage? TargetImage { get; set; }

    /// <summary>Shown while pressed instead of the normal sprite, if set.</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>Tint while the pointer is over the button.</summary>
    internal Color HoverTint { get; set; } = new(1.08f, 1.08f, 1.08f);

    /// <summary>Tint while the button is held down.</summary>
    internal Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    /// <summary>Tint while the button is inert.</summary>
    internal Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 0.85f);

    /// <summary>Number of listeners (for tests that check wiring).</summary>
    internal int ListenerCount => listeners.Count;

    /// <summary>Adds an operation to call on each click, after those added before.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Forgets every click listener (before a button is wired again).</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Takes the object's own image as the target when none was set.</summary>
    protected internal override void Wake() => TargetImage ??= Object.GetBehaviour<UiImage>();

    /// <summary>A copy starts with its own list, holding the template's listeners, so wiring a copy leaves the template alone.</summary>
    protected internal override void OnCopied()
    {
        listeners = [.. listeners];
        normalSprite = null;
    }

    /// <summary>Calls the listeners as a tap would (for scene bindings and tests).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        for (var i = 0; i < listeners.Count; i++)
        {
            listeners[i]();
        }
    }

    /// <summary>Nothing to do on the press: the frame step shows the pressed look.</summary>
    public void OnPointerPress(PointerEvent e)
    {
    }

    /// <summary>Nothing to do on the release: the click comes with the tap, only when the release is over the button.</summary>
    public void OnPointerRelease(PointerEvent e)
    {
    }

    /// <summary>A tap on the button clicks it.</summary>
    public void OnTap(PointerEvent e) => Click();

    /// <summary>Shows the inert, pressed, hovered or normal state on the target image.</summary>
    protected internal override void FrameStep()
    {
        var image = TargetImage;
        if (image == null)
        {
            return;
        }

        var pressed = Interactable && SceneRunner.Pointer.PressedObject == Object && SceneRunner.Pointer.IsOverPressed;
        var hovered = Interactable && SceneRunner.Pointer.HoveredObject == Object;
        image.Tint = !Interactable ? DisabledTint : pressed ? PressedTint : hovered ? HoverTint : Color.White;
        if (PressedSprite != null)
        {
            normalSprite ??= image.Sprite;
            image.Sprite = pressed ? PressedSprite : normalSprite;
        }
    }
}
