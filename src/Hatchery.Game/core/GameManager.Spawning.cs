using Hatchery.Engine.Scenes;
using Hatchery.Game.Creatures;

namespace Hatchery.Game.Core;

/// <summary>Creatures coming onto the board and leaving it, through the creature pool.</summary>
public sealed partial class GameManager
{
    /// <summary>Creatures out of play: inactive, in no world, in the order they were put back.</summary>
    public List<FusionMaterial> usedAnimals = [];

    /// <summary>
    /// A creature of the species, in the world of its species: the first pooled one of that species,
    /// or a new copy of its template; none for a species without a template. The caller places and
    /// activates it.
    /// </summary>
    public FusionMaterial? SpawnAnimal(string objectID)
    {
        FusionMaterial? result = null;
        for (var i = 0; i < usedAnimals.Count; i++)
        {
            if (string.Equals(usedAnimals[i].data.objectID, objectID, StringComparison.Ordinal))
            {
                result = usedAnimals[i];
                usedAnimals.RemoveAt(i);
                break;
            }
        }

        if (result == null)
        {
            var template = FindTemplate(objectID);
            if (template == null)
            {
                return null;
            }

            result = SceneObject.Instantiate(template).GetBehaviour<FusionMaterial>()!;
        }

        result.Object.SetParent(GetWorldByObjectID(objectID).Object, worldPositionStays: true);
        MarkBoardChanged();
        return result;
    }

    /// <summary>Takes a creature out of play: pooled, detached from its world, inactive.</summary>
    public void SetAnimalAsUsed(FusionMaterial fusionMaterial)
    {
        usedAnimals.Add(fusionMaterial);
        fusionMaterial.Object.SetParent(null);
        fusionMaterial.Object.SetActive(false);
        MarkBoardChanged();
    }

    /// <summary>A hatched egg leaves the board's list and waits for reuse.</summary>
    public static void HatchEgg(SceneObject _egg)
    {
        eggs.Remove(_egg);
        hatchedEggs.Add(_egg);
        instance?.MarkBoardChanged();
    }

    private SceneObject? FindTemplate(string objectID)
    {
        for (var i = 0; i < fusionMaterials.Count; i++)
        {
            var species = fusionMaterials[i].GetBehaviour<FusionMaterial>();
            if (species != null && string.Equals(species.data.objectID, objectID, StringComparison.Ordinal))
            {
                return fusionMaterials[i];
            }
        }

        return null;
    }
}
