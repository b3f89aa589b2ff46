namespace Hatchery.Game.Creatures;

/// <summary>Whether a circling image of the fusion presentation is moving.</summary>
public enum FusionState
{
    /// <summary>Circling inward.</summary>
    ENABLED = 0,

    /// <summary>Still: before a presentation and once its orbit has closed.</summary>
    DISABLED = 1,
}
