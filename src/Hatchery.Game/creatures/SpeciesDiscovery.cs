using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Creatures;

/// <summary>
/// What the first merge into a species sets off: the tutorial's end, the report of a newly
/// reached world, the presentation, the discovery mark, the opening of the species' world, the
/// shop's mark, the shop button waiting for the species and the discovered-species counter.
/// </summary>
public static class SpeciesDiscovery
{
    /// <summary>The saved mark of a species made at least once.</summary>
    public static string DiscoveredKey(string objectID) => SaveKeys.Discovered(objectID);

    /// <summary>True once the species has been made.</summary>
    public static bool IsDiscovered(string objectID) => GameData.HasKey(DiscoveredKey(objectID));

    /// <summary>The world (2 to 5) that the first species of it opens, or 0 for any other species.</summary>
    public static int WorldReached(string objectID) => objectID switch
    {
        "lvl6" => 2,
        "lvl12" => 3,
        "lvl18" => 4,
        "lvl24" => 5,
        _ => 0,
    };

    /// <summary>The advertising placement shown after the presentation of a world's first species; "" for none.</summary>
    public static string AdPlacement(string objectID) => objectID switch
    {
        "lvl12" => "world3",
        "lvl18" => "world4",
        "lvl24" => "world5",
        _ => string.Empty,
    };

    /// <summary>Species whose discovery leaves the shop button unmarked: the first merges and the world eggs.</summary>
    public static bool RaisesShopMark(string objectID) => objectID switch
    {
        "lvl2" or "lvl3" or "lvl6" or "lvl12" or "lvl18" or "lvl24" => false,
        _ => true,
    };

    /// <summary>The discovery of the result species of a merge made by <paramref name="merged"/>.</summary>
    public static void Discover(FusionMaterial merged, FusionMaterial result)
    {
        var objectID = result.data.objectID;
        if (GameManager.firstRun)
        {
            GameManager.instance!.FinishTutorial();
        }

        merged.state = GameState.FUSION;
        var world = WorldReached(objectID);
        if (world != 0)
        {
            GameManager.TrackWorldReached(world);
        }

        var scale = result.Object.LocalScale;
        FusionGate.StartFusion(
            merged.GetBehaviour<SpriteRenderer>()?.Sprite,
            result.GetBehaviour<SpriteRenderer>()?.Sprite,
            new Vector2(scale.X, scale.Y),
            merged.Object.LocalScale.X,
            result.data.name,
            AdPlacement(objectID));
        GameData.SetString(DiscoveredKey(objectID), SaveKeys.DISCOVERED_FLAG);
        EggsIcons.SetActiveEggIcons();
        GameManager.GetWorldByObjectID(objectID).EnableWorld(true);
        if (RaisesShopMark(objectID))
        {
            BuyAnimalBtn.SetNotificationActive(true);
        }

        BuyAnimalBtn.OnSpeciesDiscovered(objectID);
        if (!result.isEgg)
        {
            LifetimeCounters.totalDiscoveredSpecies.Increment();
        }
    }
}
