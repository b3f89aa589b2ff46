using Hatchery.Engine.Scenes;

namespace Hatchery.Game.Creatures;

/// <summary>A dragon on the board: its species record and its life on the board.</summary>
public sealed class FusionMaterial : Behaviour
{
    /// <summary>The species record (configuration of the species template).</summary>
    public CreatureItem data = null!;

    /// <summary>The template of the species two of these merge into; null at the end of the chain.</summary>
    public FusionMaterial? finalObject;

    /// <summary>Egg-type creatures never walk and hatch when tapped.</summary>
    public bool isEgg;

    /// <summary>What a tap hatches an egg-type creature into; "none" when it does not hatch.</summary>
    public string hatchedObjectID = "none";
}
