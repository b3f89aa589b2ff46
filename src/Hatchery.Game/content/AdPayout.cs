namespace Hatchery.Game.Content;

/// <summary>
/// What a watched rewarded ad of a placement pays. A timed boost's placement pays its boost: the
/// boost whose placement it is.
/// </summary>
public enum AdPayout
{
    None,
    OpenChest,
    DoubleChestReward,
    TimedBoost,
    DoubleComeback,
}
