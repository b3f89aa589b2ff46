using System.Numerics;
using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.UI;

/// <summary>
/// A scroll bar that only shows: sits on a track beside a scroll view and sizes and moves its
/// thumb to the share of the content in view and the scroll position. Hidden while nothing scrolls.
/// </summary>
public sealed class UiScrollIndicator : Behaviour
{
    /// <summary>The scroll view whose position the thumb shows.</summary>
    public UiScrollView? ScrollView { get; set; }

    /// <summary>The thumb, anchored at the track's top with its pivot at its top.</summary>
    public UiRect? Thumb { get; set; }

    /// <summary>The track's picture, hidden with the thumb while nothing scrolls (optional).</summary>
    public UiGraphic? Track { get; set; }

    /// <summary>The shortest thumb, in canvas units.</summary>
    internal float MinThumb { get; set; } = 40f;

    /// <summary>Follows the scroll view each frame: shows the thumb only while the content scrolls, sized and placed to match.</summary>
    protected internal override void FrameStep()
    {
        var track = Object.GetBehaviour<UiRect>();
        var view = ScrollView?.Object.GetBehaviour<UiRect>();
        if (ScrollView?.Content == null || Thumb == null || track == null || view == null)
        {
            return;
        }

        var max = ScrollView.MaxScroll;
        var visible = max > 0.5f;
        if (Thumb.Object.ActiveSelf != visible)
        {
            Thumb.Object.SetActive(visible);
        }

        if (Track != null && Track.Enabled != visible)
        {
            Track.Enabled = visible;
        }

        if (!visible)
        {
            return;
        }

        var length = track.Size.Y;
        var thumb = MathF.Max(MinThumb, length * view.Size.Y / ScrollView.Content.Size.Y);
        Thumb.SizeDelta = new Vector2(Thumb.SizeDelta.X, thumb);
        Thumb.AnchoredPosition = new Vector2(0f, -(length - thumb) * (ScrollView.ScrollOffset / max));
    }
}
