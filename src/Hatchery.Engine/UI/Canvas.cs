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
    public const float ReferenceWidth = 768f;

    private static readonly List<Canvas> active = [];

    /// <summary>Canvases with a higher order draw above and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float Scale => Screen.Width / ReferenceWidth;

    /// <summary>The canvas size in canvas units.</summary>
    public static Vector2 Size => new(ReferenceWidth, Screen.Height / Scale);

    public static IReadOnlyList<Canvas> Active => active;

    /// <summary>
    /// Every text's letter size (and smallest fitted size) is multiplied by this: the player's
    /// larger text. Texts that fit their boxes still shrink to fit.
    /// </summary>
    public static float TextScale { get; set; } = 1f;

    protected internal override void OnActivated()
    {
        active.Add(this);
        active.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Object.Id.CompareTo(b.Object.Id));
    }

    protected internal override void OnDeactivated() => active.Remove(this);

    protected internal override void OnDestroyed() => active.Remove(this);
}
