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

    public bool Interactable { get; set; } = true;

    /// <summary>The image that shows the button's state; the object's own image by default.</summary>
    public UiImage? TargetImage { get; set; }

    /// <summary>Shown while pressed instead of the normal sprite, if set.</summary>
    public Sprite? PressedSprite { get; set; }

    public Color HoverTint { get; set; } = new(1.08f, 1.08f, 1.08f);

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 0.85f);

    /// <summary>Number of listeners (for tests that check wiring).</summary>
    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    protected internal override void Wake() => TargetImage ??= Object.GetBehaviour<UiImage>();

    // A copy starts with its own list, holding the template's listeners.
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

    public void OnPointerPress(PointerEvent e)
    {
    }

    public void OnPointerRelease(PointerEvent e)
    {
    }

    public void OnTap(PointerEvent e) => Click();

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
