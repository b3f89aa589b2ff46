namespace Hatchery.Engine.Rendering;

/// <summary>The sorting layers, drawn in this order: the board ("Default"), then "GUI".</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string Gui = "GUI";

    /// <summary>The draw rank of a layer name; unknown names draw with the board.</summary>
    public static int Rank(string layer) => layer == Gui ? 1 : 0;
}
