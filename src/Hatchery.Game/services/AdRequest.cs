namespace Hatchery.Game.Services;

/// <summary>What a load asks for; the game always sends an empty request.</summary>
public sealed class AdRequest
{
    /// <summary>A request that asks for nothing in particular: the only kind the game sends.</summary>
    public static AdRequest Empty() => new();
}
