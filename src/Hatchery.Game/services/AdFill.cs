using Hatchery.Game.Content;

namespace Hatchery.Game.Services;

/// <summary>Whether a local service's load finds an ad, by its fill rate and failure mode.</summary>
internal static class AdFill
{
    public const string NoFillMessage = "No fill: no ad was available.";
    public const string LoadErrorMessage = "The ad failed to load (network error).";

    /// <summary>
    /// Draws from the services' own seeded source, as a service outside the game would, so ads
    /// loading never change the game's own sequence of draws; a certain answer draws nothing.
    /// </summary>
    public static bool Draw(AdServiceSettings service)
    {
        if (service.failure == AdFailure.FailsToLoad || service.fillRate <= 0f)
        {
            return false;
        }

        return service.fillRate >= 1f || AdServices.FillDraws.NextDouble() < service.fillRate;
    }

    public static string FailureMessage(AdServiceSettings service) =>
        service.failure == AdFailure.FailsToLoad ? LoadErrorMessage : NoFillMessage;
}
