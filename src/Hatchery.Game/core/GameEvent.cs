namespace Hatchery.Game.Core;

/// <summary>What happened in play that the game's sounds and effects answer (raised through <see cref="GameEvents"/>).</summary>
public enum GameEvent
{
    /// <summary>An egg, or an egg-type creature, hatched where it lay.</summary>
    Hatched,

    /// <summary>Two creatures made one of a species already known where they met (a discovery has its own show).</summary>
    Merged,

    /// <summary>A gift box opened where it stood.</summary>
    BoxOpened,

    /// <summary>A creature was tapped; its payment follows as <see cref="CoinsPaid"/>.</summary>
    CreatureTapped,

    /// <summary>A drag of an egg, a gift box or a creature ended with nothing to merge with.</summary>
    Dropped,

    /// <summary>Coins were paid out where the player sees them: a creature's payment, an achievement's coin reward.</summary>
    CoinsPaid,

    /// <summary>A popup's coin reward starts counting into the coin amount.</summary>
    CoinsRewarded,

    /// <summary>A creature or an upgrade was bought.</summary>
    Bought,

    /// <summary>A purchase or an egg order was refused: too little currency, no room, nothing left to buy.</summary>
    Refused,

    /// <summary>The shop, the achievements or the encyclopedia closed.</summary>
    PanelClosed,

    /// <summary>The upgrades panel closed; it answers with the refusal's sound, not the close sound.</summary>
    UpgradesClosed,

    /// <summary>The usable shop button was tapped.</summary>
    ShopButtonTapped,

    /// <summary>The delivery button was tapped with room on the board.</summary>
    DeliveryTapped,

    /// <summary>Another world came on screen at the player's choice.</summary>
    WorldShown,
}
