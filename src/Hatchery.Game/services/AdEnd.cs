namespace Hatchery.Game.Services;

/// <summary>How the player left an ad on the card.</summary>
public enum AdEnd
{
    /// <summary>The countdown ran out.</summary>
    Watched,

    /// <summary>The player tapped "Skip".</summary>
    Skipped,
}
