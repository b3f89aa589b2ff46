namespace Hatchery.Game.Data;

/// <summary>One key and its value as read from the save file.</summary>
public sealed class SavedDataParserPair
{
    public string? k;
    public string? v;
}
