namespace Hatchery.Engine.Platform.Ads;

/// <summary>
/// What a watched rewarded ad earned, as configured for its ad unit at the service: the type
/// names the reward; the amount is the service's and the game does not use it.
/// </summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
