namespace Hatchery.Engine.Platform.Ads;

/// <summary>How a second-service ad ended.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
