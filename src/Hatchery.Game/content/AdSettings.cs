namespace Hatchery.Game.Content;

/// <summary>
/// The advertisement settings of content/ads.json: whether ads run at all, how each of the two
/// local services behaves, the first service's ad unit of every placement and the second
/// service's game identifier.
/// </summary>
public sealed class AdSettings
{
    /// <summary>With ads off, the ad buttons grant nothing and no ad service is started.</summary>
    public bool enabled = true;

    public AdServiceSettings first = new();

    public AdServiceSettings second = new();

    /// <summary>The first service's ad unit identifier of each placement name.</summary>
    public Dictionary<string, string> adUnits = new(StringComparer.Ordinal);

    /// <summary>
    /// The reward type an ad unit's rewarded ads report, where the service is configured with
    /// something other than the unit's placement name (none are, unless a test says so).
    /// </summary>
    public Dictionary<string, string> rewardTypes = new(StringComparer.Ordinal);

    /// <summary>The second service's game identifier.</summary>
    public string gameId = string.Empty;

    /// <summary>The ad unit of a placement, or null for a placement the file does not list.</summary>
    public string? AdUnitOf(string placement) => adUnits.GetValueOrDefault(placement);

    /// <summary>The placement whose ad unit this is (its rewarded ads report it as their reward type), or null.</summary>
    public string? PlacementOf(string adUnitId)
    {
        foreach (var (placement, unit) in adUnits)
        {
            if (unit == adUnitId)
            {
                return placement;
            }
        }

        return null;
    }

    /// <summary>A copy that can be changed without touching the loaded file's settings.</summary>
    public AdSettings Copy() => new()
    {
        enabled = enabled,
        first = first.Copy(),
        second = second.Copy(),
        adUnits = new Dictionary<string, string>(adUnits, StringComparer.Ordinal),
        rewardTypes = new Dictionary<string, string>(rewardTypes, StringComparer.Ordinal),
        gameId = gameId,
    };
}
