namespace Hatchery.Game.Content;

/// <summary>
/// How one local advertisement service behaves. The services read these at every load and show,
/// so a test or the gallery can change them while the game runs.
/// </summary>
public sealed class AdServiceSettings
{
    /// <summary>Seconds between asking for an ad and hearing whether one was loaded.</summary>
    public float loadSeconds;

    /// <summary>Chance, from 0 to 1, that a load finds an ad.</summary>
    public float fillRate = 1f;

    public AdFailure failure;

    /// <summary>Length of the ad's countdown on the card, in seconds.</summary>
    public float adSeconds = 5f;

    public AdServiceSettings Copy() => (AdServiceSettings)MemberwiseClone();
}
