namespace Hatchery.Game.Services;

/// <summary>
/// What a watched rewarded ad earned, as configured for its ad unit at the service: the type
/// names the reward; the amount is the service's and the game does not use it.
/// </summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    /// <summary>The reward's name as configured for the ad unit.</summary>
    public string Type { get; } = type;

    /// <summary>The reward's amount as configured for the ad unit; the game decides its own rewards and ignores it.</summary>
    public double Amount { get; } = amount;
}
