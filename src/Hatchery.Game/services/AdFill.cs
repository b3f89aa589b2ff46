using Hatchery.Engine.Randomness;
using Hatchery.Game.Content;

namespace Hatchery.Game.Services;

/// <summary>Whether a local service's load finds an ad, by its fill rate and failure mode.</summary>
internal static class AdFill
{
    public const string NoFillMessage = "No fill: no ad was available.";
    public const string LoadErrorMessage = "The ad failed to load (network error).";

    /// <summary>A certain answer draws nothing, so settings of 0 or 1 leave the game's random draws alone.</summary>
    public static bool Draw(AdServiceSettings service)
    {
        if (service.failure == AdFailure.FailsToLoad || service.fillRate <= 0f)
        {
            return false;
        }

        return service.fillRate >= 1f || GameRandom.Value < service.fillRate;
    }

    public static string FailureMessage(AdServiceSettings service) =>
        service.failure == AdFailure.FailsToLoad ? LoadErrorMessage : NoFillMessage;
}
