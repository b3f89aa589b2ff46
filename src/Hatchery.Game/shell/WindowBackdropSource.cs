using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;

namespace Hatchery.Game.Shell;

/// <summary>
/// Sits on a scene's background picture: while it is shown, a wide window continues that picture
/// beyond the game's 9:16 area (a world's scenery to the window's edges instead of bars).
/// </summary>
public sealed class WindowBackdropSource : Behaviour
{
    /// <summary>Another picture for beyond the edges, where the own one would repeat its figures (the title's dragons); may be empty.</summary>
    public Sprite? sides;

    protected override void OnActivated() => WindowBackdrop.Show(this, sides ?? GetBehaviour<SpriteRenderer>()?.Sprite);

    protected override void OnDeactivated() => WindowBackdrop.Hide(this);

    protected override void OnDestroyed() => WindowBackdrop.Hide(this);
}
