using Hatchery.Engine.Scenes;
using Hatchery.Game.Board;
using Hatchery.Game.Creatures;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Core;

/// <summary>One world of the board: its scene node holds its background and its creatures.</summary>
public sealed class WorldContainer : Behaviour
{
    /// <summary>Index of the world on screen; keeps its value across scene reloads.</summary>
    public static int currentWorld;

    private static readonly List<FusionMaterial> activeCreatures = [];

    private readonly List<FusionMaterial> creatures = [];

    public int worldNumber;

    public ulong coinSpeed;

    /// <summary>Board objects in this world: every child but the background.</summary>
    public int ObjectCount => Object.ChildCount - 1;

    /// <summary>The coins per second of every creature under this world, shown or hidden.</summary>
    public void CalculateCoinsSpeed()
    {
        creatures.Clear();
        Object.GetBehavioursInChildren(creatures, includeInactive: true);
        ulong sum = 0;
        for (var i = 0; i < creatures.Count; i++)
        {
            sum += creatures[i].data.coinValue;
        }

        coinSpeed = sum;
    }

    /// <summary>
    /// Puts this world on screen and hides the others, when it is open and not shown already.
    /// Creatures of the world being left drop what they were doing (walks, breaths, bubbles).
    /// </summary>
    public void EnableWorld(bool playClickSound)
    {
        if (worldNumber == currentWorld)
        {
            return;
        }

        var tabs = EggsIcons.Find();
        if (tabs == null || !tabs.IsOpen(worldNumber))
        {
            return;
        }

        Diamond.ResetDiamondSize();
        if (playClickSound)
        {
            GameEvents.Raise(GameEvent.WorldShown);
        }

        activeCreatures.Clear();
        SceneRunner.FindObjectsOfType(activeCreatures);
        for (var i = 0; i < activeCreatures.Count; i++)
        {
            activeCreatures[i].ResetCoroutine();
        }

        activeCreatures.Clear();
        currentWorld = worldNumber;
        SpawnTimerButton.Find()?.EnableSpawnButton(worldNumber == 0);
        var worlds = GameManager.instance!.worlds;
        for (var i = 0; i < worlds.Count; i++)
        {
            if (worlds[i] != this)
            {
                worlds[i].Object.SetActive(false);
            }
        }

        EggsIcons.MarkIcon(worldNumber);
        Object.SetActive(true);
    }

    internal static void ResetStatics() => currentWorld = 0;
}
