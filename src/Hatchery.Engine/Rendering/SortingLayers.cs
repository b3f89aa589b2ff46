namespace Hatchery.Engine.Rendering;

/// <summary>
/// The sorting layers, drawn in this order: the board ("Default"), then "GUI", then the user
/// interface, in which a <see cref="UI.UiWorldOverlay"/> element draws "Overlay" (world pictures
/// that show above the bars and below the panels).
/// </summary>
public static class SortingLayers
{
    /// <summary>The board's layer, drawn first.</summary>
    internal const string Default = "Default";
    /// <summary>The layer for world-space pieces that sit above every board object (coin bubbles, presentations), below the canvases.</summary>
    public const string Gui = "GUI";
    /// <summary>The layer of world pictures drawn by a <see cref="UI.UiWorldOverlay"/> element, above the bars and below the panels.</summary>
    public const string Overlay = "Overlay";

    /// <summary>The rank from which world pictures draw after the user interface.</summary>
    internal const int OverlayRank = 2;

    /// <summary>The draw rank of a layer name; unknown names draw with the board.</summary>
    internal static int Rank(string layer) => layer == Gui ? 1 : layer == Overlay ? OverlayRank : 0;
}
