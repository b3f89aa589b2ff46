using Hatchery.Engine.Animation;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;

namespace Hatchery.Game.Shell;

/// <summary>
/// Plays one named animation state on request; the floating coin bubble uses it. Its text is moved
/// into the "GUI" layer when it wakes, so the bubble's number draws above the board, or into the
/// overlay with a bubble picture drawn there (above the interface's bars). Configure the fields
/// before the behaviour is attached to an active object.
/// </summary>
public sealed class AutoAnimationPlayer : Behaviour
{
    /// <summary>The animator to drive.</summary>
    public Animator animator = null!;

    /// <summary>The state to play.</summary>
    public string defaultAnimName = string.Empty;

    /// <summary>The bubble's text, written by the creature that pays the coins.</summary>
    public WorldText coinsText = null!;

    protected override void Wake() =>
        coinsText.SortingLayer = GetBehaviour<SpriteRenderer>()?.SortingLayer == SortingLayers.Overlay ? SortingLayers.Overlay : SortingLayers.Gui;

    /// <summary>Plays the state from its beginning.</summary>
    public void PlayDefaultAnimation() => animator.Play(defaultAnimName);
}
