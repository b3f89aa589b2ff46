using Hatchery.Engine.Assets;

namespace Hatchery.Engine.Rendering;

/// <summary>
/// The scenery a backend draws beyond the game's 9:16 picture when the window is wider: the
/// picture the scene shows behind everything (a world's background), continued to the window's
/// edges in mirrored copies, so a landscape window shows the world and not black bars. The game
/// and its rules keep the 9:16 picture; nothing beyond it takes a pointer.
/// </summary>
public static class WindowBackdrop
{
    // Every owner showing a picture now, the latest last: the latest one shown is drawn, and
    // when it goes the one shown before it comes back.
    private static readonly List<(object Owner, Sprite? Picture)> shown = [];

    /// <summary>The picture to continue beyond the game picture; null for plain bars.</summary>
    public static Sprite? Sprite => shown.Count == 0 ? null : shown[^1].Picture;

    /// <summary>How the copies beyond the picture are tinted: a little darker, so the play area stands out.</summary>
    public static Color Tint { get; set; } = new(0.78f, 0.78f, 0.8f, 1f);

    /// <summary>Shows a picture beyond the game picture on behalf of an owner (the scene object whose background it continues).</summary>
    public static void Show(object owner, Sprite? sprite)
    {
        Hide(owner);
        shown.Add((owner, sprite));
    }

    /// <summary>Takes an owner's picture away; the one shown before it, if still shown, comes back.</summary>
    public static void Hide(object owner)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(shown[i].Owner, owner))
            {
                shown.RemoveAt(i);
            }
        }
    }

    /// <summary>Back to plain bars, as in a fresh process.</summary>
    internal static void Reset() => shown.Clear();
}
