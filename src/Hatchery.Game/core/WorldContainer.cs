using Hatchery.Engine.Scenes;
using Hatchery.Game.Creatures;

namespace Hatchery.Game.Core;

/// <summary>One world of the board: its scene node holds its background and its creatures.</summary>
public sealed class WorldContainer : Behaviour
{
    /// <summary>Index of the world on screen; keeps its value across scene reloads.</summary>
    public static int currentWorld;

    private readonly List<FusionMaterial> creatures = [];

    public int worldNumber;

    public ulong coinSpeed;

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

    internal static void ResetStatics() => currentWorld = 0;
}
