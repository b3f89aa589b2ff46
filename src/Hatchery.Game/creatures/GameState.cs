namespace Hatchery.Game.Creatures;

/// <summary>What a creature is doing, as far as its frame step and taps care.</summary>
public enum GameState
{
    /// <summary>The player is dragging the creature.</summary>
    DRAGING = 0,

    /// <summary>Normal life: idling, walking, breathing.</summary>
    ENABLED = 1,

    /// <summary>Being merged into a newly discovered species, just before it is recycled.</summary>
    FUSION = 2,
}
