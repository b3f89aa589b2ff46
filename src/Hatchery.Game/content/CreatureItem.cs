namespace Hatchery.Game.Content;

/// <summary>
/// One creature species as authored in the game's content: names, income, prices and shop row.
/// Loaded once from the species file and never changed by the game. Species are told apart by
/// <see cref="objectID"/> alone, compared exactly.
/// </summary>
public sealed class CreatureItem
{
    /// <summary>Display name: shop row title, fusion caption, encyclopedia page.</summary>
    public required string name { get; init; }

    /// <summary>Coins per second that one creature of this species earns on the board.</summary>
    public required ulong coinValue { get; init; }

    /// <summary>The encyclopedia page text.</summary>
    public required string longDescription { get; init; }

    /// <summary>Name of the board and shop picture, for example "creatures/lvl3".</summary>
    public required string sprite { get; init; }

    /// <summary>Name of the encyclopedia picture; the empty text means the page uses <see cref="sprite"/>.</summary>
    public required string big_sprite { get; init; }

    /// <summary>Name of the small icon picture; carried with the record, nothing shows it.</summary>
    public required string icon_sprite { get; init; }

    /// <summary>Coin price before the species is first bought with coins.</summary>
    public required double coinsCost { get; init; }

    /// <summary>
    /// Diamond price before the species is first bought with diamonds. Zero also lets a merge into
    /// this species skip the free-place test of its world's board.
    /// </summary>
    public required int diamondCost { get; init; }

    /// <summary>"lvl" followed by the species number; decides the world and prefixes the saved keys.</summary>
    public required string objectID { get; init; }

    /// <summary>Carried with the record; the shop's price growth uses fixed numbers instead.</summary>
    public required float priceIncreaseMultipler { get; init; }

    /// <summary>Species whose discovery shows this species' shop row; empty means always shown.</summary>
    public required string objectIDToUnlock { get; init; }

    /// <summary>Shop row position (ascending) and the fixed coins added to the price at each coin buy.</summary>
    public required int storeIndex { get; init; }
}
