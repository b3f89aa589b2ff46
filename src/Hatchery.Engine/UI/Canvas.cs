using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.UI;

/// <summary>
/// The root of a user interface: 768 units wide, as tall as the screen's aspect makes it, scaled
/// to the game screen. Canvases draw after the board, lowest <see cref="SortOrder"/> first.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The canvas width in canvas units, whatever the screen: layout numbers are in these units.</summary>
    public const float ReferenceWidth = 768f;

    private static readonly List<Canvas> active = [];

    /// <summary>Canvases with a higher order draw above and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float Scale => Screen.Width / ReferenceWidth;

    /// <summary>The canvas size in canvas units.</summary>
    public static Vector2 Size => new(ReferenceWidth, Screen.Height / Scale);

    /// <summary>The active canvases, lowest sort order first: the order they draw in.</summary>
    internal static IReadOnlyList<Canvas> Active => active;

    /// <summary>
    /// Every text's letter size (and smallest fitted size) is multiplied by this: the player's
    /// larger text. Texts that fit their boxes still shrink to fit.
    /// </summary>
    public static float TextScale { get; set; } = 1f;

    /// <summary>Joins the active canvases in sort order (ties keep creation order).</summary>
    protected internal override void OnActivated()
    {
        active.Add(this);
        active.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Object.Id.CompareTo(b.Object.Id));
    }

    /// <summary>Stops drawing and taking hits while the object is hidden or the canvas disabled.</summary>
    protected internal override void OnDeactivated() => active.Remove(this);

    /// <summary>Stops drawing and taking hits for good.</summary>
    protected internal override void OnDestroyed() => active.Remove(this);
}
