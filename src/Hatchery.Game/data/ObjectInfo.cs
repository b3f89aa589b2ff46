namespace Hatchery.Game.Data;

/// <summary>
/// The saved record of one board object: where it stood and which species it is (or holds). The
/// public fields are written in this order, so the record's text is {"pos_x":..,"pos_y":..,"objectID":".."}.
/// </summary>
public sealed class ObjectInfo
{
    /// <summary>World x, to 3 decimals.</summary>
    public double pos_x;

    /// <summary>World y, to 3 decimals.</summary>
    public double pos_y;

    /// <summary>The creature's species, or the species inside a gift box.</summary>
    public string objectID = string.Empty;

    /// <summary>A record of a position and a species, with both coordinates cut to 3 decimals, halves to even.</summary>
    public static ObjectInfo Of(float x, float y, string objectID) => new()
    {
        pos_x = Math.Round((double)x, 3, MidpointRounding.ToEven),
        pos_y = Math.Round((double)y, 3, MidpointRounding.ToEven),
        objectID = objectID,
    };
}
