using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Data;

namespace Hatchery.Game.Settings;

/// <summary>
/// A volume slider: a track whose fill shows the value in percent, set by pressing or dragging
/// along the track, and a minus and a plus button beside it that move it by a tenth (so the keys
/// can set it too). Each change calls <see cref="changed"/>; the label is rebuilt only when the
/// value changes.
/// </summary>
public sealed class VolumeSlider : Behaviour, IPointerPressHandler, IDragMoveHandler
{
    public const int Step = 10;

    /// <summary>The track that takes the pointer (this object's rectangle).</summary>
    public UiRect track = null!;

    public UiImage fill = null!;

    public UiRect knob = null!;

    public UiText valueText = null!;

    /// <summary>The volume the slider shows and sets.</summary>
    public Setting<int> setting = null!;

    /// <summary>Called with the new value in percent.</summary>
    public Action<int> changed = static _ => { };

    public int value = -1;

    /// <summary>Shows a value without calling <see cref="changed"/>.</summary>
    public void Show(int percent)
    {
        percent = Math.Clamp(percent, 0, PlayerSettings.VolumeSteps);
        if (percent == value)
        {
            return;
        }

        value = percent;
        var fraction = percent / (float)PlayerSettings.VolumeSteps;
        fill.FillAmount = fraction;
        var width = track.Size.X;
        knob.AnchoredPosition = new System.Numerics.Vector2((fraction - 0.5f) * width, 0f);
        valueText.Text = percent == 0 ? "Off" : percent + " %";
    }

    public void StepDown() => Set(((value - 1) / Step) * Step);

    public void StepUp() => Set(((value / Step) + 1) * Step);

    public void OnPointerPress(PointerEvent e) => SetFromPointer(e);

    public void OnDragMove(PointerEvent e) => SetFromPointer(e);

    private void SetFromPointer(PointerEvent e)
    {
        var rect = track.ScreenRect;
        if (rect.Width <= 0f)
        {
            return;
        }

        var fraction = Math.Clamp((e.ScreenPosition.X - rect.X) / rect.Width, 0f, 1f);
        Set((int)MathF.Round(fraction * PlayerSettings.VolumeSteps));
    }

    private void Set(int percent)
    {
        var before = value;
        Show(percent);
        if (value != before)
        {
            changed(value);
        }
    }
}
