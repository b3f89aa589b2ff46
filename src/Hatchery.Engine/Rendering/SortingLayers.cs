namespace Hatchery.Engine.Rendering;

/// <summary>
/// The sorting layers, drawn in this order: the board ("Default"), then "GUI", then the user
/// interface, in which a <see cref="UI.UiWorldOverlay"/> element draws "Overlay" (world pictures
/// that show above the bars and below the panels).
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string Gui = "GUI";
    public const string Overlay = "Overlay";

    /// <summary>The rank from which world pictures draw after the user interface.</summary>
    public const int OverlayRank = 2;

    /// <summary>The draw rank of a layer name; unknown names draw with the board.</summary>
    public static int Rank(string layer) => layer == Gui ? 1 : layer == Overlay ? OverlayRank : 0;
}
