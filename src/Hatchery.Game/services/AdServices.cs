using Hatchery.Game.Content;

namespace Hatchery.Game.Services;

/// <summary>
/// The game's two advertisement services, the local stand-ins, made from the advertisement
/// settings on first use. Tests and the gallery change <see cref="Settings"/> directly.
/// </summary>
public static class AdServices
{
    public const string FirstServiceName = "Ad service one";
    public const string SecondServiceName = "Ad service two";

    /// <summary>The seed of the services' own draws (whether a load finds an ad).</summary>
    public const int FILL_SEED = 7301;

    private static AdSettings? settings;
    private static LocalAdNetwork? first;
    private static LocalPlacementAds? second;

    /// <summary>The settings in use: a copy of content/ads.json, which a test may change freely.</summary>
    public static AdSettings Settings => settings ??= GameContent.Ads.Copy();

    /// <summary>The pending answers of both services, ticked by the ad card.</summary>
    public static AdClock Clock { get; private set; } = new();

    /// <summary>The services' own seeded draws, apart from the game's.</summary>
    internal static Random FillDraws { get; private set; } = new(FILL_SEED);

    /// <summary>The card the services play their ads on; set while the game scene has one.</summary>
    public static AdCard? Screen { get; set; }

    public static IRewardedAdNetwork First => first ??= new LocalAdNetwork(FirstServiceName, Settings, Clock);

    public static IPlacementAdService Second => second ??= new LocalPlacementAds(SecondServiceName, Settings, Clock);

    /// <summary>Uses other settings from now on (and new services built from them).</summary>
    public static void Use(AdSettings adSettings)
    {
        settings = adSettings;
        first = null;
        second = null;
    }

    internal static void ResetStatics()
    {
        settings = null;
        first = null;
        second = null;
        Clock = new AdClock();
        FillDraws = new Random(FILL_SEED);
        Screen = null;
    }
}
