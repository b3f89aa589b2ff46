namespace Hatchery.Game.Data;

/// <summary>One key and its value as data.json holds them.</summary>
public sealed class SavedDataParserPair
{
    public string k = string.Empty;

    public string v = string.Empty;
}
