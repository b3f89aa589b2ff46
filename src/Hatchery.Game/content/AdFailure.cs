namespace Hatchery.Game.Content;

/// <summary>How a local advertisement service misbehaves, so every path of the ad rewards can be played.</summary>
public enum AdFailure
{
    /// <summary>Ads load as the fill rate allows and play to their end.</summary>
    None,

    /// <summary>Every load fails.</summary>
    FailsToLoad,

    /// <summary>Ads load, but every show fails at once.</summary>
    FailsToShow,

    /// <summary>Ads play their countdown, then end with an error instead of the reward.</summary>
    FinishesWithError,
}
