namespace Hatchery.Game.Content;

/// <summary>What an ad of a placement is: a rewarded ad that pays when watched to the end, or an interstitial that pays nothing.</summary>
public enum AdKind
{
    Rewarded,
    Interstitial,
}
