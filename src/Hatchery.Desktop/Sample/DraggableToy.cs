using System.Globalization;
using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Effects;
using Hatchery.Engine.Input;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;

namespace Hatchery.Desktop.Sample;

/// <summary>
/// A picture on the sample board that follows the pointer while dragged and sparkles with a
/// click when tapped. It logs each tap and drop so a window test can see the input arrive.
/// </summary>
public sealed class DraggableToy : Behaviour, IPointerPressHandler, ITapHandler, IDragStartHandler, IDragMoveHandler, IDragEndHandler
{
    private static int topOrder;
    private Vector3 grabOffset;
    private bool dragged;

    public SoundClip? TapSound { get; set; }

    public ParticleBurst? Sparkle { get; set; }

    // The grab is measured at the press, so the toy keeps under the same spot of the pointer
    // once the drag begins a few pixels later.
    public void OnPointerPress(PointerEvent e)
    {
        dragged = false;
        grabOffset = Object.Position - e.WorldPosition;
    }

    public void OnTap(PointerEvent e)
    {
        // A release at the end of a drag also counts as a tap; a drop is not a tap.
        if (dragged)
        {
            return;
        }

        AudioPlayer.PlayClipAtPoint(TapSound, Object.Position);
        Sparkle?.Play();
        Log.Info($"Sample: tapped {Object.Name}");
    }

    public void OnDragStart(PointerEvent e)
    {
        dragged = true;
        var sprite = Object.GetBehaviour<SpriteRenderer>();
        if (sprite != null)
        {
            sprite.SortingOrder = ++topOrder;
        }
    }

    public void OnDragMove(PointerEvent e) => Object.Position = e.WorldPosition + grabOffset;

    public void OnDragEnd(PointerEvent e)
    {
        var p = Object.Position;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Sample: dropped {Object.Name} at {p.X:0.00}, {p.Y:0.00}"));
    }
}
