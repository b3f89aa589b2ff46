namespace Hatchery.Game.Services;

/// <summary>How a second-service ad ended.</summary>
public enum ShowResult
{
    /// <summary>The ad did not play.</summary>
    Failed = 0,
    /// <summary>The player left before the end: no reward.</summary>
    Skipped = 1,
    /// <summary>The player watched to the end: the reward is earned.</summary>
    Finished = 2,
}
