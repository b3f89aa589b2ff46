using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Game.Content;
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

    /// <summary>The world (counted from 1, so 2 and up) that the first species of it opens, or 0 for any other species.</summary>
    public static int WorldReached(string objectID)
    {
        var world = GameContent.Species.Worlds.OpenedBy(objectID);
        return world > 0 ? world + 1 : 0;
    }

    /// <summary>
    /// The advertising placement shown after the presentation of a world's first species, "world"
    /// and the world counted from 1, from the third world on; "" for none.
    /// </summary>
    public static string AdPlacement(string objectID)
    {
        var world = WorldReached(objectID);
        return world >= 3 ? "world" + NumberText.Of(world) : string.Empty;
    }

    /// <summary>Species whose discovery leaves the shop button unmarked: the first merges and the first species of every world after the first.</summary>
    public static bool RaisesShopMark(string objectID) => objectID is not ("lvl2" or "lvl3") && WorldReached(objectID) == 0;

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
