namespace Hatchery.AssetGen.Creatures;

/// <summary>The look on a dragon's face: eyes, brows and mouth.</summary>
internal enum Expression
{
    /// <summary>Big round eyes and a small smile.</summary>
    Sweet,

    /// <summary>Lashes at the corners of the eyes and a soft smile.</summary>
    Gentle,

    /// <summary>Heavy lids half over the eyes and a knowing smile.</summary>
    Proud,

    /// <summary>Brows drawn down towards the snout and a fang showing at the smile.</summary>
    Fierce,

    /// <summary>The mouth wide open in a happy roar.</summary>
    Roaring,
}
