using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Shell;

/// <summary>
/// Draws a button grey while a player cannot use it right now (too dear, at its last level); it
/// stays tappable, so a tap still says why it is refused.
/// </summary>
public sealed class AvailabilityTint : Behaviour
{
    /// <summary>A button a player cannot use right now: still tappable, drawn washed out.</summary>
    public static readonly Color Unavailable = new(0.62f, 0.62f, 0.68f, 0.6f);

    // Configuration: the picture to tint and whether the button can be used now.
    public UiImage target = null!;
    public Func<bool> available = null!;

    /// <summary>Tints the picture for whether it can be used (no change, no write).</summary>
    public static void Show(UiImage image, bool usable)
    {
        var color = usable ? Color.White : Unavailable;
        if (image.Color != color)
        {
            image.Color = color;
        }
    }

    protected override void FrameStep() => Show(target, available());
}
