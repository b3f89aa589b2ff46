namespace Hatchery.Game.Data;

/// <summary>The whole of data.json as read back: its pairs in file order.</summary>
public sealed class SavedDataParserPairs
{
    public List<SavedDataParserPair> pairs = [];
}
