using EngineContent = Hatchery.Engine.Assets.Content;

namespace Hatchery.Game.Content;

/// <summary>The game's data files, loaded once from the content folder on first use.</summary>
public static class GameContent
{
    public const string SpeciesFile = "species.json";

    public const string AdsFile = "ads.json";
    public const string AchievementsFile = "achievements.json";

    private static SpeciesCatalog? species;
    private static AchievementCatalog? achievements;

    private static AdSettings? ads;

    /// <summary>Every species, from content/species.json.</summary>
    public static SpeciesCatalog Species => species ??= SpeciesCatalog.Load(Path.Combine(EngineContent.Root, SpeciesFile));

    /// <summary>The advertisement settings, from content/ads.json.</summary>
    public static AdSettings Ads => ads ??= AdSettingsFile.Load(Path.Combine(EngineContent.Root, AdsFile));
    /// <summary>Every achievement, from content/achievements.json.</summary>
    public static AchievementCatalog Achievements => achievements ??= AchievementCatalog.Load(Path.Combine(EngineContent.Root, AchievementsFile));

    /// <summary>Loads every data file now, so a broken one stops start-up before the first frame.</summary>
    public static void LoadAll()
    {
        _ = Species;
        _ = Ads;
        _ = Achievements;
    }

    /// <summary>Plays the game with other species than the file's until <see cref="Forget"/>, for tests of other content.</summary>
    internal static void UseSpecies(SpeciesCatalog catalog) => species = catalog;

    /// <summary>Lets every data file load again from the content folder on its next use.</summary>
    internal static void Forget()
    {
        species = null;
        ads = null;
        achievements = null;
    }
}
