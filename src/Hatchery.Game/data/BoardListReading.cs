namespace Hatchery.Game.Data;

/// <summary>What a saved board list gave: the records that read, in order, and why any others were left out.</summary>
public sealed class BoardListReading
{
    /// <summary>The records that read, in list order.</summary>
    public List<ObjectInfo> Records { get; } = [];

    /// <summary>One line per record (or whole list) left out; empty when everything read.</summary>
    public List<string> Problems { get; } = [];
}
