namespace Hatchery.Game.Data;

/// <summary>The whole save file as read: its pairs in file order.</summary>
public sealed class SavedDataParserPairs
{
    public List<SavedDataParserPair>? pairs;
}
